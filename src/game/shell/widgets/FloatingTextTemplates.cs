using Engine.Animation;
using Engine.Ui;

namespace Shell;

/// <summary>The two texts that spring up, rise and fade.</summary>
static class FloatingTextTemplates
{
    [Template("FloatingText")]
    static Entity Note()
    {
        var note = new FloatingText();
        var text = Lettering().As(out note.text);
        return Layer(Area(text).Size(0).As(out note.movableParent), Rising(text, seconds: 1.8f)).With(note);
    }

    [Template("UI/PopupText")]
    static Entity RaceWord()
    {
        var popup = new PopupTextUI();
        var text = Lettering().As(out popup.textComponent);
        return Layer(text, Rising(text, seconds: 1.2f).AtEnd(popup.DestroyObject)).With(popup);
    }

    static Entity Lettering() => Figure().Tint(Color.white).Outlined(6).At(Anchor.center);

    static Clip Rising(Entity text, float seconds) => new Clip("Rise", seconds)
        .Tween(Motions.Scale(text), 0.4f, 1, Ease.OutBack, end: Theme.popSeconds)
        .Tween(Motions.Lift(text), 0, 160, Ease.OutQuad)
        .Tween(Motions.Alpha(text.Group()), 1, 0, Ease.InQuad, start: seconds * 0.6f);

    // A canvas of its own, so that it shows over its parent's neighbours and beyond the edge of a list.
    static Entity Layer(Entity content, Clip motion) => Overlay(SortOrders.floatingText, content).Fill().Untouchable()
        .Set<Canvas>(canvas => canvas.escapesMasks = true)
        .With(new ClipPlayer { clip = motion, playOnStart = true });
}
