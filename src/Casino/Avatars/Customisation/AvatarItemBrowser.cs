/*
 * Runs the carousel from input to saved choice, with m_index as the centred position in m_items
 * and cell 3 as the centre. Drags, arrows and jumps meet in Swipe, which lets one animation run at
 * a time under m_isSwipping; the cells slide, then Step shifts the index, redraws them and snaps
 * them back to their places. EndSwipe writes the centred item to the controller and rebuilds the
 * swatches, which select a colour through SetVariant. Faces need care: the setup counts female
 * faces first and male faces after them, while the carousel holds one gender's list, so ids and
 * positions are converted between the two.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

using Category = CharacterCustomizationController.Category;

/// <summary>
/// The item carousel of the customisation screen: seven cells around the centred item, moved by drags and by
/// four arrows (one or two steps), the centred item's colour swatches, the gender pair on the face tab and the
/// position counter. The item that comes to rest in the centre becomes the open tab's worn item.
/// </summary>
public class AvatarItemBrowser : Behaviour
{
    /// <summary>
    /// Names the way the cells travel, not the way the index moves: Left brings in the next item
    /// and raises m_index, Right brings in the previous one and lowers it.
    /// </summary>
    public enum Direction
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>A cell's anchored position and scale at the start of a step.</summary>
    public readonly record struct ItemRectDescriptor(float X, float Y, float Scale);

    /// <summary>
    /// Duration in seconds of a single-step swipe; longer swipes take their times from
    /// ItemBrowserMath.StepDuration.
    /// </summary>
    public const float k_swipeSpeed = 0.25f;
    /// <summary>
    /// The shift of a cell over one step. A step ends by snapping the cells back with their items
    /// moved on by one, so this has to equal the spacing of neighbouring cells or the picture
    /// jumps; the Y and scale steps follow the same rule.
    /// </summary>
    public const float k_swipeXStep = 750f;
    public const float k_swipeYStep = 20f;
    public const float k_swipeScaleStep = 0.15f;

    public Text? m_counter;
    public RectTransform? m_colorVariantSelector, m_colorVariantTemplate, m_genderButtonTemplate;
    /// <summary>The sprites of a locked item's overlay and of a centred royal-pass item's.</summary>
    public string m_lockIcon = "", m_royalPassIcon = "";
    public Button? m_buttonLeft1, m_buttonLeft2, m_buttonRight1, m_buttonRight2;
    public Button? m_maleButton, m_femaleButton;
    public List<AvatarItem> m_malefaces = new(), m_femalefaces = new(), m_items = new();
    public CharacterCustomizationController? m_controller;
    public CharacterCustomizationItemNavigation? m_itemNavigation;
    public CharacterCustomizationPresets? m_presets;
    /// <summary>Where the gender pair is created.</summary>
    public RectTransform? m_genderHolder;
    public bool UNLIMITED_CAROUSEL;
    public bool AUTO_SWIPE_ONE_DIRECTION = true;
    public List<RectTransform> m_itemRects = new();
    public int m_index;
    public bool m_isSwipping;

    private readonly SequenceSlot m_swatches = new(), m_multiSwipe = new();
    private bool m_dragging;
    private Vector2 m_lastPointer;

    /// <summary>
    /// The setter redraws around the current m_index and does not reset it, so callers that change
    /// both set the index first, as ChangeTo does.
    /// </summary>
    public List<AvatarItem> Items
    {
        get => m_items;
        set
        {
            m_items = value;
            UpdateRects();
            SetColorVariantPicker(m_index);
            SetCounter();
        }
    }

    /// <summary>
    /// Setting the index alone redraws nothing; UpdateRects and SetCounter have to follow.
    /// </summary>
    public int Index { get => m_index; set => m_index = value; }
    public bool IsSwipping => m_isSwipping;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;
    private static PlayerManager.PlayerDataAvatar DataAvatar => The.PlayerManager.DataAvatar;
    /// <summary>
    /// Without a controller the browser behaves as if the face tab were open.
    /// </summary>
    private CharacterCustomizationController.Category Tab => m_controller?.m_currentTab ?? CharacterCustomizationController.Category.Face;
    private int Count => m_items.Count;

    protected override void Awake()
    {
        m_controller = GetComponentInParent<CharacterCustomizationController>();
        if (m_controller != null) m_controller.OnCategoryChanged += OnCategoryChanged;
        m_itemRects.Clear();
        // Takes the first seven RectTransform children in hierarchy order, left to right as Target
        // assumes, so the fourth becomes cell 3, the centre.
        for (int i = 0; i < Transform.ChildCount && m_itemRects.Count < 7; i++)
            if (Transform.GetChild(i) is RectTransform r) m_itemRects.Add(r);
        m_buttonLeft1?.OnClick.AddListener(OnButtonLeft1Clicked);
        m_buttonLeft2?.OnClick.AddListener(OnButtonLeft2Clicked);
        m_buttonRight1?.OnClick.AddListener(OnButtonRight1Clicked);
        m_buttonRight2?.OnClick.AddListener(OnButtonRight2Clicked);
    }

    protected override void OnDestroy()
    {
        // Undoes the subscription made in Awake, so the controller does not keep calling a
        // destroyed browser.
        if (m_controller != null) m_controller.OnCategoryChanged -= OnCategoryChanged;
    }

    protected override void Start()
    {
        if (m_items.Count > 0) SetCounter();
    }

    // ---- drags ----------------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            m_dragging = false;
            return;
        }
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            // The press decides the whole gesture: if it lands outside the content rectangle,
            // m_dragging stays false until the button is released and pressed again. The press
            // frame just records the pointer, so the first delta is measured from there.
            var rect = m_controller?.ContentRect;
            m_dragging = rect != null && RectTransformUtility.RectangleContainsScreenPoint(rect, pointer, m_controller?.Canvas?.WorldCamera);
            m_lastPointer = pointer;
            return;
        }
        if (!m_dragging) return;
        // The movement is per frame and not summed since the press, so a slow drag may never be
        // long enough for DragSwipe. Holding on and moving can start another swipe once the
        // running one has ended.
        var delta = pointer - m_lastPointer;
        m_lastPointer = pointer;
        Drag(delta.X, delta.Y);
    }

    /// <summary>One frame's drag of (dx, dy) window pixels: a long enough, mostly sideways move swipes one step.</summary>
    public void Drag(float dx, float dy)
    {
        // DragSwipe yields null when the move does not count as a swipe, otherwise true for left
        // and false for right.
        if (ItemBrowserMath.DragSwipe(dx, dy) is { } left) Swipe(left ? Direction.Left : Direction.Right, 1);
    }

    // ---- moving ---------------------------------------------------------------------------------------

    public void OnButtonLeft1Clicked() { if (!m_isSwipping) Swipe(Direction.Right, 1); }
    public void OnButtonLeft2Clicked() { if (!m_isSwipping) Swipe(Direction.Right, 2); }
    public void OnButtonRight1Clicked() { if (!m_isSwipping) Swipe(Direction.Left, 1); }
    public void OnButtonRight2Clicked() { if (!m_isSwipping) Swipe(Direction.Left, 2); }

    /// <summary>
    /// Needs no check for a running swipe, because Swipe makes that check itself.
    /// </summary>
    public void ClickedOnAsset(Direction direction, int steps) => Swipe(direction, steps);

    /// <summary>Starts a swipe unless one is running; the bounded list stops at its ends.</summary>
    public void Swipe(Direction direction, int steps)
    {
        if (m_isSwipping || Count == 0) return;
        bool left = direction == Direction.Left;
        // The steps that can really be taken, given the position and the list length. At the end
        // of a bounded list this is 0 and the request is dropped before the preview is hidden or
        // anything is written.
        int real = ItemBrowserMath.Steps(left, steps, m_index, Count, UNLIMITED_CAROUSEL);
        if (real == 0 && steps != 0) return;
        // Raised before the coroutine starts, so a second request in the same frame is already
        // refused.
        m_isSwipping = true;
        // Anything but one step goes to MultiSwipe. A request for zero steps that also yields zero
        // gets here too: the loop there is skipped and EndSwipe still writes the centred item
        // again.
        if (real != 1)
        {
            m_multiSwipe.Start(this, MultiSwipe(direction, real));
            return;
        }
        StartCoroutine(OneSwipe(direction));
    }

    private IEnumerator OneSwipe(Direction direction)
    {
        HidePreview();
        var start = Note();
        float elapsed = 0f;
        while (elapsed < k_swipeSpeed)
        {
            // Time is added before moving, so the last ratio can pass 1, for example 0.26 / 0.25 =
            // 1.04. Step then puts the cells back on their noted places, so no error builds up
            // over swipes.
            elapsed += Time.DeltaTime;
            Move(start, direction, ItemBrowserMath.Smooth(elapsed / k_swipeSpeed));
            yield return null;
        }
        Step(direction, start);
        EndSwipe();
    }

    private IEnumerator MultiSwipe(Direction direction, int steps)
    {
        HidePreview();
        for (int j = 0; j < steps; j++)
        {
            var start = Note();
            float duration = ItemBrowserMath.StepDuration(steps, j);
            // Speeds up on the first step and slows down on the last, so the chain reads as one
            // movement: three steps use InCubic, Linear, OutCubic, and two steps use InCubic,
            // OutCubic.
            var ease = j == 0 ? Ease.InCubic : j == steps - 1 ? Ease.OutCubic : Ease.Linear;
            var tweens = new List<Tween>(2 * m_itemRects.Count);
            for (int c = 0; c < m_itemRects.Count; c++)
            {
                // The default s of 1 gives the full end position, which the tweens then approach
                // under their own easing.
                var (x, y, scale) = Target(start[c], c, direction);
                var cell = m_itemRects[c];
                tweens.Add(cell.MoveAnchoredTo(new Vector2(x, y), duration).Eased(ease));
                tweens.Add(cell.ScaleTo(new Vector3(scale, scale, 1f), duration).Eased(ease));
            }
            yield return new WaitForSeconds(duration);
            // The wait may end before the tweens' last frame: they stop here, so they cannot undo the snap back.
            foreach (var t in tweens) t.Cancel();
            Step(direction, start);
        }
        EndSwipe();
    }

    private void HidePreview() => m_controller?.GetSelectedImage()?.GameObject.SetActive(false);

    /// <summary>
    /// Records the resting places before a step. Step restores exactly these values, so the notes
    /// must be taken while the cells stand still.
    /// </summary>
    private ItemRectDescriptor[] Note()
    {
        var notes = new ItemRectDescriptor[m_itemRects.Count];
        for (int c = 0; c < notes.Length; c++)
            notes[c] = new ItemRectDescriptor(m_itemRects[c].AnchoredPosition.X, m_itemRects[c].AnchoredPosition.Y, m_itemRects[c].LocalScale.X);
        return notes;
    }

    private static (float X, float Y, float Scale) Target(ItemRectDescriptor d, int cell, Direction direction, float s = 1f)
    {
        bool left = direction == Direction.Left;
        // Cells on the incoming side approach the centre: they drop by 20 and grow by 0.15, while
        // the others, centre included, rise and shrink. Swiping left, cell 4 noted at x 750, y 20,
        // scale 0.85 ends at 0, 0, 1, the place of a centre cell resting there.
        bool inward = left ? cell >= 4 : cell <= 2;
        float x = d.X + s * (left ? -k_swipeXStep : k_swipeXStep);
        return inward ? (x, d.Y - k_swipeYStep * s, d.Scale + k_swipeScaleStep * s) : (x, d.Y + k_swipeYStep * s, d.Scale - k_swipeScaleStep * s);
    }

    private void Move(ItemRectDescriptor[] start, Direction direction, float s)
    {
        for (int c = 0; c < m_itemRects.Count; c++)
        {
            var (x, y, scale) = Target(start[c], c, direction, s);
            m_itemRects[c].AnchoredPosition = new Vector2(x, y);
            m_itemRects[c].LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>The end of one step: the index moves, the cells show their new items and go back to their places.</summary>
    private void Step(Direction direction, ItemRectDescriptor[] start)
    {
        m_index += direction == Direction.Left ? 1 : -1;
        // The double modulo keeps the result in range for a negative index too: with 10 items, -1
        // becomes 9 and 10 becomes 0. A bounded list is not wrapped here and relies on Swipe
        // having limited the steps.
        if (UNLIMITED_CAROUSEL) m_index = ((m_index % Count) + Count) % Count;
        // The cells get their new items in the same frame as they jump back, so the jump is not
        // seen.
        UpdateRects();
        for (int c = 0; c < m_itemRects.Count; c++)
        {
            m_itemRects[c].AnchoredPosition = new Vector2(start[c].X, start[c].Y);
            m_itemRects[c].LocalScale = new Vector3(start[c].Scale, start[c].Scale, 1f);
        }
        SetCounter();
    }

    private void EndSwipe()
    {
        // The setup has to hold the new item before UpdateAvatar runs, and before the swatch
        // routine compares the worn item with the centred one to pick its colour.
        WriteCentred(CentredVariantForWrite());
        m_controller?.UpdateAvatar();
        SetColorVariantPicker(m_index);
        // Lowered before the calls below, so a swipe started from one of them would not be
        // refused.
        m_isSwipping = false;
        m_controller?.SetMadeChangeInPreset();
        if (m_presets != null && m_presets.IsLoadPresetFlag()) m_controller?.AvatarSetup();
        m_itemNavigation?.UpdateMenuCategoryItemNotification((int)Tab);
        Debug.Log("CUSTOM> centred " + Tab + " " + m_index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private int CentredVariantForWrite()
    {
        // Faces and items without colour variants are written with -1, meaning no colour; other
        // items bring back the colour last chosen for them.
        if (Tab == Category.Face) return -1;
        var item = Centred;
        return item != null && item.HasColorVariants ? Remembered(m_index) : -1;
    }

    private void WriteCentred(int variant)
    {
        // Turns the position into the setup's face id: position 2 stays 2 for a female face and
        // becomes TOTAL_FEMALE_FACES + 2 for a male one. It reads Data.IsMale, which must
        // therefore match the shown list.
        int item = Tab == Category.Face ? m_index + (Data.IsMale ? TOTAL_FEMALE_FACES : 0) : m_index;
        m_controller?.SetAvatarSetupIndex(item, variant);
    }

    /// <summary>Moves the carousel to an item; <paramref name="totalAssets"/> is the length of the shown list.</summary>
    public void SwipeToAsset(Category category, int assetId, int totalAssets)
    {
        if (m_isSwipping) return;
        // The reverse conversion, from a setup face id to a position in its gender's list; other
        // categories use the id as the position.
        int target = category == Category.Face && assetId >= TOTAL_FEMALE_FACES ? assetId - TOTAL_FEMALE_FACES : assetId;
        int d = target - m_index;
        // The item is already centred, so no EndSwipe will follow; the change mark and the
        // notification refresh are done here instead.
        if (d == 0)
        {
            m_controller?.SetMadeChangeInPreset();
            m_itemNavigation?.UpdateScrollingItemsNotifications(true);
            return;
        }
        // Jump picks the direction and the number of steps from the list length and the two
        // carousel switches; Swipe may still cut the steps at the end of a bounded list.
        var (left, steps) = ItemBrowserMath.Jump(m_index, target, totalAssets, UNLIMITED_CAROUSEL, AUTO_SWIPE_ONE_DIRECTION);
        Swipe(left ? Direction.Left : Direction.Right, steps);
    }

    // ---- showing --------------------------------------------------------------------------------------

    private AvatarItem? Centred => m_index >= 0 && m_index < Count ? m_items[m_index] : null;

    private int Remembered(int position)
    {
        // RememberedColour returns a reference, which SetVariant assigns through; here the value
        // is just read. It can be negative or out of range, so users of it check or clamp.
        int v = CustomisationRules.RememberedColour(DataAvatar, (int)Tab, position, Data.IsMale);
        return v;
    }

    /// <summary>Fills the seven cells with the items around the centred one.</summary>
    public void UpdateRects()
    {
        int n = Count;
        for (int c = 0; c < m_itemRects.Count; c++)
        {
            var cell = m_itemRects[c];
            bool shown = n > 0 && ItemBrowserMath.CellShown(m_index, c, n, UNLIMITED_CAROUSEL);
            cell.GameObject.SetActive(shown);
            // A hidden cell has no valid item position, so nothing below may index m_items for it.
            if (!shown) continue;
            int p = ItemBrowserMath.CellItem(m_index, c, n, UNLIMITED_CAROUSEL);
            DrawCell(c, p);
            var overlay = Overlay(c);
            if (overlay != null)
            {
                // Everything that is not Free counts as locked, royal-pass items included; away
                // from the centre they get the plain lock icon.
                bool locked = m_items[p].Availability != AvatarItem.AvailabilityType.Free;
                overlay.Sprite = SpriteAtlas.GetSprite(m_lockIcon);
                overlay.GameObject.SetActive(locked);
                // Cells are reused for different items, so the extra child is switched off first
                // and comes back just for a centred royal-pass item.
                if (overlay.Transform.ChildCount > 0) overlay.Transform.GetChild(0).GameObject.SetActive(false);
                // The size is reset before the royal-pass case below enlarges it, otherwise the
                // next locked item in the centre would inherit 170 by 230.
                if (c == 3)
                {
                    ((RectTransform)overlay.Transform).SizeDelta = new Vector2(150f, 150f);
                    if (m_items[p].Availability == AvatarItem.AvailabilityType.RoyalPass)
                    {
                        overlay.Sprite = SpriteAtlas.GetSprite(m_royalPassIcon);
                        ((RectTransform)overlay.Transform).SizeDelta = new Vector2(170f, 230f);
                        overlay.GameObject.SetActive(true);
                        if (overlay.Transform.ChildCount > 0) overlay.Transform.GetChild(0).GameObject.SetActive(true);
                    }
                }
            }
        }
        m_itemNavigation?.UpdateScrollingItemsNotifications(true);
    }

    /// <summary>The picture of cell <paramref name="c"/> for item <paramref name="p"/>, in its remembered colour.</summary>
    private void DrawCell(int c, int p)
    {
        var picture = Picture(c);
        if (picture == null) return;
        var item = m_items[p];
        Sprite? sprite = item.Sprite;
        // The count check also protects the clamp below, as Math.Clamp throws when its maximum is
        // less than its minimum.
        if (item.HasColorVariants && item.ColorVariants.Count > 0)
        {
            // Forces the remembered colour into the list: with 4 variants, -1 gives 0 and 7 gives
            // 3.
            int w = Math.Clamp(Math.Max(Remembered(p), 0), 0, item.ColorVariants.Count - 1);
            sprite = item.ColorVariants[w].Sprite;
        }
        picture.Sprite = sprite;
        // An image without a sprite would draw as a plain white block, so it is made fully
        // transparent.
        picture.Color = new Color(1f, 1f, 1f, sprite == null ? 0f : 1f);
        // The T-shirt is tinted from its colour code on top of the variant sprite. This uses the
        // raw remembered value, so -1, an index past the codes or an unreadable code leaves the
        // colour set above.
        if (Tab == Category.Clothes && p == ID_CLOTHES_TSHIRT && item.HasColorVariants)
        {
            int k = Remembered(p);
            var tint = Color.White;
            var codes = COLORS_CLOTHES[ID_CLOTHES_TSHIRT];
            if (k >= 0 && k < codes.Length && Color.TryParseHtmlString(codes[k], ref tint)) picture.Color = tint;
        }
    }

    public Image? Picture(int cell)
    {
        // Expects the picture as the first child of the cell's second child, and gives null if the
        // hierarchy is shorter.
        var t = m_itemRects[cell].Transform;
        return t.ChildCount > 1 && t.GetChild(1).ChildCount > 0 ? t.GetChild(1).GetChild(0).GameObject.GetComponent<Image>() : null;
    }

    public Image? Overlay(int cell)
    {
        // Expects the lock overlay as the cell's third child.
        var t = m_itemRects[cell].Transform;
        return t.ChildCount > 2 ? t.GetChild(2).GameObject.GetComponent<Image>() : null;
    }

    public void SetCounter()
    {
        if (m_counter != null) m_counter.Value = ItemBrowserMath.Counter(m_index, Count);
    }

    // ---- colours --------------------------------------------------------------------------------------

    public void SetColorVariantPicker(int index)
    {
        // An index of -1 leaves the present swatches as they are.
        if (index == -1) return;
        m_swatches.Start(this, Swatches(index));
    }

    private IEnumerator Swatches(int index)
    {
        var selector = m_colorVariantSelector;
        if (selector == null) yield break;
        bool has = index >= 0 && index < Count && m_items[index].HasColorVariants;
        selector.GameObject.SetActive(has);
        // Runs backwards because DestroyImmediate removes the child at once, which would shift the
        // later indices in a forward loop.
        for (int i = selector.ChildCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(selector.GetChild(i).GameObject);
        yield return WaitForEndOfFrame.Instance;
        // Items without variants stop here, so SetVariant is not called and the pair already
        // written for them stays.
        if (!has || m_colorVariantTemplate == null) yield break;
        var variants = m_items[index].ColorVariants;
        for (int i = 0; i < variants.Count; i++)
        {
            var swatch = EngineObject.Instantiate(m_colorVariantTemplate.GameObject, selector);
            swatch.SetActive(true);
            swatch.Name = "Swatch" + i;
            if (swatch.GetComponent<Image>() is { } image) image.Color = variants[i].Color;
            // The loop variable is shared by all the closures; without this copy a click on any
            // swatch would pass variants.Count.
            int id = i;
            swatch.GetComponent<Button>()?.OnClick.AddListener(() => SetVariant(id));
        }
        var pair = m_controller?.GetAvatarCategorySetup(Tab);
        int worn = pair?[0] ?? -1;
        int centred = Tab == Category.Face ? index + (Data.IsMale ? TOTAL_FEMALE_FACES : 0) : index;
        // Keeps the worn colour if the centred item is the worn one and has a colour: a pair of 5
        // and 2 gives 2 with item 5 centred, and 0 with item 6 centred or with a stored colour of
        // -1.
        int v = worn == centred && pair != null && pair[1] != -1 ? pair[1] : 0;
        // Goes through the same path as a click, so building the row also writes the setup pair
        // and the remembered colour.
        SetVariant(v);
        // The row lays its swatches out at the end of the frame; their places are logged once they stand.
        yield return null;
        yield return null;
        var line = new System.Text.StringBuilder("CUSTOM> colours");
        for (int i = 0; i < selector.ChildCount; i++) LobbyController.Append(line, "Swatch" + i, selector.GetChild(i).GameObject);
        Debug.Log(line.ToString());
    }

    /// <summary>Selects a colour of the centred item: the swatch's frame, the setup pair, the preview and the item's remembered colour.</summary>
    public void SetVariant(int variantIndex)
    {
        var selector = m_colorVariantSelector;
        if (selector != null)
            for (int s = 0; s < selector.ChildCount; s++)
            {
                var swatch = selector.GetChild(s);
                if (swatch.ChildCount == 0) continue;
                var frame = swatch.GetChild(0).GameObject;
                frame.SetActive(s == variantIndex);
                // The frame's own child is shown just for the white T-shirt swatch while it is
                // selected.
                if (frame.Transform.ChildCount > 0)
                    frame.Transform.GetChild(0).GameObject.SetActive(s == variantIndex && Tab == Category.Clothes && m_index == ID_CLOTHES_TSHIRT
                        && variantIndex == ID_CLOTHES_TSHIRT_COLOR_WHITE);
            }
        WriteCentred(variantIndex);
        m_controller?.UpdateAvatar();
        // Must come before SetSelectedVariant, because DrawCell reads the remembered colour to
        // choose the sprite and tint.
        if (m_index >= 0 && m_index < Count) CustomisationRules.RememberedColour(DataAvatar, (int)Tab, m_index, Data.IsMale) = variantIndex;
        SetSelectedVariant();
    }

    public void SetSelectedVariant()
    {
        // The centre is cell 3, so at least four cells are needed; the index is clamped because it
        // may lie outside the list.
        if (Count == 0 || m_itemRects.Count < 4) return;
        DrawCell(3, Math.Clamp(m_index, 0, Count - 1));
    }

    // ---- gender ---------------------------------------------------------------------------------------

    public void InstantiateGenderButtons()
    {
        if (m_genderButtonTemplate == null) return;
        var pair = EngineObject.Instantiate(m_genderButtonTemplate.GameObject, m_genderHolder ?? (RectTransform)Transform.Parent!);
        pair.Name = "GenderButtons";
        ((RectTransform)pair.Transform).AnchoredPosition = Vector2.Zero;
        pair.SetActive(true);
        m_maleButton = pair.Transform.GetChild(0).GameObject.GetComponent<Button>();
        m_femaleButton = pair.Transform.GetChild(1).GameObject.GetComponent<Button>();
        m_maleButton?.OnClick.AddListener(OnMaleButtonClicked);
        m_femaleButton?.OnClick.AddListener(OnFemaleButtonClicked);
        // m_items must hold the complete face list at this moment, female faces first, as both
        // gender lists are cut from it. Afterwards Items holds one gender's part. A list that is
        // too short gives an empty gender list instead of an exception from GetRange.
        var faces = m_items;
        m_malefaces = faces.Count >= TOTAL_FEMALE_FACES + TOTAL_MALE_FACES ? faces.GetRange(TOTAL_FEMALE_FACES, TOTAL_MALE_FACES) : new List<AvatarItem>();
        m_femalefaces = faces.Count >= TOTAL_FEMALE_FACES ? faces.GetRange(0, TOTAL_FEMALE_FACES) : new List<AvatarItem>();
    }

    public void OnMaleButtonClicked()
    {
        ChangeToMale();
        m_itemNavigation?.UpdateScrollingItemsNotifications(true);
    }

    public void OnFemaleButtonClicked()
    {
        ChangeToFemale();
        m_itemNavigation?.UpdateScrollingItemsNotifications(true);
    }

    public void ChangeToMale() => ChangeTo(true);

    public void ChangeToFemale() => ChangeTo(false);

    private void ChangeTo(bool male)
    {
        // Missing buttons mean the face tab is being set up, which is not an edit; with the pair
        // in place, a real change of gender marks the preset as changed.
        if (m_maleButton == null || m_femaleButton == null) InstantiateGenderButtons();
        else if (Data.IsMale != male) m_controller?.SetMadeChangeInPreset();
        SetGenderLook(male);
        // Set before Items, whose setter draws the cells and the counter around this index.
        m_index = ItemBrowserMath.GenderPosition(Data.Face[0], male);
        Items = male ? m_malefaces : m_femalefaces;
        // The offset comes from the argument because Data.IsMale still holds the previous gender
        // until the assignment below.
        m_controller?.SetAvatarSetupIndex(Category.Face, m_index + (male ? TOTAL_FEMALE_FACES : 0), -1);
        m_controller?.UpdateAvatar();
        Data.IsMale = male;
        The.PlayerManager.SaveData();
    }

    public void ChangedGender()
    {
        if (Data.IsMale) ChangeToFemale();
        else ChangeToMale();
    }

    /// <summary>
    /// Sets the flag alone: nothing is saved or redrawn and the worn face stays.
    /// </summary>
    public void SetGender(bool isMale) => Data.IsMale = isMale;

    /// <summary>Switches the gender without a redraw; with <paramref name="changeItems"/> the browser shows the new gender's faces.</summary>
    public void ForcedChangeGender(bool changeItems)
    {
        // Flipped first, so the position, the button look and the face id below all follow the new
        // gender.
        Data.IsMale = !Data.IsMale;
        The.PlayerManager.SaveData();
        bool male = Data.IsMale;
        int i = ItemBrowserMath.GenderPosition(Data.Face[0], male);
        if (changeItems)
        {
            if (m_maleButton == null || m_femaleButton == null) InstantiateGenderButtons();
            SetGenderLook(male);
            m_index = i;
            Items = male ? m_malefaces : m_femalefaces;
        }
        m_controller?.SetAvatarSetupIndex(Category.Face, i + (male ? TOTAL_FEMALE_FACES : 0), -1);
    }

    private void SetGenderLook(bool male)
    {
        // The chosen gender's button is opaque and the other one half transparent.
        SetButtonAlpha(m_maleButton, male ? 1f : 0.5f);
        SetButtonAlpha(m_femaleButton, male ? 0.5f : 1f);
    }

    private static void SetButtonAlpha(Button? button, float alpha)
    {
        if (button == null || button.Transform.ChildCount == 0) return;
        if (button.Transform.GetChild(0).GameObject.GetComponent<Graphic>() is { } g) g.Color = g.Color.WithAlpha(alpha);
    }

    public void OnCategoryChanged(Category previousCategory, Category newCategory)
    {
        if (newCategory == Category.Face)
        {
            // Opening the face tab takes the same route as a gender click, which creates the
            // buttons if needed and shows the list of the current gender.
            if (Data.IsMale) OnMaleButtonClicked();
            else OnFemaleButtonClicked();
        }
        else
        {
            if (m_maleButton != null)
            {
                // The buttons' parent is the created pair, so this removes both. Clearing the
                // fields makes the next visit to the face tab create the pair again and cut fresh
                // gender lists from m_items.
                EngineObject.DestroyImmediate(m_maleButton.Transform.Parent!.GameObject);
                m_maleButton = null;
                m_femaleButton = null;
            }
            int index = m_controller?.GetAvatarSetupIndex(newCategory) ?? 0;
            // With nothing worn in the category (-1) the carousel starts at its first item.
            m_index = index == -1 ? 0 : index;
        }
        UpdateRects();
    }

    // ---- questions ------------------------------------------------------------------------------------

    public bool IsCentredItemLocked => Centred is { } item && item.Availability != AvatarItem.AvailabilityType.Free;

    public int GetCategoryId(int itemIndex) => GetCategoryId(Tab, itemIndex);

    /// <summary>
    /// Categories other than Face and 1 to 6 give 0 without asking the rules.
    /// </summary>
    public int GetCategoryId(Category category, int itemIndex)
        => category == Category.Face || (int)category is >= 1 and <= 6 ? CustomisationRules.AssetsCategory((int)category, itemIndex, Data.IsMale) : 0;

    public static bool IsHairstyleNormal(int id) => AvatarCompatibility.IsHairstyleNormal(id);
    public static bool IsHairstyleNormal2(int id) => AvatarCompatibility.IsHairstyleNormal2(id);
    public static bool IsHatNormal(int id) => AvatarCompatibility.IsHatNormal(id);
    public static bool IsHatNormal2(int id) => AvatarCompatibility.IsHatNormal2(id);
    public static bool IsAccessoriesNormal(int id) => AvatarCompatibility.IsAccessoriesNormal(id);
}
