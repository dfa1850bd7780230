/*
 * Checks built 3D models by their geometry in a running sandbox. One test animates a cyclist and
 * measures frame by frame how far hands and feet stray from handlebar and pedals. The other lays
 * one period of a landscape, looks for obstacles on the road, and then moves a camera along it to
 * count the triangles drawn.
 */
using Art;
using Engine.Rendering;
using Playtesting;

namespace Game.Tests;

public sealed class ModelTests
{
    [Theory]
    [InlineData(0, null), InlineData(1, null), InlineData(1, CyclistAnimations.lunge), InlineData(0, CyclistAnimations.wornOut)]
    public Task Hands_stay_on_the_bar_and_feet_on_the_pedals(float sprint, string? trigger) => Sandbox.Run(async () =>
    {
        var model = CyclistModel.BuildTouring(CyclistLook.player);
        // The bicycle is turned and leaned and its handlebar twisted, so limbs that ignored either
        // rotation would miss their targets.
        model.entity.Spawn().transform.rotation = Rotation.Euler(0, 70, 15);
        model.handles.localRotation *= Rotation.Euler(0, 0, 10);
        model.SetSprint(sprint);
        await Wait.Seconds(0.5f);
        if (trigger is not null)
        {
            model.riderAnimator.SetTrigger(trigger);
            model.bicycleAnimator.SetTrigger(trigger);
        }

        var (leftHand, rightHand) = (model.transform.Find("Left Hand")!, model.transform.Find("Right Hand")!);
        for (var frame = 0; frame < 60; frame++)
        {
            // Positions are compared at the end of the frame, once its animation has been applied,
            // and over 60 frames so that a trigger's movement is covered too.
            await Wait.endOfFrame;
            Assert.InRange(Vector3.Distance(leftHand.position, model.leftHandleTarget.position), 0, 0.05f);
            Assert.InRange(Vector3.Distance(rightHand.position, model.rightHandleTarget.position), 0, 0.05f);
            Assert.InRange(Vector3.Distance(model.footLeft.position, model.leftPedal.position), 0, 0.13f);
            Assert.InRange(Vector3.Distance(model.footRight.position, model.rightPedal.position), 0, 0.13f);
        }
    });

    [Theory]
    [InlineData("Level1"), InlineData("Level2"), InlineData("Level3"), InlineData("Level4")]
    public Task A_landscape_leaves_the_road_clear_and_stays_within_its_triangles(string scene) => Sandbox.Run(async () =>
    {
        const int triangleBudget = 16_000;
        var (landscape, camera, list) = (Landscape.OfScene(scene), new Camera { fieldOfView = 58 }, new WorldDrawList());
        var land = Land.Of(landscape, Land.roadHalfWidth);
        var laid = land.Lay(0, land.period, villageZ: 0).Spawn();
        Vista.Build(landscape, camera, land.period).entity.Spawn();
        new Entity().With(camera).Spawn().transform.rotation = Rotation.Euler(14, 0, 0);

        foreach (var renderer in laid.GetAllInChildren<MeshRenderer>())
        {
            var corners = renderer.mesh!.vertices.ToArray().Select(vertex => renderer.transform.TransformPoint(vertex.position));
            // Vertices are compared in world space. Those up to 0.05 high pass as road surface and
            // those from 2.5 up as overhead, so only what stands between them blocks the way.
            Assert.DoesNotContain(corners, corner => MathF.Abs(corner.X) < Land.roadHalfWidth && corner.Y is > 0.05f and < 2.5f);
        }
        for (var z = 0; z < land.period; z += 10)
        {
            camera.transform.position = new(0, 3.9f, z);
            await Wait.endOfFrame;
            list.Collect();
            // A mesh that also casts a shadow counts twice, as it is drawn twice. The lower bound
            // of 1 catches a view in which nothing was collected.
            Assert.InRange(list.passes[0].solids.Concat(list.passes[0].shadows).Sum(item => item.mesh.triangleCount),
                1, triangleBudget);
        }
    });
}
