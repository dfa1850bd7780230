/*
 * Draws the scenery that the start-up screens put their content on. Build lays sky, clouds, hills
 * and rider behind the children it is given, and attaches the component that moves them. On each
 * late update the component works out every traveller's place afresh from the clock, so a newly
 * built copy continues where the last one was.
 */
using Engine.Ui;

namespace Shell;

/// <summary>The village behind the start-up screens. It moves by the clock alone, so it runs on across screens.</summary>
sealed class Lakeside : Component
{
    /// <summary>
    /// The sky ends 900 above the bottom and the scenery is 1300 high, so the two overlap by 400.
    /// </summary>
    const float sceneryHeight = 1300, horizonHeight = 900, roadHeight = 366;
    const float riderSpeed = 330;

    readonly List<(UiTransform cloud, float start, float speed)> clouds = [];
    SideRider rider = null!;

    public static Entity Build(params ReadOnlySpan<Entity> children)
    {
        var lakeside = new Lakeside();
        return Area(
            Box(Color.white).Shaded(new Gradient(Color.Hex(0x4DB4F0), Color.Hex(0xDDF4F4)))
                .Fill(new Insets(bottom: horizonHeight)),
            lakeside.Cloud(width: 300, fromTop: 150, start: 340, speed: 9),
            lakeside.Cloud(width: 210, fromTop: 70, start: 1120, speed: 6),
            lakeside.Cloud(width: 260, fromTop: 660, start: 1190, speed: 12),
            Icon("splash-lakeside").Height(sceneryHeight).DockBottom(),
            SideRider.Build().As(out lakeside.rider).At(Anchor.bottomLeft, 0, roadHeight))
            .Named("Lakeside").With(children).With(lakeside);
    }

    /// <summary>The game's badge over its name.</summary>
    public static Entity Logo(out Entity badge, out Entity plate) => Area(
            Column(Hero("Tarnwick Cycling"), Hoop().Width(280)).On(Theme.panel).Padding(new Insets(56, 52, 56, 36))
                .Over(Anchor.center, 0, -190).As(out plate),
            Icon("logo", 360).Over(Anchor.center, 0, 45).As(out badge))
        .Named("Logo").Height(600).DockTop(40);

    /// <summary>
    /// For screens that don't animate the parts of the logo.
    /// </summary>
    public static Entity Logo() => Logo(out _, out _);

    protected override void OnLateUpdate()
    {
        var time = Time.preciseRealTime;
        foreach (var (cloud, start, speed) in clouds)
            Cross(cloud, start + time * speed);
        Cross(rider.entity.ui, time * riderSpeed);
        // The pose gets the whole distance, not the wrapped one, so it doesn't jump when the rider
        // re-enters on the left.
        rider.Pose(time * riderSpeed);
    }

    // What leaves on the right comes in again on the left.
    static void Cross(UiTransform traveller, double distance) =>
        traveller.shift = new Vector2((float)(distance % (Display.canvasWidth + traveller.width)) - traveller.width, 0);

    /// <summary>
    /// Also enters the cloud in the list that OnLateUpdate moves; start offsets its distance, so
    /// that the clouds don't cross together.
    /// </summary>
    Entity Cloud(float width, float fromTop, float start, float speed)
    {
        var cloud = Icon("splash-cloud").Size(width, width / 3).At(Anchor.topLeft, 0, -fromTop);
        clouds.Add((cloud.ui, start, speed));
        return cloud;
    }
}
