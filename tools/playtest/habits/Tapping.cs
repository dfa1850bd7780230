using Engine.Text;
using Engine.Ui;
using Shell;

namespace Playtesting;

/// <summary>Tapping what a player could see and reach, once it is there, uncovered, usable and at rest.</summary>
public static class Tapping
{
    // A bobbing bubble is at rest for this purpose; a sliding screen is not.
    const float restingPixelsPerSecond = 60;

    extension(Player player)
    {
        /// <summary>
        /// Taps the topmost thing that has this text, sprite or entity name, or else a text that contains it. Lists are scrolled
        /// to bring it into view.
        /// </summary>
        public Task Tap(string caption, int times = 1, Entity? within = null) =>
            player.TapFirst(() => Named(caption, within), times, $"'{caption}' to tap");

        public Task Tap(Entity target, int times = 1) => player.TapFirst(() => [target], times, $"{target} to be within reach");

        public Task Tap(Component target, int times = 1) => player.Tap(target.entity, times);

        /// <summary>Whether it could be tapped right now, without scrolling.</summary>
        public bool CanTap(string caption, Entity? within = null) => Named(caption, within).Any(IsInReach);

        public bool CanTap(Entity target) => IsInReach(target);

        /// <summary>Presses a button of the dialog that is coming up, and waits for it to go.</summary>
        public async Task Answer(string button)
        {
            var dialog = await player.WaitFor<Dialog>();
            await player.Tap(button, within: button == "Close" ? dialog.entity : dialog.windowBottomBg);
            await player.WaitUntil(() => dialog.isDestroyed, what: "the dialog to close");
        }

        /// <summary>Replaces the content of a text field.</summary>
        public async Task Fill(TextField field, string text)
        {
            await player.Tap(field);
            await player.PressKey(Key.SelectAll);
            await player.Type(text);
        }

        /// <summary>Turns the wheel over the list that holds it until it shows, or the list ends.</summary>
        public async Task ScrollTo(Entity target)
        {
            for (var turns = 0; turns < 200 && NotchesTo(target) is var (point, notches); turns++)
            {
                var before = CenterOf(target);
                await player.Scroll(point, notches);
                await player.WaitSeconds(0.1f);
                if (!target.IsAlive() || Vector2.Distance(before, CenterOf(target)) < 1)
                    return;
            }
        }

        async Task TapFirst(Func<IEnumerable<Entity>> candidates, int times, string what)
        {
            for (var deadline = Time.preciseRealTime + Player.patience; Time.preciseRealTime < deadline;)
            {
                var target = candidates().FirstOrDefault(IsInReach);
                var before = target is null ? default : CenterOf(target);
                if (target is null && candidates().FirstOrDefault(hidden => NotchesTo(hidden) is not null) is { } scrolledAway)
                    await player.ScrollTo(scrolledAway);
                await Wait.nextFrame;
                if (target is null || !IsInReach(target)
                    || Vector2.Distance(before, CenterOf(target)) > restingPixelsPerSecond * Time.realDeltaTime)
                    continue;
                await player.TapAt(CenterOf(target), times);
                return;
            }
            throw player.InVain($"for {what}");
        }
    }

    /// <summary>The screen point at the middle of a widget.</summary>
    public static Vector2 CenterOf(Entity widget) => widget.ui.screenRect.center;

    static IEnumerable<Entity> Named(string caption, Entity? within)
    {
        var graphics = within?.GetAllInChildren<Graphic>() ?? Scenes.FindAll<Graphic>();
        graphics.Reverse();
        var exact = graphics.Where(graphic => graphic.entity.name == caption
            || (graphic is Label label ? label.plainText.Trim() : (graphic as Image)?.sprite?.name) == caption);
        var controls = within?.GetAllInChildren<Control>() ?? Scenes.FindAll<Control>();
        return exact.Concat<Component>(controls.Where(control => control.entity.name == caption))
            .Concat(graphics.OfType<Label>().Where(label => label.plainText.Contains(caption)))
            .Select(component => component.entity);
    }

    static bool IsInReach(Entity target) =>
        target is { activeInHierarchy: true, isDestroyed: false }
        && Pointer.PressTargetAt(CenterOf(target)) is { } pressed
        && (target.transform.IsChildOf(pressed.transform) || pressed.transform.IsChildOf(target.transform))
        && pressed.Get<Control>() is not { isUsable: false }
        && Canvases.Visible().Exists(shown =>
            shown.graphic.transform.IsChildOf(target.transform) || shown.graphic.entity == pressed);

    /// <summary>Where and which way to turn the wheel; none if it is in view, in no list, or in a list that is covered.</summary>
    static (Vector2 point, float notches)? NotchesTo(Entity target)
    {
        if (!target.activeInHierarchy || target.GetInParents<ScrollView>() is not { } list)
            return null;
        var window = list.viewport.screenRect;
        var away = (CenterOf(target) - window.center) / window.size;
        var above = list.isHorizontal ? -away.X : away.Y;
        return MathF.Abs(above) > 0.3f && !IsInReach(target) && Pointer.HitAt(window.center)?.GetInParents<ScrollView>() == list
            ? (window.center, MathF.Sign(above))
            : null;
    }
}
