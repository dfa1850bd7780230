using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Racing;
using Shell;

namespace Playtesting;

/// <summary>Something within reach, and a screen point at which a press would land on it.</summary>
readonly record struct Target(string name, Vector2 point);

/// <summary>What draws the monkey, for a dozen actions or so.</summary>
enum Mood
{
    /// <summary>Anything.</summary>
    Restless,

    /// <summary>The screen or dialog at hand, and its green buttons most.</summary>
    Engrossed,

    /// <summary>The several steps to a start line, which chance alone would seldom take in a row.</summary>
    KeenToRace,
}

/// <summary>Picks what to press. What has been pressed least is likeliest, which leads the monkey ever deeper.</summary>
sealed class Targets(Chance whim)
{
    // Or no account would live long enough to get anywhere.
    const string logOut = "Log out";
    const float logOutReluctance = 4;
    const float wayOutReluctance = 40;
    const float greenAppeal = 8;
    const float raceReluctance = 0.02f;

    readonly Dictionary<string, int> presses = [];

    public Mood mood { get; set; }

    public Vector2 Anywhere() => PointIn(new Rect(Vector2.Zero, Display.size));

    /// <summary>A component of that kind that nothing covers, usable or not; none if there is none.</summary>
    public Target? Pick<T>() where T : class
    {
        var candidates = Scenes.FindAll<T>().Cast<Component>().Select(component => component.entity).Distinct()
            .Select(entity => (entity, name: NameOf(entity)))
            .OrderBy(candidate => -MathF.Log(whim.Value()) * Reluctance(candidate.entity, candidate.name));
        foreach (var (entity, name) in candidates)
        {
            if (PointOn(entity) is not { } point || Pointer.HitAt(point)?.transform.IsChildOf(entity.transform) != true)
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

    static bool LeadsOut(Entity entity) =>
        entity.name is "Back" or "Close" or "Scrim"
        || entity.GetInParents<BottomPanel>() is not null || entity.GetInParents<TopPanel>() is not null;

    static bool LeadsToRace(Entity entity) =>
        entity.GetInParents<BottomPanelButton>() is { screenType: ScreenType.Roadmap }
            && ScreenManager.instance?.currentScreen is not RoadmapScreen
        || entity.GetInParents<RoadmapTrackButton>() is { state: not TrackState.Locked, selected: false }
        || entity.GetInParents<PreplayCrewCard>() is not null
        || entity.GetInChildren<Label>()?.plainText is "Play" or "Start" or "Simulate";

    float Reluctance(Entity entity, string name)
    {
        var staleness = 1 + presses.GetValueOrDefault(name);
        if (name.EndsWith(logOut))
            return staleness * logOutReluctance;
        if (mood == Mood.Restless)
            return staleness;
        if (mood == Mood.KeenToRace && LeadsToRace(entity))
            return raceReluctance;
        return LeadsOut(entity) ? staleness * wayOutReluctance
            : entity.Get<Image>()?.sprite == Theme.greenButton ? staleness / greenAppeal
            : staleness;
    }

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
