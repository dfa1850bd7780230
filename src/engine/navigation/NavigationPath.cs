namespace Engine.Navigation;

/// <summary>The way between two points, as the corners at which it turns; both ends are among them.</summary>
public sealed class NavigationPath
{
    public List<Vector3> corners { get; } = [];
}
