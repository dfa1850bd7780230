/*
 * Loads every sound and checks its samples channel by channel: peak, loudness, mean and ends. A
 * one-shot must start and finish close to zero to avoid a click, whereas a clip listed in loops
 * goes through AssertSeamless, because its end runs straight into its start.
 */
using Art;
using Engine.Audio;

namespace Game.Tests;

public sealed class SoundTests
{
    static readonly AudioClip[] loops =
    [
        Sounds.mainTheme, Sounds.campAmbient, Sounds.wind, Sounds.sprintDrums,
        Sounds.bicycleRolling, Sounds.bicycleFreewheel, Sounds.breathing,
    ];

    public static TheoryData<string> names => [.. Sounds.all.Select(clip => clip.name)];

    [Theory, MemberData(nameof(names))]
    public async Task A_sound_is_audible_and_modest_and_neither_clips_nor_clicks(string name)
    {
        // Single also fails if two sounds share a name.
        var clip = Sounds.all.Single(sound => sound.name == name);
        var samples = await clip.Load();
        Assert.Equal(clip.frameCount * clip.channels, samples.Length);

        for (var channel = 0; channel < clip.channels; channel++)
        {
            // Samples are interleaved, so channel 1 of a stereo clip takes indexes 1, 3, 5 and so
            // on. Dividing by 32768 brings 16-bit values into -1 to 1.
            var wave = samples.Where((_, i) => i % clip.channels == channel).Select(sample => sample / 32768f).ToArray();
            Assert.InRange(wave.Max(MathF.Abs), 0.05f, 0.9f);
            Assert.InRange(Decibels.FromGain(MathF.Sqrt(wave.Average(sample => sample * sample))), -40, -14);
            Assert.InRange(wave.Average(), -0.001f, 0.001f);
            if (loops.Contains(clip))
                AssertSeamless(wave);
            else
                Assert.All([wave[0], .. wave[^16..]], sample => Assert.InRange(sample, -0.002f, 0.002f));
        }
    }

    /// <summary>Where the end meets the start, the wave bends no more sharply than it does close by.</summary>
    static void AssertSeamless(float[] wave)
    {
        const int reach = 320;
        float[] joined = [.. wave[^reach..], .. wave[..reach]];
        // This is the second difference: 1, 2, 3 gives 0, while 1, 3, 1 gives 4.
        float Bend(int i) => MathF.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]);

        // Index 319 is the last sample and 320 the first, so these two are left out of the
        // yardstick. The range 1 to 638 keeps both neighbours inside the 640 samples.
        var nearby = Enumerable.Range(1, 2 * reach - 2).Where(i => i is not (reach - 1 or reach)).Max(Bend);
        Assert.InRange(MathF.Max(Bend(reach - 1), Bend(reach)), 0, nearby);
    }
}
