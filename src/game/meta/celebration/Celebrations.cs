using Engine.Text;
using Engine.Ui;
using Shell;
using Teams;

namespace Meta;

/// <summary>The kit's words for the full-screen panels that hand over a reward: a level, an achievement, a race.</summary>
public static class Celebrations
{
    /// <summary>The share of the screen's height at which the slanted edge crosses its middle.</summary>
    public const float horizon = 0.6f;

    public const float buttonWidth = 680;

    const float slantDegrees = 9;
    const float authoredWidth = Display.canvasWidth;
    const float bandLength = 1600;
    const float stripe = 17;
    const float cardSize = 200;

    /// <summary>The sky above the slanted edge, which also keeps taps from whatever lies behind the panel.</summary>
    public static Entity Sky(Color top, Color bottom, params ReadOnlySpan<Entity> children) =>
        Area(Box(Color.white).Shaded(new Gradient(top, bottom)).Fill().With(new HitArea()), Above(children)).Named("Sky").Fill();

    /// <summary>A sky that ends at the slanted edge, so that it can part from the ground.</summary>
    public static Entity SlantedSky(Gradient colors) => Box(Color.white).Shaded(colors)
        .Named("SlantedSky").Size(bandLength, 1200).At(new Vector2(0.5f, horizon), 0, -stripe)
        .Pivot(Anchor.bottom).Rotated(slantDegrees);

    /// <summary>A column in the room above the slanted edge.</summary>
    public static Entity Above(params ReadOnlySpan<Entity> children) => Column(children).Spacing(Theme.tileGap)
        .Aligned(Align.Center).Justified(Align.Center).Fill(new Insets(Theme.margin, Theme.margin, Theme.margin, 90))
        .Set<UiTransform>(ui => ui.anchorMin = new Vector2(0, horizon));

    /// <summary>The dark ground below the edge, trimmed with three stripes. It reaches well past the screen's corners.</summary>
    public static Entity Slant() => Area(
            Stripe(Theme.coral, 0),
            Stripe(Theme.paper, 1),
            Stripe(Theme.lake, 2),
            Box(Color.white).Shaded(new Gradient(Theme.tarn, Theme.night)).Fill(new Insets(top: 4 * stripe)),
            Stripe(Theme.tarn, 3))
        .Named("Slant").Size(bandLength, 1700).At(new Vector2(0.5f, horizon)).Pivot(Anchor.top).Rotated(slantDegrees);

    /// <summary>A column in the room below the slanted edge.</summary>
    public static Entity Ground(params ReadOnlySpan<Entity> children) => Column(children).Named("Ground")
        .Spacing(Theme.gap).Aligned(Align.Center).Fill(new Insets(Theme.margin, 160, Theme.margin, 2 * Theme.margin))
        .Set<UiTransform>(ui => ui.anchorMax = new Vector2(1, horizon));

    /// <summary>A pale disc for a large picture, with the sun's rays turning behind it.</summary>
    public static Entity Spotlight(Entity picture, bool confetti) => Area(
            Widget("Rays").With(new Sunburst { color = Color.white.WithAlpha(0.16f) }),
            confetti ? Confetti() : Area(),
            Disc(Theme.paper.WithAlpha(0.55f), 400, picture).At(Anchor.center))
        .Named("Spotlight").Size(400);

    /// <summary>One amount in a dark pill; see <see cref="ShowAmounts"/>.</summary>
    public static Entity RewardLine(out Label amount) =>
        Pill(Figure().As(out amount).Flex()).Named("RewardLine").Size(580, 112);

    public static Entity ClaimButton(Action claim) =>
        Button("Claim", ButtonStyle.Green, claim).FontSize(Theme.titleSize).Size(buttonWidth, Theme.largeButtonHeight);

    /// <summary>A row of merge item cards, with the note for those that do not fit.</summary>
    public static Entity MergeCards(out MergeRewardCards cards)
    {
        cards = new MergeRewardCards { emptyCardTemplate = EmptyCard, itemCardTemplate = ItemCard };
        return Column(
                Caption("For your merge board").Tint(Theme.mist),
                Stack(CardRow().As(out cards.emptyCardContainer), CardRow().As(out cards.itemCardContainer)),
                Caption("Your board is full: not every item fits.").Tint(Theme.marigold)
                    .As(out cards.mergeCapacityFullText).Hidden())
            .Named("MergeCards").Spacing(Theme.tileGap).Aligned(Align.Center).With(cards);
    }

    public static string AmountText(Resource item) => $"+{item.amount} <size=1.2em>{item.type.Glyph()}";

    /// <summary>Fills the lines in order, and takes those that are left over out of the panel.</summary>
    public static void ShowAmounts(Label[] lines, List<Resource> items)
    {
        foreach (var (index, line) in lines.Index())
        {
            line.text = index < items.Count ? AmountText(items[index]) : "";
            line.entity.parent!.SetActive(index < items.Count);
        }
    }

    /// <summary>Turns a slanted band so that it rises by the same height however wide its parent is.</summary>
    public static void FitSlant(UiTransform band)
    {
        var rise = MathF.Tan(band.localEulerAngles.Z * Maths.degreesToRadians) * authoredWidth;
        var width = band.parent is UiTransform parent ? parent.size.X : authoredWidth;
        band.localEulerAngles = new Vector3(0, 0, MathF.Atan2(rise, width) * Maths.radiansToDegrees);
    }

    // A stroke has smooth edges at any angle, which a box lacks. The next stripe covers its lower half.
    static Entity Stripe(Color color, int index) => Widget("Stripe").Height(0).DockTop((index + 1) * stripe)
        .With(new Stroke { points = [new(-bandLength / 2, 0), new(bandLength / 2, 0)], width = 2 * stripe, color = color });

    // It falls from above the tallest screen to the foot of the spotlight, and so keeps off the title below.
    static Entity Confetti() => Widget("Confetti").With(new FallingConfetti()).Size(authoredWidth, 900).At(Anchor.bottom);

    static Entity CardRow() => Row().Spacing(Theme.gap).Justified(Align.Center);

    static Entity EmptyCard() => Box(Theme.emptySlot).Named("EmptyCard").Size(cardSize);

    static Entity ItemCard()
    {
        var card = new MergeItemRewardCard();
        return Box(Theme.tile, Icon().As(out card.itemImage).Fill(new Insets(12, 8, 12, 8 + Theme.cardLip)))
            .Named("MergeItemCard").Size(cardSize).With(card).OnClick(card.ShowMergeItemInfo);
    }
}
