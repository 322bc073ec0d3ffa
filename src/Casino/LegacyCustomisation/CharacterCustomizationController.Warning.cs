/*
 * Finds worn items that collide with the edited one, marks and hides them in the preview, and runs
 * the warning panel. CheckAssetsCompatibility starts CheckSequence, which collects the collisions
 * at the end of the frame, calls ShowWarning or HideWarning, and only then sets the save state,
 * because that rule is given the panel's active state. The show and hide sequences stop each other
 * and share showWarningFlag.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationController
{
    /// <summary>
    /// The assets categories found by the latest check, empty when nothing collides.
    /// </summary>
    public int[] collidingAssetsCategories = Array.Empty<int>();
    /// <summary>
    /// Rows of an earlier conflict, created on the first check. RememberRows gets them with the new
    /// rows, and its result decides whether the whole panel punches.
    /// </summary>
    public int[]? oldCollisionAssetCategoryId, oldCollisionAssetId, oldCollisionAssetColorId;
    /// <summary>
    /// True while the panel is being shown. It keeps a repeated conflict from restarting the show
    /// and a late fade-out from switching the panel off.
    /// </summary>
    public bool showWarningFlag;

    /// <summary>Checks the edited item against the worn ones at the end of this frame; the latest check wins.</summary>
    public void CheckAssetsCompatibility(bool shownLock)
    {
        StopCoroutine(nameof(CheckSequence));
        StartCoroutine(nameof(CheckSequence), shownLock);
    }

    private IEnumerator CheckSequence(object? arg)
    {
        bool shownLock = arg is true;
        yield return WaitForEndOfFrame.Instance;
        if (avatarScript == null) yield break;
        oldCollisionAssetCategoryId ??= new int[TOTAL_MENU_CATEGORIES];
        oldCollisionAssetId ??= new int[TOTAL_MENU_CATEGORIES];
        oldCollisionAssetColorId ??= new int[TOTAL_MENU_CATEGORIES];
        var found = LegacyConditions.Collisions(avatarScript.currentAvatar, avatarScript.GetCurrentAvatarColors(),
            menuCategorySelectedId, GetMenuCategoryAssetSelectedId(menuCategorySelectedId));
        // Clears the marks of the previous check first, so a category that no longer collides does
        // not stay marked.
        avatarScript.InitNotCompatibleCategories();
        bool show = false;
        bool punch = AvatarCompatibility.RememberRows(found, oldCollisionAssetCategoryId, oldCollisionAssetId, oldCollisionAssetColorId);
        if (found.Count == 0) HideWarning();
        else
        {
            if (warning != null && !warning.ActiveSelf)
            {
                // Made transparent before it is activated, so the fade-in starts from nothing.
                if (canvasGroupWarning != null) canvasGroupWarning.Alpha = 0f;
                warning.SetActive(true);
            }
            assetsCollisionsScript?.SetCount(found.Count);
            for (int j = 0; j < found.Count; j++)
            {
                var (category, item, colour) = found[j];
                assetsCollisionsScript?.SetAsset(j, category, item, colour);
                avatarScript.SetNotCompatibleCategory(category);
            }
            // With the lock on show the panel gives way to it, even though the collisions stay
            // marked.
            if (shownLock) HideWarning();
            else { show = true; ShowWarning(punch); }
        }
        collidingAssetsCategories = found.Select(f => f.AssetsCategory).ToArray();
        avatarScript.HideCollidingAsset(collidingAssetsCategories);
        yield return WaitForEndOfFrame.Instance;
        bool active = !show;
        // Gives the fade-out time to switch the panel off before SetActiveSaveFlag reads its
        // state.
        if (active && warning != null && warning.ActiveSelf) yield return new WaitForSeconds(DURATION_HIDE_WARNING);
        SetActiveSaveFlag(active);
        // Cleared only now, because SetActiveSaveFlag passes it to the save rule.
        fromRoyalPassFlag = false;
    }

    /// <summary>Shows the warning panel; a changed conflict punches the whole panel, a repeated one only its message.</summary>
    public void ShowWarning(bool bPunch)
    {
        StopCoroutine(nameof(HideWarningSequence));
        if (!bPunch && showWarningFlag) return;
        StopCoroutine(nameof(ShowWarningSequence));
        StartCoroutine(nameof(ShowWarningSequence), bPunch);
    }

    private IEnumerator ShowWarningSequence(object? arg)
    {
        showWarningFlag = true;
        canvasGroupWarning?.FadeTo(1f, DURATION_SHOW_WARNING);
        yield return new WaitForSeconds(DURATION_SHOW_WARNING / 2f);
        if (warning != null)
        {
            // A punch that was cut short may leave an odd scale, so each one starts from full
            // size.
            warning.Transform.LocalScale = Vector3.One;
            if (arg is true) warning.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.25f, 10, 1f);
            else PunchWarning();
        }
        yield return new WaitForSeconds(0.25f);
        showWarningFlag = false;
    }

    public void HideWarning()
    {
        StopCoroutine(nameof(ShowWarningSequence));
        // Has to be false before the fade ends, or the callback would leave the panel active.
        showWarningFlag = false;
        StopCoroutine(nameof(HideWarningSequence));
        StartCoroutine(nameof(HideWarningSequence));
    }

    private IEnumerator HideWarningSequence()
    {
        if (warning != null && warning.ActiveSelf)
        {
            warning.Transform.LocalScale = Vector3.One;
            var panel = warning;
            // The flag is read when the fade completes: if a new show has begun by then, the panel
            // stays.
            if (canvasGroupWarning != null)
                canvasGroupWarning.FadeTo(0f, DURATION_HIDE_WARNING).WhenCompleted(() => { if (!showWarningFlag) panel.SetActive(false); });
            else panel.SetActive(false);
        }
        yield return null;
    }

    public void PunchWarning() => assetsCollisionsScript?.PunchWarning();

    public void PunchLock() => avatarScript?.PunchLock();
}
