using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The cover laid over a customisation screen's save button while saving is not allowed: it fades in over
/// 0.1 s, and when saving becomes allowed it fades out and is taken away 0.1 s later, unless by then saving is
/// held or refused again. Both customisation screens cover their save button this way.
/// </summary>
public static class SaveCover
{
    public const float FadeSeconds = 0.1f;

    /// <param name="held">Save-state changes are held for a moment: the cover stays as it is.</param>
    /// <param name="stillAllowed">Asked when the fade-out is done: whether the cover may go.</param>
    public static void Update(Behaviour owner, SequenceSlot lift, GameObject? cover, bool allowed, bool held, Func<bool> stillAllowed)
    {
        if (cover == null) return;
        var group = cover.GetComponent<CanvasGroup>() ?? cover.AddComponent<CanvasGroup>();
        if (!allowed)
        {
            lift.Stop();
            if (!cover.ActiveSelf)
            {
                group.Alpha = 0f;
                cover.SetActive(true);
            }
            if (group.Alpha != 1f) group.FadeTo(1f, FadeSeconds);
        }
        else if (!held && (cover.ActiveSelf || group.Alpha != 0f))
        {
            group.FadeTo(0f, FadeSeconds);
            lift.Start(owner, Lift(cover, stillAllowed));
        }
    }

    private static IEnumerator Lift(GameObject cover, Func<bool> stillAllowed)
    {
        yield return new WaitForSeconds(FadeSeconds);
        if (stillAllowed()) cover.SetActive(false);
    }
}
