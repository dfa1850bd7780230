using Engine.Audio;

namespace Art;

/// <summary>What a clip's tones are recorded onto. On a loop, whatever rings past the end comes back in at the start.</summary>
sealed class Tape
{
    const float bedOverlap = 0.4f;

    public Tape(float seconds, int channels, bool loops)
    {
        this.seconds = seconds;
        this.loops = loops;
        tracks = [.. Enumerable.Range(0, channels).Select(_ => new float[AudioClip.FramesIn(seconds)])];
    }

    public float seconds { get; }
    public bool loops { get; }

    /// <summary>The one track of a mono tape, or the left and the right.</summary>
    public float[][] tracks { get; }

    /// <param name="pan">From -1 on the left to 1 on the right.</param>
    public void Add(float at, Tone tone, float gain = 1, float pan = 0)
    {
        float[] left = tracks[0], right = tracks[^1];
        var (leftGain, rightGain) = left == right ? (gain, 0) : (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
        var start = AudioClip.FramesIn(at);
        var count = AudioClip.FramesIn(tone.seconds);
        if (!loops)
            count = Math.Min(count, left.Length - start);

        for (var i = 0; i < count; i++)
        {
            var sample = tone.next(i * Tone.step);
            var frame = (start + i) % left.Length;
            left[frame] += sample * leftGain;
            right[frame] += sample * rightGain;
        }
    }

    /// <summary>Plays a line as <see cref="Note.ReadLine"/> reads it, a step every so many seconds.</summary>
    public void Play(float at, Instrument instrument, string line, float step, float gain = 1, float pan = 0)
    {
        foreach (var (note, start, length) in Note.ReadLine(line))
            Add(at + start * step, instrument(note, length * step), gain, pan);
    }

    /// <summary>Sounds the notes one quickly after another, and holds them all.</summary>
    public void Strum(float at, Instrument instrument, string notes, float held, float gain = 1, float pan = 0)
    {
        foreach (var (note, index, _) in Note.ReadLine(notes))
            Add(at + index * 0.018f, instrument(note, held), gain, pan);
    }

    /// <summary>Lays a noise under a whole loop. Its end is blended into its start at even power, which hides the seam.</summary>
    public void AddBed(Func<float, float> noise, float gain = 1, float pan = 0)
    {
        var length = seconds + bedOverlap;
        Add(0, new Tone(length, time => noise(time) * Blend(time) * Blend(length - time)), gain, pan);

        static float Blend(float fromEnd) => fromEnd >= bedOverlap ? 1 : MathF.Sin(fromEnd / bedOverlap * MathF.PI / 2);
    }
}
