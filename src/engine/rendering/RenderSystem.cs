namespace Engine.Rendering;

/// <summary>The cameras and visuals that are enabled at the moment.</summary>
sealed class RenderSystem : LoopSystem
{
    public static RenderSystem current => FrameLoop.current.System<RenderSystem>();

    /// <summary>Lowest <see cref="Camera.drawOrder"/> first.</summary>
    public List<Camera> cameras { get; } = [];

    public List<Visual> visuals { get; } = [];

    public void Add(Camera camera) =>
        cameras.Insert(cameras.FindLastIndex(other => other.drawOrder <= camera.drawOrder) + 1, camera);
}
