using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationAvatar
{
    private int MenuSelected => controllerScript?.menuCategorySelectedId ?? 0;
    private readonly SequenceSlot m_lockHide = new();

    // ---- per frame: the layer composition ------------------------------------------------------------------

    protected override void Update()
    {
        if (!loadedAvatarFlag) return;
        UpdateLayers();
    }

    /// <summary>Pauses the layer composition for the rest of this frame.</summary>
    public void DisableUpdateLayers()
    {
        disabledUpdateLayers = true;
        StopCoroutine(nameof(EnableUpdateLayers));
        StartCoroutine(nameof(EnableUpdateLayers));
    }

    private IEnumerator EnableUpdateLayers()
    {
        yield return WaitForEndOfFrame.Instance;
        disabledUpdateLayers = false;
    }

    /// <summary>Orders the seven layers from the conditions of the items worn (or under the carousel's centre).</summary>
    public void UpdateLayers()
    {
        if (disabledUpdateLayers) return;
        int cat = MenuSelected;
        int nearest = assetsScript?.GetNearestAssetId() ?? -1;
        var sel = new int[TOTAL_MENU_CATEGORIES];
        for (int k = 0; k < sel.Length; k++)
            sel[k] = k == cat && nearest != -1 ? nearest : controllerScript?.GetMenuCategoryAssetSelectedId(k) ?? 0;
        bool changed = currentSelectedItems == null || !sel.AsSpan().SequenceEqual(currentSelectedItems);
        currentSelectedItems = sel;
        if (cat != lastCategory) { lastCategory = cat; changed = true; }
        if (!conditionsFromCSVReady && ReadCSV.ready)
        {
            conditionsFromCSVReady = true;
            AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());
            changed = true;
        }
        if (updateLayersFlag) { updateLayersFlag = false; changed = true; }
        if (changed)
        {
            LegacyConditions.ComposeLayers(layersList, sel, notCompatibleCategory);
            foreach (int m in layersList) Layer(m)?.Transform.SetAsLastSibling();
            int target = Layer(cat)?.Transform.GetSiblingIndex() ?? LAYERS_ORDER_BASIC.Length;
            if (layerDynamicItems != null && layerDynamicItems.Transform.GetSiblingIndex() != target - 1)
                layerDynamicItems.Transform.SetSiblingIndex(target - 1);
            if (cat is >= 0 and < TOTAL_MENU_CATEGORIES && LayerAlpha(cat) != 0f)
                for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
                    SetGroupAlpha(m, m == cat ? 0f : collidingCategoryFlag[m] ? 0.01f : 1f);
        }
        if (assetsEditorScript is { ACTIVE: true } && layerDynamicItems != null)
            assetsEditorScript.SetLayer(layerDynamicItems.Transform.GetSiblingIndex());
    }

    private void SetGroupAlpha(int menuCategory, float alpha)
    {
        if (layerGroups[menuCategory] is { } g && g.Alpha != alpha) g.Alpha = alpha;
    }

    /// <summary>Fades a layer to <paramref name="alpha"/> (0.01 for a conflicting item, 1 to restore).</summary>
    public void SetLayerAlpha(int menuCategoryId, float alpha)
    {
        if (menuCategoryId is < 0 or >= TOTAL_MENU_CATEGORIES || layerGroups[menuCategoryId] is not { } g || g.Alpha == alpha) return;
        g.FadeTo(alpha, DURATION_AVATAR_CHANGE);
    }

    /// <summary>Copies the layer order into the record's saved order.</summary>
    public void SaveLayers()
    {
        var saved = Record.avatarLayers;
        for (int i = 0; i < Math.Min(saved.Length, layersList.Count); i++) saved[i] = layersList[i];
        Singleton<PlayerManager>.Instance?.SaveData();
    }

    /// <summary>Dims the layers of the conflicting worn items and restores the others (the edited one stays as it is).</summary>
    public void HideCollidingAsset(IReadOnlyList<int> assetsCategories)
    {
        Array.Clear(collidingCategoryFlag);
        var marked = new bool[TOTAL_MENU_CATEGORIES];
        foreach (int a in assetsCategories)
        {
            int m = LegacyLook.MenuOfAssets(a);
            if (m < 0) continue;
            if (LayerAlpha(m) != 0f) SetLayerAlpha(m, 0.01f);
            collidingCategoryFlag[m] = marked[m] = true;
        }
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
            if (m != MenuSelected && !marked[m]) SetLayerAlpha(m, 1f);
    }

    // ---- loading and the slots ---------------------------------------------------------------------------

    /// <summary>Loads the selected preset of the record, with a pending hand-over applied; instant shows all seven slots.</summary>
    public void LoadAvatar(int menuCategorySelectedId, bool instant)
    {
        var r = Record;
        lockFlag = false;
        assetsScript?.SetMainFlag();
        int p = r.presetSelectedId;
        currentAvatar = (int[])r.avatar[p].Clone();
        currentAvatarColors = NewColourArrays();
        for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            for (int i = 0; i < currentAvatarColors[c].Length; i++)
            {
                bool worn = AvatarArtSet.IsFace(c)
                    ? r.avatar[p][0] == c && r.avatar[p][c + 1] == i
                    : r.avatar[p][c + 1] == i;
                if (worn)
                {
                    currentAvatarColors[c][i] = r.avatarSelectedColors[p][c];
                    r.assetsSelectedColors[c][i] = currentAvatarColors[c][i];
                }
                else currentAvatarColors[c][i] = r.assetsSelectedColors[c][i];
            }
        }
        if (r.assetsCurrentSelection[0] != -1) ApplyHandOver(r);
        Singleton<PlayerManager>.Instance?.SaveData();
        if (controllerScript != null)
        {
            if (currentAvatar[0] is ID_GENDER_MALE or ID_GENDER_FEMALE)
                controllerScript.SetMenuCategoryAssetSelectedId(ID_MENU_CATEGORY_FACE, currentAvatar[currentAvatar[0] + 1]);
            for (int m = ID_MENU_CATEGORY_HAIRSTYLE; m < TOTAL_MENU_CATEGORIES; m++)
                if (currentAvatar[m + 2] != -1) controllerScript.SetMenuCategoryAssetSelectedId(m, currentAvatar[m + 2]);
        }
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
            if (instant || m != menuCategorySelectedId) ShowSlot(m, GetDurationAvatarChange(instant));
        SetLock(!instant);
        SetAvatarColors();
        SetAssetsCount();
        assetsScript?.SetAssetsItems(menuCategorySelectedId, instant);
        controllerScript?.SetBtnChangeGender();
        lastCategory = -1;
        loadedAvatarFlag = true;
    }

    private void ApplyHandOver(PlayerManager.PlayerDataAvatar r)
    {
        int category = r.assetsCurrentSelection[0], item = r.assetsCurrentSelection[1], colour = r.assetsCurrentSelection[2];
        int assets = -1;
        if (category == ID_MENU_CATEGORY_FACE && r.assetsCurrentSelection[3] is 0 or 1)
        {
            int gender = r.assetsCurrentSelection[3];
            currentAvatar[0] = gender;
            currentAvatar[gender + 1] = item;
            assets = gender;
        }
        else if (category is >= ID_MENU_CATEGORY_HAIRSTYLE and < TOTAL_MENU_CATEGORIES)
        {
            currentAvatar[category + 2] = item;
            assets = category + 1;
        }
        if (assets >= 0 && item >= 0 && item < currentAvatarColors[assets].Length && currentAvatarColors[assets][item] != colour)
        {
            currentAvatarColors[assets][item] = colour;
            r.assetsSelectedColors[assets][item] = colour;
        }
        Array.Fill(r.assetsCurrentSelection, -1);
        for (int i = 0; i < currentAvatar.Length; i++)
        {
            currentAvatar[i] = r.assetsCurrentSelectionAll[i];
            r.assetsCurrentSelectionAll[i] = -1;
        }
        if (controllerScript != null)
        {
            controllerScript.LoadPresetFlag(false);
            controllerScript.SetMadeChange(r.madeChangeFlag);
            controllerScript.SetActiveSaveFlag(r.activeSaveFlag);
        }
    }

    /// <summary>The length of the preview's fades: none when the change is to be instant.</summary>
    public float GetDurationAvatarChange(bool instant) => instant ? 0f : DURATION_AVATAR_CHANGE;

    /// <summary>
    /// Shows the slot of a menu category: the worn face, or the worn item in its colour, faded in over
    /// <paramref name="seconds"/> while what it replaces fades out; nothing for none.
    /// </summary>
    public void ShowSlot(int menuCategory, float seconds)
    {
        if (menuCategory == ID_MENU_CATEGORY_FACE)
        {
            int g = currentAvatar[0];
            if (g is not (ID_GENDER_MALE or ID_GENDER_FEMALE)) return;
            for (int i = 0; i < facesMaleTypes.Length; i++) LegacyFade.Set(facesMaleTypes[i], g == ID_GENDER_MALE && i == currentAvatar[1], seconds);
            for (int i = 0; i < facesFemaleTypes.Length; i++) LegacyFade.Set(facesFemaleTypes[i], g == ID_GENDER_FEMALE && i == currentAvatar[2], seconds);
            return;
        }
        if (menuCategory is < ID_MENU_CATEGORY_HAIRSTYLE or >= TOTAL_MENU_CATEGORIES) return;
        int c = menuCategory + 1, value = currentAvatar[menuCategory + 2];
        int selected = controllerScript?.GetMenuCategoryAssetSelectedId(menuCategory) ?? value;
        int variant = selected == -1 || selected >= currentAvatarColors[c].Length ? 0 : currentAvatarColors[c][selected];
        for (int i = 0; i < types[c].Length; i++)
        {
            bool shown = value == i + 1;
            SetActive(types[c][i], shown);
            for (int j = 0; j < variants[c][i].Length; j++) LegacyFade.Set(variants[c][i][j], shown && j == variant, seconds);
        }
    }

    public void ShowSlot(int menuCategory) => ShowSlot(menuCategory, DURATION_AVATAR_CHANGE);

    /// <summary>Puts an item (or face index) into the category's slot and shows it; with the extra information also the picker, lock and badges.</summary>
    public void SetCurrentAvatarInstant(int menuCategoryId, int value, bool bSetAdditionalInfo)
    {
        if (LegacyLook.HasSlot(currentAvatar, menuCategoryId))
        {
            currentAvatar[LegacyLook.Slot(currentAvatar, menuCategoryId)] = value;
            controllerScript?.SetMenuCategoryAssetSelectedId(menuCategoryId, value);
            ShowSlot(menuCategoryId);
        }
        SetAssetsCount();
        if (bSetAdditionalInfo)
        {
            SetAvatarColors();
            SetLock(true);
            SetBtnChangeGender();
            assetsScript?.CheckCurrentItemNotification();
        }
    }

    /// <summary>Steps the category's slot back or forward with wrap-around, or only redraws it (0).</summary>
    public void SetCurrentAvatar(int menuCategorySelectedId, int change)
    {
        int v = LegacyLook.StepSlot(currentAvatar, menuCategorySelectedId, change);
        ShowSlot(menuCategorySelectedId);
        if (change != 0 && v >= 0) controllerScript?.SetMenuCategoryAssetSelectedId(menuCategorySelectedId, v);
        if (change != 0) { SetLock(true); SetAvatarColors(); }
        SetAssetsCount();
    }

    /// <summary>Fills the item counter with the centre item's position and the category's total.</summary>
    public void SetAssetsCount()
    {
        var (current, total) = LegacyLook.Counter(currentAvatar, MenuSelected, assetsScript?.GetNearestAssetId() ?? 0);
        controllerScript?.SetAssetsCount(current, total);
    }

    /// <summary>The colour of the item worn in each assets category (eight).</summary>
    public int[] GetCurrentAvatarColors() => LegacyLook.CurrentAvatarColors(currentAvatarColors, currentAvatar);

    /// <summary>A copy of one assets category's colour array, null for another id.</summary>
    public int[]? GetCurrentAvatarColors(int assetsCategoryId)
        => assetsCategoryId is >= 0 and < TOTAL_ASSETS_CATEGORIES ? (int[])currentAvatarColors[assetsCategoryId].Clone() : null;

    public int GetTotalAssetsCount(int categoryId) => LegacyLook.ItemsCount(currentAvatar, categoryId);

    public bool AvatarContainsLockedAssetItem() => LegacyLook.AvatarContainsLockedAssetItem(Record, currentAvatar);

    /// <summary>The lock stands over the preview (a lock on its way out no longer counts).</summary>
    public bool IsLockShown() => avatarLock != null && avatarLock.ActiveSelf && !m_lockHide.IsRunning;

    // ---- lock and gender button ----------------------------------------------------------------------------

    /// <summary>Shows the lock over a locked worn item of the edited category and, when asked, runs the compatibility check.</summary>
    public void SetLock(bool setActiveSaveFlag)
    {
        var (locked, royal) = LegacyLook.Lock(Record, currentAvatar, MenuSelected);
        lockFlag = locked;
        lockRoyalPassFlag = royal;
        if (locked) ShowAvatarLock(1);
        else HideAvatarLock();
        if (setActiveSaveFlag) controllerScript?.CheckAssetsCompatibility(locked);
    }

    /// <summary>Shows the lock with panel <paramref name="id"/> (1 the royal pass's), fading the panels over.</summary>
    public void ShowAvatarLock(int id)
    {
        if (avatarLock == null) return;
        m_lockHide.Stop();
        if (avatarLock.ActiveSelf)
        {
            for (int i = 0; i < avatarLockContent.Length; i++) LegacyFade.Set(avatarLockContent[i], i == id, DURATION_AVATAR_CHANGE);
            return;
        }
        for (int i = 0; i < avatarLockContent.Length; i++)
        {
            LegacyFade.Group(avatarLockContent[i]).Alpha = 0f;
            SetActive(avatarLockContent[i], i == id);
        }
        avatarLock.SetActive(true);
        if (id >= 0 && id < avatarLockContent.Length) LegacyFade.Show(avatarLockContent[id], DURATION_AVATAR_CHANGE);
    }

    /// <summary>Fades the lock's panels out and takes the lock away a tenth of a second later.</summary>
    public void HideAvatarLock()
    {
        if (avatarLock == null || !avatarLock.ActiveSelf) return;
        if (m_lockHide.IsRunning) return;
        foreach (var panel in avatarLockContent) LegacyFade.Hide(panel, DURATION_AVATAR_CHANGE);
        m_lockHide.Start(this, LockGoes());
    }

    private IEnumerator LockGoes()
    {
        yield return new WaitForSeconds(DURATION_AVATAR_CHANGE);
        SetActive(avatarLock, false);
    }

    /// <summary>Punches the lock, unless a punch is under way.</summary>
    public void PunchLock()
    {
        if (avatarLock != null && avatarLock.Transform.LocalScale.X == 1f)
            avatarLock.Transform.PunchScale(new System.Numerics.Vector3(0.1f, 0.1f, 0f), 0.25f, 10, 1f);
    }

    public void SetBtnChangeGender()
    {
        if (MenuSelected == ID_MENU_CATEGORY_FACE) ShowBtnChangeGender();
        else HideBtnChangeGender();
    }

    public void ShowBtnChangeGender() => LegacyFade.Show(btnChangeGender, DURATION_AVATAR_CHANGE);

    public void HideBtnChangeGender() => LegacyFade.Hide(btnChangeGender, DURATION_AVATAR_CHANGE);
}
