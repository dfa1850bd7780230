namespace Engine.Rendering;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Visual : Component
{
    /// <summary>One for each slot of the mesh; the last one also paints any further slots.</summary>
    public Material[] materials { get; set; } = [Material.plain];

    public Material material
    {
        get => materials[0];
        set => materials[0] = value;
    }

    public RenderLayers layer { get; set; } = RenderLayers.World;

    /// <summary>Puts every visual of a tree on one layer.</summary>
    public static void SetLayer(Entity root, RenderLayers layer)
    {
        foreach (var visual in root.GetAllInChildren<Visual>(includeInactive: true))
            visual.layer = layer;
    }

    internal abstract void AddTo(CameraPass pass);

    protected override void OnEnable() => RenderSystem.current.visuals.Add(this);

    protected override void OnDisable() => RenderSystem.current.visuals.Remove(this);
}
