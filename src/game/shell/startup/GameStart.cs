using GraphQL;
using Meta;

namespace Shell;

/// <summary>Where a host hands over to the game, once in the life of the process.</summary>
public static class GameStart
{
    public static void Begin()
    {
        Wiring.clicked += () => AudioPlayer.instance?.PlayButtonClick();
        ServerApi.changeFailed += reason => FailureNotice.Show(reason).Forget();
        AchievementScreen.Initialize();
        Scenes.Load(SceneLoader.metaScene);
    }
}
