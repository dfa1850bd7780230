/*
 * Assembles the camp and returns two roots, the world with its camera and riders, and the canvas
 * with signs and bubbles. The camera rig comes first, because the signs and the riders' manager
 * need its camera.
 */
using Art;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>The camp's share of the meta scene. It sleeps until the camp's screen opens.</summary>
static class CampScene
{
    public static Entity[] Build()
    {
        var rig = CameraRig();
        var (scenery, signs) = (CampScenery.Build(out var road), Area().Named("Signs"));
        scenery.With(CampBalloonTemplate.Build());
        BuildingTemplates.AddAll(scenery, signs, rig.campCamera);
        // The rig switches these two on and off along with its camera. The riders and bubbles
        // start hidden as well but are not on this list, so the rig does not wake them.
        rig.stage = [scenery.Hidden(), signs.Hidden()];

        var cyclists = new CampCyclistsManager
        {
            _trackMesh = road,
            _waypoints = new WaypointList(),
            riderTemplate = CampCyclistTemplate.Build,
            cyclistContainer = new Entity("Riders").Hidden().transform,
            offsetFromRoadCenter = 0,
            rewardButtonContainer = Area().Named("Bubbles").Hidden().ui,
            campCamera = rig.campCamera,
        };
        // The route is filled in before the manager is attached to its entity.
        cyclists.waypoints.Set(CampPlan.loop);
        return
        [
            new Entity("Camp").With(cyclists).With(rig.entity, scenery, cyclists.cyclistContainer.entity),
            Overlay(SortOrders.camp, signs, cyclists.rewardButtonContainer.entity).Named("Camp canvas"),
        ];
    }

    static CampCameraController CameraRig()
    {
        var camera = new Camera
        {
            fieldOfView = CampPlan.fieldOfView,
            narrowestAspect = CampPlan.picture.X / CampPlan.picture.Y,
            nearClip = 30,
            farClip = 200,
            atmosphere = CampScenery.atmosphere,
        };
        // The camera hangs under the rig, so moving the rig slides the view. The rig is posed
        // before its controller is added, which remembers the position it finds on creation as the
        // centre of the slide.
        var rig = new Entity("Camera rig").With(new Entity("Camp camera").With(camera, new PhysicsRaycaster()).Hidden());
        (rig.transform.localPosition, rig.transform.localRotation) = (CampPlan.eye, CampPlan.gaze);
        return rig.Add(new CampCameraController { _campCamera = camera, transitioningDistance = CampPlan.width });
    }
}
