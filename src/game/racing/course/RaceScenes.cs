/*
 * Builds the entities of the four race scenes, which differ only in the landscape chosen by the
 * scene's name. Build makes the camera rig, the rival and the scenery, and has Registry gather the
 * track, its trigger lines and the race's components under one Race entity. The same
 * CameraController goes to the rig, the player and the HUD, so that all of them work with one
 * camera.
 */
using Art;
using Engine.Physics;
using Engine.Rendering;

namespace Minigame;

/// <summary>The race scenes: one course and one field of riders, in four landscapes.</summary>
static class RaceScenes
{
    /// <summary>
    /// Sets the road's extents, the course for the scenery and, times ten, the width of the trigger
    /// lines, so these change together.
    /// </summary>
    const float roadHalfWidth = Land.roadHalfWidth;
    const float sprintZ = 330;
    const float finishZ = 510;
    const float rivalLead = 4.2f;

    // Just below the chase camera's picture, so that no helmet covers the wedge.
    const float firstFollowerGap = 6.3f;
    const float followerSpacing = 2.5f;
    const int spawnPointCount = 6;

    /// <summary>
    /// Where the camera stands before the race. CameraController takes its resting offset from this
    /// and the player's position, so moving it also moves the sprint view, which is scaled from
    /// that offset.
    /// </summary>
    static readonly Vector3 cameraOffset = new(0.4f, 3.8f, -7.6f);

    /// <summary>
    /// The argument, not the attribute, selects the landscape, so a new scene needs its name in
    /// both.
    /// </summary>
    [Scene("Level1")]
    static IEnumerable<Entity> Level1() => Build("Level1");

    [Scene("Level2")]
    static IEnumerable<Entity> Level2() => Build("Level2");

    [Scene("Level3")]
    static IEnumerable<Entity> Level3() => Build("Level3");

    [Scene("Level4")]
    static IEnumerable<Entity> Level4() => Build("Level4");

    static IEnumerable<Entity> Build(string sceneName)
    {
        var camera = new Camera { fieldOfView = 58, narrowestAspect = 9f / 16 };
        // In the sprint it keeps enough distance, and a central enough line, to show who is drawing level on either side.
        var chase = new CameraController { sprintApproachFactor = 0.88f, sprintSlideRightDistance = -0.15f };
        var cameraRig = At(cameraOffset, "Camera").With(camera, chase);
        cameraRig.transform.localEulerAngles = new(14, 0, 0);

        var rival = RiderTemplates.Rival();
        rival.transform.position = new(0, 0, rivalLead);
        var scenery = RaceScenery.Build(Landscape.OfScene(sceneName), new Course(roadHalfWidth, 0, sprintZ, finishZ), camera);
        return [Registry(scenery), RiderTemplates.Player(chase), rival, cameraRig, scenery, .. RaceHud.Build(chase)];
    }

    static Entity Registry(Entity scenery)
    {
        // Captured by the template below and raised at each call, so followers are numbered from 1
        // in the order they are made, afresh for each scene built.
        var followers = 0;
        var middle = new Entity("Road");
        var race = new SprintManager
        {
            road = middle.Add(new Road { middle = middle.transform, extents = roadHalfWidth }),
            playerStartSprintTrigger = Line("Sprint line", sprintZ).Add<Trigger>(),
            finish = Line("Finish line", finishZ).Add<Finish>(),
            wind = scenery.GetInChildren<Wind>()!,
            placement = new Placement(),
            speedManager = new SpeedManager(),
            trackDefinitionsLoader = new TrackDefinitionsLoader
            {
                followerTemplate = () => RiderTemplates.Follower(++followers),
                domestiqueTemplate = RiderTemplates.Domestique,
                arrowTemplate = RiderTemplates.Arrow,
                spawnPointsBehind = [.. Enumerable.Range(0, spawnPointCount).Select(SpawnPoint)],
            },
        };
        // The initialiser above only creates the loader, placement and speed manager; they join
        // the entity here, as the same instances that SprintManager holds. A component added there
        // has to be attached here too.
        return new Entity("Race")
            .With(race, race.trackDefinitionsLoader, race.placement, race.speedManager)
            .With(new SprintTracks { sprintSpacingTightened = 0.85f }, new OpeningHandler())
            .With(new SprintWindSoundController(), new SprintDrums())
            .With(middle, race.playerStartSprintTrigger.entity, race.finish.entity)
            .With([.. race.trackDefinitionsLoader.spawnPointsBehind]);
    }

    /// <summary>
    /// Places alternate left and right, each further back: index 0 is at x -0.7 and z -6.3, index 1
    /// at 0.7 and -8.8, and the last, index 5, at 0.7 and -18.8.
    /// </summary>
    static Entity SpawnPoint(int index) =>
        At(new(index % 2 == 0 ? -0.7f : 0.7f, 0, -firstFollowerGap - index * followerSpacing), "Spawn point");

    /// <summary>A volume that begins at a line across the road, and is wide enough for a rider on the verge.</summary>
    static Entity Line(string name, float z) => At(new(0, 0, z), name)
        .With(new BoxCollider { isTrigger = true, size = new(roadHalfWidth * 10, 4, 1), center = new(0, 2, 0.5f) });

    static Entity At(Vector3 position, string name)
    {
        var entity = new Entity(name);
        entity.transform.position = position;
        return entity;
    }
}
