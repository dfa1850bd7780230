/*
 * Places the camp's buildings and their signs. AddAll pairs each model with its site and a
 * ClickableBuilding, which says what a tap does; a building and its sign share that one object, so
 * both open the same thing. The level reader has two uses: BuildingSign shows its number, and its
 * presence marks the building as upgradable.
 */
using Art;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>What each building of the camp is called and leads to, and the sign that says so.</summary>
static class BuildingTemplates
{
    // Dark, so that the riders' white bubbles stand out from the signs.
    static readonly BoxSprite signFace =
        new BoxStyle(Corners.round, Theme.tarn) { rim = new(3, Theme.lake), lip = new(6, Theme.night), shadow = Theme.shadow };

    public static void AddAll(Entity scenery, Entity signs, Camera camera)
    {
        // The description is empty because ClickableBuilding opens the camp's upgrade offer for
        // this screen and never reads it.
        Add(CampBuildings.Clubhouse(), CampPlan.clubhouse, CampPlan.clubhouseSign, Leading(ScreenType.Camp, "building-camp", ""),
            player => player.level_camp);
        Add(CampBuildings.Lookout(), CampPlan.lookout, CampPlan.lookoutSign, Leading(ScreenType.Roadmap, "building-roadmap",
            "Pick the next track and send your team out to race. Upgrades let more cyclists start together."),
            player => player.level_roadmap);
        Add(CampBuildings.Gym(), CampPlan.gym, CampPlan.gymSign, Leading(ScreenType.Gym, "building-gym",
            "Train your cyclists and recruit new ones. Upgrades make training cheaper and the team bigger."),
            player => player.level_gym);
        Add(CampBuildings.Workshop(), CampPlan.workshop, CampPlan.workshopSign, Leading(ScreenType.Merge, "building-merge",
            "Merge two items of a kind into a better one, and cash in the best. Upgrades add slots and raise the rewards."),
            player => player.level_merge);
        // Without a level reader the shop gets no upgrade button and no level badge.
        Add(CampBuildings.Shop(), CampPlan.shop, CampPlan.shopSign, Leading(ScreenType.Shop, "building-shop",
            "Trade for gold, gems, energy and upgraders."), readLevel: null);
        // Placed without Add, as it has neither sign nor level. It names itself, since the title
        // would otherwise be taken from _redirectTo.
        scenery.With(Place(CampBuildings.NoticeBoard(), CampPlan.noticeBoard, new ClickableBuilding
        {
            headerText = "Notice Board",
            descriptionText = "Riders bring gifts to the camp, even while you are away. Tap a rider's bubble to collect one.\n\n"
                + "Upgrade the camp, and they bring more.",
        }));

        void Add(
            MeshRenderer model, CampPlan.Site site, Vector3 signTop, ClickableBuilding building, Func<PlayerData, int>? readLevel)
        {
            // Set before Sign runs, which reads it for the badge and the padding.
            building.upgradable = readLevel is not null;
            scenery.With(Place(model, site, building));
            signs.With(Sign(building, new BuildingSign(camera, signTop, readLevel)));
        }
    }

    /// <summary>
    /// Leaves headerText empty, so that the popup's title falls back to the screen's name.
    /// </summary>
    static ClickableBuilding Leading(ScreenType screen, string icon, string description) =>
        new() { _redirectTo = screen, icon = Sprite.Named(icon), descriptionText = description };

    /// <summary>
    /// Needs a model whose mesh is set. The transform is filled in before BuildingBounce is
    /// attached, because that takes the scale it finds on creation as its resting size. The
    /// collider uses the mesh's own bounds without site.scale, which the transform already applies.
    /// </summary>
    static Entity Place(MeshRenderer model, CampPlan.Site site, ClickableBuilding building)
    {
        var (transform, bounds) = (model.transform, model.mesh!.bounds);
        (transform.localPosition, transform.localEulerAngles, transform.localScale) =
            (site.position, new(0, site.yaw, 0), new(site.scale));
        return model.entity.With(building, new BuildingBounce(), new BoxCollider { center = bounds.center, size = bounds.size });
    }

    static Entity Sign(ClickableBuilding building, BuildingSign sign)
    {
        // The badge is built even for a building without levels, because BuildingSign needs its
        // label; it is then hidden.
        var level = Row(Strong().FontSize(Theme.captionSize).As(out sign.levelText))
            .On(Theme.marigold, Corners.round).Padding(10, 0).Height(44).MinWidth(44);
        level.SetActive(building.upgradable);
        // The right padding is 8 beside a badge, and 22 without one to match the left. The button
        // is silent because Open plays the click itself. BuildingSign moves the anchor each frame,
        // so the one set here is only a start.
        return Button(signFace, Row(Strong($"{building._redirectTo}").FontSize(32), level).Spacing(10))
            .Named($"{building._redirectTo} sign").Padding(new Insets(22, 0, building.upgradable ? 8 : 22, 6)).Height(64)
            .At(Anchor.top).OnClick(building.Open).Silent().With(sign);
    }
}
