using Backend;
using Engine.Text;

namespace Shell;

/// <summary>Where start-up ends for a version that the server no longer accepts.</summary>
public sealed class ForcedUpdateScreen : ScreenBase
{
    public Label forcedUpdateText = null!;

    protected override void OnCreate() => forcedUpdateText.text =
        $"Please update your game to the newest version: {DataManager.instance.gameVersion?.id_version}\n"
        + $"Your current version is: {Application.version}";

    public void OnClickGoToStore() => Application.OpenUrl($"market://details?id={Application.identifier}");
}
