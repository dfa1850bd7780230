namespace Engine.Navigation;

/// <summary>Asks a <see cref="NavigationMesh"/> for the way from where its entity stands.</summary>
public sealed class NavigationAgent(NavigationMesh mesh) : Component
{
    /// <inheritdoc cref="NavigationMesh.FindPath"/>
    public bool CalculatePath(Vector3 target, NavigationPath path) => mesh.FindPath(transform.position, target, path);
}
