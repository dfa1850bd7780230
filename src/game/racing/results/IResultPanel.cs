namespace Racing;

/// <summary>The full-screen panel that tells how a race went and what it pays.</summary>
public interface IResultPanel
{
    /// <summary>A panel goes through these in order, and ends hidden again.</summary>
    public enum Visibility { Hidden = 0, Showing = 1, Shown = 2, Hiding = 3 }

    event Action<IResultPanel, Visibility>? visibilityChanged;

    Visibility visibility { get; }

    /// <summary>Fills the panel and starts showing it.</summary>
    void Initialize(MinigameReward reward, int place, bool simulated);

    void Hide();
}
