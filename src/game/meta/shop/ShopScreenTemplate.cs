/*
 * Builds the shop's entity tree and hands its parts to a ShopScreen, which fills them at run time.
 * The screen object is made first, because the buttons bind to its methods and the out arguments
 * fill its fields. Offer rows and the "More offers" button start hidden until ShopScreen.OpenRow
 * needs them. The awning follows the scroll view in the tree and hangs over its upper edge.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>A market stall: two rows of offers under an awning, then the leaderboard, then the rest of the offers.</summary>
static class ShopScreenTemplate
{
    /// <summary>
    /// The awning is this much taller than the top bar, where the scroll view begins, so it covers
    /// 116 units of the view. The stall's top padding of 116 + 36 = 152 keeps the first row clear
    /// of it.
    /// </summary>
    const float overhang = 116, furledLift = 64, unfurlSeconds = 0.5f;

    // Wide enough for the tags that straddle the cards' upper edges.
    const float rowGap = 36;

    [Template("Screens/ShopScreen")]
    static Entity Build()
    {
        var screen = new ShopScreen
        {
            offerButtonTemplate = OfferButtonTemplate.Build,
            extraRowTemplate = OfferRow,
            awningOverhang = overhang + Theme.tileGap,
        };
        var changeName = Button(Theme.paperButton, Strong("Change name").FontSize(32)).Size(288, 88)
            .OnClick(screen.OnClickChangeName).As(out screen.changeNameButton);
        var moreOffers = Button(Theme.paperButton, Row(Strong("More offers").FontSize(36), Glyph(Icons.chevron, 44)))
            .Size(400, 92).OnClick(screen.OnClickMoreOffers).As(out screen.moreOffersButton).Hidden();

        var stall = Column(
                Column(OfferRow().As(out screen.mainRow1), OfferRow().As(out screen.mainRow2)).Spacing(rowGap),
                moreOffers,
                LeaderboardTemplate.Build(out screen.leaderboard, changeName),
                Gap(4).As(out screen.moreOffersSpacer),
                Column().Spacing(rowGap).As(out UiTransform extraRows))
            .Spacing(Theme.gap).Padding(new Insets(top: overhang + rowGap, bottom: 2 * Theme.margin));
        // Goes through a local because an out argument must match the field's type exactly, and
        // the field is a Transform.
        screen.moreOffersContent = extraRows;

        var awning = Icon(Sprite.Named("shop-awning")).Named("Awning").Height(Theme.topBarEnd + overhang).DockTop()
            .As(out screen.awning);
        screen.awning.mode = ImageMode.Tiled;
        // Unfurl runs the lift from 64 to 0 and Furl from 0 back to 64, so each starts where the
        // other ended. Changing one end alone would make the awning jump.
        screen.animator = new Animator()
            .State(new Clip("Furled").Hold(Motions.Lift(awning), furledLift))
            .State(new Clip("Unfurl", unfurlSeconds).Tween(Motions.Lift(awning), furledLift, 0, Ease.OutBounce))
            .State(new Clip("Furl", Theme.closeSeconds).Tween(Motions.Lift(awning), 0, furledLift, Ease.InQuad))
            .OnTrigger(ShopScreen.MOVING_END_TRIGGER, to: "Unfurl")
            .OnTrigger(ShopScreen.MOVING_START_TRIGGER, to: "Furl");

        return Area(
                Backdrop(),
                Scroll(stall).As(out screen.scrollRect)
                    .Fill(new Insets(Theme.margin, Theme.topBarEnd, Theme.margin, Theme.bottomBarHeight)),
                awning)
            .With(screen.animator).AsScreen(screen, ScreenType.Shop);
    }

    static Entity OfferRow() => Row().Named("Offers").Spacing(Theme.gap).Hidden();
}
