/*
 * Runs the preset dropdown and decides when the save button may be used. A press on an entry
 * stores selectedItem, and SetPreset, a moment later, hands it to the controller and closes the
 * menu. SetActiveSaveFlag works out whether saving is allowed and passes the result to the cover;
 * it ignores calls while disabledChangeSaveFlag or loadPresetFlag is set, both of which normally
 * clear themselves on a timer. Outside the Royal Pass route, SetMadeChange(true) has to come
 * before SetActiveSaveFlag(true), or the button stays covered.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The presets control: the preset button with its dropdown of five, the pick that the controller applies, and
/// the save button whose cover stays on while the look is unchanged, a worn item is locked or the
/// incompatible-items warning shows (the cover takes the presses then).
/// </summary>
public class CharacterCustomizationPresets : Behaviour
{
    public CharacterCustomizationController? m_controller;
    public AvatarItemBrowser? m_browser;
    public CharacterCustomizationAvatarLayers? m_avatar;
    public Button? m_presetButton;
    public Transform? m_presetButtonPosIn, m_presetButtonPosOut;
    public Button? m_savePresetButton;
    public GameObject? m_savePresetInactive;
    /// <summary>
    /// Indexed by preset id, like presetItemSelector: the entry whose index equals selectedItem is
    /// switched on and the rest are switched off.
    /// </summary>
    public GameObject[] m_presetName = [];
    public Transform? dropdownMenu;
    public GameObject[] presetItemSelector = [];
    public CanvasGroup? overlay;
    public GameObject? canvas;
    public GameObject? warning;
    public CanvasGroup? canvasGroupSavePresetInactive;
    public bool activeDropdownMenu;
    public int selectedItem;
    public bool loadPresetFlag;
    public bool activeSaveFlag;
    public bool disabledChangeSaveFlag;
    public bool madeChangeFlag;
    /// <summary>
    /// While set, the two flags stored in DataAvatar replace the arguments of SetActiveSaveFlag and
    /// SetMadeChange.
    /// </summary>
    public bool fromRoyalPassFlag;

    private readonly SequenceSlot m_cover = new();

    private static PlayerManager.PlayerDataAvatar DataAvatar => The.PlayerManager.DataAvatar;

    /// <summary>The dropdown's entry of a preset, for the tools' line.</summary>
    public GameObject? PresetEntry(int id) => dropdownMenu != null && id < dropdownMenu.ChildCount ? dropdownMenu.GetChild(id).GameObject : null;

    public void Init(bool fromRoyalPass)
    {
        if (m_presetButton != null && m_presetButtonPosOut != null)
        {
            // Starts the button at the height of its outer mark, keeping X and Z, so that ShowBtn
            // has a distance to slide it in.
            var p = m_presetButton.Transform.LocalPosition;
            m_presetButton.Transform.LocalPosition = new Vector3(p.X, m_presetButtonPosOut.LocalPosition.Y, p.Z);
        }
        m_savePresetButton?.OnClick.AddListener(OnSaveButtonClicked);
        m_presetButton?.OnClick.AddListener(OnPresetButtonClicked);
        canvasGroupSavePresetInactive = m_savePresetInactive?.GetComponent<CanvasGroup>();
        loadPresetFlag = activeSaveFlag = disabledChangeSaveFlag = madeChangeFlag = false;
        fromRoyalPassFlag = fromRoyalPass;
        selectedItem = DataAvatar.presetSelectedId;
        ShowSelected();
    }

    private void ShowSelected()
    {
        for (int i = 0; i < m_presetName.Length; i++) m_presetName[i].SetActive(i == selectedItem);
        for (int i = 0; i < presetItemSelector.Length; i++) presetItemSelector[i].SetActive(i == selectedItem);
    }

    /// <summary>
    /// Saves first, then withdraws the permission to save; outside the Royal Pass route this brings
    /// the cover back until a further change is reported.
    /// </summary>
    public void OnSaveButtonClicked()
    {
        m_controller?.SavePreset();
        SetActiveSaveFlag(false);
    }

    public void OnPresetButtonClicked() => ShowDropdownMenu();

    public void ShowBtn()
    {
        if (m_presetButton == null || m_presetButtonPosIn == null) return;
        // Local heights: the marks are the button's siblings, and the screen's content still slides while this runs.
        m_presetButton.Transform.MoveLocalYTo(m_presetButtonPosIn.LocalPosition.Y, 0.25f).Delayed(0.25f);
    }

    public void HideBtn()
    {
        if (m_presetButton == null || m_presetButtonPosOut == null) return;
        m_presetButton.Transform.MoveLocalYTo(m_presetButtonPosOut.LocalPosition.Y, 0.1f);
    }

    public void ShowDropdownMenu()
    {
        // The same button opens and closes: a press while the menu is open ends here after closing
        // it.
        if (activeDropdownMenu)
        {
            HideDropdownMenu();
            return;
        }
        activeDropdownMenu = true;
        if (dropdownMenu != null)
        {
            dropdownMenu.LocalScale = Vector3.Zero;
            dropdownMenu.GameObject.SetActive(true);
            dropdownMenu.ScaleTo(1f, 0.25f).Eased(Ease.OutBack);
        }
        if (overlay != null)
        {
            overlay.GameObject.SetActive(true);
            overlay.FadeTo(1f, 0.25f);
        }
    }

    public void HideDropdownMenu()
    {
        if (!activeDropdownMenu) return;
        // Cleared before the closing tweens end, so entries pressed while the menu shrinks are
        // ignored, and a press on the preset button opens it again.
        activeDropdownMenu = false;
        if (overlay != null)
        {
            var o = overlay;
            o.FadeTo(0f, 0.1f).WhenCompleted(() => o.GameObject.SetActive(false));
        }
        if (dropdownMenu != null)
        {
            var d = dropdownMenu;
            d.ScaleTo(0f, 0.1f).WhenCompleted(() => d.GameObject.SetActive(false));
        }
    }

    public void PressedItem(int id)
    {
        if (!activeDropdownMenu) return;
        selectedItem = id;
        ShowSelected();
        // Leaves the new selection visible for 0.1 seconds before it is applied. SetPreset reads
        // selectedItem when it runs, so a second press within that time decides the preset.
        Invoke(nameof(SetPreset), 0.1f);
    }

    public void SetPreset()
    {
        // The controller found on the canvas comes first; m_controller is used when there is no
        // canvas or it has no such component.
        var controller = canvas?.GetComponent<CharacterCustomizationController>() ?? m_controller;
        controller?.SetPreset(selectedItem, false);
        HideDropdownMenu();
    }

    public void SetActiveSaveFlag(bool active)
    {
        if (disabledChangeSaveFlag || loadPresetFlag) return;
        // On the normal route both a made change and the caller's consent are needed:
        // madeChangeFlag true with active false gives false. On the Royal Pass route the stored
        // flag decides and the argument is not used.
        bool b = fromRoyalPassFlag ? DataAvatar.activeSaveFlag : madeChangeFlag && active;
        // A locked worn item or a visible warning overrides the permission. A missing avatar or
        // warning object counts as no obstacle.
        activeSaveFlag = b && !(m_avatar?.AvatarContainsLockedAssetItem() ?? false) && !(warning?.ActiveSelf ?? false);
        Cover();
    }

    /// <summary>Lays the cover over the save button, or lifts it when saving is allowed.</summary>
    private void Cover()
        => SaveCover.Update(this, m_cover, m_savePresetInactive, activeSaveFlag, disabledChangeSaveFlag, () => !disabledChangeSaveFlag && activeSaveFlag);

    public void SetMadeChange(bool active) => madeChangeFlag = fromRoyalPassFlag ? DataAvatar.madeChangeFlag : active;

    /// <summary>
    /// Holds saving off while a preset loads. Repeating the current state does nothing, so a second
    /// true neither lays the cover again nor prolongs the hold.
    /// </summary>
    public void LoadPresetFlag(bool active)
    {
        if (loadPresetFlag == active) return;
        loadPresetFlag = active;
        if (!active) return;
        // Set directly, because SetActiveSaveFlag would return at once now that loadPresetFlag is
        // on.
        activeSaveFlag = false;
        Cover();
        Invoke(nameof(DisableLoadPresetFlag), 1f);
    }

    public void DisableLoadPresetFlag() => loadPresetFlag = false;

    public bool IsLoadPresetFlag() => loadPresetFlag;

    public void DisableChangeSaveFlag()
    {
        // An inactive object leaves the flag alone, so the hold isn't started there.
        if (!GameObject.ActiveInHierarchy) return;
        disabledChangeSaveFlag = true;
        Invoke(() => disabledChangeSaveFlag = false, 0.25f);
    }

    /// <summary>
    /// Ends both holds at once instead of waiting for their timers, and records a change. Neither
    /// activeSaveFlag nor the cover is updated here; that happens at the next SetActiveSaveFlag,
    /// which now gets past its first test.
    /// </summary>
    public void DisableChangeSaveFlagInstant()
    {
        SetMadeChange(true);
        disabledChangeSaveFlag = false;
        loadPresetFlag = false;
    }

    /// <summary>
    /// Returns to the normal route: from here on the arguments of SetMadeChange and
    /// SetActiveSaveFlag count again, while madeChangeFlag keeps the value it last received.
    /// </summary>
    public void DisableFromRoyalPassFlag() => fromRoyalPassFlag = false;

    public void LoadAvatar(bool instant) => m_controller?.SetAvatar(false);

    /// <summary>The number of presets the dropdown lists.</summary>
    public static int Count => TOTAL_PRESETS;
}
