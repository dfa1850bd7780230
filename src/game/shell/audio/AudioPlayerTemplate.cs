using Engine.Audio;

namespace Shell;

/// <summary>The audio player's three sources, the mixer that they play through, and its library.</summary>
public static class AudioPlayerTemplate
{
    public const string musicLevel = "MusicVolume";
    public const string soundsLevel = "SoundsVolume";

    static readonly AudioMixer mixer = new();
    static readonly MixerGroup music = mixer.AddGroup("Music", exposedAs: musicLevel);
    static readonly MixerGroup sounds = mixer.AddGroup("Sounds", exposedAs: soundsLevel);
    static readonly MixerGroup ambient = mixer.AddGroup("Ambient", sounds);
    static readonly MixerGroup effects = mixer.AddGroup("Effects", sounds);
    static readonly MixerGroup world = mixer.AddGroup("World", sounds);

    public static AudioLibrary library { get; } = new()
    {
        defaultSnapshot = mixer.AddSnapshot(),
        // A race belongs to the wind and the wheels: the player has to hear the wind drop in a rival's draft.
        minigameSnapshot = mixer.AddSnapshot((music, Decibels.silence)),
    };

    [Template(AudioPlayer.templatePath)]
    static Entity Build()
    {
        AudioSource.defaultGroup = world;
        var player = new AudioPlayer
        {
            _library = library,
            masterMixer = mixer,
            sfx2DGroup = effects,
            musicAudioSource = new AudioSource { group = music, loop = true },
            ambientAudioSource = new AudioSource { group = ambient, loop = true },
            sfx2DAudioSource = new AudioSource { group = effects },
        };
        return new Entity("Audio player").With(player).With(
            new Entity("Music").With(player.musicAudioSource),
            new Entity("Ambient").With(player.ambientAudioSource),
            new Entity("Effects").With(player.sfx2DAudioSource));
    }
}
