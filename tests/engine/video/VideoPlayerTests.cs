/*
 * Plays a one-second Film through VideoPlayer while game time stands still; Film records the last
 * time it was posed at, which shows how far playback has come.
 */
using Engine.Ui;
using Engine.Video;

namespace Engine.Tests;

public sealed class VideoPlayerTests : LoopTest
{
    [Fact]
    public void A_film_plays_through_a_paused_game_ends_once_and_can_be_played_again()
    {
        var film = new Film();
        var player = new Entity("Screen", new UiTransform()).Spawn().Add(new VideoPlayer(film));
        var endings = 0;
        player.ended += _ => endings++;
        Time.scale = 0;

        player.Play();
        Assert.False(player.isPrepared);
        RunSeconds(0.5f);
        Assert.InRange(film.shownTime, 0.45f, 0.55f);

        RunSeconds(2);
        Assert.Equal((1, 1f, false), (endings, film.shownTime, player.isPlaying));

        player.Play();
        Assert.Equal(0, film.shownTime);
        // One frame of five seconds is longer than the whole film, yet it must not use the film
        // up: the second ending comes only during the normal second that follows.
        RunFrames(1, seconds: 5);
        Assert.True(player.isPlaying, "A stall skipped the film.");
        RunSeconds(1);
        Assert.Equal(2, endings);
    }

    sealed class Film : VideoClip
    {
        public float shownTime { get; private set; }
        public override float length => 1;

        public override Entity Build() => new("Picture", new UiTransform());

        public override void Pose(float time) => shownTime = time;
    }
}
