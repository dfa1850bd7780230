using Engine.Rendering;

namespace Shell;

/// <summary>Selects the render settings of the scene that it is in.</summary>
public sealed class SetRenderPipeline : Component
{
    public RenderQuality renderPipelineAsset = RenderQuality.full;

    protected override void OnEnable() => SetPipeline();

    public void SetPipeline() => RenderQuality.current = renderPipelineAsset;
}
