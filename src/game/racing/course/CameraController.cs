/*
 * Keeps the camera at an offset from the player and glides that offset between an opening, a
 * resting and a sprint position. OnEnable measures the resting offset from where the scene placed
 * the camera, so SprintManager, the player and the camera must be in place by then. Approaches
 * change only the offset; OnLateUpdate applies it until the game is over, after which the camera
 * stands still.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Minigame;

/// <summary>The chase camera: it flies in during the countdown, follows the player, and closes in for the sprint.</summary>
public sealed class CameraController : Component
{
    const float openingDuration = 2.8f;

    public float sprintApproachFactor = 0.7f;
    public float sprintApproachDuration = 2;
    public float sprintSlideRightDistance = 0.5f;
    public Vector3 openingPositionFromStart = new(0, 4, -5);

    Transform racerPlayer = null!;
    Finish finish = null!;
    Vector3 offset;
    Vector3 startingOffset;
    Routine? approaching;

    /// <summary>Raised in every frame of an approach.</summary>
    public event Action? cameraMoved;

    public Camera camera { get; private set; } = null!;

    public void FocusOnCyclist() =>
        Approach(startingOffset * sprintApproachFactor + Vector3.UnitX * sprintSlideRightDistance, sprintApproachDuration);

    public void GoBackToStart() => GoBackToStart(sprintApproachDuration);

    public void GoBackToStart(float duration) => Approach(startingOffset, duration);

    protected override void OnEnable()
    {
        racerPlayer = SprintManager.instance.racerPlayer.transform;
        finish = SprintManager.instance.finish;
        camera = Require<Camera>();
        // Measured before the opening shift is added below, or the shift would become part of the
        // resting offset.
        startingOffset = transform.position - racerPlayer.position;
        offset = startingOffset + openingPositionFromStart;
        transform.position += openingPositionFromStart;
        GoBackToStart(openingDuration);
    }

    protected override void OnLateUpdate()
    {
        if (!finish.gameOver)
            transform.position = racerPlayer.position + offset;
    }

    void Approach(Vector3 target, float duration)
    {
        // Two running approaches would both write the offset, so the earlier one stops first. The
        // new one starts from the offset reached so far, which avoids a jump.
        approaching?.Stop();
        approaching = StartRoutine(DoApproach(target, duration));
    }

    IEnumerator<Wait> DoApproach(Vector3 target, float duration)
    {
        var start = offset;
        return Tween.Over(duration, share =>
        {
            offset = Maths.Lerp(start, target, share);
            cameraMoved?.Invoke();
        });
    }
}
