using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>The name and level that stand before a building, wherever the camera shows it.</summary>
public sealed class BuildingSign(Camera camera, Vector3 foot, Func<PlayerData, int>? readLevel) : UiComponent
{
    public Label levelText = null!;

    int shownLevel;

    protected override void OnLateUpdate()
    {
        ui.anchorMin = ui.anchorMax = camera.WorldToViewportPoint(foot).AsVector2();
        if (AppManager.playerData is { } player && readLevel?.Invoke(player) is { } level && level != shownLevel)
            levelText.SetText($"{shownLevel = level}");
    }
}
