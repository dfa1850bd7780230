namespace Shell;

/// <summary>Where a host hands over to the game, once in the life of the process.</summary>
public static class GameStart
{
    public static void Begin()
    {
        Wiring.clicked += () => AudioPlayer.instance?.PlayButtonClick();
        Scenes.Load(SceneLoader.metaScene);
    }
}
