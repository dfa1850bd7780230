/*
 * Checks that CameraManager stacks its overlay cameras on whichever base camera is active, using
 * four bare cameras in a sandbox.
 */
using Engine.Rendering;
using Playtesting;
using Shell;

namespace Game.Tests;

public sealed class CameraManagerTests
{
    [Fact]
    public Task The_overlays_move_with_the_base_camera_and_a_lost_one_is_replaced() => Sandbox.Run(async player =>
    {
        var (plain, camp, canvas, result) = (NewCamera(), NewCamera(), NewCamera(), NewCamera());
        var cameras = new Entity().Spawn().Add(new CameraManager { defaultBaseCamera = plain, canvasCamera = canvas });
        // Added twice on purpose: the stack must still hold it once, after the canvas camera.
        cameras.AddOverlayCamera(result);
        cameras.AddOverlayCamera(result);

        cameras.SetBaseCamera(camp);
        Assert.Equal([canvas, result], camp.stack);
        Assert.Equal((false, 0), (plain.isActiveAndEnabled, plain.stack.Count));

        player.log.Expect("ActiveBaseCamera is suddenly null");
        // With this overlay removed first, the default camera that takes over must receive the
        // canvas camera alone.
        cameras.RemoveOverlayCamera(result);
        camp.entity.Destroy();
        await player.WaitUntil(() => plain.isActiveAndEnabled);
        Assert.Equal([canvas], plain.stack);

        static Camera NewCamera() => new Entity().Spawn().Add(new Camera());
    });
}
