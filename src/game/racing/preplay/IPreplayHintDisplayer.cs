using Shell;

namespace Racing;

/// <summary>A cyclist's card that can also ask to be trained.</summary>
public interface IPreplayHintDisplayer : IHintDisplayer
{
    void ShowGymHint();
}
