using Modules;

namespace Shell;

/// <summary>The settings of this device. Every change is written at once, and they survive a log-out.</summary>
[Stored("AppLocalStorage", nameof(_gdTest), nameof(_soundsOn), nameof(_soundsVolume), nameof(_musicOn), nameof(_musicVolume))]
public sealed class AppLocalStorage
{
    public const string FILE_NAME = "AppLocalStorage";

    bool _gdTest;
    bool _soundsOn = true;
    float _soundsVolume = 1;
    bool _musicOn = true;
    float _musicVolume = 0.7f;

    /// <summary>None until the first start has stored the defaults.</summary>
    public static AppLocalStorage? instance
    {
        get => field ??= PersistentStorage.Load<AppLocalStorage>(FILE_NAME);
        set
        {
            field = value;
            PersistentStorage.Save(value, FILE_NAME);
        }
    }

    /// <summary>A tester's wish for the definitions under trial instead of the released ones.</summary>
    public bool gdTest { get => _gdTest; set => Change(ref _gdTest, value); }
    public bool soundsOn { get => _soundsOn; set => Change(ref _soundsOn, value); }
    public float soundsVolume { get => _soundsVolume; set => Change(ref _soundsVolume, value); }
    public bool musicOn { get => _musicOn; set => Change(ref _musicOn, value); }
    public float musicVolume { get => _musicVolume; set => Change(ref _musicVolume, value); }

    public static AppLocalStorage LoadOrCreate()
    {
        if (instance is { } stored)
            return stored;
        Log.Info("Creating new AppLocalStorage");
        return instance = new AppLocalStorage();
    }

    static void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        PersistentStorage.Save(instance, FILE_NAME);
    }
}
