using Engine.Animation;
using Engine.Physics;

namespace Minigame;

/// <summary>Turns the bicycle animation's root motion into speed of the whole rider, while the cyclist stays behind.</summary>
public sealed class BicycleController : Component
{
    public Entity root = null!;
    public Transform cyclist = null!;

    Body body = null!;

    protected override void OnCreate()
    {
        body = root.Require<Body>();
        Require<Animator>().rootMoved += OnRootMoved;
    }

    void OnRootMoved(Vector3 way)
    {
        if (Time.deltaTime != 0)
            body.velocity += way / Time.deltaTime;
        cyclist.position -= cyclist.TransformDirection(way);
    }
}
