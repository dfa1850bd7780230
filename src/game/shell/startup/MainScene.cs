/*
 * Assembles the root entities of the meta scene and connects those that need one another. The
 * cameras and bars are built first, because ScreenManager takes the camera manager and the top
 * panel as it is constructed. Screens are later spawned into the container made here. The order of
 * the returned list is the order of waking.
 */
using Backend;
using Engine.Rendering;
using Engine.Ui;
using Meta;
using Teams;

namespace Shell;

/// <summary>The scene of the meta game: all that stands behind, around and above its screens.</summary>
static class MainScene
{
    [Scene(SceneLoader.metaScene)]
    static IEnumerable<Entity> Build()
    {
        var cameras = Cameras(out var cameraManager);
        var bars = Overlay(SortOrders.bars,
            InSafeArea(TopPanelTemplate.Build().As(out TopPanel topPanel), BottomPanelTemplate.Build()));
        // The energy source below is given the same top panel, so both work on one instance.
        var screens = Overlay(SortOrders.screens, InSafeArea(Area().As(out UiTransform container))).With(new ScreenManager
        {
            container = container,
            cameraManager = cameraManager,
            topPanel = topPanel,
            transitionDuration = Theme.slideSeconds,
        });

        // Roots wake in this order, and the first screen opens as its manager wakes: so that one comes last.
        return
        [
            new Entity("App").With(new AppManager()),
            new Entity("Journal").With(new AnalyticsJournal()),
            new Entity("Session statistics").With(new SessionLyticsCollector()),
            new Entity("Merge items").With(new MergeItemsManager()),
            new Entity("Energy").With(new TimedEnergySource { topPanel = topPanel }),
            cameras,
            .. CampScene.Build(),
            RewardAnimatorTemplate.Build(),
            bars.Named("Bars"),
            screens.Named("Screens"),
        ];
    }

    static Entity Cameras(out CameraManager manager)
    {
        // Neither camera draws any render layer itself; this one only contributes its background
        // colour, and the other is an overlay.
        var plain = new Entity("Default camera").Add(new Camera { layers = RenderLayers.None, backgroundColor = Theme.tarn });
        var canvas = new Entity("Canvas camera").Add(new Camera { layers = RenderLayers.None, isOverlay = true });
        manager = new CameraManager { defaultBaseCamera = plain, canvasCamera = canvas };
        return new Entity("Cameras").With(manager, new SetRenderPipeline()).With(plain.entity, canvas.entity);
    }

    /// <summary>
    /// The outer area carries the SafeArea component and the inner one, which holds the children,
    /// is the transform it is given to adjust.
    /// </summary>
    static Entity InSafeArea(params ReadOnlySpan<Entity> children) =>
        Area(Area(children).As(out UiTransform safe)).With(new SafeArea { safeAreaTransform = safe });
}
