/*
 * Lays the tracks out as a chain of buttons up a scrolling map, and runs the selection, the
 * selected track's popup and the roadmap upgrade. OnStart measures the layout, builds the buttons,
 * then opens at the ready track, or at the end when none is ready. Buttons and popup answer
 * through events: selectedButton changes in SelectTrack alone, and GoToPreplay opens the preplay
 * screen. The scroll position and last selection go to RuntimeStorage, and the last ready track to
 * a static field, so that the next visit can go on from them.
 */
using Art;
using Backend;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Racing;

/// <summary>The chain of all tracks along a winding road, which is green as far as the player has come.</summary>
public sealed class RoadmapScreen : ScreenBase
{
    public const string ROADMAP_SCROLL_POSITION = "rmp_scroll_pos";
    public const string LAST_SELECTED_TRACK = "last_selected_track";

    const int noTrack = -1;

    // The buttons repeat in blocks, each of which is given a little more room than it takes.
    const int blockRise = 1255, blockRoom = 1260;

    /// <summary>Until this many tracks are won, the next one is selected for the player.</summary>
    const int guidedTracks = 5;

    const float roomBelowButton = 200;

    /// <summary>
    /// Offsets from the container's bottom centre, rising within a block; the list's length is the
    /// number of tracks in a block. The next block starts at 320 + 1255 = 1575, above the last
    /// button here at 1300, so the chain keeps climbing.
    /// </summary>
    static readonly Vector2[] buttonPositions =
        [new(348, 320), new(35, 608), new(-265, 795), new(-228, 1120), new(95, 1300)];

    /// <summary>The ready track of the last visit.</summary>
    static int highestTrackId = noTrack;

    public ChangingNumber roadmapLevelNumberChanger = null!;
    public Button upgradeButton = null!;
    public ScrollView scrollRect = null!;
    public Func<Entity> finishedButtonTemplate = null!, readyButtonTemplate = null!, lockedButtonTemplate = null!;
    public UiTransform container = null!;
    public SafeArea safeArea = null!;
    public UiTransform infoPanel = null!;
    public Mask lineRedMask = null!, lineGreenMask = null!;
    public Mural redMap = null!, greenMap = null!;
    public TrackPopup popup = null!;
    public float scrollToSpeed = 6.5f;

    /// <summary>
    /// Set in OnStart before ConstructRoadmap, which measures against it.
    /// </summary>
    UiTransform safeAreaRectTransform = null!;
    Routine? scrollRoutine;
    List<int>? finishedTracks;

    public static int? roadmapLevel => AppManager.playerData?.level_roadmap;

    /// <summary>False at the top level.</summary>
    public static bool canUpgrade => nextUpgrade is not null;

    /// <summary>One for each track, in the order of the chain.</summary>
    public List<RoadmapTrackButton> trackButtons { get; private set; } = [];

    public RoadmapTrackButton? selectedButton { get; private set; }

    /// <summary>
    /// Without player data the level is null, null + 1 is null too and matches no row, so the
    /// result is the same as at the top level.
    /// </summary>
    static UpgradeInfo? nextUpgrade => DataManager.instance.roadmapUpgrades.Find(row => row.level == roadmapLevel + 1);

    /// <summary>
    /// The picture behind these tracks. It takes long to lay out, so the loading screen asks for it first, and the roadmap
    /// then finds it ready.
    /// </summary>
    public static TrackMap MapOf(List<TrackData> tracks) => TrackMap.Of([.. tracks.Select((track, index) =>
        new MapStop(PositionOf(index + 1, blockRise), Landscape.OfScene(track.unity_scene_name)))]);

    /// <summary>True when the roadmap has gone up a level.</summary>
    public static async Task<bool> UpgradeRoadmap()
    {
        if (nextUpgrade is not { } row)
        {
            Log.Error(roadmapLevel is null ? "Roadmap level is unknown" : "Upgrade info is unknown!");
            return false;
        }

        return await new BuildingUpgrade
        {
            header = "Roadmap Upgrade",
            picture = "building-roadmap",
            description = "This upgrade is required for more team slots in more difficult tracks",
            cost = row.cost_gold,
            checksGoldFirst = true,
            send = ServerApi.instance.UpgradeRoadmapAuthorizedAsync,
            setLevel = level => AccountManager.player.level_roadmap = level,
        }.Offer();
    }

    public async Task OnClickUpgradeRoadmap()
    {
        // The level is read after the await, so that the number runs to the new one. When the
        // upgrade returns false, the number stays as it is.
        if (!await UpgradeRoadmap() || roadmapLevel is not { } level)
            return;
        roadmapLevelNumberChanger.ChangeSingleSlow(level);
        BuildingUpgrade.Celebrate("Roadmap Upgraded");
    }

    public void PointerDownEventHandler(PointerEvent e) => SelectTrack(null);

    public void HideTrackDetail() => popup.Hide();

    /// <summary>
    /// A press on a button clears the selection before its click arrives here, so tapping the
    /// selected button opens its popup afresh.
    /// </summary>
    public void SelectTrack(RoadmapTrackButton? button)
    {
        // A locked track counts as no selection, so the earlier selection is cleared along with
        // the message.
        if (button?.state == TrackState.Locked)
        {
            Dialog.Show("TrackInfo", "Win previous track first").Forget();
            button = null;
        }
        if (button == selectedButton)
            return;

        selectedButton?.Select(false);
        selectedButton = button;
        if (button is null)
        {
            popup.Hide();
            RuntimeStorage.Remove(LAST_SELECTED_TRACK);
            return;
        }

        button.Select(true);
        RuntimeStorage.SetValue(LAST_SELECTED_TRACK, button.data.id_track);
        ShowTrackDetail(button);
    }

    public override void Dispose() => RuntimeStorage.SetValue(ROADMAP_SCROLL_POSITION, container.anchoredPosition);

    protected override void OnCreate() => ResumeMainTheme();

    protected override void OnStart()
    {
        // Silent when no screen came before this one.
        if (ScreenManager.instance?.lastScreenType != ScreenType.None)
            AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.roadmapScreen);
        safeAreaRectTransform = safeArea.safeAreaRectTransform!;
        ConstructRoadmap();
        if (roadmapLevel is { } level)
            roadmapLevelNumberChanger.SetNumber(level);
        upgradeButton.interactable = canUpgrade;
        popup.playClicked += GoToPreplay;

        if (trackButtons.Find(button => button.state == TrackState.Ready) is { } ready)
            OpenAt(ready);
        else
            OpenAtTheEnd();
    }

    // The last level may be booked while the screen is open, even when bought elsewhere: at the camp's sign, as the player
    // visits the roadmap before the server has answered.
    protected override void OnUpdate() => upgradeButton.interactable = canUpgrade;

    void OpenAt(RoadmapTrackButton ready)
    {
        // With 7 stored, a ready track 8 is new. On the first visit the field still holds noTrack,
        // and nothing counts as new.
        var isNewlyReady = highestTrackId != noTrack && ready.data.id_track > highestTrackId;
        highestTrackId = ready.data.id_track;

        // How far the content must come down to bring the ready button under the header. With the
        // header's lower edge at 1500 and the button's top at 2100 it is -600; a button already
        // below the edge gives 0, so the map never lifts off its bottom. A stored position takes
        // precedence over this.
        var belowPanel = MathF.Min(infoPanel.RectIn(container).y - ready.GetTopPosition(), 0);
        container.anchoredPosition = RuntimeStorage.GetValue(ROADMAP_SCROLL_POSITION, new Vector2(0, belowPanel));

        var lastSelected = RuntimeStorage.GetInt(LAST_SELECTED_TRACK, noTrack);
        // A newly ready track wins over the remembered one. With neither, the ready track is
        // selected only until the fifth is finished; in a chain of fewer than five there is no
        // fifth button, so it is selected too.
        if (!isNewlyReady && lastSelected != noTrack)
            SelectTrack(trackButtons.Find(button => button.data.id_track == lastSelected));
        else if (isNewlyReady || trackButtons.ElementAtOrDefault(guidedTracks - 1)?.state != TrackState.Finished)
            SelectTrack(ready);
    }

    /// <summary>
    /// With no ready track the whole road turns green, and the remembered selection is dropped.
    /// </summary>
    void OpenAtTheEnd()
    {
        SetGreenLine(lineGreenMask.rect.height);
        scrollRect.normalizedPosition = 1;
        RuntimeStorage.Remove(LAST_SELECTED_TRACK);
    }

    void ConstructRoadmap()
    {
        finishedTracks = AppManager.playerData?.finished_track_ids;
        trackButtons = [];
        var tracks = DataManager.instance.tracks;

        // The rectangles read below are valid only after a layout pass, and the container's height
        // must be set before the green line, which is worked out from the masks' heights.
        Canvases.ForceLayout();
        safeArea.ApplySafeArea();
        var safeTop = safeAreaRectTransform.RectIn(scrollRect.viewport).max.Y;
        // Leaves room for the popup of the topmost track beneath the header. The count is raised
        // to 1 because PositionOf(0) would index the offsets with -1.
        container.height = PositionOf(Math.Max(tracks.Count, 1), blockRoom).Y - safeTop + popup.GetHeight();

        // Starts with an all-red road, which stays if no track is ready until OpenAtTheEnd fills
        // it.
        SetGreenLineToButton(null);
        foreach (var (index, track) in tracks.Index())
        {
            var button = InstantiateButton(track, index + 1, track.GetTrackState(finishedTracks));
            trackButtons.Add(button);
            if (button.state == TrackState.Ready)
                SetGreenLineToButton(button);
        }
        // The buttons were added after the popup and would otherwise be drawn over it.
        popup.transform.SetAsLastSibling();

        // The stops use the same PositionOf and blockRise as the buttons, which keeps the road
        // under them.
        var map = MapOf(tracks);
        (redMap.paint, greenMap.paint) = (map.PaintAhead, map.PaintRidden);
    }

    RoadmapTrackButton InstantiateButton(TrackData track, int trackNumber, TrackState state)
    {
        var template = state switch
        {
            TrackState.Finished => finishedButtonTemplate,
            TrackState.Ready => readyButtonTemplate,
            _ => lockedButtonTemplate,
        };
        var button = template().Named($"RoadmapButton_{trackNumber}").Spawn(container).Require<RoadmapTrackButton>();
        button.Initialize(track, trackNumber, state);
        button.clicked += SelectTrack;
        button.doubleClicked += GoToPreplay;
        button.pointerDowned += TrackButtonPointerDownEventHandler;
        button.ui.anchoredPosition = PositionOf(trackNumber, blockRise);
        return button;
    }

    static Vector2 PositionOf(int trackNumber, int blockHeight)
    {
        // Track 7 gives block 1, place 1: (35, 608 + 1255) = (35, 1863) with blockRise as the
        // height.
        var (block, place) = Math.DivRem(trackNumber - 1, buttonPositions.Length);
        return buttonPositions[place] + new Vector2(0, block * blockHeight);
    }

    /// <summary>
    /// The mask reaches below the container, so its lower edge is subtracted to turn the button's
    /// position into a height within the mask.
    /// </summary>
    void SetGreenLineToButton(RoadmapTrackButton? button) =>
        SetGreenLine(button is null ? 0 : button.ui.anchoredPosition.Y - lineGreenMask.ui.RectIn(container).y);

    /// <summary>
    /// The two paddings always meet at one height: in a mask 3000 high, 1200 cuts 1800 off the top
    /// of the green map and 1200 off the bottom of the red one.
    /// </summary>
    void SetGreenLine(float height)
    {
        lineGreenMask.padding = lineGreenMask.padding with { top = lineGreenMask.rect.height - height };
        lineRedMask.padding = lineRedMask.padding with { bottom = height };
    }

    void TrackButtonPointerDownEventHandler(RoadmapTrackButton button) => SelectTrack(null);

    void ShowTrackDetail(RoadmapTrackButton button)
    {
        if (button.state == TrackState.Locked)
            return;
        // The popup must be placed first, since ScrollToSelectedTrack measures it as soon as it is
        // called. The earlier glide is stopped so that two don't pull at the same content.
        popup.Show(button.data, button.ui.anchoredPosition);
        scrollRoutine?.Stop();
        scrollRoutine = StartRoutine(ScrollToSelectedTrack(button));
    }

    IEnumerator<Wait> ScrollToSelectedTrack(RoadmapTrackButton button)
    {
        var y = scrollRect.content.anchoredPosition.Y;
        var hiddenAbove = popup.GetTopPosition() - safeAreaRectTransform.RectIn(container).max.Y;
        // With the button's bottom at 246 and the content at -300, the button lies 54 below the
        // view; 200 - 246 + 300 = 254 lifts it to 200 above the view's lower edge. A popup cut off
        // at the top takes precedence over this.
        var hiddenBelow = MathF.Max(roomBelowButton - button.GetBottomPosition() - y, 0);
        return scrollRect.GlideTo(hiddenAbove > 0 ? y - hiddenAbove : y + hiddenBelow, 1 / scrollToSpeed);
    }

    void GoToPreplay(RoadmapTrackButton button)
    {
        if (button.state != TrackState.Locked)
            GoToPreplay(button.data);
    }

    void GoToPreplay(TrackData track) => PreplayScreen.Open(track, track.GetTrackState(finishedTracks));
}
