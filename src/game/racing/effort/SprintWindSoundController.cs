/*
 * Plays the wind through the shared ambient audio source, sets its volume in every frame from the
 * player's speed and shelter, and gives the source back at its old volume.
 */
using Engine.Audio;
using Shell;

namespace Minigame;

/// <summary>The noise of the wind, which grows with the player's speed and is hushed behind the rival.</summary>
public sealed class SprintWindSoundController : Component
{
    const float shelteredShare = 0.4f;
    const float sharePerMetreAside = 1 / 3f;

    float maxVolume;

    static RacerPlayer racerPlayer => SprintManager.instance.racerPlayer;
    static RacerAIMain racerAI => SprintManager.instance.racerAIMain;
    static AudioSource? ambientAudioSource => AudioPlayer.instance?.ambientAudioSource;

    protected override void OnStart()
    {
        AudioPlayer.PlayAmbient(AudioPlayer.library.minigameWindAmbient);
        // Kept as the loudest level, and restored in OnDestroy.
        maxVolume = ambientAudioSource?.volume ?? 1;
    }

    protected override void OnUpdate()
    {
        // Level with the rival exposure is 0.4; 0.9 to the side makes it 0.7, and from 1.8 on it
        // stays at 1.
        var exposure = racerPlayer.phase is Phase.Opening or Phase.Follow
            ? MathF.Min(1, shelteredShare + MathF.Abs(racerPlayer.x - racerAI.x) * sharePerMetreAside)
            : 1;
        ambientAudioSource?.volume = racerPlayer.relativeSpeed * maxVolume * exposure;
    }

    protected override void OnDestroy()
    {
        if (ambientAudioSource is not { } source)
            return;
        source.volume = maxVolume;
        AudioPlayer.Stop(source, AudioPlayer.library.minigameWindAmbient);
    }
}
