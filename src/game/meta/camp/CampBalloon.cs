/*
 * Each press drops a sandbag, but only a press in the idle state also starts the burner's sound
 * and the tour. CampBalloonTemplate supplies the animator, the sound and the sandbags, and has its
 * tour clip call ResetTrigger at the end.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>A toy: pressed, the balloon drops a sandbag and sets off on a tour of the camp.</summary>
public sealed class CampBalloon : Component, IPointerDown
{
    public const string TOUR_TRIGGER = "StartTour";
    public const string IDLE_STATE = "Idle";

    const float sandbagSeconds = 2.5f, maxThrow = 5;

    public Animator animator = null!;
    public Func<Entity> sandbagTemplate = null!;
    public AudioSource audioSource = null!;

    public void OnPointerDown(PointerEvent e)
    {
        DropSandbag();
        if (!animator.IsIn(IDLE_STATE))
            return;
        AudioPlayer.Play(audioSource, forceRestart: false);
        animator.SetTrigger(TOUR_TRIGGER);
    }

    /// <summary>
    /// Clears a trigger still set when the tour ends, which could otherwise start another on the
    /// return to idle.
    /// </summary>
    public void ResetTrigger() => animator.ResetTrigger(TOUR_TRIGGER);

    void DropSandbag()
    {
        var sandbag = sandbagTemplate();
        sandbag.transform.position = transform.position;
        sandbag.Get<Body>()?.velocity += new Vector3(Throw(), 0, Throw());
        sandbag.Spawn().Destroy(sandbagSeconds);

        static float Throw() => Chance.looks.Range(-maxThrow, maxThrow);
    }
}
