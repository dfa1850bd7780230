using Engine.Text;
using Engine.Ui;
using Shell;

namespace Desktop;

/// <summary>Takes an ad's place on the screen for a few seconds, and leaves by itself when they are up.</summary>
public sealed class AdCard : Component
{
    public const int seconds = 3;

    public Image ring = null!;
    public Label countdownText = null!;

    float watched;
    int secondsShown;

    /// <summary>Raised once; carries whether the card was watched to its end.</summary>
    public event Action<bool>? ended;

    public void OnClickClose() => End(watchedToEnd: false);

    protected override void OnEnable() => BackButtonController.instance.RegisterBackButtonListener(this, OnClickClose);

    protected override void OnDisable() => BackButtonController.instance.UnregisterBackButtonListener(this);

    protected override void OnStart() => ShowTimeLeft();

    protected override void OnUpdate()
    {
        watched += Time.realDeltaTime;
        if (watched >= seconds)
            End(watchedToEnd: true);
        else
            ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        ring.fillAmount = watched / seconds;
        var secondsLeft = seconds - (int)watched;
        if (secondsLeft != secondsShown)
            countdownText.SetText($"{secondsShown = secondsLeft}");
    }

    void End(bool watchedToEnd)
    {
        if (entity.isDestroyed)
            return;

        entity.Destroy();
        ended?.Invoke(watchedToEnd);
    }
}
