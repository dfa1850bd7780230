using Art;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Minigame;

/// <summary>Builds everything in a race scene that takes no part in the race.</summary>
public static class RaceScenery
{
    // The camera starts well behind the riders, and a lesson of the tutorial may set them back further.
    const float roadBeforeStart = 120;

    const int blocksBeforeFinish = 4;
    const int blocksAfterFinish = 2;

    /// <summary>Also gives the camera the landscape's sky and light.</summary>
    public static Entity Build(Landscape landscape, Course course, Camera camera)
    {
        var land = Land.Of(landscape, course.halfWidth);
        var vista = Vista.Build(landscape, camera, land.period);
        vista.finishZ = course.finishZ;

        return new Entity("Scenery").With(
            land.Lay(course.startZ - roadBeforeStart, course.finishZ + 20, course.finishZ, IsCrowded),
            vista.entity,
            SprintLine(course),
            Finish(course),
            Escort(course),
            new Entity("Wind").With(new Wind { curves = [new Curve((0, 0), (0.6f, 1), (1, 0.4f))] }));

        bool IsCrowded(float z) => z - course.finishZ is > -50 and < 30;
    }

    static Entity SprintLine(Course course)
    {
        var root = Across("Sprint Line", course.sprintZ);
        Put(root, "Gate", mesh => mesh.SprintGate(course.halfWidth), castsShadow: true);
        Put(root, "Line", mesh => mesh.SprintLine(course.halfWidth), castsShadow: false);
        return root;
    }

    static Entity Finish(Course course)
    {
        var root = Across("Finish Area", course.finishZ);
        Put(root, "Line", mesh => mesh.FinishLine(course.halfWidth), castsShadow: false);
        Put(root, "Arch", castsShadow: true, shape: mesh =>
        {
            mesh.FinishArch(course.halfWidth);
            foreach (var z in (ReadOnlySpan<float>)[10, 20])
            {
                using var _ = mesh.At(Vector3.UnitZ * z);
                mesh.BuntingAcross(course.halfWidth + 0.5f);
            }
        });

        for (var block = -blocksBeforeFinish; block < blocksAfterFinish; block++)
        {
            foreach (var side in ModelParts.bothSides)
                Crowd.AddBlock(root.transform, side, course.halfWidth, block * Crowd.blockLength, rows: block < -2 ? 1 : 2);
        }
        return root;
    }

    // It keeps far enough ahead that no sprinter runs into it before it has picked up their speed.
    static Entity Escort(Course course)
    {
        var escort = MotorcycleModel.Build(out var brakeLights);
        escort.transform.position = new Vector3(course.halfWidth * 0.4f, 0, course.startZ + 21);
        return escort.With(
            new Body { isKinematic = true },
            new Motorcycle { brakeLights = brakeLights, minMaxDistanceToTarget = (12, 19) });
    }

    static Entity Across(string name, float z) => new(name) { transform = { localPosition = Vector3.UnitZ * z } };

    static void Put(Entity parent, string name, Action<MeshBuilder> shape, bool castsShadow) =>
        parent.Add(new MeshRenderer(Mesh.From(name, shape)) { castsShadow = castsShadow, drawDistance = Land.sight - 10 });
}
