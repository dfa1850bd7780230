namespace Engine;

/// <summary>What the engine asks of the system around it. As it stands, it serves a game without a window.</summary>
public class Host
{
    public virtual string clipboard { get; set; } = "";

    /// <summary>True while a text field has the keyboard.</summary>
    public virtual bool wantsTextInput { get; set; }

    public virtual void OpenUrl(string url) => Log.Info($"There is nothing here to open {url} with.");
}
