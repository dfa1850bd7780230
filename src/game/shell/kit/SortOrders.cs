namespace Shell;

/// <summary>Which canvas lies over which.</summary>
public static class SortOrders
{
    /// <summary>Signs and bubbles belong to the camp's world, so a screen that slides in covers them.</summary>
    public const int camp = -100;
    public const int screens = 0;
    public const int bars = 100;
    public const int popups = 200;

    /// <summary>A race's result stays over the meta screens that load behind it.</summary>
    public const int raceResult = 300;
    public const int celebration = 400;
    public const int rewards = 500;
    public const int dialogs = 600;
    public const int floatingText = 700;
    public const int loading = 800;

    /// <summary>The call that failed may be one that the loading bar is still covering.</summary>
    public const int connectionLost = 900;
    public const int ads = 1000;
}
