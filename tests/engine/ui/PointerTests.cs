/*
 * Tests how pointer and wheel input finds its target and what the target then does. Post queues
 * its events and then runs the loop, so events in one call arrive together while separate calls
 * are frames apart. Clickable buttons and Listener components write to the shared list heard,
 * whose content and order the tests compare. Pointer positions are display pixels, but node sizes
 * and scroll offsets are canvas units, two to a pixel. ShowList and Everywhere supply a scrollable
 * list and a world that is hit at any point.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Ui;

namespace Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    static readonly Vector2 middle = new(270, 480);

    readonly List<string> heard = [];

    [Fact]
    public void Every_click_of_one_frame_reaches_the_button_under_its_icon()
    {
        Show(Clickable("button").With(Node(50, 50, new Image())));
        // The third press is released 200 pixels to the right, outside the 100-pixel button, so
        // only two clicks count.
        Post(Down(middle), Up(middle), Down(middle), Up(middle), Down(middle), Up(middle + new Vector2(200, 0)));
        Assert.Equal(["button", "button"], heard);
    }

    /// <summary>
    /// The front button covers the back one, and the obstacle is applied to its holder after both
    /// are shown. Being transparent does not let a click through, and a disabled group swallows it,
    /// so neither button hears it. The mask's inset of 560 units is 280 pixels, which cuts the
    /// front button away at the pointer's x of 270.
    /// </summary>
    [Theory]
    [InlineData("nothing", "front"), InlineData("transparent", "front"), InlineData("deaf group", "back")]
    [InlineData("masked", "back")]
    [InlineData("lower canvas", "back"), InlineData("destroyed", "back"), InlineData("disabled group", null)]
    public void The_topmost_graphic_that_catches_the_pointer_gets_the_click(string obstacle, string? expected)
    {
        var holder = Node().With(Clickable("front"));
        Show(Clickable("back"), holder);
        Component? added = obstacle switch
        {
            "transparent" => new CanvasGroup { alpha = 0 },
            "deaf group" => new CanvasGroup { catchesPointer = false },
            "masked" => new Mask { padding = new Insets(left: 560) },
            "lower canvas" => new Canvas { sortOrder = -1 },
            "disabled group" => new CanvasGroup { interactable = false },
            _ => null,
        };
        if (added != null)
            holder.Add(added);
        if (obstacle == "destroyed")
            holder.Destroy();

        Post(Down(middle), Up(middle));
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    [Fact]
    public void The_world_is_clicked_only_where_no_graphic_is_in_the_way()
    {
        // The caster would hit the house at any point, so the first click stays unheard only
        // because the image, which has no listener, blocks it.
        Pointer.rayCasters.Add(new Everywhere(new Entity("house").With(new Listener(heard)).Spawn()));
        Show(Node(100, 100, new Image()));
        Post(Down(middle), Up(middle));
        Assert.Empty(heard);

        Post(Down(middle / 2), Up(middle / 2));
        Assert.Contains("house click", heard);
    }

    [Fact]
    public void A_tile_flicked_onto_another_enters_it_and_is_released_before_its_drag_ends()
    {
        Entity held = Node(200, 200, new Image(), new Listener(heard)), target = Node(200, 200, new Image(), new Listener(heard));
        (held.name, target.name, target.ui.anchoredPosition) = ("held", "target", new Vector2(300, 0));
        Show(held, target);

        // The target lies 300 units to the right, which is 150 pixels, so the drop lands on its
        // centre. Press, move and release share one Post, and still no step of the sequence may be
        // lost.
        var drop = middle + new Vector2(150, 0);
        Post(Down(middle), Move(drop), Up(drop));
        Assert.Equal(["held enter", "held begin", "held exit", "target enter", "held up", "held end"], heard);
    }

    [Fact]
    public void A_button_destroyed_while_it_is_held_is_not_clicked_and_can_still_be_touched_by_code()
    {
        var button = Clickable("button");
        Show(button);
        Post(Down(middle));
        button.Destroy();
        Post(Up(middle));

        // The components of a destroyed entity must still be found and accept new values without
        // throwing.
        button.Require<Button>().interactable = false;
        button.Require<Image>().sprite = new BoxSprite(8);
        button.ui.width = 5;
        Assert.Empty(heard);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_without_a_click_then_coasts_and_stops_at_the_end()
    {
        var scroll = ShowList();
        Post(Down(middle));
        // Five posts of 20 pixels give the list a speed to coast with. The 100 pixels dragged are
        // 200 units of scroll, and the coasting then runs into the end at 400.
        for (var step = 1; step <= 5; step++)
            Post(Move(middle + new Vector2(0, step * 20)));
        Assert.Equal(200, scroll.content.anchoredPosition.Y, 0.01);

        Post(Up(middle + new Vector2(0, 100)));
        RunSeconds(3);
        Assert.Equal(400, scroll.content.anchoredPosition.Y, 0.01);
        Assert.Empty(heard);
    }

    /// <summary>
    /// One notch moves 180 units, so -9 would reach 1620 and is held at 400, while 2 would go below
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 180), InlineData(-9, 400), InlineData(2, 0)]
    public void The_wheel_scrolls_within_the_ends(float notches, float y)
    {
        var scroll = ShowList();
        Post(InputEvent.Wheel(middle, notches));
        RunSeconds(1);
        Assert.Equal(y, scroll.content.anchoredPosition.Y, 0.01);
    }

    /// <summary>
    /// A wheel event of 0 notches is posted too and must not interrupt the glide.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 300), InlineData(900, 0, 400), InlineData(300, 9, 0)]
    public void A_glide_stops_at_its_goal_or_at_the_end_unless_the_wheel_takes_over(float goal, float notches, float y)
    {
        var scroll = ShowList();
        scroll.StartRoutine(scroll.GlideTo(goal, smoothTime: 0.15f));
        Post(InputEvent.Wheel(middle, notches));
        RunSeconds(2);
        Assert.Equal(y, scroll.content.anchoredPosition.Y, 0.01);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_holds_to_its_range()
    {
        Entity fill = Node(), handle = Node(40, 40);
        var slider = new Slider { minValue = 10, maxValue = 20, fill = fill.ui, handle = handle.ui };
        Show(Node(400, 40, new HitArea(), slider).With(fill, handle));

        // The slider spans pixels 170 to 370, so x = 320 is 0.75 of the way: the value is 10 +
        // 0.75 * 10 = 17.5 and the fill is 0.75 * 400 = 300 units wide.
        Post(Down(middle + new Vector2(50, 0)));
        Assert.Equal((17.5f, 300, middle.X + 50), (slider.value, fill.ui.width, handle.ui.screenRect.center.X));
        Post(Move(Vector2.Zero));
        Assert.Equal(10, slider.value);
    }

    static InputEvent Down(Vector2 point) => InputEvent.PointerDown(point);

    static InputEvent Move(Vector2 point) => InputEvent.PointerMove(point);

    static InputEvent Up(Vector2 point) => InputEvent.PointerUp(point);

    void Post(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        RunFrames();
    }

    Entity Clickable(string name)
    {
        var button = new Button();
        button.clicked += () => heard.Add(name);
        return Node(200, 200, new Image(), button);
    }

    /// <summary>
    /// Five entries of 200 units make 1000 in a view of 600, so the scroll range is 0 to 400.
    /// </summary>
    ScrollView ShowList()
    {
        var content = Node(new ColumnLayout()).With([.. Enumerable.Range(0, 5).Select(_ => Clickable("entry"))]);
        content.ui.Pin(Anchor.top);
        var scroll = new ScrollView { content = content.ui };
        Show(Node(200, 600, new Mask(), scroll).With(content));
        return scroll;
    }

    sealed class Everywhere(Entity entity) : IRayCaster
    {
        public bool Cast(Vector2 screenPoint, [MaybeNullWhen(false)] out Entity hit, out float distance)
        {
            (hit, distance) = (entity, 1);
            return true;
        }
    }

    sealed class Listener(List<string> heard) : Component, IPointerUp, IPointerClick, IDraggable, IHoverable
    {
        public void OnPointerUp(PointerEvent e) => Hear("up");

        public void OnPointerClick(PointerEvent e) => Hear("click");

        public void OnBeginDrag(PointerEvent e) => Hear("begin");

        public void OnDrag(PointerEvent e) { }

        public void OnEndDrag(PointerEvent e) => Hear("end");

        public void OnPointerEnter(PointerEvent e) => Hear("enter");

        public void OnPointerExit(PointerEvent e) => Hear("exit");

        /// <summary>
        /// The name is read when the event arrives, so an entity may be renamed after its listener
        /// is made.
        /// </summary>
        void Hear(string what) => heard.Add($"{entity.name} {what}");
    }
}
