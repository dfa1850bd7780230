/*
 * Assembles a rider from a touring model, its speeds, its bubble and the colour schemes it may
 * wear. The schemes are made once and shared by the riders; Build only puts a new rider together,
 * and the caller still has to initialize and spawn it.
 */
using Art;

namespace Meta;

/// <summary>A camp rider, larger than life so that it reads from so far up.</summary>
static class CampCyclistTemplate
{
    const float scale = 1.75f;

    /// <summary>
    /// Must stay above the two lists below: static fields are set in the order they are written,
    /// and both read this one.
    /// </summary>
    static readonly CyclistLook[] looks = [CyclistLook.player, CyclistLook.teamMate, .. CyclistLook.rivals];

    /// <summary>
    /// Keeps the order of looks, as bodies does, because SetColorScheme uses one index for both.
    /// </summary>
    static readonly CampCyclist.BicycleScheme[] bicycles =
        [.. looks.Select(look => new CampCyclist.BicycleScheme(new(look.frame), new(look.fork)))];

    static readonly CampCyclist.BodyScheme[] bodies =
        [.. looks.Select(look => new CampCyclist.BodyScheme(new(look.jersey), new(look.hoop), new(look.helmet)))];

    public static CampCyclist Build()
    {
        // This look shapes the model, but Initialize draws the colours of frame, fork, jersey,
        // hoop and helmet again, so they may come from another look.
        var model = CyclistModel.BuildTouring(Chance.looks.Pick(looks));
        model.transform.localScale = new Vector3(scale);
        var rider = new CampCyclist
        {
            freeSpeed = 2.6f,
            hasRewardSpeed = 1.2f,
            sprintSpeed = 5,
            buttonTemplate = CampRewardButtonTemplate.Build,
            rewardButtonPosition = model.transform.Joint("Bubble", new(0, 2, 0.15f)),
            cyclistMesh = model.body,
            bicycleColorSchemes = bicycles,
            bodyColorSchemes = bodies,
        };
        // Rider and RoadManners sit on the outer entity, which follows the road, while the model
        // hangs below it so that RoadManners can shift it sideways.
        new Entity("Rider").With(rider, new RoadManners(rider, model)).With(model.entity);
        return rider;
    }
}
