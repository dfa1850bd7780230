/*
 * Pins down the order in which entities and their components receive lifecycle hooks, from
 * spawning through scene loads to quitting. Probes write into one shared list, and TakeCalls turns
 * it into a string to compare. Much of the work is put off until a frame runs, so where RunFrames
 * stands between an action and its check is part of what is tested.
 */
namespace Engine.Tests;

public sealed class SceneTests : LoopTest
{
    readonly List<string> calls = [];

    /// <summary>
    /// Empties the list as it reads it, so each check sees only the hooks since the last one.
    /// </summary>
    string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    [Fact]
    public void A_tree_is_inert_until_spawned_and_then_wakes_in_order()
    {
        // The child b has the lower rank, so it comes before its parent a in the hooks that follow
        // the order.
        var tree = new Entity().With(new Probe("a", calls)).With(new Entity().With(new Probe("b", calls, rank: -1)));
        RunFrames();
        Assert.Equal("", TakeCalls());

        tree.Spawn();
        // Spawning creates the whole tree before it enables any of it. Start waits for the next
        // frame.
        Assert.Equal("b.create a.create b.enable a.enable", TakeCalls());
        RunFrames();
        Assert.Equal("b.start a.start b.update a.update", TakeCalls());

        tree.SetActive(false);
        tree.SetActive(true);
        RunFrames();
        // Switching off and on again repeats disable and enable, but not start.
        Assert.Equal("b.disable a.disable b.enable a.enable b.update a.update", TakeCalls());

        tree.Destroy();
        // Destroy only marks the tree. The hooks run with the next frame.
        Assert.Equal("", TakeCalls());
        RunFrames();
        // Disabling follows the rank, b before a, whereas the parent a is destroyed before its
        // child b.
        Assert.Equal("b.disable a.disable a.destroy b.destroy", TakeCalls());
        Assert.Empty(Scenes.active.roots);
    }

    [Fact]
    public void A_duplicate_that_destroys_itself_at_creation_never_runs()
    {
        // The first probe destroys the entity while the second is still waiting for its create.
        // The second therefore gets no hook at all, and the first gets only the destroy that
        // matches its create.
        new Entity().With(new Probe("a", calls) { created = probe => probe.entity.Destroy() }, new Probe("b", calls)).Spawn();
        RunFrames(2);
        Assert.Equal("a.create a.destroy", TakeCalls());
    }

    [Fact]
    public void An_error_in_one_hook_is_logged_and_the_frame_goes_on()
    {
        new Entity().With(new Probe("a", calls) { updated = _ => throw new FormatException() }, new Probe("b", calls)).Spawn();
        RunFrames();
        Assert.Contains("b.update", calls);
        Assert.IsType<FormatException>(Assert.Single(errors).exception);
        errors.Clear();
    }

    [Fact]
    public void A_load_replaces_all_but_the_kept_entities()
    {
        Scenes.Register("Next", () => [new Entity("Rider") { tag = "Player" }.With(new Probe("new", calls))]);
        // A disabled component is created but not enabled, so the load gives it a destroy without
        // a disable.
        new Entity().With(new Probe("old", calls) { enabled = false }).Spawn();
        var kept = new Entity().Spawn();
        kept.KeepAcrossScenes();
        TakeCalls();

        Assert.Null(Scenes.Load("Missing"));
        var load = Scenes.Load("Next")!;
        RunFrames();
        // A load takes two frames: after the first it is still pending, and in the second the old
        // scene goes and the new one already updates.
        Assert.False(load.isDone);
        RunFrames();

        Assert.True(load.isDone);
        Assert.Equal("old.destroy new.create new.enable new.start new.update", TakeCalls());
        Assert.Equal("Rider", Scenes.FindWithTag("Player")?.name);
        Assert.True(kept.IsAlive());

        // Moving the entity into the active scene ends its being kept, so the next load takes it
        // along.
        kept.MoveTo(Scenes.active);
        Scenes.Load("Next");
        RunFrames(2);
        Assert.False(kept.IsAlive());
    }

    [Fact]
    public void Kept_entities_hear_of_the_quit_after_the_scene_has_gone()
    {
        new Entity().With(new Probe("kept", calls)).KeepAcrossScenes();
        new Entity().With(new Probe("scene", calls)).Spawn();
        TakeCalls();
        loop.Quit(TimeSpan.Zero);
        Assert.Equal("scene.quit scene.disable scene.destroy kept.quit", TakeCalls());
    }

    [Fact]
    public void What_is_built_under_a_destroyed_parent_never_wakes()
    {
        var screen = new Entity().Spawn();
        screen.Destroy();
        RunFrames();
        // The parent's destruction is already complete here. Spawning under it marks the newcomer
        // as destroyed instead of running its create.
        var late = new Entity().With(new Probe("late", calls)).Spawn(screen.transform);
        RunFrames();
        Assert.True(late.isDestroyed);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_child_taken_out_of_a_destroyed_tree_still_goes()
    {
        var tile = new Entity().With(new Probe("tile", calls));
        new Entity().With(tile).Spawn().Destroy();
        // The tile leaves its parent between the mark and the frame that acts on it, so the
        // destruction must not depend on walking the tree in that frame.
        tile.transform.SetParent(null);
        RunFrames();
        Assert.Contains("tile.destroy", calls);
        Assert.Empty(Scenes.active.roots);
    }

    [Fact]
    public void World_poses_follow_the_parent_and_can_be_kept_through_a_move()
    {
        var (parent, child) = (new Entity().transform, new Entity().transform);
        child.SetParent(parent);
        child.localPosition = new(0, 0, 1);
        Assert.Equal(Vector3.UnitZ, child.position);

        parent.localEulerAngles = new(0, 90, 0);
        parent.localScale = new(2);
        // A quarter turn about y takes the local (0, 0, 1) to (1, 0, 0), and the scale of 2 makes
        // it (2, 0, 0).
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.position), 4);

        // Without a parent, local and world values are the same, so the old world pose has to be
        // written into the local one.
        child.SetParent(null, keepWorldPose: true);
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.localPosition), 4);
        Assert.Equal(90, child.eulerAngles.Y, 2);
        Assert.Equal(new(2), child.localScale);
    }
}
