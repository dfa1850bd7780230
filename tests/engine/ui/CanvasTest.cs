using Engine.Ui;

namespace Engine.Tests;

/// <summary>A test with a canvas to build on. At the test display's size a canvas unit is half a pixel.</summary>
public abstract class CanvasTest : LoopTest
{
    protected CanvasTest() => canvas = Node(new Canvas()).Spawn();

    protected Entity canvas { get; }

    protected static Entity Node(params ReadOnlySpan<Component> components) =>
        new Entity("Node", new UiTransform()).With(components);

    /// <summary>A rectangle of that size in the middle of its parent.</summary>
    protected static Entity Node(float width, float height, params ReadOnlySpan<Component> components) =>
        new Entity("Node", new UiTransform { width = width, height = height }).With(components);

    protected void Show(params ReadOnlySpan<Entity> entities)
    {
        canvas.With(entities);
        RunFrames();
    }
}
