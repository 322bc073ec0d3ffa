/*
 * Runs a looping shine across four icons, one at a time. Update launches the StartAnimation
 * coroutine once and sets animate. From then on the coroutine sweeps the icon held in
 * currentItemType, asks Next for the following icon and its pause, and launches itself again.
 * ResetAnimation breaks that chain and clears the shared state, so the next Update begins again
 * from Shop. Switching, moving and rewinding the reflections is left to the static helpers of
 * ControlsAnimationScript.
 */
using System.Collections;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>
/// One shine at a time over the top bar's icons, in the order shop, tickets, piggy bank, lucky wheel: icons
/// whose buttons are hidden are passed over (the piggy bank's also while it holds no chips); a short pause
/// between icons, a second's pause when the run goes back to an earlier icon or stays.
/// </summary>
public class ControlsUpIconsAnimationScript : Behaviour
{
    /// <summary>
    /// The numeric order is the order of the shines: ResetAnimation and Next step through the
    /// values from Shop to LuckyWheel. A new icon needs a value inside that range and a case in
    /// both Shown and Parts.
    /// </summary>
    public enum ItemType { None = 0, Shop = 1, Tickets = 2, PiggyBank = 3, LuckyWheel = 4 }

    public GameObject? game;
    public GameObject? btnShop, btnTickets, btnPiggyBank, btnLuckyWheel;
    public GameObject? reflectionIconShop, reflectionIconShopImage, reflectionIconShopStart, reflectionIconShopEnd;
    public GameObject? reflectionIconTickets, reflectionIconTicketsImage, reflectionIconTicketsStart, reflectionIconTicketsEnd;
    public GameObject? reflectionIconPiggyBank, reflectionIconPiggyBankImage, reflectionIconPiggyBankStart, reflectionIconPiggyBankEnd;
    public GameObject? reflectionIconLuckyWheel, reflectionIconLuckyWheelImage, reflectionIconLuckyWheelStart, reflectionIconLuckyWheelEnd;
    public ItemType currentItemType;
    public bool animate;
    public const float DURATION_REFLECTION = 1f;
    public const float DURATION_PAUSE_BETWEEN_ITEMS = 0.01f;
    public const float DURATION_PAUSE = 1f;

    /// <summary>
    /// Set in Start, so OnEnable and OnDisable leave the animation alone until then.
    /// </summary>
    private bool m_Started;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        m_Started = true;
        ResetAnimation();
    }

    protected override void OnEnable() { if (m_Started) ResetAnimation(); }
    protected override void OnDisable() { if (m_Started) ResetAnimation(); }

    public void ResetAnimation()
    {
        StopCoroutine(nameof(StartAnimation));
        for (var t = ItemType.Shop; t <= ItemType.LuckyWheel; t++)
        {
            var (reflection, image, start, _) = Parts(t);
            ControlsAnimationScript.Reflection(reflection, image, start, false);
        }
        currentItemType = ItemType.None;
        animate = false;
    }

    protected override void Update()
    {
        // Stays true while the coroutine relaunches itself; only ResetAnimation clears it and lets
        // a new run begin.
        if (animate) return;
        animate = true;
        Debug.Log("StartAnimation");
        StartCoroutine(nameof(StartAnimation));
    }

    private IEnumerator StartAnimation()
    {
        // Must come before Parts, whose default case would hand out the lucky wheel's objects for
        // None.
        if (currentItemType == ItemType.None) currentItemType = ItemType.Shop;
        var (reflection, image, start, end) = Parts(currentItemType);
        reflection?.SetActive(true);
        yield return WaitForSeconds.Of(0.01f);
        ControlsAnimationScript.Sweep(image, end, DURATION_REFLECTION);
        yield return WaitForSeconds.Of(DURATION_REFLECTION);
        ControlsAnimationScript.Reflection(reflection, image, start, false);
        // The choice is made after the sweep, so a button hidden or shown meanwhile already
        // counts.
        var (next, pause) = Next(currentItemType);
        currentItemType = next;
        yield return new WaitForSeconds(pause);
        StartCoroutine(nameof(StartAnimation));
        yield return null;
    }

    /// <summary>The icon after <paramref name="current"/>, and the pause before its shine.</summary>
    public (ItemType Next, float Pause) Next(ItemType current)
    {
        // Onwards first; failing that, from the start of the order up to the current icon.
        for (var t = current + 1; t <= ItemType.LuckyWheel; t++)
            if (Shown(t)) return (t, DURATION_PAUSE_BETWEEN_ITEMS);
        // Reached when no later icon is shown. From Tickets with an empty piggy bank and the
        // wheel's button active, the first loop skips 3 and returns LuckyWheel after 0.01 s; from
        // LuckyWheel it has nothing to try, and this one returns Shop after 1 s if its button is
        // active.
        for (var t = ItemType.Shop; t < current; t++)
            if (Shown(t)) return (t, DURATION_PAUSE);
        return (current, DURATION_PAUSE);
    }

    /// <summary>
    /// Active reads the button's own flag, not its parents', and a missing button counts as hidden.
    /// </summary>
    private bool Shown(ItemType t) => t switch
    {
        ItemType.Shop => Active(btnShop),
        ItemType.Tickets => Active(btnTickets),
        ItemType.PiggyBank => Active(btnPiggyBank) && The.PlayerManager.Data.piggyBankBalance > 0,
        ItemType.LuckyWheel => Active(btnLuckyWheel),
        _ => false,
    };

    private static bool Active(GameObject? go) => go != null && go.ActiveSelf;

    private (GameObject? Reflection, GameObject? Image, GameObject? Start, GameObject? End) Parts(ItemType t) => t switch
    {
        ItemType.Shop => (reflectionIconShop, reflectionIconShopImage, reflectionIconShopStart, reflectionIconShopEnd),
        ItemType.Tickets => (reflectionIconTickets, reflectionIconTicketsImage, reflectionIconTicketsStart, reflectionIconTicketsEnd),
        ItemType.PiggyBank => (reflectionIconPiggyBank, reflectionIconPiggyBankImage, reflectionIconPiggyBankStart, reflectionIconPiggyBankEnd),
        _ => (reflectionIconLuckyWheel, reflectionIconLuckyWheelImage, reflectionIconLuckyWheelStart, reflectionIconLuckyWheelEnd),
    };
}
