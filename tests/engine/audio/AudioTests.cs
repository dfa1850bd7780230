/*
 * Plays a generated hum through a single source and checks either its playing state or the samples
 * that come out. Each test starts without a device; those that judge sound call Connect and then
 * pull frames themselves through AudioOutput.Mix, with X as the left ear and Y as the right.
 * Listen and Peaks do the pulling, and frames of the inherited loop carry changes to the source
 * and mixer along.
 */
using Engine.Audio;

namespace Engine.Tests;

public sealed class AudioTests : LoopTest
{
    const float level = 0.5f;

    readonly AudioSource source = new();

    public AudioTests()
    {
        // The output is static, so a connection made by an earlier test must be dropped before
        // this one begins.
        AudioOutput.Disconnect();
        new Entity().With(source).Spawn();
    }

    /// <summary>
    /// The clip lasts 1 s divided by the pitch: at pitch 2 it is over by 0.5 s, and at pitch 0 it
    /// makes no progress and still plays after 30 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, true), InlineData(1, 1.1f, false), InlineData(2, 0.6f, false), InlineData(0, 30, true)]
    public void Without_a_device_a_clip_keeps_time_by_its_pitch_and_is_never_made(float pitch, float seconds, bool isPlaying)
    {
        source.clip = new AudioClip("unheard", length: 1, channels: 1, () => []);
        source.pitch = pitch;
        // Stopped game time must not hold up the sound.
        Time.scale = 0;
        source.Play();
        RunSeconds(seconds);

        Assert.Equal(isPlaying, source.isPlaying);
        Assert.Null(source.clip.samples);
    }

    [Fact]
    public void A_paused_loop_goes_on_from_where_it_was_and_ends_with_its_entity()
    {
        PlayHum();
        RunSeconds(1.25f);
        source.Pause();
        RunSeconds(0.5f);
        Assert.False(source.isPlaying);

        source.UnPause();
        Assert.True(source.isPlaying);
        // 1.25 s into a loop of 1 s is 0.25 s, and the half second spent paused adds nothing. The
        // tolerance covers whole frames, since RunSeconds rounds up.
        Assert.Equal(0.25f, source.time, tolerance: 2 * frameTime);

        source.entity.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(1), InlineData(0.73f), InlineData(2)]
    public void A_loop_is_heard_at_its_pitch_and_neither_its_seam_nor_its_stop_clicks(float pitch)
    {
        AudioOutput.Connect();
        source.pitch = pitch;
        PlayHum();
        var heard = Listen(2);
        // Counts upward zero crossings in the left ear, one per cycle: two seconds at 100 Hz give
        // 200, and pitch 0.73 gives 146.
        var cycles = heard.Zip(heard.Skip(1)).Count(step => step is { First.X: < 0, Second.X: >= 0 });
        Assert.Equal(200 * pitch, cycles, tolerance: 1);

        source.Stop();
        // The leading zero frame makes the start count as a step too, and the tail takes in the
        // stop. A hard cut at the crest would jump by 0.5 in each ear, far above the 0.04 allowed.
        heard = [Vector2.Zero, .. heard, .. Listen(0.1f)];
        Assert.InRange(heard.Zip(heard.Skip(1), Vector2.Distance).Max(), 0, 0.04f);
        Assert.Equal(Vector2.Zero, Peaks());
    }

    [Fact]
    public void Levels_and_snapshots_multiply_down_the_groups()
    {
        AudioOutput.Connect();
        var mixer = new AudioMixer();
        source.group = mixer.AddGroup("Wind", mixer.AddGroup("Sounds", exposedAs: "Volume"));
        mixer.SetLevel("Volume", Decibels.FromGain(0.5f));
        PlayHum();
        Assert.Equal(level / 2, Peaks().X, tolerance: 0.01f);

        Time.scale = 0;
        mixer.AddSnapshot((source.group, Decibels.silence)).TransitionTo(seconds: 1);
        RunSeconds(0.5f);
        // Halfway to silence the peak is half of 0.25, so the transition is even in gain rather
        // than in decibels. It also runs on while game time stands still.
        Assert.Equal(level / 4, Peaks().X, tolerance: 0.01f);
        RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, Peaks());
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        AudioOutput.Connect();
        new Entity().With(new AudioListener()).Spawn();
        source.spatialBlend = 1;
        source.transform.position = new Vector3(AudioSource.nearDistance, 0, 0);
        PlayHum();
        var near = Peaks();
        source.transform.position *= 4;

        Assert.True(near.Y > near.X * 2);
        // Four times the distance leaves a quarter of the loudness.
        Assert.Equal(near.Y / 4, Peaks().Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_pile_of_one_shots_stays_below_full_scale()
    {
        AudioOutput.Connect();
        var hum = Hum();
        for (var i = 0; i < 20; i++)
            source.PlayOneShot(hum);

        // Twenty hums in step would add up to 10, so the mix has to hold them just under 1 without
        // making them quiet.
        Assert.InRange(Listen(0.5f).Max(frame => MathF.Abs(frame.X)), 0.9f, 1);
    }

    [Fact]
    public void Steering_and_mixing_allocate_nothing()
    {
        AudioOutput.Connect();
        PlayHum();
        // Made before the measurement, so that only what Mix and the frames allocate is counted.
        var frames = new Vector2[512];

        Assert.Equal(0, BytesAllocatedBy(frames: 30, afterEach: () => AudioOutput.Mix(frames)));
    }

    /// <summary>A second at 100 Hz that begins and ends on a crest, where a cut is loudest.</summary>
    static AudioClip Hum()
    {
        var clip = new AudioClip("hum", length: 1, channels: 1, () => [.. Enumerable.Range(0, AudioClip.sampleRate)
            .Select(i => (short)(level * short.MaxValue * Math.Cos(Math.Tau * 100 * i / AudioClip.sampleRate)))]);
        // Waits for the samples, so that playback does not depend on how fast a load finishes.
        clip.Load().Wait();
        return clip;
    }

    void PlayHum()
    {
        (source.clip, source.loop) = (Hum(), true);
        source.Play();
    }

    Vector2[] Listen(float seconds)
    {
        // A frame runs first so that what the test has just changed can reach the mix. The length
        // heard depends on the buffer, not on frames run.
        RunFrames();
        var frames = new Vector2[AudioClip.FramesIn(seconds)];
        AudioOutput.Mix(frames);
        return frames;
    }

    /// <summary>The peak in each ear, once the gains have settled.</summary>
    Vector2 Peaks()
    {
        // This stretch is thrown away because gains glide to their new values instead of jumping.
        Listen(0.1f);
        return Listen(0.1f).Aggregate(Vector2.Zero, Vector2.Max);
    }
}
