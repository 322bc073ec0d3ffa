using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationAssets
{
    /// <summary>A drag that rests this long before the finger lifts ends without a fling.</summary>
    public const float DragRest = 0.05f;

    private void Start(Motion kind, float end, float seconds, Ease curve)
    {
        motion = kind;
        from = offset;
        to = end;
        elapsed = 0f;
        duration = Math.Max(seconds, 0f);
        ease = curve;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (disabledDragFlag || disabledDragFlag2) return;
        pointerPosX = eventData.Position.X;
        avatarScript?.SetScrollToItemFlag(false);
        FindNearestItemInstant(true);
        motion = Motion.Dragging;
        shiftX = 0f;
        dragDirection = oldDragDirection = 0;
        startItem = GetNearestAssetId();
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
        offset += 1.5f * shiftX * dragDirection;
        lastMoveTime = Time.TimeSinceStart;
        Layout();
        if (GetNearestAssetId() != before) FindNearestItemInstant(true);
        if (GetNearestAssetId() != startItem) controllerScript?.SetMadeChange(true);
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
        startItem = GetNearestAssetId();
        motion = Motion.Dragging;
        dragDirection = change;
        shiftX = CarouselMath.ArrowStep;
        Release();
    }

    private void Release()
    {
        int direction = dragDirection != 0 ? dragDirection : oldDragDirection;
        flingType = CarouselMath.FlingType(shiftX, L);
        target = -1;
        changedOnRelease = GetNearestAssetId() != startItem;
        if (direction == 0)
        {
            Start(Motion.Flinging, offset, 0f, Ease.OutQuart);
            return;
        }
        var (distance, seconds) = CarouselMath.Fling(direction * shiftX, L);
        Start(Motion.Flinging, offset + distance, seconds, Ease.OutQuart);
    }

    protected override void Update()
    {
        if (currentAssetsCount == 0) return;
        float dt = Time.DeltaTime;
        if (motion is Motion.Flinging or Motion.Snapping or Motion.Scrolling)
        {
            if (motion == Motion.Scrolling)
            {
                autoScrollTime += dt;
                if (autoScrollTime > 10f) { motion = Motion.Idle; Finish(false); }
            }
            elapsed += dt;
            float t = duration <= 0f ? 1f : Math.Min(elapsed / duration, 1f);
            int before = GetNearestAssetId();
            offset = from + (to - from) * Easing.Evaluate(ease, t);
            if (GetNearestAssetId() != before) FindNearestItemInstant(false);
            if (t >= 1f) NextMotion();
        }
        Layout();
    }

    private void NextMotion()
    {
        switch (motion)
        {
            case Motion.Flinging:
            case Motion.Scrolling:
                {
                    bool scroll = motion == Motion.Scrolling;
                    float x = ItemX(scroll ? target : GetNearestAssetId());
                    Start(Motion.Snapping, offset - x, 1.25f * Math.Abs(x) / 1000f, Ease.OutQuart);
                    break;
                }
            case Motion.Snapping:
                motion = Motion.Idle;
                avatarScript?.SetScrollToItemFlag(false);
                FindNearestItemInstant(true);
                shiftX = 0f;
                dragDirection = 0;
                Finish(changedOnRelease || GetNearestAssetId() != startItem);
                break;
        }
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

    /// <summary>Places the cells and the avatar's sliding pictures, with their raise, scale and plate near the centre.</summary>
    private void Layout()
    {
        int items = avatarScript?.GetTotalAssetsCount(category) ?? 0;
        for (int k = 0; k < items && k < assetsItemsCurrentPositions.Length; k++)
        {
            int cell = assetsItemsCurrentPositions[k];
            if (cell < 0) continue;
            var item = scrollingItems[cell];
            float x = ItemX(k);
            var rt = (RectTransform)item.Transform;
            var (raise, scale, plate) = CarouselMath.Looks(x, L);
            rt.AnchoredPosition = new Vector2(x, defaultShiftY + raise * L);
            rt.LocalScale = new Vector3(scale, scale, 1f);
            item.SetAlpha(plate);
            if (cell >= bottomItems.Length) continue;
            var bottom = bottomItems[cell];
            float bx = x * bottomDistance / L;
            bool near = Math.Abs(bx) < bottomDistance && item.picture != null && item.picture.GameObject.ActiveSelf;
            CharacterCustomizationAvatar.SetActive(bottom.GameObject, near);
            if (!near) continue;
            bottom.Sprite = item.picture!.Sprite;
            bottom.Color = item.picture.Color;
            bottom.RectTransform.AnchoredPosition = new Vector2(bx, 0f);
        }
    }
}
