/*
 * Offers the edited item's colours as a strip of swatches and changes the previewed look by a
 * random draw, a gender switch or a tap on a carousel item. The strip keeps a place per swatch;
 * laying it out turns places into x positions and visibility, and the frame is then set on the
 * worn colour's swatch. Chosen colours go both to currentAvatarColors, which the preview draws
 * from, and to the record's assetsSelectedColors, which LoadAvatar reads back. Changes of look
 * write currentAvatar first and then call the carousel's SetAssetsItems, which finds its target
 * there.
 */
using System.Collections;
using Engine;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationAvatar
{
    // ---- the colour picker -----------------------------------------------------------------------------

    /// <summary>Shows the picker for the edited item with two colours or more, its arrows from five, the strip at the worn colour.</summary>
    public void SetAvatarColors()
    {
        var (shown, arrows) = LegacyLook.Picker(currentAvatar, MenuSelected);
        if (!shown)
        {
            // UpdateSelector returns at once while this is set, so the frame is not moved for a
            // hidden picker.
            disabledSelector = true;
            LegacyFade.Hide(assetsColors, DURATION_AVATAR_CHANGE);
            LegacyFade.Hide(assetsColorsArrows, DURATION_AVATAR_CHANGE);
            return;
        }
        PrepareAssetsColors();
        disabledSelector = false;
        LegacyFade.Show(assetsColors, DURATION_AVATAR_CHANGE);
        // The moves are counted from a freshly prepared strip, so PrepareAssetsColors has to run
        // first. The swatches follow only at the LayOutStrip below, and the frame copies a
        // swatch's position, so UpdateSelector comes last.
        for (int i = 0; i < ColorStrip.MovesFor(LegacyLook.WornColour(currentAvatarColors, currentAvatar, MenuSelected)); i++)
            colorStrip.Move(+1);
        LayOutStrip();
        LegacyFade.Set(assetsColorsArrows, arrows, DURATION_AVATAR_CHANGE);
        SetColorsArrows();
        UpdateSelector();
    }

    /// <summary>Lays out and tints the swatches of the edited item.</summary>
    public void PrepareAssetsColors()
    {
        int n = LegacyLook.ColorCount(currentAvatar, MenuSelected);
        // The item edited before may have had more colours; hiding the whole set first leaves no
        // surplus swatch standing.
        foreach (var s in assetsColorsItems) SetActive(s, false);
        // A face gets a strip of 0 colours whatever its count, in line with UpdateSelector, which
        // leaves faces alone.
        colorStrip.Prepare(MenuSelected == ID_MENU_CATEGORY_FACE ? 0 : n);
        var codes = AvatarArtSet.ColorCodes(LegacyLook.GetCategory(currentAvatar, MenuSelected), currentAvatar[LegacyLook.Slot(currentAvatar, MenuSelected)]);
        for (int i = 0; i < colorStrip.Positions.Length && i < assetsColorsItems.Length; i++)
        {
            SetActive(assetsColorsItems[i], true);
            // A swatch without a code of its own keeps the tint it had.
            if (i < codes.Length && assetsColorsItems[i].GetComponent<Image>() is { } img) img.Color = AvatarArtSet.ParseCode(codes[i]);
        }
        LayOutStrip();
    }

    /// <summary>
    /// One row of anchors per strip size: 3 colours at place 2 read row 2, entry 2. From five
    /// colours on, row 4 serves all sizes and places past 5 share its last used anchor, so 7
    /// colours at place 6 read row 4, entry 5.
    /// </summary>
    private float AnchorX(int n, int position)
        => n >= 5 ? assetsColorsPosX[4][Math.Min(position, 5)] : assetsColorsPosX[n - 1][position];

    private void LayOutStrip()
    {
        int n = colorStrip.Positions.Length;
        for (int i = 0; i < n && i < assetsColorsItems.Length; i++)
        {
            var rt = (RectTransform)assetsColorsItems[i].Transform;
            int p = colorStrip.Positions[i];
            rt.AnchoredPosition = rt.AnchoredPosition with { X = AnchorX(n, p) };
            // The parked place and the wrap place lie outside the window: those swatches are not shown.
            SetActive(assetsColorsItems[i], n < 5 || p <= ColorStrip.Window);
        }
    }

    /// <summary>Shows each colour arrow while the strip can move that way.</summary>
    public void SetColorsArrows()
    {
        var (left, right) = colorStrip.Arrows();
        SetActive(assetsColorsArrowsLeft, left);
        SetActive(assetsColorsArrowsRight, right);
    }

    /// <summary>Moves the strip one place (−1 back, +1 forward) at once.</summary>
    public void PressedAssetsColorArrow(int change)
    {
        // A refused move leaves the swatches where they are; the arrows and frame are refreshed
        // either way.
        if (colorStrip.Move(change)) LayOutStrip();
        SetColorsArrows();
        UpdateSelector();
    }

    /// <summary>Moves the colour frame onto the worn colour's swatch and sets its marks.</summary>
    public void UpdateSelector()
    {
        if (disabledSelector || assetsColorsSelector == null) return;
        int item = controllerScript?.GetMenuCategoryAssetSelectedId(-1) ?? -1;
        if (item < 0 || MenuSelected == ID_MENU_CATEGORY_FACE || !LegacyLook.HasSlot(currentAvatar, MenuSelected)) return;
        // An item beyond the colour array counts as wearing colour 0.
        int colour = item < currentAvatarColors[LegacyLook.GetCategory(currentAvatar, MenuSelected)].Length
            ? currentAvatarColors[LegacyLook.GetCategory(currentAvatar, MenuSelected)][item] : 0;
        var (white, light) = LegacyLook.SelectorHighlights(MenuSelected, item, colour);
        if (LegacyLook.ColorCount(currentAvatar, MenuSelected) >= 2 && colour < assetsColorsItems.Length)
        {
            var swatch = assetsColorsItems[colour];
            // The frame disappears with its swatch when the worn colour has slid out of the
            // window; it takes the swatch's x and y but keeps its own depth.
            SetActive(assetsColorsSelector, swatch.ActiveSelf);
            var pos = assetsColorsSelector.Transform.Position;
            var at = swatch.Transform.Position;
            assetsColorsSelector.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, pos.Z);
        }
        if (assetsColorsSelectorHighlighted.Length >= 2)
        {
            SetActive(assetsColorsSelectorHighlighted[0], white);
            SetActive(assetsColorsSelectorHighlighted[1], light);
        }
    }

    /// <summary>A swatch pressed: the item takes that colour; a changed colour is a change of the look.</summary>
    public void PressedAssetsColor(int colorId, int menuCategory, int item)
    {
        // Stays −1 when no colour could be written, and the change report at the end is then
        // skipped.
        int previous = -1;
        if (item != -1 && LegacyLook.HasSlot(currentAvatar, menuCategory))
        {
            int c = LegacyLook.GetCategory(currentAvatar, menuCategory);
            if (item < currentAvatarColors[c].Length)
            {
                previous = currentAvatarColors[c][item];
                currentAvatarColors[c][item] = colorId;
                // LoadAvatar takes the colours of items not worn from this array, so the choice
                // must reach the record before SaveData.
                Record.assetsSelectedColors[c][item] = colorId;
            }
        }
        Singleton<PlayerManager>.Instance?.SaveData();
        UpdateSelector();
        assetsScript?.ChangeAssetItemColor(menuCategory, item);
        // ShowSlot picks the variant from currentAvatarColors, so it has to follow the write
        // above.
        ShowSlot(menuCategory);
        // Pressing the colour already worn saves and redraws but does not count as a change.
        if (previous != -1 && colorId != previous && controllerScript != null)
        {
            controllerScript.SetMadeChange(true);
            controllerScript.SetActiveSaveFlag(true);
            controllerScript.DisableFromRoyalPassFlag();
        }
    }

    // ---- random look, gender, taps ------------------------------------------------------------------------

    /// <summary>A new random look, never the same as before; locked items only when allowed.</summary>
    public void Randomize(IAvatarRandom? random = null)
    {
        if (disabledRandomize) return;
        // IsWorking is true while this flag is set, so taps on carousel items are ignored as well
        // as drags.
        assetsScript?.SetDisabledDragFlag(true);
        StartCoroutine(RandomizeCoolDown());
        // The old look and its colours are taken before currentAvatar is replaced: the draw needs
        // them, and the loop below finds the changed slots by comparison.
        var old = (int[])currentAvatar.Clone();
        var oldColours = new int[TOTAL_MENU_CATEGORIES];
        for (int m = 0; m < oldColours.Length; m++) oldColours[m] = LegacyLook.WornColour(currentAvatarColors, currentAvatar, m);
        var r = Record;
        var next = LegacyRandomLook.Draw(old, oldColours, (c, v) => LegacyLook.LockArray(r, c)[v], randomizeAlsoLockedAssets,
            random ?? EngineAvatarRandom.Instance);
        currentAvatar = next.Avatar;
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
        {
            int c = LegacyLook.GetCategory(currentAvatar, m), v = currentAvatar[LegacyLook.Slot(currentAvatar, m)];
            currentAvatarColors[c][v] = next.Colours[m];
            r.assetsSelectedColors[c][v] = next.Colours[m];
            assetsScript?.ChangeAssetItemColor(m, v);
            int slot = LegacyLook.Slot(currentAvatar, m);
            if (currentAvatar[slot] != old[slot]) controllerScript?.SetMenuCategoryAssetSelectedId(m, currentAvatar[slot]);
        }
        Singleton<PlayerManager>.Instance?.SaveData();
        if (currentAvatar[0] != old[0])
        {
            changeGenderFlag = true;
            assetsScript?.SetActualScrollingItemsNotifications();
            controllerScript?.SetBtnChangeGender();
        }
        // Drawn only after the loop, since ShowSlot takes an item's variant through the
        // controller's selected id, which the loop has just updated.
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++) ShowSlot(m);
        scrollToItemFlag = true;
        assetsScript?.SetAssetsItems(MenuSelected, false);
    }

    /// <summary>
    /// A second random draw is refused for a quarter of a second.
    /// </summary>
    private IEnumerator RandomizeCoolDown()
    {
        disabledRandomize = true;
        yield return new WaitForSeconds(0.25f);
        disabledRandomize = false;
    }

    /// <summary>Lets the random look use locked items, or not; the check mark shows it.</summary>
    public void SetRandomizeAlsoLockedAssets()
    {
        randomizeAlsoLockedAssets = !randomizeAlsoLockedAssets;
        SetActive(randomizeIconCheck, randomizeAlsoLockedAssets);
    }

    /// <summary>Switches the gender; both face indices stay.</summary>
    public void ChangeGender()
    {
        // Must precede SetAssetsItems, which reads the gender's item group and count from
        // currentAvatar. Being instant, that call also commits the centred item and refreshes the
        // picker and lock. A value that is neither gender stays unchanged.
        currentAvatar[0] = currentAvatar[0] switch { ID_GENDER_MALE => ID_GENDER_FEMALE, ID_GENDER_FEMALE => ID_GENDER_MALE, var g => g };
        changeGenderFlag = true;
        assetsScript?.SetAssetsItems(MenuSelected, true);
        assetsScript?.SetActualScrollingItemsNotifications();
        controllerScript?.SetBtnChangeGender();
    }

    /// <summary>A tap on carousel item <paramref name="id"/>: brings it to the centre unless the carousel moves or it is selected already.</summary>
    public void SelectPressedAssetItem(int id)
    {
        if (assetsScript == null || assetsScript.IsWorking() || controllerScript == null) return;
        if (id == controllerScript.GetMenuCategoryAssetSelectedId(-1)) return;
        // The carousel scrolls to the item found in this slot, so the id is written before
        // SetAssetsItems is called.
        if (LegacyLook.HasSlot(currentAvatar, MenuSelected)) currentAvatar[LegacyLook.Slot(currentAvatar, MenuSelected)] = id;
        controllerScript.SetMenuCategoryAssetSelectedId(MenuSelected, id);
        scrollToItemFlag = true;
        assetsScript.SetAssetsItems(MenuSelected, false);
    }

    public void SetScrollToItemFlag(bool active) => scrollToItemFlag = active;
}
