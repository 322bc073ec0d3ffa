using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The happy slot's reel: five reward symbols stacked in a column, the middle one in the window. A spin draws
/// its reward by weight in advance (never the last one won), rolls fillers that never repeat a reward or its
/// kind, slows down and, once slow, feeds the result in every other symbol until one lies in the window, then
/// snaps it to rest there. The reel steps at a fixed 60 steps a second, whatever the frame rate.
/// </summary>
public class HappySlotScript : Behaviour
{
    public const int TOTAL_ITEMS = 5;
    public const float DURATION = 10f, DURATION_START = 0.25f, DELAY_AFTER_START = 0.1f, DURATION_END_1 = 0.125f, DURATION_END_2 = 0.4f;
    public const float SPEED_MAX = 60f, SPEED_MIN = 20f, SPEED_DECELERATOR = 0.25f;
    /// <summary>The reel's step: its speeds are distances per step.</summary>
    public const float STEP = 1f / 60f;
    /// <summary>Half the window: a result symbol this close to the middle stops the reel.</summary>
    public const float WINDOW = 10f;

    public Transform[] items = [];
    public Image?[] imgItems = [];
    public Sprite?[] sprRewards = [];
    /// <summary>Each symbol's short label ("2X", "10K"), when the scene gives one.</summary>
    public Text?[] txtItems = [];
    public float[] itemsDefaultPosY = [];
    public AudioSource? soundHappySlot;

    public int[] itemsId = new int[TOTAL_ITEMS];
    public float itemsSpaceY, startShiftY, endShiftY;
    public float currentSpeed, currentDuration;
    public bool slotRolling;
    public int happySlotId, happySlotTemp = -1;
    public int lastCreatedId = -1, lastCreatedType = -1, lastId = -1;
    public int selectedItemId = -1;

    private float m_stepTime;
    private readonly SequenceSlot m_sequence = new();

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        imgItems = [.. items.Select(t => t.GameObject.GetComponent<Image>())];
        itemsDefaultPosY = [.. items.Select(t => t.LocalPosition.Y)];
    }

    protected override void Start()
    {
        int last = Pm.Data.happySlotRewardId;
        for (int i = 0; i < items.Length; i++)
        {
            int id = i == 0 ? 0 : i == 2 ? (last < 0 ? 0 : last) : Rand.Range(0, Shop.TOTAL_HAPPY_SLOT_REWARDS);
            if (i != 0 && i != 2)
                while (id == itemsId[i - 1]) id = Rand.Range(0, Shop.TOTAL_HAPPY_SLOT_REWARDS);
            Show(i, id);
        }
        if (itemsDefaultPosY.Length > 1) itemsSpaceY = itemsDefaultPosY[1] - itemsDefaultPosY[0];
        startShiftY = endShiftY = itemsSpaceY / 3f;
        currentSpeed = SPEED_MAX;
        currentDuration = 0f;
        slotRolling = false;
    }

    protected override void OnDisable()
    {
        if (soundHappySlot != null && soundHappySlot.IsPlaying) soundHappySlot.Stop();
    }

    private void Show(int i, int id)
    {
        itemsId[i] = id;
        if (i < imgItems.Length && imgItems[i] is { } img && id < sprRewards.Length) img.Sprite = sprRewards[id];
        if (i < txtItems.Length && txtItems[i] is { } label) label.Value = Shop.HAPPY_SLOT_REWARD_INFO[id];
    }

    /// <summary>The reward a weighted draw of <paramref name="a"/> (0 to the weights' sum − 1) lands on.</summary>
    public static int RewardFor(int a)
    {
        int sum = 0;
        for (int id = 0; id < Shop.HAPPY_SLOT_REWARD_PERCENTAGE.Length; id++)
        {
            sum += Shop.HAPPY_SLOT_REWARD_PERCENTAGE[id];
            if (sum > a) return id;
        }
        return Shop.HAPPY_SLOT_REWARD_PERCENTAGE.Length - 1;
    }

    /// <summary>A weighted draw that never repeats <paramref name="lastReward"/>.</summary>
    public static int DrawReward(int lastReward)
    {
        int total = Shop.HAPPY_SLOT_REWARD_PERCENTAGE.Sum();
        int id;
        do id = RewardFor(Rand.Range(0, total));
        while (id == lastReward);
        return id;
    }

    /// <summary>A filler: any reward but the last one put on the strip or one of its kind.</summary>
    public int NextFiller()
    {
        int id;
        do id = Rand.Range(0, Shop.TOTAL_HAPPY_SLOT_REWARDS);
        while (id == lastCreatedId || Shop.HAPPY_SLOT_REWARD_TYPE[id] == lastCreatedType);
        lastCreatedId = id;
        lastCreatedType = Shop.HAPPY_SLOT_REWARD_TYPE[id];
        return id;
    }

    /// <summary>From the press until the result rests in the window.</summary>
    public bool IsSpinning => slotRolling || m_sequence.IsRunning;

    public void StartHappySlot()
    {
        currentSpeed = SPEED_MAX + Rand.Range(0, 5);
        currentDuration = 0f;
        lastId = lastCreatedId = Pm.Data.happySlotRewardId;
        lastCreatedType = -1;
        happySlotId = DrawReward(lastCreatedId);
        happySlotTemp = -1;
        selectedItemId = -1;
        m_stepTime = 0f;
        m_sequence.Start(this, HappySlotAnimation());
    }

    private IEnumerator HappySlotAnimation()
    {
        foreach (var t in items) t.MoveLocalYTo(t.LocalPosition.Y + startShiftY, DURATION_START);
        yield return new WaitForSeconds(DURATION_START + DELAY_AFTER_START);
        slotRolling = true;
        PlaySoundSlot();
    }

    protected override void Update()
    {
        if (!slotRolling) return;
        m_stepTime += Time.DeltaTime;
        while (slotRolling && m_stepTime >= STEP)
        {
            m_stepTime -= STEP;
            Step();
        }
    }

    private bool StopPhase => currentDuration >= DURATION || currentSpeed <= SPEED_MIN;

    /// <summary>One step of the rolling reel.</summary>
    public void Step()
    {
        if (currentSpeed > SPEED_MIN) currentSpeed = MathF.Max(SPEED_MIN, currentSpeed - SPEED_DECELERATOR);
        currentDuration += STEP;
        for (int i = 0; i < items.Length; i++)
        {
            var t = items[i];
            float y = t.LocalPosition.Y - currentSpeed;
            if (y < itemsDefaultPosY[0])
            {
                y += itemsSpaceY * TOTAL_ITEMS;
                int id;
                if (!StopPhase) id = NextFiller();
                else if (happySlotTemp == -1)
                {
                    happySlotTemp = 0;
                    id = NextFiller();
                }
                else
                {
                    id = happySlotId;
                    happySlotTemp = -1;
                    lastCreatedId = id;
                    lastCreatedType = Shop.HAPPY_SLOT_REWARD_TYPE[id];
                }
                Show(i, id);
            }
            t.LocalPosition = t.LocalPosition with { Y = y };
        }
        if (!StopPhase) return;
        for (int i = 0; i < items.Length; i++)
        {
            if (itemsId[i] != happySlotId || MathF.Abs(items[i].LocalPosition.Y) > WINDOW) continue;
            selectedItemId = i;
            slotRolling = false;
            m_sequence.Start(this, HappySlotAnimation2());
            return;
        }
    }

    private IEnumerator HappySlotAnimation2()
    {
        foreach (var t in items) t.MoveLocalYTo(t.LocalPosition.Y - endShiftY, DURATION_END_1);
        yield return new WaitForSeconds(DURATION_END_1);
        float shift = -items[selectedItemId].LocalPosition.Y;
        foreach (var t in items) t.MoveLocalYTo(t.LocalPosition.Y + shift, DURATION_END_2).Eased(Ease.OutSine);
        yield return new WaitForSeconds(DURATION_END_2);
    }

    public void PlaySoundSlot()
    {
        if (Pm.Preferences.sounds) soundHappySlot?.Play();
    }
}

/// <summary>
/// The shop's happy-slot card around the reel. Nothing credits a spin's reward yet, so the card shows its spin
/// button disabled and the reel resting on the last reward won.
/// </summary>
public class HappySlotCard : Behaviour
{
    public HappySlotScript? m_game;
    public Shop? m_shop;
    public CanvasGroup? m_bgActive, m_contentBgActive, m_contentLabel, m_contentLabelCrazyDeal, m_btnClaim, m_btnBuy, m_nextRewardInfo;
    public Text? m_contentLabelValue, m_nextRewardInfoValue, m_notificationValue;
    public ClockAnimation? m_clock;
    public GameObject? m_notification;
    public LobbyController? m_lobbyController;
    public ShopController? m_shopController;
    public bool m_active, m_claimed, m_crazyDeal, m_waitingForInternetConnection;
    public double m_nextClaimCountdown;
    public float m_internetConnectionDelayCounter;
}
