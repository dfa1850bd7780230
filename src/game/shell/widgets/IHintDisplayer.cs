namespace Shell;

/// <summary>Something that can show the player a hint.</summary>
public interface IHintDisplayer
{
    bool isDisplayed { get; }

    void Show(string message);

    void Hide();
}
