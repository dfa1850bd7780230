/*
 * Lays an arrow flat above the road, halfway between the player's handles and the centre of the
 * leeward's mesh, and turns it towards the latter in every late update. Init has to be called
 * first; until then updating and destroying do nothing. From then on events from the leeward and
 * the player's controller switch the whole entity off and on.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Minigame;

/// <summary>Points a new player back to the leeward. It grows fainter from track to track.</summary>
public sealed class ArrowToLeeward : Component
{
    const float fadePerTrack = 0.225f;
    const float offsetAtFullLength = 20;

    MeshCollider leewardMesh = null!;
    Racer racerPlayer = null!;
    Leeward leeward = null!;
    Transform playersHandles = null!;
    bool initialized;
    float aboveSurfaceLevel;

    public void Init(int idTrack, Leeward leeward, Racer racerPlayer)
    {
        (this.leeward, this.racerPlayer) = (leeward, racerPlayer);
        playersHandles = racerPlayer.controller.handles;
        aboveSurfaceLevel = MathF.Max(playersHandles.position.Y / 10, 0.1f);
        leewardMesh = leeward.Require<MeshCollider>();

        var material = GetInChildren<MeshRenderer>()!.material;
        material.color = material.color.WithAlpha(Maths.Clamp01(1 - fadePerTrack * idTrack));

        leeward.playerEntered += Hide;
        leeward.playerExited += ShowWhileFollowing;
        racerPlayer.controller.sprintStarted += Hide;
        initialized = true;
    }

    protected override void OnLateUpdate()
    {
        if (!initialized)
            return;
        var handles = playersHandles.position;
        var way = (leewardMesh.bounds.center - handles) with { Y = 0 };
        transform.rotation = Rotation.Looking(way);
        transform.position = (handles + way / 2) with { Y = aboveSurfaceLevel };
        // Only the sideways distance sets the length: 5 to the side gives a scale of 0.25, and
        // straight behind the leeward it shrinks to 0.
        transform.localScale = transform.localScale with { Z = MathF.Abs(way.X) / offsetAtFullLength };
    }

    protected override void OnDestroy()
    {
        if (!initialized)
            return;
        leeward.playerEntered -= Hide;
        leeward.playerExited -= ShowWhileFollowing;
    }

    void Hide() => entity.SetActive(false);

    void ShowWhileFollowing()
    {
        // The player can also leave the leeward during the sprint, when the arrow must stay
        // hidden.
        if (racerPlayer.phase == Phase.Follow)
            entity.SetActive(true);
    }
}
