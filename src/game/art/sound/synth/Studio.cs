using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Art;

/// <summary>
/// Makes a clip of a recipe: recorded on demand, given some room, and brought to a loudness, which is the level in decibels of
/// its loudest tenth of a second.
/// </summary>
static class Studio
{
    const float highestPeak = 0.89f;
    const float loudnessWindow = 0.1f;
    const float rumbleCutoff = 25;
    const float settlingTime = 2;
    const float fadeOutShare = 0.2f;

    /// <summary>A mono sound that begins and ends in silence.</summary>
    public static AudioClip Effect(
        Action<Tape> recipe, float seconds, float loudness, float room = 0.2f, [CallerMemberName] string name = "") =>
        new(name, seconds, channels: 1, () => Record(recipe, new Tape(seconds, 1, loops: false), loudness, room));

    /// <summary>A sound whose end runs on into its start.</summary>
    public static AudioClip Loop(
        Action<Tape> recipe, float seconds, float loudness, float room = 0, int channels = 1,
        [CallerMemberName] string name = "") =>
        new(name, seconds, channels, () => Record(recipe, new Tape(seconds, channels, loops: true), loudness, room));

    static short[] Record(Action<Tape> recipe, Tape tape, float loudness, float room)
    {
        recipe(tape);
        for (var side = 0; side < tape.tracks.Length; side++)
            Finish(tape.tracks[side], new Room(side), room, tape.loops);

        var gain = MathF.Min(Decibels.ToGain(loudness) / tape.tracks.Max(LoudestStretch), highestPeak / tape.tracks.Max(Peak));
        var channels = tape.tracks.Length;
        var samples = new short[tape.tracks[0].Length * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(tape.tracks[i % channels][i / channels] * gain * short.MaxValue);
        return samples;
    }

    static void Finish(float[] track, Room room, float wetness, bool loops)
    {
        var rumble = 0f;
        float Treat(float sample)
        {
            sample += wetness > 0 ? room.Reflect(sample) * wetness : 0;
            rumble += (sample - rumble) * MathF.Tau * rumbleCutoff * Tone.step;
            return sample - rumble;
        }

        // At the start of a loop the room is still ringing with its end.
        for (var i = loops ? -AudioClip.FramesIn(settlingTime) : 0; i < 0; i++)
            Treat(track[(i % track.Length + track.Length) % track.Length]);
        for (var i = 0; i < track.Length; i++)
            track[i] = Treat(track[i]) * (loops ? 1 : Tone.Ramp((track.Length - 1 - i) / (track.Length * fadeOutShare)));
    }

    static float Peak(float[] track) => MathF.Max(track.Max(), -track.Min());

    static float LoudestStretch(float[] track)
    {
        var window = AudioClip.FramesIn(loudnessWindow);
        double energy = 0, most = 0;
        for (var i = 0; i < track.Length; i++)
        {
            energy += track[i] * track[i] - (i >= window ? track[i - window] * track[i - window] : 0);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }
}
