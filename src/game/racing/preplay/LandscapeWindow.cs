using Art;
using Engine.Ui;

namespace Racing;

/// <summary>A gap in a screen through which cyclists are seen riding in a track's landscape.</summary>
public sealed class LandscapeWindow : UiComponent
{
    // On a tall screen the gap grows upwards, and must not lose the riders at its sides.
    const float narrowestAspect = 1.7f;

    // The landscape costs more to draw than the rest of the screen. Half the display's rate still shows an even ride: each
    // picture stays up for two frames, the riders keep their place in it, and only the scenery beside the road moves fast.
    const float picturesPerSecond = 30;

    LandscapePreview? preview;

    public void Show(Landscape landscape)
    {
        preview?.entity.Destroy();
        preview = LandscapePreview.Build(landscape);
        preview.camera.narrowestAspect = narrowestAspect;
        preview.camera.picturesPerSecond = picturesPerSecond;
        preview.entity.Spawn();
        Canvases.ForceLayout();
        FollowGap();
    }

    protected override void OnLateUpdate() => FollowGap();

    protected override void OnDestroy() => preview?.entity.Destroy();

    void FollowGap()
    {
        var gap = ui.screenRect;
        preview?.camera.viewport = new Rect(gap.min / Display.size, gap.size / Display.size);
    }
}
