/*
 * Keeps the worn look as one pair per tab, item index and colour index, in the player data, and
 * turns changes to it into a redrawn preview and a moving carousel. Start wires the buttons, marks
 * the items' availability, fills the browser and applies the selected preset. UpdateAvatar sets
 * the pictures and flags the compositor, whose next layering starts the collision check; its
 * warning, like a locked item in the centre, holds SwitchTab. Presets and randomize write the
 * whole look, then put the open tab's old pair back so that the carousel can travel from the old
 * item to the new one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The lobby's customisation screen: seven tabs with a sliding highlight, the preview drawn from the setup pairs,
/// the selected preset applied on every opening and saved on request, the items' availability from the
/// royal-pass locks, and the money texts. Its companions on the screen are the item browser, the layer
/// compositor, the incompatible-items check, the presets and the new-item badges.
/// </summary>
public partial class CharacterCustomizationController : LobbyScreenController
{
    public delegate void OnCategoryChange(Category previousCategory, Category newCategory);

    public const float k_tabStep = 372.5f;

    public GameObject? game;
    public Text? m_total, m_diamonds;
    /// <summary>
    /// UpdateAvatar and IsFree index this list by tab number while GetItems searches it by
    /// Category, so its order must follow the tab order.
    /// </summary>
    public List<AvatarItemCategory> m_categories = new();
    public AvatarItemBrowser? m_browser;
    public RectTransform? m_contentRect;
    public CharCustomAssetsCollision? m_assetsCollision;
    public Button? m_tabButtonFace, m_tabButtonHairstyle, m_tabButtonBeard, m_tabButtonEyewear, m_tabButtonClothes, m_tabButtonHats, m_tabButtonAccessories;
    public RectTransform? m_tabButton;
    /// <summary>
    /// A duration in seconds rather than a speed: a larger value makes the slide slower.
    /// </summary>
    public float m_tabSwitchSpeed = 0.25f;
    public Button? m_buttonRandomize;
    public bool m_randomizeAllAssets;
    public Image? m_selectedFace, m_selectedHairstyle, m_selectedBeard, m_selectedEyewear, m_selectedClothes, m_selectedHat, m_selectedAccessory;
    public CharacterCustomizationPresets? m_presets;
    public CanvasGroup? m_shadows;
    public OnCategoryChange? OnCategoryChanged;
    public CharacterCustomizationAvatarLayers? m_avatarLayers;
    public GameObject? m_avatarMask, m_assetsMask, m_assetsMask2;
    /// <summary>
    /// During a switch this still names the old tab until the slide has ended.
    /// </summary>
    public Category m_currentTab = Category.Face;
    /// <summary>
    /// Raised while a switch runs, so a second press cannot start another slide from a half-way
    /// position.
    /// </summary>
    public bool switchTabDisabled;
    /// <summary>The random draws of the randomize button; tests script them.</summary>
    public IAvatarRandom m_random = EngineAvatarRandom.Instance;

    private readonly SequenceSlot m_retransform = new(), m_delayedScroll = new(), m_maskRefresh = new();

    public RectTransform? ContentRect => m_contentRect;
    public List<AvatarItemCategory> Categories => m_categories;
    public Category CurrentTab { get => m_currentTab; set => m_currentTab = value; }

    /// <summary>The sibling index the browser's object takes when a tab opens.</summary>
    public int CurrentBrowserSiblingIndex => m_currentTab switch
    {
        Category.Face => 0,
        Category.Hairstyle => 4,
        Category.Beard => 3,
        Category.Eyewear => 6,
        Category.Clothes => 2,
        Category.Hats => 5,
        Category.Accessories => 1,
        _ => -1,
    };

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;
    private static PlayerManager.PlayerDataAvatar DataAvatar => The.PlayerManager.DataAvatar;

    protected override void Awake() => game = GameManager.Instance?.Lobby?.GameObject;

    /// <summary>
    /// The refresh runs again on each enabling of the screen, not just on the first.
    /// </summary>
    protected override void OnEnable() => ResetAssetsMask();

    protected override void Start()
    {
        // The order must match the Category values, since the index is cast to a tab below.
        Button?[] tabs = [m_tabButtonFace, m_tabButtonHairstyle, m_tabButtonBeard, m_tabButtonEyewear, m_tabButtonClothes, m_tabButtonHats, m_tabButtonAccessories];
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for each pass: the listeners would otherwise share the loop variable and all
            // see its final value, 7.
            var tab = (Category)i;
            tabs[i]?.OnClick.AddListener(() => StartCoroutine(SwitchTab(tab)));
        }
        m_buttonRandomize?.OnClick.AddListener(OnButtonRandomizeClicked);
        // Comes before the browser receives its items, so they carry their lock state from the
        // start.
        SetItemsAvailability();
        if (m_browser != null && m_categories.Count > 0)
        {
            m_browser.Items = m_categories[0].Items;
            m_browser.Transform.SetSiblingIndex((int)m_currentTab);
        }
        InitPreset();
        // The preset button slides in once it stands at its start, which the presets' start sets.
        m_presets?.ShowBtn();
        OnCategoryChanged?.Invoke(Category.Face, Category.Face);
        // Waits for the slide-in plus 0.1 s, so the logged pixels are those of controls at rest.
        Invoke(LogReady, m_slideSpeed + 0.1f);
    }

    // ---- setup pairs ------------------------------------------------------------------------------------

    public int[]? GetAvatarCategorySetup(Category tab)
        => (int)tab is >= 0 and < TOTAL_MENU_CATEGORIES ? CustomisationRules.Pairs(Data)[(int)tab] : null;

    /// <summary>
    /// A tab out of range gives -1, the same value as a slot with no item.
    /// </summary>
    public int GetAvatarSetupIndex(Category tab) => GetAvatarCategorySetup(tab)?[0] ?? -1;

    /// <summary>Writes a tab's setup pair and marks the player state for saving.</summary>
    public void SetAvatarSetupIndex(Category tab, int index, int variantIndex)
    {
        // The pair is the player's own array and not a copy, so the writes below change the look
        // itself. Code that needs the old values clones the pair beforehand.
        var pair = GetAvatarCategorySetup(tab);
        if (pair == null) return;
        pair[0] = index;
        pair[1] = variantIndex;
        The.PlayerManager.SaveData();
    }

    public void SetAvatarSetupIndex(int index, int variantIndex) => SetAvatarSetupIndex(m_currentTab, index, variantIndex);

    public Image? GetSelectedImage() => Preview(m_currentTab);

    public Button? GetTabButton(Category tab) => tab switch
    {
        Category.Face => m_tabButtonFace,
        Category.Hairstyle => m_tabButtonHairstyle,
        Category.Beard => m_tabButtonBeard,
        Category.Eyewear => m_tabButtonEyewear,
        Category.Clothes => m_tabButtonClothes,
        Category.Hats => m_tabButtonHats,
        Category.Accessories => m_tabButtonAccessories,
        _ => null,
    };

    public List<AvatarItem> GetItems(Category tab)
    {
        foreach (var c in m_categories) if (c.Category == tab) return c.Items;
        // An unknown tab gives a new empty list, so callers can count it without a null check.
        return new List<AvatarItem>();
    }

    private Image? Preview(Category tab) => tab switch
    {
        Category.Face => m_selectedFace,
        Category.Hairstyle => m_selectedHairstyle,
        Category.Beard => m_selectedBeard,
        Category.Eyewear => m_selectedEyewear,
        Category.Clothes => m_selectedClothes,
        Category.Hats => m_selectedHat,
        Category.Accessories => m_selectedAccessory,
        _ => null,
    };

    // ---- the preview ------------------------------------------------------------------------------------

    /// <summary>Redraws the preview from the setup pairs and asks the compositor for a layering next frame.</summary>
    public void UpdateAvatar()
    {
        // The gender follows from the worn face; the browser is told only when the stored gender
        // disagrees with it.
        bool male = !CustomisationRules.IsFemaleFace(Data.Face[0]);
        if (male != Data.IsMale) m_browser?.SetGender(male);
        var pairs = CustomisationRules.Pairs(Data);
        for (int k = 0; k < TOTAL_MENU_CATEGORIES; k++)
        {
            var image = Preview((Category)k);
            if (image == null) continue;
            int i = pairs[k][0], v = pairs[k][1];
            // Item -1 means an empty slot, so its image turns transparent; the other slots go back
            // to plain white, which also clears an earlier clothes tint.
            image.Color = new Color(1f, 1f, 1f, i == -1 ? 0f : 1f);
            Sprite? sprite = null;
            // An index outside the list leaves the sprite null, and the last loop then switches
            // that image off.
            if (i >= 0 && k < m_categories.Count && i < m_categories[k].Items.Count)
            {
                var item = m_categories[k].Items[i];
                // A colour of -1 or past the variants falls back to the item's own picture: with 4
                // variants, 3 takes the last one and 4 takes the item's.
                sprite = v != -1 && v >= 0 && v < item.ColorVariants.Count ? item.ColorVariants[v].Sprite : item.Sprite;
            }
            image.Sprite = sprite;
        }
        // Must follow the loop, which resets the colour to white. The alpha is carried over, so a
        // transparent empty slot stays transparent.
        if (m_selectedClothes != null && CustomisationRules.ClothesTint(Data.Clothes[0], Data.Clothes[1]) is { } tint)
            m_selectedClothes.Color = new Color(tint.R, tint.G, tint.B, m_selectedClothes.Color.A);
        for (int k = 0; k < TOTAL_MENU_CATEGORIES; k++)
            if (Preview((Category)k) is { } image) image.GameObject.SetActive(image.Sprite != null);
        // Only a request: the stacking and the collision check happen in the compositor's own
        // Update.
        m_avatarLayers?.SetUpdateLayersFlag();
    }

    // ---- presets ----------------------------------------------------------------------------------------

    public void InitPreset()
    {
        m_presets?.Init(false);
        SetPreset(DataAvatar.presetSelectedId, true);
    }

    public void SetPreset(int id, bool initial)
    {
        m_presets?.LoadPresetFlag(true);
        // ApplyPreset is given no id and takes the selection from DataAvatar, so this must be
        // stored before SetAvatar runs.
        DataAvatar.presetSelectedId = id;
        SetAvatar(initial);
    }

    /// <summary>Applies the selected preset to the look; later than the first, the open tab's carousel slides to it.</summary>
    public void SetAvatar(bool initial)
    {
        // A clone, because ApplyPreset overwrites the player's pairs and the old item is needed
        // again below; the old gender is read first for the same reason.
        var noted = (int[])GetAvatarCategorySetup(m_currentTab)!.Clone();
        bool wasMale = !CustomisationRules.IsFemaleFace(Data.Face[0]);
        int gender = CustomisationRules.ApplyPreset(Data, DataAvatar);
        The.PlayerManager.SaveData();
        if (initial) UpdateAvatar();
        else
        {
            // The other tabs keep the preset's items, but the open one goes back to its old pair.
            // If it wore item 3 and the preset holds 8, the pair returns to 3 and the carousel is
            // sent to 8.
            var open = GetAvatarCategorySetup(m_currentTab)!;
            int target = open[0];
            open[0] = noted[0];
            open[1] = noted[1];
            bool male = gender == ID_GENDER_MALE;
            if (male != wasMale) m_browser?.ForcedChangeGender(m_currentTab == Category.Face);
            // For faces the count is that of one gender only; the other tabs count their whole
            // list.
            int total = m_currentTab == Category.Face ? (male ? TOTAL_MALE_FACES : TOTAL_FEMALE_FACES) : GetItems(m_currentTab).Count;
            // The slot keeps one pending scroll, so choosing presets quickly ends in a scroll to
            // the last one.
            m_delayedScroll.Start(this, SetAvatarWithDelay(target, total));
        }
        // The look is read when the delay ends, not now, which gives the delayed scroll time to
        // start.
        Invoke(nameof(AvatarSetup), 0.5f);
    }

    public IEnumerator SetAvatarWithDelay(int tempAssetId, int totalAssets)
    {
        yield return new WaitForSeconds(0.01f);
        // Drawn while the open tab still holds its old item; the scroll starts only at the end of
        // that frame, after the redraw has been requested.
        UpdateAvatar();
        yield return WaitForEndOfFrame.Instance;
        ScrollToAsset(tempAssetId, totalAssets);
    }

    /// <summary>Writes the look into the selected preset, saves and redraws the lobby's picture.</summary>
    public void SavePreset()
    {
        // The preset must be written before the save call that follows; AvatarSetup then passes
        // the same look on to the lobby.
        CustomisationRules.SavePreset(Data, DataAvatar);
        The.PlayerManager.SaveData();
        Debug.Log("CUSTOM> preset saved: " + DataAvatar.presetSelectedId.ToString(CultureInfo.InvariantCulture));
        AvatarSetup();
    }

    /// <summary>The lobby's picture and the player's roulette seat take the look as it stands.</summary>
    public void AvatarSetup()
    {
        // The seat look is written first so that the save includes it, and the lobby's avatar is
        // told last, when the data is complete.
        SavedLook.WriteSeatLook(Data);
        The.PlayerManager.SaveData();
        GameManager.Instance?.Lobby?.Avatar?.OnAvatarSetupChanged();
    }

    /// <summary>
    /// IsFree relies on the marks set here, so after a lock changes this must run again before the
    /// next random draw.
    /// </summary>
    public void SetItemsAvailability() => CustomisationRules.SetItemsAvailability(m_categories, DataAvatar);

    public void SetMadeChangeInPreset()
        => m_presets?.SetMadeChange(m_browser != null && !m_browser.IsCentredItemLocked && !(m_assetsCollision?.m_warning?.ActiveSelf ?? false));

    public void ScrollToAsset(int assetId, int totalAssets) => m_browser?.SwipeToAsset(m_currentTab, assetId, totalAssets);

    // ---- randomize --------------------------------------------------------------------------------------

    public void SetRandomizeAllAssets() => m_randomizeAllAssets = !m_randomizeAllAssets;

    /// <summary>Draws a new look, writes it and its colours, and slides the open tab's carousel to its new item.</summary>
    public void OnButtonRandomizeClicked()
    {
        var pairs = CustomisationRules.Pairs(Data);
        var old = new int[TOTAL_MENU_CATEGORIES][];
        // Deep copies, since the pairs are overwritten below while the open tab's old values are
        // needed again after the draw.
        for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++) old[t] = (int[])pairs[t].Clone();
        bool wasMale = !CustomisationRules.IsFemaleFace(Data.Face[0]);
        // IsFree goes in as the filter, so the draw can ask of any item whether the player may
        // wear it.
        var look = CustomisationRandomLook.Draw(old, IsFree, m_randomizeAllAssets, m_random);
        for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++)
        {
            // Written into the existing arrays, because replacing them would not reach the player
            // data.
            pairs[t][0] = look[t][0];
            pairs[t][1] = look[t][1];
        }
        bool male = !CustomisationRules.IsFemaleFace(look[0][0]);
        // Must run while all the pairs hold the new look; the open tab is put back a few lines
        // further down.
        CustomisationRules.RememberColours(Data, DataAvatar);
        int tab = (int)m_currentTab;
        int target = look[tab][0];
        // As with presets, the open tab starts from its old item: wearing 3 with 8 drawn, the pair
        // returns to 3 and ScrollToAsset gets 8.
        pairs[tab][0] = old[tab][0];
        pairs[tab][1] = old[tab][1];
        if (male != wasMale) m_browser?.ForcedChangeGender(m_currentTab == Category.Face);
        The.PlayerManager.SaveData();
        UpdateAvatar();
        int total = m_currentTab == Category.Face ? (male ? TOTAL_MALE_FACES : TOTAL_FEMALE_FACES) : GetItems(m_currentTab).Count;
        ScrollToAsset(target, total);
        Debug.Log("CUSTOM> randomize");
    }

    private bool IsFree(int tab, int item)
    {
        // A tab without a list is judged by the lock rule directly. Otherwise the availability
        // mark decides, and an index outside the list counts as not free.
        if (tab >= m_categories.Count) return !CustomisationRules.IsLocked(DataAvatar, tab, item);
        var items = m_categories[tab].Items;
        return item >= 0 && item < items.Count && items[item].Availability == AvatarItem.AvailabilityType.Free;
    }

    // ---- tabs -------------------------------------------------------------------------------------------

    public IEnumerator SwitchTab(Category tab)
    {
        // The player has to deal with a locked item or a conflict before leaving the tab.
        // IsWarning stays true while the panel fades out, so a press in that short time is refused
        // too.
        if ((m_browser?.IsCentredItemLocked ?? false) || (m_assetsCollision?.IsWarning ?? false))
        {
            if (m_assetsCollision?.IsWarning ?? false) m_assetsCollision.PunchWarning();
            yield break;
        }
        if (switchTabDisabled) yield break;
        // Raised before the first yield, so another press in the same frame is already turned
        // away.
        switchTabDisabled = true;
        if (tab == m_currentTab)
        {
            yield return WaitForEndOfFrame.Instance;
            switchTabDisabled = false;
            yield break;
        }
        // True when the new tab has the higher number; the highlight then moves towards larger X.
        bool left = m_currentTab < tab;
        var start = m_tabButton?.AnchoredPosition ?? Vector2.Zero;
        var (oldIcon, oldLabel, oldBadge) = TabParts(m_currentTab);
        var (newIcon, newLabel, newBadge) = TabParts(tab);
        SetLabelX(oldLabel, oldBadge);
        SetLabelX(newLabel, newBadge);
        int distance = Math.Abs(tab - m_currentTab);
        float elapsed = 0f;
        while (elapsed < m_tabSwitchSpeed)
        {
            // Time is added before the step, so the last pass runs with a ratio of 1 or more; the
            // highlight rests exactly on its tab only if Smooth holds its end value there.
            elapsed += Time.DeltaTime;
            float s = ItemBrowserMath.Smooth(elapsed / m_tabSwitchSpeed);
            // Measured from the start position each time, so frame steps add up no error. From
            // face (0) to eyewear (3) the distance is 3 and the full way 3 * 372.5 = 1117.5.
            if (m_tabButton != null) m_tabButton.AnchoredPosition = new Vector2(start.X + s * distance * k_tabStep * (left ? 1f : -1f), start.Y);
            Place(oldIcon, oldLabel, oldBadge, -140f * s, 160f + (110f - 160f) * s, 1f - s);
            // On the tab being opened the icon goes from 0 to -140, the badge from 110 to 160 and
            // the label fades in, the same end state Retransform gives an open tab.
            Place(newIcon, newLabel, newBadge, -140f * s, 110f + (160f - 110f) * s, s);
            yield return null;
        }
        UpdateAvatar();
        // No yield lies between the redraw request above and this line, so the compositor's next
        // layering already sees the new tab.
        m_currentTab = tab;
        if (m_browser != null)
        {
            int index = GetAvatarSetupIndex(tab);
            // An empty slot has no item to centre, so the carousel opens on the first one.
            m_browser.Index = index == -1 ? 0 : index;
            m_browser.Items = GetItems(tab);
            m_browser.Transform.SetSiblingIndex(CurrentBrowserSiblingIndex);
        }
        OnCategoryChanged?.Invoke(tab, tab);
        m_contentRect?.GetComponent<CharacterCustomizationItemNavigation>()?.SetChangedCategoryFlag();
        Debug.Log("CUSTOM> tab: " + tab);
        // The lock is held to the end of the frame, so a press in the frame of the change cannot
        // start another switch.
        yield return WaitForEndOfFrame.Instance;
        switchTabDisabled = false;
    }

    /// <summary>Re-lays one tab button after its badge changed: icon, badge and label ease to the tab's state.</summary>
    public void RetransformTab(int id) => m_retransform.Start(this, Retransform((Category)id));

    private IEnumerator Retransform(Category id)
    {
        var (icon, label, badge) = TabParts(id);
        SetLabelX(label, badge);
        bool open = id == m_currentTab;
        // The resting places of an open and a closed tab; they must agree with the end values
        // SwitchTab uses for the tab it opens.
        float iconX = open ? -140f : 0f, badgeX = open ? 160f : 110f, alpha = open ? 1f : 0f;
        float elapsed = 0f;
        while (elapsed < m_tabSwitchSpeed)
        {
            elapsed += Time.DeltaTime;
            float s = ItemBrowserMath.Smooth(elapsed / m_tabSwitchSpeed);
            // The blend starts from the current value, not from the first one, so it closes in
            // faster than s alone. From 0 towards -140, s = 0.5 gives -70, and s = 0.75 then gives
            // -70 * 0.25 - 140 * 0.75 = -122.5. At s = 1 the target is met exactly.
            float ix = icon != null ? icon.AnchoredPosition.X : 0f;
            float bx = badge != null ? badge.AnchoredPosition.X : 0f;
            float la = label != null ? label.Alpha : 0f;
            Place(icon, label, badge, ix * (1 - s) + iconX * s, bx * (1 - s) + badgeX * s, la * (1 - s) + alpha * s);
            yield return null;
        }
    }

    private (RectTransform? Icon, CanvasGroup? Label, RectTransform? Badge) TabParts(Category tab)
    {
        var button = GetTabButton(tab);
        // Relies on the button's child order: icon, label, badge. With fewer than three children
        // all parts are null, and the slide goes on without moving them.
        if (button == null || button.Transform.ChildCount < 3) return (null, null, null);
        var t = button.Transform;
        // A hidden badge counts as none, so it is not moved and the label takes its position for a
        // tab without a badge.
        var badge = t.GetChild(2).GameObject.ActiveSelf ? t.GetChild(2) as RectTransform : null;
        return (t.GetChild(0) as RectTransform, t.GetChild(1).GameObject.GetComponent<CanvasGroup>(), badge);
    }

    private static void SetLabelX(CanvasGroup? label, RectTransform? badge)
    {
        // The label stands at 25 beside a badge and at 60 without one; its height is unchanged.
        if (label?.Transform is RectTransform r) r.AnchoredPosition = new Vector2(badge != null ? 25f : 60f, r.AnchoredPosition.Y);
    }

    private static void Place(RectTransform? icon, CanvasGroup? label, RectTransform? badge, float iconX, float badgeX, float alpha)
    {
        if (icon != null) icon.AnchoredPosition = new Vector2(iconX, icon.AnchoredPosition.Y);
        // The badge follows the icon's height when there is an icon and otherwise keeps its own.
        if (badge != null) badge.AnchoredPosition = new Vector2(badgeX, icon?.AnchoredPosition.Y ?? badge.AnchoredPosition.Y);
        if (label != null) label.Alpha = alpha;
    }

    // ---- masks ------------------------------------------------------------------------------------------

    /// <summary>Restarts the mask refresh, cancelling a running one.</summary>
    public void ResetAssetsMask() => m_maskRefresh.Start(this, RefreshMasks());

    /// <summary>
    /// Shows the three masked areas 0.1 s in, lets their clipping go 0.15 s later and puts it back after another
    /// 0.25 s, so the masks take the layout the screen has settled into.
    /// </summary>
    private IEnumerator RefreshMasks()
    {
        // A restart while the clipping is off leaves it off until the new run ends, half a second
        // after its start (0.1 + 0.15 + 0.25).
        yield return new WaitForSeconds(0.1f);
        foreach (var mask in Masks()) mask.SetActive(true);
        yield return new WaitForSeconds(0.15f);
        SetMasksEnabled(false);
        yield return new WaitForSeconds(0.25f);
        SetMasksEnabled(true);
    }

    private IEnumerable<GameObject> Masks()
    {
        // Unassigned masks are left out here, so neither caller has to test for null.
        foreach (var mask in new[] { m_avatarMask, m_assetsMask, m_assetsMask2 })
            if (mask != null) yield return mask;
    }

    private void SetMasksEnabled(bool enabled)
    {
        foreach (var mask in Masks())
            if (mask.GetComponent<RectMask>() is { } clip) clip.Enabled = enabled;
    }

    // ---- lobby-screen hooks -----------------------------------------------------------------------------

    public override void OnScreenLoaded()
    {
        // The shadows wait half a second before fading in, but on closing they go at once and
        // within 0.1 s.
        m_shadows?.FadeTo(1f, 0.25f).Delayed(0.5f);
        SetMoney();
    }

    public override void OnScreenClosed()
    {
        m_presets?.HideBtn();
        m_shadows?.FadeTo(0f, 0.1f);
        // Prefers the controller this screen was given and falls back on the manager's lobby; with
        // neither, the bars are left as they are.
        var lobby = m_lobbyController ?? GameManager.Instance?.Lobby;
        if (lobby?.TotalBarText is { } total) total.Value = TextUtils.FormatMoney(Data.total);
        if (lobby?.DiamondsBarText is { } diamonds) diamonds.Value = TextUtils.FormatMoney(Data.diamonds);
        // What was not saved (a locked item centred among it) stays on the screen: the player keeps the look of
        // the selected preset, which SAVE writes.
        CustomisationRules.ApplyPreset(Data, DataAvatar);
        // Must follow ApplyPreset, since it hands on whatever the player data holds; the other way
        // round the lobby and the seat would show the unsaved look.
        AvatarSetup();
        Debug.Log("CUSTOM> closed");
    }

    public override void OnScreenReloaded() => SetMoney();

    private void SetMoney()
    {
        if (m_total != null) m_total.Value = TextUtils.FormatMoney(Data.total);
        if (m_diamonds != null) m_diamonds.Value = TextUtils.FormatMoney(Data.diamonds);
    }

    // ---- the tools' line --------------------------------------------------------------------------------

    /// <summary>"CUSTOM> ready" with the window pixel of every control, for tools that drive the window.</summary>
    public void LogReady()
    {
        var line = new StringBuilder("CUSTOM> ready");
        for (int i = 0; i < TOTAL_MENU_CATEGORIES; i++) LobbyController.Append(line, "Tab" + i.ToString(CultureInfo.InvariantCulture), GetTabButton((Category)i)?.GameObject);
        LobbyController.Append(line, "BtnClose", m_closeButton?.GameObject);
        LobbyController.Append(line, "BtnRandomize", m_buttonRandomize?.GameObject);
        if (m_browser != null)
        {
            LobbyController.Append(line, "BtnLeft1", m_browser.m_buttonLeft1?.GameObject);
            LobbyController.Append(line, "BtnLeft2", m_browser.m_buttonLeft2?.GameObject);
            LobbyController.Append(line, "BtnRight1", m_browser.m_buttonRight1?.GameObject);
            LobbyController.Append(line, "BtnRight2", m_browser.m_buttonRight2?.GameObject);
            LobbyController.Append(line, "BtnMale", m_browser.m_maleButton?.GameObject);
            LobbyController.Append(line, "BtnFemale", m_browser.m_femaleButton?.GameObject);
            // The fourth rect is logged as the centre; with fewer rects a null is passed instead
            // of reading past the end.
            LobbyController.Append(line, "Centre", m_browser.m_itemRects.Count > 3 ? m_browser.m_itemRects[3].GameObject : null);
            if (m_browser.m_colorVariantSelector != null)
                for (int i = 0; i < 8; i++)
                    LobbyController.Append(line, "Swatch" + i.ToString(CultureInfo.InvariantCulture), SwatchAt(i));
        }
        if (m_presets != null)
        {
            LobbyController.Append(line, "BtnPreset", m_presets.m_presetButton?.GameObject);
            LobbyController.Append(line, "BtnSave", m_presets.m_savePresetButton?.GameObject);
            // Bounded both by the number of presets and by the entries the menu really has.
            for (int i = 0; i < TOTAL_PRESETS && m_presets.dropdownMenu != null && i < m_presets.dropdownMenu.ChildCount; i++)
                LobbyController.Append(line, "Preset" + i.ToString(CultureInfo.InvariantCulture), m_presets.PresetEntry(i));
        }
        LobbyController.Append(line, "BtnRemove", m_assetsCollision?.m_removeButton?.GameObject);
        Debug.Log(line.ToString());
    }

    private GameObject? SwatchAt(int i)
    {
        // Neither value is tested here: LogReady calls this only after checking both the browser
        // and its selector. A swatch beyond the existing children gives null.
        var selector = m_browser!.m_colorVariantSelector!;
        return i < selector.ChildCount ? selector.GetChild(i).GameObject : null;
    }
}
