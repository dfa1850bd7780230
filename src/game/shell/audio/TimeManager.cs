namespace Shell;

/// <summary>Slows and pauses the game together with the sounds of its scene.</summary>
public static class TimeManager
{
    public static void SetTimeScale(float scale, bool affectAudio = true)
    {
        Time.scale = scale;
        if (affectAudio)
            AudioPlayer.OnTimeScaleChange();
    }
}
