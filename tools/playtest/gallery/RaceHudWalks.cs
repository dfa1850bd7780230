/*
 * Photographs races from the first countdown to either result, in three walks that share no state.
 * FirstRace accepts the consent and waits for the race that follows it, while Losing and Winning
 * start from the camp. RideRace takes an until condition where a picture is wanted mid-race;
 * Winning passes none and rides on to the result.
 */
using Minigame;
using Racing;

namespace Playtesting;

/// <summary>Pictures of a new player's first race, the pause dialog and the two results.</summary>
static class RaceHudWalks
{
    [GalleryWalk("race-countdown", "race-lesson", "race-lesson-over", "race-sprint-hint")]
    static async Task FirstRace(Player player)
    {
        await player.AcceptConsent();
        var race = await player.WaitFor<SprintManager>();
        // Waits for what the screen shows rather than for a fixed time, so a slow start does not
        // shift the picture.
        await player.WaitUntil(() => player.texts.Contains("1"));
        await player.Screenshot("race-countdown", after: 0.4f);

        var tutorial = race.mainCanvas.tutorial;
        // The picture is tied to the lesson video's own time, past 2.7 seconds.
        await player.WaitUntil(() => tutorial.followVideo.time > 2.7f);
        await player.Screenshot("race-lesson");
        await player.WaitUntil(() => race.virtualJoystick.joystickActive);
        await player.Screenshot("race-lesson-over");

        await player.RideRace(until: () => race.racerPlayer.isSprinting);
        await player.Screenshot("race-sprint-hint", after: 1.5f);
    }

    [GalleryWalk("race-pause", "race-exhausted", "race-lose")]
    static async Task Losing(Player player)
    {
        await player.StartAtCamp();
        var race = await player.StartRace(trackId: 1, balance: 0.3f);
        await player.RideRace(until: () => race.racerPlayer.z > 90);
        await player.Tap("Pause");
        await player.Screenshot("race-pause", after: 0.5f);
        await player.Tap("Continue");

        // The difference is the way left to the finish, so the riding stops within its last 70
        // units.
        await player.RideRace(until: () => race.finish.transform.position.Z - race.racerPlayer.z < 70);
        // Stamina is taken away directly, so the exhausted look does not depend on how the race
        // was ridden.
        race.racerPlayer.AddStaminaPercentage(-1);
        await player.Screenshot("race-exhausted", after: 0.6f);
        await player.WaitForResult();
        await player.WaitFor<LosePanel>();
        await player.Screenshot("race-lose");
    }

    [GalleryWalk("race-win")]
    static async Task Winning(Player player)
    {
        await player.StartAtCamp();
        Preferences.SetInt(WinPanel.GAMES_WON_FROM_LAST_AD_DISPLAY, short.MaxValue);
        await player.StartRace(trackId: 1);
        await player.RideRace();
        await player.WaitForResult();
        await player.WaitFor<WinPanel>();
        await player.Screenshot("race-win");
    }
}
