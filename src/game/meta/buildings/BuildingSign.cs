using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>The name and level that stand by a building, wherever the camera shows it.</summary>
public sealed class BuildingSign(Camera camera, Vector3 top, Func<PlayerData, int>? readLevel) : UiComponent
{
    public Label levelText = null!;

    int shownLevel;

    protected override void OnLateUpdate()
    {
        ui.anchorMin = ui.anchorMax = camera.WorldToViewportPoint(top).AsVector2();
        if (AppManager.playerData is { } player && readLevel?.Invoke(player) is { } level && level != shownLevel)
            levelText.SetText($"{shownLevel = level}");
    }
}
