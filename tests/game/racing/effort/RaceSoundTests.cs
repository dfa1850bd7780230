/*
 * Checks which race sounds are audible in each stage of a ride, by looking through the scene's
 * audio sources.
 */
using Art;
using Engine.Audio;
using Playtesting;

namespace Game.Tests;

public sealed class RaceSoundTests
{
    [Fact]
    public Task Wind_and_wheels_are_heard_throughout_and_the_drums_only_in_the_sprint() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 5);
        await player.RideRace(until: () => race.racerPlayer.z > 50);
        Assert.True(IsHeard(Sounds.wind) && (IsHeard(Sounds.bicycleRolling) || IsHeard(Sounds.bicycleFreewheel)));
        Assert.False(IsHeard(Sounds.sprintDrums));

        await player.RideRace(until: () => IsHeard(Sounds.sprintDrums));
        Assert.True(race.racerPlayer.isSprinting && !race.finish.gameOver);

        await player.RideRace();
        // The drums may take up to a second to fall silent after the ride ends.
        await player.WaitUntil(() => !IsHeard(Sounds.sprintDrums), seconds: 1);
    });

    /// <summary>
    /// A source that plays at zero volume doesn't count as heard.
    /// </summary>
    static bool IsHeard(AudioClip clip) =>
        Scenes.FindAll<AudioSource>().Any(source => source.clip == clip && source is { isPlaying: true, volume: > 0 });
}
