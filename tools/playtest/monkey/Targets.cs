using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Playtesting;

/// <summary>Something within reach, and a screen point at which a press would land on it.</summary>
readonly record struct Target(string name, Vector2 point);

/// <summary>Picks what to press. What has been pressed least is likeliest, which leads the monkey ever deeper.</summary>
sealed class Targets(Chance whim)
{
    // Or no account would live long enough to get anywhere.
    const string logOut = "Log out";
    const float logOutReluctance = 30;

    readonly Dictionary<string, int> presses = [];

    /// <summary>Whether a press at the point would land on the entity or on a part of it.</summary>
    public static bool Hits(Vector2 point, Entity entity) => Pointer.HitAt(point)?.transform.IsChildOf(entity.transform) == true;

    public Vector2 Anywhere() => PointIn(new Rect(Vector2.Zero, Display.size));

    /// <summary>A component of that kind that nothing covers, usable or not; none if there is none.</summary>
    public Target? Pick<T>() where T : class
    {
        var candidates = Scenes.FindAll<T>().Cast<Component>().Select(component => component.entity).Distinct()
            .Select(entity => (entity, name: NameOf(entity)))
            .OrderBy(candidate => -MathF.Log(whim.Value()) * Staleness(candidate.name));
        foreach (var (entity, name) in candidates)
        {
            if (PointOn(entity) is not { } point || !Hits(point, entity))
                continue;
            presses[name] = presses.GetValueOrDefault(name) + 1;
            return new Target(name, point);
        }
        return null;
    }

    /// <summary>Where it is and what it says, without the numbers that tell one card of a list from the next.</summary>
    static string NameOf(Entity entity)
    {
        var place = entity.GetInParents<AbstractPopup>() ?? (Component?)entity.GetInParents<ScreenBase>();
        var header = (place as Dialog)?.headerText.plainText ?? place?.GetType().Name;
        var caption = entity.GetInChildren<TextField>() is null ? entity.GetInChildren<Label>()?.plainText : null;
        return string.Concat($"{header}/{entity.name} {caption}".Where(letter => !char.IsDigit(letter))).Trim();
    }

    float Staleness(string name) => (1 + presses.GetValueOrDefault(name)) * (name.EndsWith(logOut) ? logOutReluctance : 1);

    Vector2? PointOn(Entity entity)
    {
        if (entity.transform is UiTransform widget)
        {
            var onScreen = widget.screenRect.Intersect(new Rect(Vector2.Zero, Display.size));
            return onScreen.isEmpty ? null : PointIn(onScreen);
        }
        return entity.GetInChildren<MeshRenderer>() is { } model
            ? Camera.main?.WorldToScreenPoint(model.bounds.center).AsVector2()
            : null;
    }

    Vector2 PointIn(Rect area) => area.min + area.size * new Vector2(whim.Range(0.1f, 0.9f), whim.Range(0.1f, 0.9f));
}
