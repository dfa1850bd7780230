/*
 * Turns pointer events on a tile into an info dialog, a merge or a trip back to its column.
 * OnBeginDrag leaves a placeholder and lifts the tile onto the dragging layer, other tiles note in
 * pointingAt that the pointer is over them, and OnEndDrag picks the outcome. The static fields are
 * shared by the tiles and describe a single drag, so OnDestroy must clear those that name the
 * vanishing tile. MergeDeals changes the items themselves and reserves them while a sale or final
 * merge is under way.
 */
using Engine.Animation;
using Engine.Ui;
using Meta;
using Shell;

namespace Teams;

/// <summary>A tile of the merge board: tap it to learn about its item, or drag it onto its like to merge the two.</summary>
public sealed class MergeItemDraggable : UiComponent, IPointerDown, IPointerUp, IDraggable, IHoverable
{
    public static readonly AnimationId selectTrigger = "Select", pointAtTrigger = "PointAt";
    public static readonly AnimationId idleTrigger = "Idle", bounceTrigger = "Bounce";

    static bool isDragging;
    static MergeItemDraggable? draggingItem;
    static MergeItemDraggable? pointingAt;
    static int id;

    public Graphic interactableImage = null!;
    public Image background = null!;
    public Image mergeItemImage = null!;
    public Sprite backgroundSpriteNormal = null!;
    public Sprite backgroundSpriteGreen = null!;
    public Sprite backgroundSpriteRed = null!;
    public Sprite backgroundSpriteHeld = null!;
    public Sprite backgroundSpritePlaceholder = null!;
    public Func<Entity> rewardItemTemplate = null!;
    public MergeItemIconAtlas iconAtlas = MergeItemIconAtlas.standard;
    public Animator animator = null!;
    public CanvasGroup canvasGroup = null!;

    /// <summary>The seconds that a tile takes to shrink away.</summary>
    public float destroyAnimSpeed = 1;

    /// <summary>Canvas units a second.</summary>
    public float returnMergeItemSpeed = 25;

    MergeScreen mergeScreen = null!;
    /// <summary>
    /// Set by OnBeginDrag alone, and the goal of ReturnItemToStartingPlace, which therefore needs a
    /// drag to have begun.
    /// </summary>
    MergeItemDraggable copy = null!;
    Vector2 pointerOffset;
    bool isShrinking;

    public MergeItem mergeItem { get; private set; } = null!;

    /// <summary>On the placeholder that keeps a dragged tile's place in its column: that tile.</summary>
    public UiTransform? copyOf { get; private set; }

    bool takesInput => !isShrinking && !MergeDeals.IsReserved(mergeItem);

    public void Show(MergeItem item, MergeScreen screen, float side)
    {
        (mergeItem, mergeScreen) = (item, screen);
        entity.name += $" ({id++})";
        entity.Size(side);
        UpdateRenderedItem();
    }

    public void UpdateRenderedItem()
    {
        mergeItemImage.sprite = iconAtlas.GetIcon(mergeItem.type, mergeItem.level);
        mergeItemImage.enabled = mergeItemImage.sprite is not null;
        if (mergeItemImage.sprite is null)
            Log.Error($"Sprite for {mergeItem.type} level {mergeItem.level} was not found in atlas");
    }

    public void ChangeBackground(Sprite sprite) => background.sprite = sprite;

    /// <summary>Shrinks the tile away, so that the column closes over it.</summary>
    public void AnimateDestroy()
    {
        // A second call would start a second Shrink on the same tile.
        if (isShrinking)
            return;
        isShrinking = true;
        interactableImage.catchesPointer = false;
        mergeItemImage.entity.SetActive(false);
        StartRoutine(Shrink());
    }

    // A tile that vanished under the pointer never saw the release that would have ended its drag.
    public void OnPointerDown(PointerEvent e) => isDragging = false;

    public void OnPointerUp(PointerEvent e)
    {
        if (!isDragging && takesInput)
            MergeDeals.ShowInfo(mergeItem, RewardAnimator.GetScreenpointPosition(ui)).Forget();
        isDragging = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // Set even when the drag is turned down below, so that the release ending it does not pass
        // for a tap and open the info dialog.
        isDragging = true;
        if (!takesInput || isDestroyed)
            return;
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.mergeGrab);
        (draggingItem, pointingAt) = (this, null);
        // The tile travels under the pointer. If it went on catching it, the tiles beneath would
        // not learn that they are pointed at.
        interactableImage.catchesPointer = false;
        Pose(selectTrigger, backgroundSpriteHeld);
        // The placeholder copies the tile's parent and sibling index, so it must be made before
        // the tile changes parent. The offset is measured after that change, because
        // anchoredPosition then refers to the same parent as the pointer's local position.
        copy = LeavePlaceholder();
        transform.SetParent(mergeScreen.draggingObjectParent, keepWorldPose: true);
        // Measured from the press, so that the tile does not trail the pointer by the distance that began the drag.
        pointerOffset = PointerToItemPosition(e.pressPosition) - ui.anchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        // A drag that was turned down never became draggingItem, so its tile stays where it is.
        if (draggingItem == this)
            ui.anchoredPosition = PointerToItemPosition(e.position) - pointerOffset;
    }

    public void OnPointerEnter(PointerEvent e)
    {
        // Noted even with no drag under way. OnPointerExit does not clear it then, which is why
        // OnBeginDrag starts by resetting it.
        pointingAt = this;
        if (draggingItem is not null)
            Pose(pointAtTrigger, Accepts(draggingItem) ? backgroundSpriteGreen : backgroundSpriteRed);
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (draggingItem is null || pointingAt != this)
            return;
        pointingAt = null;
        Pose(idleTrigger, backgroundSpriteNormal);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (draggingItem != this)
            return;
        var target = pointingAt;
        (draggingItem, pointingAt) = (null, null);
        Pose(idleTrigger, backgroundSpriteNormal);
        target?.Pose(idleTrigger, backgroundSpriteNormal);

        // Accepts is asked again on release, since the target may have been reserved or begun to
        // shrink after the pointer entered it.
        if (target is null || !target.Accepts(this))
        {
            AudioPlayer.PlayOneShotSfx2D(target is null ? AudioPlayer.library.mergeReturn : AudioPlayer.library.mergeError);
            StartRoutine(ReturnItemToStartingPlace());
            return;
        }

        var merged = mergeItem.Merge(target.mergeItem)!;
        // With a maxLevel of 5, two items of level 3 make a level 4 item, while two of level 4
        // would reach 5 and are exchanged for the reward instead.
        if (merged.level < merged.maxLevel)
            PerformMerge(merged, target);
        else
            PerformFinalMerge(target).Forget();
    }

    protected override void OnDestroy()
    {
        if (pointingAt == this)
            pointingAt = null;
        if (draggingItem == this)
            draggingItem = null;
    }

    bool Accepts(MergeItemDraggable dragged) => takesInput && dragged.mergeItem.CanMerge(mergeItem);

    Vector2 PointerToItemPosition(Vector2 screenPoint) => mergeScreen.draggingObjectParent.ScreenToLocal(screenPoint);

    // The pointer may pass over a tile and off it within one frame; only its last pose counts.
    void Pose(AnimationId trigger, Sprite look)
    {
        animator.ResetTrigger(idleTrigger);
        animator.ResetTrigger(pointAtTrigger);
        animator.SetTrigger(trigger);
        ChangeBackground(look);
    }

    MergeItemDraggable LeavePlaceholder()
    {
        var placeholder = mergeScreen.tileTemplate().Spawn(transform.parent).Require<MergeItemDraggable>();
        // The placeholder shares the tile's item by reference; copyOf is what tells the two apart.
        placeholder.Show(mergeItem, mergeScreen, ui.width);
        placeholder.ChangeBackground(backgroundSpritePlaceholder);
        placeholder.copyOf = ui;
        placeholder.transform.siblingIndex = transform.siblingIndex;
        placeholder.transform.localScale = transform.localScale * 0.9f;
        placeholder.animator.enabled = false;
        placeholder.interactableImage.catchesPointer = false;
        placeholder.canvasGroup.alpha = 0.25f;
        return placeholder;
    }

    void PerformMerge(MergeItem merged, MergeItemDraggable target)
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.merge);
        entity.Destroy();
        MergeDeals.Merge(mergeItem, target.mergeItem, merged);
        // MergeDeals.Merge has already raised the board's change events by now, so their listeners
        // still find the old item on the target.
        target.mergeItem = merged;
        target.UpdateRenderedItem();
        target.Pose(bounceTrigger, backgroundSpriteNormal);
    }

    async Task PerformFinalMerge(MergeItemDraggable target)
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.mergeFinal);
        // Read before the wait, because a successful exchange removes the target's item and its
        // tile may be gone afterwards.
        var targetPosition = target.transform.position;
        Reward? reward = null;
        try
        {
            reward = await MergeDeals.FinalMerge(mergeItem, target.mergeItem, RewardAnimator.GetScreenpointPosition(target.ui));
        }
        finally
        {
            // The reward is still null after a refusal and after an exception alike, so the tile
            // goes back in both cases and an exception still reaches the caller.
            if (reward is null)
                _ = StartRoutine(ReturnItemToStartingPlace());
        }
        if (reward is null)
            return;

        entity.Destroy();
        if (reward.RenderPaymentItems(rewardItemTemplate, mergeScreen.transform) is [var shown, ..])
            shown.transform.position = targetPosition;
        await MergeDeals.ShowBonusItemPopUp(mergeItem.type);
    }

    // The placeholder is the goal rather than the point where the drag began, since its column may close up meanwhile.
    IEnumerator<Wait> ReturnItemToStartingPlace()
    {
        // Moves a step per frame, 0.5 at a speed of 25 and a frame of 0.02 seconds, until within 1
        // of the placeholder; joining the column covers the rest.
        while (Vector3.Distance(transform.position, copy.transform.position) > 1)
        {
            var step = returnMergeItemSpeed * Time.deltaTime;
            transform.position = Maths.MoveTowards(transform.position, copy.transform.position, step);
            yield return Wait.nextFrame;
        }
        // Parent first, since the sibling index counts within it. The placeholder goes only after
        // both have been read from it, and the tile can be grabbed again only once it is home.
        transform.SetParent(copy.transform.parent);
        transform.siblingIndex = copy.transform.siblingIndex;
        copy.entity.Destroy();
        interactableImage.catchesPointer = true;
    }

    IEnumerator<Wait> Shrink()
    {
        // The starting values are kept because each share applies to them: a height of 80 is 60 at
        // a share of 0.25. Scaling the current height instead would compound from frame to frame.
        var (height, alpha) = (ui.height, canvasGroup.alpha);
        yield return Wait.For(Tween.Over(destroyAnimSpeed,
            share => (ui.height, canvasGroup.alpha) = (height * (1 - share), alpha * (1 - share))));
        entity.Destroy();
    }
}
