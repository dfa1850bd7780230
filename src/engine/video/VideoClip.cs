using Engine.Audio;

namespace Engine.Video;

/// <summary>A film that is drawn, not decoded: a canvas tree that is posed for each moment. It serves one player.</summary>
public abstract class VideoClip
{
    /// <summary>Seconds.</summary>
    public abstract float length { get; }

    public virtual AudioClip? soundTrack => null;

    /// <summary>Builds the picture, which is placed inside the player's rectangle.</summary>
    public abstract Entity Build();

    /// <summary>Arranges the picture for a moment from 0 to <see cref="length"/>, whichever moment came before.</summary>
    public abstract void Pose(float time);
}
