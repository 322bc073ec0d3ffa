/*
 * Runs a visit to the customisation screen and links the avatar preview, the item carousel and the
 * stored presets. Init starts StartSequence, which resets the bar and then loads the preset in
 * use; presses after that are mostly dropped while the carousel is busy. The edited look lives in
 * avatarScript.currentAvatar and reaches a preset only through PressedBtnSavePreset. The save
 * button follows SetActiveSaveFlag, which reads madeChangeFlag, fromRoyalPassFlag and the two
 * flags that hold the state still, so those have to be set before it is called.
 */
using System.Collections;
using Engine;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The controller of the older customisation screen: the selected category and item of every category, the
/// start of a visit, category switches, the five presets with loading and saving, the save button's rule, the
/// presses of colours, arrows, gender and randomize, and the hand-over record a later visit resumes from.
/// </summary>
public partial class CharacterCustomizationController : Behaviour
{
    public GameObject? presetDropdownMenu, presetBgPressed, presetDropdownMenuOverlay, btnSaveInactive, overlay;
    public GameObject[] presetDropdownMenuSelector = Array.Empty<GameObject>();
    public GameObject[] presetValue = Array.Empty<GameObject>();
    public GameObject[] btnChangeGender = Array.Empty<GameObject>();
    public Text?[] assetsCountInfo = new Text?[2];
    public CharacterCustomizationAvatar? avatarScript;
    public CharacterCustomizationAssets? assetsScript;
    public ProfileAvatarScript? profileAvatarScript;
    public CharacterCustomizationAssetsCollisions? assetsCollisionsScript;
    public GameObject? warning;
    public CanvasGroup? canvasGroupWarning;
    /// <summary>The objects carrying the click and the particles sound.</summary>
    public GameObject? soundClick, soundParticles;

    private readonly SequenceSlot m_saveCover = new();

    public float DURATION_DROPDOWN_MENU_SHOW = 0.25f, DURATION_DROPDOWN_MENU_HIDE = 0.1f;
    public float DURATION_SHOW_WARNING = 0.1f, DURATION_HIDE_WARNING = 0.1f, DURATION_CHANGE_SAVE = 0.25f;

    /// <summary>
    /// loadAvatarFlag blocks the preset list during a load. loadPresetFlag and
    /// disabledChangeSaveFlag hold the save state still, and the latter also blocks the tabs.
    /// changeCategoryFlag lasts until the jump button takes it.
    /// </summary>
    public bool presetDropdownMenuActive, loadPresetFlag, loadAvatarFlag, activeSaveFlag, disabledChangeSaveFlag,
        changeCategoryFlag, madeChangeFlag, fromRoyalPassFlag;
    public int menuCategorySelectedId;
    /// <summary>
    /// Faces are stored at the gender id and the other menu categories at their id + 1, so each
    /// gender keeps its own face. AssetsIndex does this mapping.
    /// </summary>
    public int[] menuCategoryAssetSelectedId = new int[TOTAL_ASSETS_CATEGORIES];

    /// <summary>
    /// Reads through avatarScript without a null test, so that has to be set before a caller gets
    /// here.
    /// </summary>
    private PlayerManager.PlayerDataAvatar Record => avatarScript!.Record;
    /// <summary>
    /// Without a carousel the answer is false, so presses are let through.
    /// </summary>
    private bool CarouselBusy => assetsScript != null && assetsScript.IsWorking();

    protected override void OnEnable() => CharacterCustomizationAvatar.SetActive(overlay, false);

    // ---- a visit --------------------------------------------------------------------------------------------

    /// <summary>Starts a visit: the save button unusable, the flags cleared, the preset in use loaded on the next frame.</summary>
    public void Init(bool fromRoyalPass)
    {
        CharacterCustomizationAvatar.SetActive(btnSaveInactive, true);
        presetDropdownMenuActive = changeCategoryFlag = madeChangeFlag = loadPresetFlag = loadAvatarFlag = activeSaveFlag = disabledChangeSaveFlag = false;
        fromRoyalPassFlag = fromRoyalPass;
        // A start still waiting from an earlier call is dropped, so the preset is not loaded
        // twice.
        StopCoroutine(nameof(StartSequence));
        StartCoroutine(nameof(StartSequence));
    }

    private IEnumerator StartSequence()
    {
        // Layer updates are turned off before anything is rebuilt.
        avatarScript?.DisableUpdateLayers();
        InitPreset();
        // Has to come before InitMenuCategory, which shows the badges that this call hides.
        InitItemNotifications();
        menuCategoryAssetSelectedId = new int[TOTAL_ASSETS_CATEGORIES];
        InitMenuCategory(true);
        // Lets the frame finish with the reset bar before the preview is reset and loaded.
        yield return WaitForEndOfFrame.Instance;
        LoadAvatar(true);
        assetsScript?.SetDisabledDragFlag2(false);
        yield return null;
    }

    /// <summary>Loads the preset in use into the preview (reset first when instant).</summary>
    public void LoadAvatar(bool instant)
    {
        if (avatarScript == null) return;
        // The reset switches the gender button off, so it comes before SetBtnChangeGender.
        if (instant) avatarScript.Init();
        // Stays set until DeactivateLoadAvatarFlag or a new Init, and until then the preset list
        // ignores presses.
        loadAvatarFlag = true;
        avatarScript.SetBtnChangeGender();
        avatarScript.LoadAvatar(menuCategorySelectedId, instant);
    }

    public void LoadPresetFlag(bool active) => loadPresetFlag = active;
    public void DeactivateLoadAvatarFlag() => loadAvatarFlag = false;
    public void DisableFromRoyalPassFlag() => fromRoyalPassFlag = false;
    public int GetMenuCategorySelectedId() => menuCategorySelectedId;

    // ---- selected items --------------------------------------------------------------------------------------

    private int AssetsIndex(int categoryId, out bool known)
    {
        // Resolves -1 to the selected category before the mapping: menu category 3 gives index 4,
        // while the face category gives the gender id.
        if (categoryId == -1) categoryId = menuCategorySelectedId;
        known = true;
        if (categoryId == ID_MENU_CATEGORY_FACE)
        {
            // Without a preview the male face slot is used.
            int g = avatarScript?.currentAvatar[0] ?? ID_GENDER_MALE;
            if (g is ID_GENDER_MALE or ID_GENDER_FEMALE) return g;
        }
        else if (categoryId is > ID_MENU_CATEGORY_FACE and < TOTAL_MENU_CATEGORIES) return categoryId + 1;
        // Index 0 is a real slot, so callers must check known before they use the result.
        known = false;
        return 0;
    }

    /// <summary>The selected item of a menu category (−1: the selected category); 0 for an unknown category or gender.</summary>
    public int GetMenuCategoryAssetSelectedId(int categoryId)
    {
        int i = AssetsIndex(categoryId, out bool known);
        return known ? menuCategoryAssetSelectedId[i] : 0;
    }

    public void SetMenuCategoryAssetSelectedId(int menuCategoryId, int value)
    {
        // Unlike in the getter, -1 does not mean the selected category here: the call does
        // nothing. An unknown category or gender is ignored as well.
        if (menuCategoryId == -1) return;
        int i = AssetsIndex(menuCategoryId, out bool known);
        if (known) menuCategoryAssetSelectedId[i] = value;
    }

    public void SetAssetsCount(int value, int total)
    {
        // Writes both numbers or neither, so the pair cannot show values from different calls.
        if (assetsCountInfo.Length >= 2 && assetsCountInfo[0] != null && assetsCountInfo[1] != null)
        {
            assetsCountInfo[0]!.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            assetsCountInfo[1]!.Value = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // ---- categories -----------------------------------------------------------------------------------------

    /// <summary>A category tab: switches unless a move, the change window, the warning or the lock says no.</summary>
    public void PressedBtnCategoryItem(int id)
    {
        // disabledChangeSaveFlag also spaces out the tabs: after a switch, further presses are
        // dropped for DURATION_CHANGE_SAVE.
        if (disabledChangeSaveFlag || CarouselBusy || avatarScript == null) return;
        bool warned = warning != null && warning.ActiveSelf;
        // The warning is punched before the lock is looked at, so with both on show one press
        // punches both.
        if (warned) PunchWarning();
        if (avatarScript.IsLockShown()) { avatarScript.PunchLock(); return; }
        if (warned || id == menuCategorySelectedId) return;
        // Set before InitMenuCategory, which reads the selected category from this field.
        menuCategorySelectedId = id;
        DisableChangeSaveFlag();
        avatarScript.DisableUpdateLayers();
        // Raised before the layout, so the jump button can react to the switch even if the number
        // stays the same.
        changeCategoryFlag = true;
        InitMenuCategory(false);
        assetsScript?.SetAssetsItems(id, true);
        avatarScript.SetBtnChangeGender();
        PlaySoundClick();
        Debug.Log("LEGACY> category: " + MENU_CATEGORIES_NAME[id]);
    }

    /// <summary>Keeps the save state still for a moment after a switch or a load.</summary>
    public void DisableChangeSaveFlag()
    {
        // Coroutines need an active object; without this test the window could open and not close.
        if (!GameObject.ActiveInHierarchy) return;
        // Each call restarts the window: calls at 0 s and 0.1 s with a length of 0.25 s keep it
        // open until 0.35 s.
        StopCoroutine(nameof(ChangeSaveWindow));
        StartCoroutine(nameof(ChangeSaveWindow));
    }

    private IEnumerator ChangeSaveWindow()
    {
        disabledChangeSaveFlag = true;
        yield return new WaitForSeconds(DURATION_CHANGE_SAVE);
        disabledChangeSaveFlag = false;
    }

    // ---- save state ------------------------------------------------------------------------------------------

    public void SetMadeChange(bool active) => madeChangeFlag = SaveRule.MadeChange(active, fromRoyalPassFlag, Record.madeChangeFlag);

    /// <summary>
    /// Treats active as a request. SaveRule weighs it against the made change, the hand-over
    /// record, locked items in the look and an open warning.
    /// </summary>
    public void SetActiveSaveFlag(bool active)
    {
        var value = SaveRule.ActiveSave(active, madeChangeFlag, fromRoyalPassFlag, Record.activeSaveFlag,
            disabledChangeSaveFlag || loadPresetFlag, avatarScript?.AvatarContainsLockedAssetItem() ?? false, warning != null && warning.ActiveSelf);
        // No value from the rule means that the button keeps its present state.
        if (value is not { } v) return;
        // Stored before the cover is updated, because the callback passed below reads this field.
        activeSaveFlag = v;
        // The condition is passed as a callback, so it sees the flags as they are when it is
        // called, not as they are now.
        SaveCover.Update(this, m_saveCover, btnSaveInactive, v, disabledChangeSaveFlag, () => !disabledChangeSaveFlag && activeSaveFlag);
    }

    /// <summary>The save button: stores the look in the preset in use.</summary>
    public void PressedBtnSavePreset()
    {
        if (CarouselBusy || !activeSaveFlag || (presetDropdownMenuOverlay != null && presetDropdownMenuOverlay.ActiveSelf) || avatarScript == null) return;
        var r = Record;
        Debug.Log("SAVE> preset: " + (r.presetSelectedId + 1));
        PlaySoundClick();
        // The change is cleared before the save state, since SetActiveSaveFlag passes
        // madeChangeFlag on. fromRoyalPassFlag goes last because both calls read it.
        SetMadeChange(false);
        SetActiveSaveFlag(false);
        fromRoyalPassFlag = false;
        // A copy, so later edits of the preview do not write into the stored preset.
        r.avatar[r.presetSelectedId] = (int[])avatarScript.currentAvatar.Clone();
        r.avatarSelectedColors[r.presetSelectedId] = avatarScript.GetCurrentAvatarColors();
        Singleton<PlayerManager>.Instance?.SaveData();
        avatarScript.SaveLayers();
        // Comes after the record is written, so the profile avatar is loaded with the new preset
        // already stored.
        profileAvatarScript?.LoadProfileAvatar();
    }

    /// <summary>Writes the hand-over record from which a later visit resumes this edit.</summary>
    public void SaveAssetsCurrentSelection()
    {
        if (avatarScript == null) return;
        var r = Record;
        int category = menuCategorySelectedId, item = GetMenuCategoryAssetSelectedId(-1);
        // Any gender other than male counts as 1, which also picks the second face colour below.
        int female = avatarScript.currentAvatar[0] == ID_GENDER_MALE ? 0 : 1;
        var colours = avatarScript.GetCurrentAvatarColors();
        // Uses the same shift as AssetsIndex: menu category 2 reads colours[3], and a face reads
        // slot 0 or 1 by gender. A category out of range gives 0.
        int colour = category == ID_MENU_CATEGORY_FACE ? colours[female] : category is > 0 and < TOTAL_MENU_CATEGORIES ? colours[category + 1] : 0;
        // The order of the four values is a contract with whoever reads the record: category,
        // item, colour, gender.
        r.assetsCurrentSelection = new[] { category, item, colour, female };
        r.assetsCurrentSelectionAll = (int[])avatarScript.currentAvatar.Clone();
        // A later visit passes these two to SaveRule along with fromRoyalPassFlag, so the save
        // state can carry over.
        r.madeChangeFlag = madeChangeFlag;
        r.activeSaveFlag = activeSaveFlag;
        Singleton<PlayerManager>.Instance?.SaveData();
    }

    // ---- forwarded presses -----------------------------------------------------------------------------------

    public void PressedAssetsColor(int colorId)
    {
        if (!CarouselBusy) avatarScript?.PressedAssetsColor(colorId, menuCategorySelectedId, GetMenuCategoryAssetSelectedId(-1));
    }

    public void PressedArrowAssetsColorsLeft() { if (!CarouselBusy) avatarScript?.PressedAssetsColorArrow(-1); }
    public void PressedArrowAssetsColorsRight() { if (!CarouselBusy) avatarScript?.PressedAssetsColorArrow(+1); }
    /// <summary>
    /// The signs are the reverse of the colour arrows: left shifts the carousel by +1 and right by
    /// -1.
    /// </summary>
    public void PressedArrowAvatarLeft() { if (!CarouselBusy) assetsScript?.ShiftAssetsItems(+1); }
    public void PressedArrowAvatarRight() { if (!CarouselBusy) assetsScript?.ShiftAssetsItems(-1); }
    public void PressedBtnRandomize()
    {
        if (CarouselBusy) return;
        PlaySoundClick();
        avatarScript?.Randomize();
    }

    /// <summary>A gender button: acts only when the other gender is shown.</summary>
    public void PressedBtnChangeGender(int id)
    {
        if (CarouselBusy || !OtherGenderShown(id)) return;
        // Comes first, because SetActiveSaveFlag hands the made-change flag to the rule.
        SetMadeChange(true);
        SetActiveSaveFlag(true);
        avatarScript?.ChangeGender();
        PlaySoundClick();
    }

    /// <summary>
    /// Changes gender without the busy test, the save flags and the click sound of a real press.
    /// </summary>
    public void ChangeGenderForced(int id)
    {
        if (OtherGenderShown(id)) avatarScript?.ChangeGender();
    }

    /// <summary>
    /// SetBtnChangeGender keeps the object of the gender on show active, so an inactive one means
    /// the other gender is shown. With a female avatar, entry 0 is inactive and a press for male
    /// passes. Fewer than two objects give false.
    /// </summary>
    private bool OtherGenderShown(int id)
        => btnChangeGender.Length >= 2 && ((id == ID_GENDER_MALE && !btnChangeGender[0].ActiveSelf) || (id == ID_GENDER_FEMALE && !btnChangeGender[1].ActiveSelf));

    public void SetBtnChangeGender()
    {
        if (avatarScript == null || btnChangeGender.Length < 2) return;
        int g = avatarScript.currentAvatar[ID_AVATAR_CATEGORY_GENDER];
        // An unknown gender leaves both objects as they are.
        if (g is not (ID_GENDER_MALE or ID_GENDER_FEMALE)) return;
        CharacterCustomizationAvatar.SetActive(btnChangeGender[0], g == ID_GENDER_MALE);
        CharacterCustomizationAvatar.SetActive(btnChangeGender[1], g == ID_GENDER_FEMALE);
    }

    public void SetOverlay(bool active) => CharacterCustomizationAvatar.SetActive(overlay, active);

    public void PlaySoundClick() => Play(soundClick);

    public void PlaySoundParticles() => Play(soundParticles);

    /// <summary>Plays the object's audio source while the player's sounds are on.</summary>
    private static void Play(GameObject? sound)
    {
        // Without a player manager the comparison with true fails, so nothing plays.
        if (sound?.GetComponent<Engine.Audio.AudioSource>() is { } source && Singleton<PlayerManager>.Instance?.Preferences.sounds == true) source.Play();
    }
}
