namespace Shell;

/// <summary>Where each screen lies on the grid, and which bars it shows.</summary>
public static class ScreenTemplates
{
    /// <summary>The screens of the bottom bar, from left to right.</summary>
    public static readonly ScreenType[] tabs =
        [ScreenType.Shop, ScreenType.Gym, ScreenType.Camp, ScreenType.Roadmap, ScreenType.Merge, ScreenType.Achievements];

    /// <summary>Makes the entity the root of that screen's template.</summary>
    public static Entity AsScreen(this Entity root, ScreenBase screen, ScreenType type)
    {
        screen.screenType = type;
        screen.gridPosition = CellOf(type);
        screen.showBottomPanel = tabs.Contains(type);
        screen.showTopPanel = screen.showBottomPanel || type == ScreenType.Preplay;
        return root.Named($"{type}Screen").With(screen);
    }

    // The screens of start-up and the account share the cell above the camp: they swap at once, and lift off it like a curtain.
    static (int x, int y) CellOf(ScreenType type) => type switch
    {
        _ when tabs.Contains(type) => (Array.IndexOf(tabs, type), 0),
        ScreenType.Preplay => (CellOf(ScreenType.Roadmap).x, 1),
        ScreenType.AfterSimulation => (CellOf(ScreenType.Roadmap).x, 2),
        _ => (CellOf(ScreenType.Camp).x, 1),
    };
}
