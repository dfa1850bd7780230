using Engine.Physics;
using GraphQL.Data;
using Shell;

namespace Minigame;

/// <summary>The finish line. It places the riders who cross it, and ends the player's race exactly once.</summary>
public sealed class Finish : Component, ITriggerListener
{
    const float winVolume = 0.5f;
    const float loseVolume = 0.3f;

    bool firstRacer;

    /// <summary>The player's race has ended, in any way. <see cref="won"/> or <see cref="lost"/> follows at once.</summary>
    public static event Action? finished;

    public static event Action? won;

    /// <summary>Carries whether the player quit, and the place, or -1 for a player who never reached the line.</summary>
    public static event Action<bool, int>? lost;

    /// <summary>Raised for every rider who crosses, with whether it is the player's.</summary>
    public event Action<Racer, bool>? racerFinished;

    /// <summary>The riders who have crossed so far; once the player has, the player's place, which is 1 only for a win.</summary>
    public int place { get; private set; }

    public bool gameOver { get; private set; }

    /// <summary>The player crossed the line before the race was over.</summary>
    public bool hasPlayerFinished { get; private set; }

    static PlayerData playerData => AccountManager.player;

    public bool IsFirst() => place == 1;

    public bool IsFirstAtFinishLine(Racer racer) => !Racer.racers.Any(other => other.z > racer.z);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<Racer>() is not { } racer)
            return;
        var isPlayer = racer.CompareTag(Tags.Player);
        var isWinner = !firstRacer && IsFirstAtFinishLine(racer);
        if (!gameOver)
            place = isPlayer ? PlaceOfPlayer(racer, isWinner) : place + 1;
        racerFinished?.Invoke(racer, isPlayer);

        if (isPlayer && !gameOver)
        {
            hasPlayerFinished = true;
            if (isWinner)
                Win();
            else
                Lose(forcedQuit: false);
        }
        firstRacer |= isWinner;
        if (isWinner)
            racer.Win();
        else
            racer.Lose();
    }

    public void Win()
    {
        if (gameOver)
            return;
        gameOver = true;
        playerData.racesPlay = playerData.races_play + 1;
        playerData.racesWin = playerData.races_win + 1;
        finished?.Invoke();
        won?.Invoke();
        var source = AudioPlayer.PlaySpecial(AudioPlayer.library.winSound, Vector3.Zero, volume: winVolume, spatialBlend: 0);
        AudioPlayer.PlayOneShot(source, AudioPlayer.library.winCrowd);
    }

    public void Lose(bool forcedQuit)
    {
        if (gameOver)
            return;
        gameOver = true;
        playerData.racesPlay = playerData.races_play + 1;
        playerData.racesLose = playerData.races_lose + 1;
        finished?.Invoke();
        lost?.Invoke(forcedQuit, hasPlayerFinished ? place : -1);
        AudioPlayer.PlaySpecial(AudioPlayer.library.loseSound, Vector3.Zero, volume: loseVolume, spatialBlend: 0);
    }

    // In a photo finish the order of touching the line and the order along the road can differ. The result panel, the reward
    // and the server go by the place, so it has to follow the verdict.
    int PlaceOfPlayer(Racer player, bool isWinner) =>
        isWinner ? 1 : place + 1 + Racer.racers.Count(other => other.phase != Phase.Finish && other.z > player.z);
}
