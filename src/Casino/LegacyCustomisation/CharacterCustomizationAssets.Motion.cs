using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationAssets
{
    /// <summary>A drag that rests this long before the finger lifts ends without a fling.</summary>
    public const float DragRest = 0.05f;
    /// <summary>How often a snap that found no cell near the centre looks again.</summary>
    public const float SnapPoll = 0.05f;

    /// <summary>A running move of the cells: each cell glides from where it stands by <paramref name="distance"/>.</summary>
    private void StartTweens(float distance, float seconds, Ease curve)
    {
        for (int cell = 0; cell < scrollingItems.Length; cell++)
        {
            tweenFrom[cell] = CellX(cell);
            tweenerEndPos[cell] = tweenFrom[cell] + distance;
        }
        elapsed = 0f;
        duration = Math.Max(seconds, 0f);
        ease = curve;
        tweening = true;
    }

    private void StopTweens() => tweening = false;

    private void MoveCells(float dx)
    {
        for (int cell = 0; cell < scrollingItems.Length; cell++) SetCellX(cell, CellX(cell) + dx);
    }

    private void StartSnap(float wait, int targetCell, float limit, int defaultCell)
    {
        snapPending = true;
        snapWait = wait;
        snapTarget = targetCell;
        snapLimit = limit;
        snapDefaultCell = defaultCell;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (disabledDragFlag || disabledDragFlag2 || currentAssetsCount == 0) return;
        pointerPosX = eventData.Position.X;
        avatarScript?.SetScrollToItemFlag(false);
        StopTweens();
        snapPending = false;
        FindNearestItemInstant(true);
        motion = Motion.Dragging;
        shiftX = 0f;
        dragDirection = oldDragDirection = 0;
        startCell = GetNearestScrollingItemId();
        lastMoveTime = Time.TimeSinceStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (motion != Motion.Dragging) return;
        float x = eventData.Position.X;
        if (dragDirection != 0) oldDragDirection = dragDirection;
        if (x > pointerPosX) dragDirection = 1;
        else if (x < pointerPosX) dragDirection = -1;
        shiftX = Math.Abs(x - pointerPosX);
        pointerPosX = x;
        int before = GetNearestAssetId();
        MoveCells(1.5f * shiftX * dragDirection);
        lastMoveTime = Time.TimeSinceStart;
        Layout();
        if (GetNearestAssetId() != before) FindNearestItemInstant(true);
        if (GetNearestScrollingItemId() != startCell) controllerScript?.SetMadeChange(true);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (motion != Motion.Dragging) return;
        avatarScript?.SetScrollToItemFlag(true);
        if (Time.TimeSinceStart - lastMoveTime >= DragRest) dragDirection = oldDragDirection = 0;
        Release();
    }

    /// <summary>An arrow press: +1 for the left arrow (the strip moves right), −1 for the right one.</summary>
    public void ShiftAssetsItems(int change)
    {
        if (motion == Motion.Dragging || currentAssetsCount == 0) return;
        startCell = GetNearestScrollingItemId();
        motion = Motion.Dragging;
        dragDirection = change;
        shiftX = CarouselMath.ArrowStep;
        Release();
    }

    /// <summary>The strip glides on by the last step times the release's multiplier; a snap follows partway.</summary>
    private void Release()
    {
        StopTweens();
        flingType = CarouselMath.FlingType(shiftX, L);
        int direction = dragDirection != 0 ? dragDirection : oldDragDirection;
        scrollToCurrentAsset = dragDirection == 0 && oldDragDirection == 0;
        motion = Motion.Flinging;
        int centre = GetNearestScrollingItemId();
        float seconds = 0f;
        if (direction != 0)
        {
            var (distance, _) = CarouselMath.Fling(direction * shiftX, L);
            seconds = Math.Max(Math.Abs(shiftX), 0.25f * L) / 1000f;
            StartTweens(distance, 1.25f * seconds, Ease.OutQuart);
        }
        StartSnap(CarouselMath.SnapWait(false, seconds, flingType), -1, 0.5f * L, centre);
        if (centre != startCell) controllerScript?.SetMadeChange(true);
    }

    protected override void Update()
    {
        if (currentAssetsCount == 0) return;
        float dt = Time.DeltaTime;
        if (motion == Motion.Scrolling)
        {
            autoScrollTime += dt;
            if (autoScrollTime > 10f) { motion = Motion.Idle; snapPending = false; StopTweens(); Finish(false); }
        }
        int before = GetNearestAssetId();
        if (tweening)
        {
            elapsed += dt;
            float t = duration <= 0f ? 1f : Math.Min(elapsed / duration, 1f);
            float e = Easing.Evaluate(ease, t);
            for (int cell = 0; cell < scrollingItems.Length; cell++)
                SetCellX(cell, tweenFrom[cell] + (tweenerEndPos[cell] - tweenFrom[cell]) * e);
            if (t >= 1f) tweening = false;
        }
        Layout();
        if (motion is Motion.Flinging or Motion.Scrolling or Motion.Snapping && GetNearestAssetId() != before) FindNearestItemInstant(false);
        if (snapPending && motion is Motion.Flinging or Motion.Scrolling)
        {
            snapWait -= dt;
            if (snapWait <= 0f) TrySnap();
        }
        else if (motion == Motion.Snapping && !tweening) EndSnap();
    }

    /// <summary>Looks for the snap's cell near the centre; found, the strip glides it to the centre, else it looks again shortly.</summary>
    private void TrySnap()
    {
        int found = -1;
        for (int cell = 0; cell < scrollingItems.Length && found < 0; cell++)
        {
            if (snapTarget >= 0 && cell != snapTarget) continue;
            float x = CellX(cell);
            if (InRender(cell) && x >= -snapLimit && x <= snapLimit) found = cell;
        }
        if (found < 0)
        {
            // A strip at rest always has a cell near the centre; a target that never comes is given up.
            if (!tweening && snapTarget < 0) found = GetNearestScrollingItemId();
            else if (!tweening) { snapTarget = -1; snapLimit = 0.5f * L; }
            if (found < 0) { snapWait = SnapPoll; return; }
        }
        snapPending = false;
        float dx = CellX(found);
        StartTweens(-dx, 1.25f * Math.Abs(dx) / 1000f, Ease.OutQuart);
        motion = Motion.Snapping;
        snapTarget = found;
    }

    private void EndSnap()
    {
        motion = Motion.Idle;
        avatarScript?.SetScrollToItemFlag(false);
        FindNearestItemInstant(true);
        shiftX = 0f;
        dragDirection = 0;
        Finish(scrollToCurrentAsset || GetNearestScrollingItemId() != snapDefaultCell);
    }

    private void Finish(bool changed)
    {
        disabledDragFlag = false;
        if (controllerScript == null) return;
        if (changed)
        {
            controllerScript.SetMadeChange(true);
            controllerScript.SetActiveSaveFlag(true);
            controllerScript.DisableFromRoyalPassFlag();
        }
        controllerScript.LoadPresetFlag(false);
        controllerScript.DeactivateLoadAvatarFlag();
    }

    /// <summary>
    /// Each shown cell that passed the ring's seam jumps one turn, its running move's end with it; then the item's
    /// cells of both layers follow it and take their raise, scale and plate by their distance from the centre, and
    /// the avatar's sliding pictures follow too.
    /// </summary>
    private void Layout()
    {
        int items = avatarScript?.GetTotalAssetsCount(category) ?? 0;
        float right = scrollingItemsDefaultLocalPos.Length > 0 ? scrollingItemsDefaultLocalPos[limitAssetsItems[0]] : 0f;
        float left = scrollingItemsDefaultLocalPos.Length > 0 ? scrollingItemsDefaultLocalPos[limitAssetsItems[1]] : 0f;
        var uppers = AssetsItems(assetsCategory, true);
        var bottoms = AssetsItems(assetsCategory, false);
        for (int k = 0; k < items && k < assetsItemsCurrentPositions.Length; k++)
        {
            int cell = assetsItemsCurrentPositions[k];
            if (cell < 0 || !scrollingItems[cell].ActiveSelf) continue;
            float x = CellX(cell);
            float jump = CarouselMath.Wrap(x, right, left, scrollingItemsLength);
            if (jump != 0f)
            {
                x += jump;
                SetCellX(cell, x);
                if (tweening)
                {
                    tweenFrom[cell] += jump;
                    tweenerEndPos[cell] += jump;
                }
            }
            var (raise, scale, plate) = CarouselMath.Looks(x, L);
            var at = new Vector2(x, defaultShiftY + raise * L);
            if (k < uppers.Length) Place(uppers[k], at, scale);
            if (k >= bottoms.Length) continue;
            Place(bottoms[k], at, scale);
            bottoms[k].SetAlpha(plate);
            if (cell < bottomItems.Length && k < uppers.Length) Slide(bottomItems[cell], uppers[k], x);
        }
    }

    private static void Place(CharacterCustomizationItem item, Vector2 at, float scale)
    {
        var rt = (RectTransform)item.Transform;
        if (rt.AnchoredPosition != at) rt.AnchoredPosition = at;
        if (rt.LocalScale.X != scale) rt.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The item's picture in the avatar's dynamic-items layer, shown while the item is within a preview's width of the centre.</summary>
    private void Slide(Image bottom, CharacterCustomizationItem item, float x)
    {
        float bx = x * bottomDistance / L;
        bool near = Math.Abs(bx) < bottomDistance && item.picture != null && item.picture.GameObject.ActiveSelf;
        CharacterCustomizationAvatar.SetActive(bottom.GameObject, near);
        if (!near) return;
        bottom.Sprite = item.picture!.Sprite;
        bottom.Color = item.picture.Color;
        bottom.RectTransform.AnchoredPosition = new Vector2(bx, 0f);
    }
}
