/*
 * Drives the static DrawRehearsal through whole rehearsals and checks what the renderer and a
 * loading screen would see of it. A test calls Request, lets RunFrames move the frame on, then
 * plays the renderer's part by calling TakeStep, which gives the index of the next step or null
 * when there is none to draw. The state is shared by all callers, so the tests that make a request
 * also take steps up to the last one. The last test needs no frames: it only inspects the passes
 * that the steps would draw.
 */
using Engine.Rendering;

namespace Engine.Tests;

public sealed class DrawRehearsalTests : LoopTest
{
    [Fact]
    public void A_rehearsal_is_handed_out_a_step_in_each_frame_after_its_request_and_stays_requested_until_the_last()
    {
        const int steps = 4;
        DrawRehearsal.Request();
        // The frame of the request itself gets no step, and asking for one there does not put the
        // rehearsal under way.
        Assert.Null(DrawRehearsal.TakeStep(steps));
        Assert.False(DrawRehearsal.isUnderway);

        Assert.Equal(0, DrawRehearsal.progress);

        List<int> taken = [];
        for (var frame = 0; frame < steps; frame++)
        {
            Assert.True(DrawRehearsal.isRequested);
            RunFrames();
            // A frame without a step is written down as -1, so a gap shows up in the compared list
            // instead of shortening it.
            taken.Add(DrawRehearsal.TakeStep(steps) ?? -1);
            // With four steps this holds for frames 0 to 2 and turns false in frame 3, in the same
            // call that hands out the last step.
            Assert.Equal(frame < steps - 1, DrawRehearsal.isUnderway);
            // The loading bar fills with it, and is full once the last step is drawn.
            Assert.Equal((frame + 1f) / steps, DrawRehearsal.progress);
            // A screen that asks again meanwhile does not start it over.
            if (frame == 1)
                DrawRehearsal.Request();
        }
        Assert.Equal([0, 1, 2, 3], taken);
        Assert.False(DrawRehearsal.isRequested);
        RunFrames();
        Assert.Null(DrawRehearsal.TakeStep(steps));
    }

    [Fact]
    public void A_step_that_is_not_ready_waits_and_the_rehearsal_is_underway_meanwhile()
    {
        const int steps = 3;
        DrawRehearsal.Request();
        RunFrames();
        // The ready argument counts the steps that may be drawn, so step n needs a value of at
        // least n + 1. With 0 not even step 0 is given, yet the call counts as the renderer's
        // first turn.
        Assert.Null(DrawRehearsal.TakeStep(steps, ready: 0));
        // The loading screen waits for a rehearsal that has begun, though none of it could be drawn yet.
        Assert.True(DrawRehearsal.isUnderway);
        Assert.Equal(0, DrawRehearsal.progress);

        RunFrames();
        Assert.Equal(0, DrawRehearsal.TakeStep(steps, ready: 1));
        RunFrames();
        // Step 1 needs two ready steps, so it is held back and progress stays at 1/3.
        Assert.Null(DrawRehearsal.TakeStep(steps, ready: 1));
        Assert.Equal(1f / steps, DrawRehearsal.progress);
        RunFrames();
        Assert.Equal(1, DrawRehearsal.TakeStep(steps, ready: int.MaxValue));
        RunFrames();
        Assert.Equal(2, DrawRehearsal.TakeStep(steps, ready: int.MaxValue));
        Assert.False(DrawRehearsal.isRequested || DrawRehearsal.isUnderway);
    }

    [Fact]
    public void A_rehearsal_under_way_stands_still_from_the_renderers_first_turn_or_its_last_step()
    {
        const int steps = 2;
        DrawRehearsal.Request();
        RunFrames(seconds: 5);
        // The five seconds passed before any TakeStep, so they do not count: the clock starts with
        // the renderer's first turn.
        Assert.Equal(0, DrawRehearsal.secondsStill);

        // Waiting for a step that is not ready is standing still.
        Assert.Null(DrawRehearsal.TakeStep(steps, ready: 0));
        RunFrames(seconds: 2);
        Assert.Null(DrawRehearsal.TakeStep(steps, ready: 0));
        RunFrames(seconds: 1.5f);
        // The 2 and 1.5 seconds add up because the second TakeStep gave null. Only a step that is
        // handed out sets the clock back, as the checks below show.
        Assert.Equal(3.5, DrawRehearsal.secondsStill, 3);

        Assert.Equal(0, DrawRehearsal.TakeStep(steps, ready: 1));
        Assert.Equal(0, DrawRehearsal.secondsStill);
        RunFrames(seconds: 1);
        Assert.Equal(1, DrawRehearsal.secondsStill, 3);
        // This is the last of the two steps. It must clear the second that had gathered, or a
        // finished rehearsal would look stuck.
        Assert.Equal(1, DrawRehearsal.TakeStep(steps));
        Assert.Equal(0, DrawRehearsal.secondsStill);
    }

    [Fact]
    public void Each_pass_draws_one_way_at_most_and_together_they_draw_each_way_once()
    {
        var passes = DrawRehearsal.Passes().ToArray();
        Assert.All(passes, pass => Assert.Equal(new Rect(0, 0, 1, 1), pass.crop));

        // An overlay, a picture with its background, and a sky, before any mesh.
        Assert.Equal<Color?>([null, Color.white, Color.white], passes[..3].Select(pass => pass.background));
        Assert.Equal<Color?>([null, null, Color.white], passes[..3].Select(pass => pass.atmosphere.zenith));
        Assert.All(passes[..3], pass => Assert.Empty(Items(pass)));

        // Kept in the order of the passes, because the closing check looks for the earliest draw
        // of each pair of shading and bones.
        List<(string list, Shading shading, bool boned)> drawn = [];
        foreach (var pass in passes[3..])
        {
            Assert.Null(pass.background);
            // Single spans all four lists, so a pass with two items fails even when they lie in
            // different lists.
            var (list, item) = Assert.Single(Items(pass));
            // A shadow item's shading is replaced by the default, so shadows are told apart by
            // bones alone and match the two shadow entries expected below.
            drawn.Add((list, list == "shadows" ? default : item.MaterialOf(0).shading, item.bones.count > 0));
        }
        List<(string, Shading, bool)> everyWay =
        [
            .. from list in (string[])["solids", "transparents", "fading"]
               from shading in Enum.GetValues<Shading>()
               from boned in (bool[])[false, true]
               select (list, shading, boned),
            ("shadows", default, false), ("shadows", default, true),
        ];
        // Both sides are sorted and compared whole, so a way that is missing and a way that is
        // drawn twice both fail. A new Shading value adds six expected ways: three lists, each
        // with and without bones.
        Assert.Equal(everyWay.Order(), drawn.Order());

        // The depth of a fading mesh alone is the cheapest first draw with a shader, and builds its vertex code.
        Assert.All(drawn.Where(way => way.list != "shadows").GroupBy(way => (way.shading, way.boned)),
            ways => Assert.Equal("fading", ways.First().list));
    }

    /// <summary>
    /// Tags each item with the name of its list, so one sequence can be checked for both the number
    /// of items and where they lie.
    /// </summary>
    static IEnumerable<(string list, DrawItem item)> Items(CameraPass pass) =>
        pass.solids.Select(item => ("solids", item))
            .Concat(pass.transparents.Select(item => ("transparents", item)))
            .Concat(pass.fading.Select(item => ("fading", item)))
            .Concat(pass.shadows.Select(item => ("shadows", item)));
}
