/*
 * Rider assembles what all riders share: the model, a tuned RacerController, the given Racer and a
 * physics body. The public methods add a tag or tuning and whatever sets one kind apart, such as
 * sound and wind for the player or the drafting wedge for the rival. Values set here replace the
 * defaults of RacerController, and those not set keep them. A follower still needs its target from
 * the caller.
 */
using Art;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Shell;

namespace Minigame;

/// <summary>The riders of a race, with the tuning that decides how a bicycle feels.</summary>
static class RiderTemplates
{
    /// <summary>A little longer than the bicycle, so that wheels never seem to touch.</summary>
    public const float riderLength = 2.1f;

    /// <summary>
    /// Makes a rider 0.56 metres wide, which leaves 0.04 between neighbours in sprint lanes 0.6
    /// metres apart.
    /// </summary>
    const float riderRadius = 0.28f;
    /// <summary>
    /// Given to each racer as maneuverSpeed; a follower on a wheel steers by its own
    /// followingManeuverSpeed instead.
    /// </summary>
    const float laneChangeGain = 3;

    // Gentle enough for the rider to be at the roadside before those behind draw level.
    const float pullingAsideDeceleration = 4;

    // The wedge is drawn out to over five metres: long enough for a player whom the rubber band has yet to pull in.
    const float wedgeStretch = 2.8f;

    public static Entity Player(CameraController camera)
    {
        var rider = Rider("Player", CyclistLook.player, new RacerPlayer { cameraController = camera }, out var controller);
        // RacerController times its phases only for this tag, which it checks in OnStart.
        rider.tag = nameof(Tags.Player);
        // Only the player gets audio sources. For other riders they stay null, and UpdateAudio
        // passes over them.
        controller.bicycleAudioSource = rider.Add(new AudioSource { loop = true, spatialBlend = 0 });
        controller.cyclistAudioSource = rider.Add(new AudioSource { loop = true, spatialBlend = 0 });
        (controller.bicycleLoop, controller.bicycleRatchet) = (Sounds.bicycleRolling, Sounds.bicycleFreewheel);
        controller.cyclistPanting = Sounds.breathing;

        var wind = RaceEffects.SprintWind();
        wind.Add(new WindEffect { racerController = controller, windParticles = wind.Require<ParticleSystem>() });
        return rider.With(wind);
    }

    public static Entity Rival()
    {
        var particles = RaceEffects.DraftParticles().With(new LeewardEffect());
        var rival = new RacerAIMain { leewardParticles = particles.Require<ParticleSystem>() };
        var rider = Rider("Rival", CyclistLook.Rival(0), rival, out var controller);
        rider.tag = nameof(Tags.RacerAIMain);
        // At 12 metres per second the rival takes 3 seconds to stop, instead of 1.5 with the
        // default of 8.
        controller.stoppingSpeed = pullingAsideDeceleration;

        // RacerAIMain switches the particles on in its OnStart.
        particles.SetActive(false);
        // The particles hang below the stretched wedge; the inverse scale cancels its stretch, as
        // 2.8 * (1 / 2.8) is 1.
        particles.transform.localScale = new(1, 1, 1 / wedgeStretch);
        return rider.With(Wedge(controller.rearWheelGroundTouch).With(particles));
    }

    /// <param name="number">Counted from 1, it gives each follower a jersey of its own.</param>
    public static Entity Follower(int number)
    {
        // The target is left unset, and RacerAIFollower reads it in OnStart, so it must be
        // assigned before then. Number 0 is the rival's look, hence the count from 1.
        var rider = Rider("Follower", CyclistLook.Rival(number), new RacerAIFollower(), out _);
        rider.tag = nameof(Tags.RacerAIBehind);
        return rider;
    }

    public static Entity Domestique()
    {
        var rider = Rider("Team-mate", CyclistLook.teamMate, new RacerDomestique { timeFollowing = 1.8f }, out var controller);
        // This also sets how long the team-mate remains after pulling aside: Leave removes it
        // after currentSpeed / stoppingSpeed seconds, 3 at a speed of 12.
        controller.stoppingSpeed = pullingAsideDeceleration;
        return rider;
    }

    public static Entity Arrow() => RaceEffects.Arrow().With(new ArrowToLeeward());

    static Entity Wedge(Transform groundTouch)
    {
        var renderer = new MeshRenderer { material = RaceEffects.WedgeMaterial() };
        var wedge = new Entity("Leeward").With(
            renderer,
            new MeshCollider { isTrigger = true },
            new Leeward { groundTouch = groundTouch },
            new CuboidGenerator
            {
                vertices = [new(0, 0), new(0, 0), new(1.5f, -2), new(-1.5f, -2)],
                meshFilter = renderer,
                height = 0.01f,
                yOffset = -0.16f,
                colliderAdditionalHeight = 1.6f,
            });
        wedge.transform.localScale = new(1, 1, wedgeStretch);
        return wedge;
    }

    static Entity Rider(string name, CyclistLook look, Racer racer, out RacerController controller)
    {
        var model = CyclistModel.Build(look);
        racer.maneuverSpeed = laneChangeGain;
        // These speeds give 12 when cruising and 21 in a full sprint. The untouched
        // wornOutSpeedAddend of -3 leaves 9 for a spent rider.
        controller = new RacerController
        {
            baseSpeed = 12,
            fullSprintSpeedAddend = 9,
            sprintAccelerationDuration = 3,
            maxTurnAngle = 16,
            handlesTurnSpeed = 70,
            selfAligningSpeed = 0.6f,
            maxRollAngle = 22,
            rollSpeed = 7,
            rollApparentness = 0.12f,
            cyclistAnimator = model.riderAnimator,
            bicycleAnimator = model.bicycleAnimator,
            rollParent = model.rollParent,
            frame = model.frame,
            handles = model.handles,
            wheelFront = model.wheelFront,
            wheelBack = model.wheelBack,
            wheelMeshRenderer = model.wheelMeshRenderer,
            rearWheelGroundTouch = model.rearWheelGroundTouch,
            footRight = model.footRight,
            footLeft = model.footLeft,
            pedalBase = model.pedalBase,
            leftPedal = model.leftPedal,
            rightPedal = model.rightPedal,
        };
        // Without friction or gravity, nothing but contacts disturbs the velocities that
        // RacerController sets in Steer.
        var rider = new Entity(name).With(
            new Body { mass = 75, friction = 0, useGravity = false, planar = true },
            new CapsuleCollider { axis = Vector3.UnitZ, height = riderLength, radius = riderRadius, center = new(0, 0.8f, 0) },
            racer,
            controller);
        // RacerController finds this component among its children, so the model has to be attached
        // to the rider, as the return below does.
        model.riderAnimator.entity.Add(new CyclistController
        {
            rightHandleTarget = model.rightHandleTarget,
            leftHandleTarget = model.leftHandleTarget,
            rightPedalTarget = model.rightPedal,
            leftPedalTarget = model.leftPedal,
        });
        model.bicycleAnimator.entity.Add(new BicycleController { root = rider, cyclist = model.riderAnimator.transform });
        // The player's own model must never fade from view.
        if (racer is not RacerPlayer)
            model.entity.Add(new ForegroundFade());
        return rider.With(model.entity);
    }
}
