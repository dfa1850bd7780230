using Engine.Rendering;

namespace Engine.Tests;

public sealed class CameraTests : LoopTest
{
    static readonly Mesh cube = Mesh.From("Cube", mesh => mesh.Box(new(0, -0.5f, 0), Vector3.One, Color.white));

    readonly WorldDrawList list = new();

    [Fact]
    public void A_point_converts_to_where_it_is_drawn_and_back()
    {
        var camera = Spawn(new Camera { viewport = new(0.25f, 0.5f, 1, 0.4f) }, new(3, 8, -5));
        camera.transform.rotation = Rotation.Euler(30, -20, 0);
        var world = new Vector3(1, 2, 6);
        var screen = camera.WorldToScreenPoint(world);

        var clip = Vector4.Transform(world, camera.view.worldToClip);
        var drawnAt = camera.pixelRect.min + (clip.AsVector2() / clip.W + Vector2.One) / 2 * camera.pixelRect.size;
        Assert.Equal(0, Vector2.Distance(drawnAt, screen.AsVector2()), 0.01f);
        Assert.Equal(0, Vector3.Distance(world, camera.ScreenToWorldPoint(screen.AsVector2(), screen.Z)), 0.001f);
        var ray = camera.ScreenPointToRay(screen.AsVector2());
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(world - ray.origin), ray.direction), 0.0001f);
    }

    [Fact]
    public void A_picture_that_slides_off_the_display_is_cut_off_and_not_squeezed()
    {
        var camera = Spawn(new Camera());
        var point = new Vector3(1, 2, 10);
        var before = camera.WorldToScreenPoint(point);
        Assert.True(before is { X: > 270, Y: > 480 });

        camera.viewport = new(-0.5f, 0, 1, 1);
        list.Collect();
        Assert.Equal(before.X - 270, camera.WorldToScreenPoint(point).X, 0.01f);
        Assert.Equal((new Rect(-270, 0, 540, 960), new Rect(0, 0, 270, 960)), (list.passes[0].area, list.passes[0].crop));

        camera.viewport = new(1, 0, 1, 1);
        list.Collect();
        Assert.True(list.passes.IsEmpty);
    }

    [Fact]
    public void Only_the_pictures_with_meshes_in_them_need_multisampling()
    {
        Spawn(new Camera { layers = RenderLayers.None });
        Spawn(new Camera { viewport = new(0, 0.75f, 1, 0.25f), drawOrder = 1 });
        Spawn(new MeshRenderer(cube), new(0, 0, 5));
        list.Collect();
        Assert.Equal((2, new Rect(0, 720, 540, 240)), (list.passes.Length, list.meshArea));
    }

    [Fact]
    public void A_picture_that_later_ones_wholly_cover_is_not_drawn()
    {
        Spawn(new Camera { layers = RenderLayers.None });
        Spawn(new Camera { viewport = new(0, 0.75f, 1, 0.25f), drawOrder = 1 });
        Spawn(new MeshRenderer(cube), new(0, 0, 5));
        Assert.Equal("hidden, drawn; cleared", Hiding());

        // A picture over half of the header leaves the other half of it to be seen.
        Spawn(new Camera { viewport = new(0, 0.75f, 0.5f, 0.25f), drawOrder = 2 });
        Assert.Equal("hidden, drawn, drawn; cleared", Hiding());

        // One over the whole display hides all beneath it.
        Spawn(new Camera { layers = RenderLayers.None, drawOrder = 3 });
        Assert.Equal("hidden, hidden, hidden, drawn; cleared", Hiding());
    }

    // At 30 pictures a second: every other frame at 60 Hz, every fourth at 120 Hz, and every frame at 20 Hz.
    [Theory]
    [InlineData(1 / 60f, "10101010")]
    [InlineData(1 / 120f, "10001000")]
    [InlineData(1 / 20f, "11111111")]
    public void A_camera_that_needs_fewer_pictures_than_frames_lets_the_last_one_be_shown_again(float frame, string fresh)
    {
        Spawn(new Camera { viewport = new(0, 0.75f, 1, 0.25f), picturesPerSecond = 30 });
        Spawn(new MeshRenderer(cube), new(0, 0, 5));
        Assert.Equal(fresh, Pictures(fresh.Length, frame));
    }

    [Fact]
    public void A_fresh_picture_is_drawn_whenever_the_last_one_would_be_wrong()
    {
        var camera = Spawn(new Camera { viewport = new(0, 0.75f, 1, 0.25f), picturesPerSecond = 30 });
        Spawn(new MeshRenderer(cube), new(0, 0, 5));
        Assert.Equal("10", Pictures(2));

        // A screen that slides moves the picture in every frame.
        camera.viewport = new(0.1f, 0.75f, 1, 0.25f);
        Assert.Equal("1", Pictures(1));
        camera.viewport = new(0.2f, 0.75f, 1, 0.25f);
        Assert.Equal("1", Pictures(1));

        // Frames that nobody drew let the landscape ride on.
        RunFrames(30);
        Assert.Equal("10", Pictures(2));

        // Another camera over the same place needs one in every frame.
        Spawn(new Camera { viewport = new(0.2f, 0.75f, 1, 0.25f), drawOrder = 1 });
        Assert.Equal("111", Pictures(3));
    }

    [Fact]
    public void A_tall_window_still_shows_as_much_from_side_to_side()
    {
        var camera = Spawn(new Camera { narrowestAspect = 9f / 16 });
        var across = camera.WorldToViewportPoint(new(2, 0, 10)).X;
        Display.Resize(540, 1200);
        Assert.Equal(across, camera.WorldToViewportPoint(new(2, 0, 10)).X, 0.0001f);
    }

    // The camera is 2 above the ground and sees 3.25 to either side at 10 ahead; shadows fall to the right and ahead.
    [Theory]
    [InlineData(0, 2, 10, 0, true, true)]
    [InlineData(3.8f, 0.5f, 10, 0, true, true)]
    [InlineData(5, 0.5f, 10, 0, false, false)]
    [InlineData(0, 2, -5, 0, false, false)]
    [InlineData(-7, 9, 5, 0, false, true)]
    [InlineData(8, 0.5f, 10, -0.07f, true, true)]
    [InlineData(0, 0.5f, 60, 0, false, false)]
    public void Only_what_can_be_seen_is_drawn(float x, float y, float z, float bend, bool drawn, bool shadowDrawn)
    {
        Spawn(new Camera { bend = new Bend(0, new(bend, 0)) }, new(0, 2, 0));
        Spawn(new MeshRenderer(cube) { castsShadow = true, drawDistance = 50 }, new(x, y, z));
        list.Collect();
        Assert.Equal((drawn, shadowDrawn), (list.passes[0].solids.Count == 1, list.passes[0].shadows.Count == 1));
    }

    [Fact]
    public void Solids_are_drawn_from_near_to_far_and_glass_from_far_to_near()
    {
        Spawn(new Camera());
        foreach (var z in new[] { 20, 10, 30 })
        {
            Spawn(new MeshRenderer(cube), new(0, 0, z));
            Spawn(new MeshRenderer(cube) { material = new(Color.white) { transparent = true } }, new(0, 0, z));
        }
        list.Collect();
        Assert.Equal([10, 20, 30], list.passes[0].solids.Select(item => item.placing.Translation.Z));
        Assert.Equal([30, 20, 10], list.passes[0].transparents.Select(item => item.placing.Translation.Z));
    }

    [Fact]
    public void An_overlay_draws_its_own_layer_over_the_camera_that_stacks_it()
    {
        var overlay = Spawn(new Camera { isOverlay = true, layers = RenderLayers.Preview });
        var camera = Spawn(new Camera());
        Spawn(new MeshRenderer(cube) { layer = RenderLayers.Preview }, new(0, 0, 5));
        Assert.Same(camera, Camera.main);
        Assert.Equal([(true, 0)], Passes());

        camera.stack.Add(overlay);
        Assert.Equal([(true, 0), (false, 1)], Passes());

        overlay.entity.SetActive(false);
        Assert.Equal([(true, 0)], Passes());

        IEnumerable<(bool clears, int solids)> Passes()
        {
            list.Collect();
            return list.passes.ToArray().Select(pass => (pass.background is not null, pass.solids.Count));
        }
    }

    [Fact]
    public void Particles_freeze_on_pause_and_live_out_their_time_on_stop()
    {
        var particles = Spawn(new ParticleSystem { rate = 10, lifetime = 1 });
        particles.Play();
        RunSeconds(0.55f);
        particles.Pause();
        RunSeconds(2);
        Assert.Equal(5, particles.particleCount);

        particles.Stop();
        RunSeconds(0.3f);
        Assert.Equal(5, particles.particleCount);
        RunSeconds(0.8f);
        Assert.Equal(0, particles.particleCount);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Spawn(new Camera());
        var bone = Spawn(new MeshRenderer(cube) { castsShadow = true }, new(0, 0, 8)).transform;
        Spawn(new MeshRenderer(cube) { bones = [bone, bone], castsShadow = true });
        Spawn(new ParticleSystem(8) { rate = 100, lifetime = 0.3f }, new(0, 0, 5)).Play();
        var line = Spawn(new LineRenderer { positionCount = 2 });
        line.SetPosition(0, new(-1, 0, 9));
        line.SetPosition(1, new(1, 0, 9));

        Assert.Equal(0, BytesAllocatedBy(60, list.Collect));
        Assert.Equal((2, 2), (list.passes[0].solids.Count, list.passes[0].transparents.Count));
    }

    /// <summary>Tells for each pass whether it is drawn, and whether backgrounds fill the whole area with meshes.</summary>
    string Hiding()
    {
        list.Collect();
        var passes = Enumerable.Range(0, list.passes.Length).Select(pass => list.IsHidden(pass) ? "hidden" : "drawn");
        return $"{string.Join(", ", passes)}; {(list.IsCleared(list.meshArea, after: -1) ? "cleared" : "bare")}";
    }

    /// <summary>Draws frames, and tells for each whether it needed a fresh picture of the world.</summary>
    string Pictures(int frames, float seconds = frameTime)
    {
        var fresh = "";
        for (var i = 0; i < frames; i++)
        {
            RunFrames(1, seconds);
            list.Collect();
            fresh += list.needsPicture ? '1' : '0';
        }
        return fresh;
    }

    static T Spawn<T>(T component, Vector3 position = default) where T : Component
    {
        new Entity().With(component).Spawn().transform.position = position;
        return component;
    }
}
