using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationController
{
    /// <summary>The preset list closed, its tick and the button's label on the preset in use.</summary>
    public void InitPreset()
    {
        if (presetDropdownMenu != null)
        {
            presetDropdownMenu.Transform.LocalScale = Vector3.Zero;
            CharacterCustomizationAvatar.SetActive(presetDropdownMenu, false);
        }
        CharacterCustomizationAvatar.SetActive(presetDropdownMenuOverlay, false);
        CharacterCustomizationAvatar.SetActive(presetBgPressed, false);
        MarkPreset(presetDropdownMenuSelector);
        MarkPreset(presetValue);
    }

    private void MarkPreset(GameObject[] marks)
    {
        int p = avatarScript?.Record.presetSelectedId ?? 0;
        for (int i = 0; i < marks.Length; i++) CharacterCustomizationAvatar.SetActive(marks[i], i == p);
    }

    /// <summary>The preset button: opens the list, or closes it when open.</summary>
    public void PressedBtnPreset()
    {
        if (loadAvatarFlag || CarouselBusy) return;
        if (presetDropdownMenuActive) { PressedOverlay(); return; }
        presetDropdownMenuActive = true;
        PlaySoundClick();
        CharacterCustomizationAvatar.SetActive(presetDropdownMenuOverlay, true);
        CharacterCustomizationAvatar.SetActive(presetBgPressed, true);
        if (presetDropdownMenu == null) return;
        CharacterCustomizationAvatar.SetActive(presetDropdownMenu, true);
        presetDropdownMenu.Transform.ScaleTo(1f, DURATION_DROPDOWN_MENU_SHOW).Eased(Ease.OutBack);
    }

    /// <summary>A tap outside the open list closes it.</summary>
    public void PressedOverlay()
    {
        if (loadAvatarFlag || CarouselBusy || !presetDropdownMenuActive) return;
        presetDropdownMenuActive = false;
        StartCoroutine(HideList(false));
        PlaySoundClick();
    }

    /// <summary>A preset picked: it becomes the one in use and loads (also when it was in use already).</summary>
    public void PressedPresetItem(int id)
    {
        if (loadAvatarFlag || CarouselBusy || !presetDropdownMenuActive || avatarScript == null) return;
        presetDropdownMenuActive = false;
        PlaySoundClick();
        Record.presetSelectedId = id;
        Singleton<PlayerManager>.Instance?.SaveData();
        SetActiveSaveFlag(false);
        loadAvatarFlag = true;
        MarkPreset(presetDropdownMenuSelector);
        StartCoroutine(HideList(true));
    }

    private IEnumerator HideList(bool load)
    {
        if (load) yield return new WaitForSeconds(0.1f);
        presetDropdownMenu?.Transform.ScaleTo(0f, DURATION_DROPDOWN_MENU_HIDE).Eased(Ease.Flash);
        MarkPreset(presetValue);
        if (load) LoadAvatarFromPreset();
        yield return new WaitForSeconds(DURATION_DROPDOWN_MENU_HIDE);
        CharacterCustomizationAvatar.SetActive(presetBgPressed, false);
        CharacterCustomizationAvatar.SetActive(presetDropdownMenu, false);
        CharacterCustomizationAvatar.SetActive(presetDropdownMenuOverlay, false);
    }

    /// <summary>Loads the picked preset; the save state stays still until the carousel settles.</summary>
    public void LoadAvatarFromPreset()
    {
        DisableChangeSaveFlag();
        loadPresetFlag = true;
        LoadAvatar(false);
        avatarScript?.SaveLayers();
        profileAvatarScript?.LoadProfileAvatar();
    }
}
