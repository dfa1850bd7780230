using System.Diagnostics.CodeAnalysis;

namespace Engine.Ui;

/// <summary>Finds what the pointer hits in the world behind the canvases.</summary>
public interface IRayCaster
{
    bool Cast(Vector2 screenPoint, [MaybeNullWhen(false)] out Entity hit, out float distance);
}
