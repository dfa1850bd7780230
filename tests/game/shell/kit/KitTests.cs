/*
 * Checks how kit elements settle their look from their surroundings and state: text colour from
 * the ground beneath it, and a button's face from whether it is interactable.
 */
using Engine.Text;
using Engine.Ui;
using Playtesting;
using Shell;
using static Shell.Buttons;
using static Shell.Containers;
using static Shell.Frames;
using static Shell.Texts;

namespace Game.Tests;

public sealed class KitTests
{
    [Fact]
    public Task Text_turns_light_or_dark_by_its_ground_unless_it_was_given_a_colour() => Sandbox.Run(() =>
    {
        // The card calls for ink and the pill for white. The tinted label also sits on the pill
        // but keeps the ink it was given.
        Overlay(0, Card(
            Body().As(out Label onCard),
            Pill(Body().As(out Label onPill), Body().Tint(Theme.ink).As(out Label tinted)))).Spawn();

        Assert.Equal([Theme.ink, Color.white, Theme.ink], [onCard.color, onPill.color, tinted.color]);
    });

    [Fact]
    public Task A_disabled_button_is_grey_and_silent_and_comes_back_in_the_face_it_was_given_meanwhile(
        ) => Sandbox.Run(async player =>
    {
        var (clicks, sounds) = (0, 0);
        Wiring.clicked += () => sounds++;
        Overlay(0, Button("Buy", ButtonStyle.Green, () => clicks++).At(Anchor.center).As(out Button button).As(out Image face))
            .Spawn();

        button.interactable = false;
        // Changed while disabled: the grey override must go on covering the new sprite, and a null
        // override afterwards lets it show.
        face.sprite = Theme.purpleButton;
        await player.TapAt(Display.size / 2, times: 2);
        Assert.Equal((0, 0, Theme.disabledButton.style), (clicks, sounds, ((BoxSprite)face.overrideSprite!).style));

        button.interactable = true;
        await player.TapAt(Display.size / 2);
        await player.WaitSeconds(Theme.releaseSeconds);
        Assert.Equal((1, 1, null), (clicks, sounds, face.overrideSprite));
    });
}
