/*
 * Builds the UI kit's parts into three pictures without starting the game. Walk spawns the sheet
 * from Parts, holds one of its buttons down for the picture and destroys the sheet, then spawns
 * SampleScreen and lays a dialog over it. The remaining methods each build one piece of these
 * trees from fixed sample values, so a new part of the kit appears here only once it is added to
 * one of them.
 */
using Engine.Ui;
using Shell;
using Teams;
using static Shell.Buttons;
using static Shell.Containers;
using static Shell.Frames;
using static Shell.Meters;
using static Shell.Pictures;
using static Shell.Texts;

namespace Playtesting;

/// <summary>Every word of the UI kit: one sheet of parts, and a screen with a dialog made of them.</summary>
static class KitSheet
{
    /// <summary>
    /// Rich text with a colour and an inline sprite; the sheet shows it on an enabled and on a
    /// disabled button.
    /// </summary>
    const string price = "for <color=#FFE14D>20</color> <sprite name=gems>";

    /// <summary>
    /// As a sheet, it is left out of the search for the smallest text, so its captions may have any
    /// size.
    /// </summary>
    [GalleryWalk("kit", "kit-screen", "kit-dialog", startsGame = false, isSheet = true)]
    static async Task Walk(Player player)
    {
        // Parts hands out the button to be held, because the walk needs its place on the screen
        // after spawning.
        var parts = Overlay(0, Parts(out var held)).Spawn();
        // The button's rectangle is read only after this wait, which gives the new sheet time to
        // be laid out.
        await player.WaitSeconds(0.1f);
        // The press lasts until Release below, so the picture catches the button in its pressed
        // look.
        await player.Press(held.screenRect.center);
        await player.Screenshot("kit", after: 0.3f);
        await player.Release();
        // The sheet has to go before the sample screen is spawned, as both use overlay 0.
        parts.Destroy();

        // This screen is never destroyed: it is the background that the dialog's scrim darkens.
        Overlay(0, SampleScreen()).Spawn();
        await player.Screenshot("kit-screen", after: 0.3f);

        // Overlay 1 puts the scrim and window above the sample screen on overlay 0.
        Overlay(1, Scrim(), Window(
            WindowHeader("Pause"),
            WindowBody(Body("Quit track?").FontSize(Theme.nameSize), Inset(Body("<b>Level 4:</b> one more place on the board"))),
            WindowFooter(Button("Quit", ButtonStyle.Red), Button("Continue")),
            CloseButton())).Spawn();
        await player.Screenshot("kit-dialog", after: 0.3f);
    }

    static Entity Parts(out UiTransform held) => Area(Backdrop(), Column(
        Card(
            Row(Hero("Hero 92"), Texts.Figure("Figure 72"), Title("Title 52")).Justified(Align.Stretch),
            Row(Heading("Name 44"), Strong("Button 40"), Body("Body 34"), Caption("Caption 30")).Justified(Align.Stretch)),
        Card(Grid(3,
            Button("Upgrade"), Button("Pressed").As(out held), Disabled(Button("Upgrade")),
            Button(price, ButtonStyle.Purple), Button("More offers", Theme.paperButton), Disabled(Button(price)),
            Button("Sell", ButtonStyle.Red), Button("Claim", Theme.goldButton), Button("A text far too long for it"))),
        Row(
            BackButton(), IconButton(Sprite.Named("glyph-settings")),
            IconButton(Sprite.Named("glyph-gift"), face: Theme.goldButton).With(Badge()),
            InfoButton(), Counter(Icons.gold, "1,234,567"),
            Area(Badge("9+").Over(Anchor.center)).Size(90)).Justified(Align.Stretch),
        Gap(70),
        Row(CrewCard(0, "Mara Quill").With(Hint("Train me")), Controls().Flex()).Aligned(Align.Stretch),
        Row(
            Card(Achievement(), Strong("Winner")),
            Box(Theme.emptySlot, Glyph(Icons.plus, 70)).Width(230),
            Panel(Heading("Heron Bridge"), Hollow(Amount(Icons.energy, "18/30")), TextInput(out _, "Your name")).Flex())
            .Aligned(Align.Stretch),
        Drawings().Flex())
        .Spacing(Theme.gap).Fill(Theme.margin));

    static Entity Drawings()
    {
        // Steps -20 to 20 give 41 points, with x from -120 to 120. Step 11 lies at x 66 and close
        // to the crest, y 50, since 11/7 is nearly a quarter turn. Both strokes share the points,
        // so the thin dashed one runs along the middle of the wide one.
        Vector2[] bend = [.. Enumerable.Range(-20, 41).Select(step => new Vector2(step * 6, 50 * MathF.Sin(step / 7f)))];
        return Row(
            Area().With(
                new Stroke { points = bend, width = 50, color = Theme.coral },
                new Stroke { points = bend, width = 6, dash = 22, gap = 18 }),
            Icon(Icons.gold).Set<Image>(tiles => (tiles.mode, tiles.density) = (ImageMode.Tiled, 2)),
            Area(Box(Theme.tile, Icon(Icons.gems, 120)).Size(180).Rotated(8))).Even().Aligned(Align.Stretch);
    }

    static Entity Controls()
    {
        // The controls come back through out variables while the card is built, so their values
        // can be set only afterwards, in one assignment. The two discarded values of the striped
        // bar and the second switch keep their defaults.
        var card = Card(
            Row(Switch(out var toggle), Switch(out _), StripedBar(out var stamina, out _, out _).Flex()),
            Slider(out var volume),
            ProgressBar(out var progress),
            Row(Chip("+9 Starter"), Chip("+6 Expert"), Spacer(), Tiers(2, 4)));
        (toggle.isOn, stamina.value, volume.value, progress.value) = (true, 0.7f, 0.65f, 0.4f);
        return card.Justified(Align.Stretch);
    }

    static Entity Achievement()
    {
        var ring = Ring(out var fill, 220, 22, Icon(Icons.trophy, 120));
        fill.fillAmount = 0.7f;
        return ring;
    }

    /// <summary>
    /// Shares the star text of the cyclist cards: Tiers(2, 4) asks for two tiers reached out of
    /// four.
    /// </summary>
    static Entity Tiers(int reached, int tiers) => Strong(CyclistCards.TierStarsText(reached, tiers));

    /// <summary>
    /// The building header holds a ChangingNumber, which is set to 7 here as the gym's level. The
    /// list's entries are numbered 0 to 11.
    /// </summary>
    static Entity SampleScreen() => Page(
        BuildingHeader(Sprite.Named("gym"), "Gym", out _, Counter(Icons.upgrader, "3"), Button("Upgrade"))
            .Set<ChangingNumber>(level => level.SetNumber(7)),
        Tabs(Tab("Team 6 / 6"), Tab("Recruitment").With(Badge())),
        ScrollList(out _, [.. Enumerable.Range(0, 12).Select(TeamEntry)]));

    /// <summary>
    /// The number chooses only the face; name, level and price are the same in every entry.
    /// </summary>
    static Entity TeamEntry(int number) => Card(Row(
        Face(number).Size(224),
        Column(
            Heading("Theo Adeyo"),
            Row(Tiers(1, 3), Spacer(), Amount(Icons.power, "168", Theme.nameSize)),
            Body("Level <b>14 / 20</b>"),
            Row(Chip("+9 Starter"), Chip("+6 Expert")).Justified(Align.Start)).Spacing(6).Left().Flex(),
        Button(Theme.greenButton, Strong("Upgrade").FontSize(34), Strong("<color=#FFE14D>420</color> <sprite name=gold>"))
            .Size(264, 132))
        .Spacing(Theme.gap));

    static Entity CrewCard(int number, string name) => Card(
        Face(number).With(Counter(Icons.power, "168", 34).Over(Anchor.bottom)),
        Gap(24), Strong(name).FontSize(32), Caption("+9 Starter")).Spacing(6).Width(260);

    /// <summary>
    /// Number 3 loads the sprite "Portrait_3", so each number passed in needs a portrait of that
    /// name.
    /// </summary>
    static Entity Face(int number)
    {
        var tile = Portrait(out var portrait);
        portrait.sprite = Sprite.Named($"Portrait_{number}");
        return tile;
    }

    static Entity Disabled(Entity button) => button.Set<Button>(control => control.interactable = false);
}
