using Art;
using Engine.Animation;
using Engine.Ui;

namespace Minigame;

/// <summary>The button that is hammered in the sprint. It acts on the press, and tells what each tap bought and cost.</summary>
public sealed class SprintButton : Component, IPointerDown
{
    public const string showTrigger = "Show";
    public const string tapState = "OnTap";

    internal const int fontSize = 105;
    internal const string speedWord = "+speed", staminaWord = "-stamina";

    // This near the top speed, in metres per second, a tap has nothing left to buy.
    const float topSpeedMargin = 0.3f;

    public Animator sprintButtonAnimator = null!;
    public float popUpSpeed = 1;
    public float tapAnimSpeed = 2;
    public Image cyclistImage = null!;
    public Sprite[] cyclistIconSprites = [];
    public Transform floatingTextSpawnPointSpeed = null!;
    public Transform floatingTextSpawnPointStamina = null!;
    public Color redTextColor = HudText.red;
    public Color greenTextColor = HudText.green;

    int iconIndex;

    public event Action? clicked;

    static RacerController racerController => SprintManager.instance.racerPlayer.controller;

    public void OnPointerDown(PointerEvent e)
    {
        sprintButtonAnimator.speed = tapAnimSpeed;
        sprintButtonAnimator.Play(tapState);
        iconIndex = (iconIndex + 1) % cyclistIconSprites.Length;
        cyclistImage.sprite = cyclistIconSprites[iconIndex];
        clicked?.Invoke();

        if (racerController.currentSpeed < racerController.maxSpeed - topSpeedMargin)
            HudText.Show(speedWord, greenTextColor, fontSize, floatingTextSpawnPointSpeed);
        HudText.Show(staminaWord, redTextColor, fontSize, floatingTextSpawnPointStamina, Sounds.sprintTap);
    }

    protected override void OnEnable()
    {
        sprintButtonAnimator.speed = popUpSpeed;
        sprintButtonAnimator.SetTrigger(showTrigger);
        cyclistImage.sprite = cyclistIconSprites[iconIndex];
    }
}
