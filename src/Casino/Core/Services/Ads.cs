using Engine;
using Engine.Audio;

namespace Vornak.Casino;

/// <summary>The ads front: rewarded-video placements and their results; no ads service is connected, so no video plays.</summary>
public class MyAds : Behaviour
{
    public static readonly int ID_PLACEMENT_SHOP = 0, ID_PLACEMENT_TABLE = 1, ID_PLACEMENT_LUCKY_WHEEL = 2, ID_PLACEMENT_LUCKY_TICKET = 3;
    public const string PLACEMENT_SHOP = "shop", PLACEMENT_TABLE = "table", PLACEMENT_LUCKY_WHEEL = "lucky_wheel", PLACEMENT_LUCKY_TICKET = "lucky_ticket";

    public GameObject? wheels, tickets, btnRewardedVideo;
    public bool newAdsSession = true;
    public bool rewardedVideoAvailability, rewardedVideoFlag, success, closed;

    public void StartAdsMediation() { }
    public void ShowRewardedVideoShop() { }
    public void ShowRewardedVideoTable() { }
    public void ShowRewardedVideoLuckyWheel() { }
    public void ShowRewardedVideoLuckyTicket() { }
    public void RewardedVideoAdOpenedEvent() { }
    public void CheckAndRewardPlayer() { }
    public void RewardedVideoAdStartedEvent() { }
    public void RewardedVideoAdEndedEvent() { }
    public void RewardedVideoAdShowFailedEvent() { }

    public void RewardedVideoAdClosedEvent() => closed = true;
    public void RewardedVideoAdRewardedEvent() => success = true;
    public void RewardedVideoAvailabilityChangedEvent(bool available) => rewardedVideoAvailability = available;

    /// <summary>An ad begins: its results are cleared and the game's audio pauses until <see cref="OnAdStop"/>.</summary>
    public void OnAdStart()
    {
        success = false;
        closed = false;
        GlobalAudio.Paused = true;
    }

    /// <summary>The ad is over: the game's audio plays again.</summary>
    public void OnAdStop() => GlobalAudio.Paused = false;
}

/// <summary>The lobby's ads component: the ads network's id of the app.</summary>
public class AdsController : Behaviour
{
    public string gameId = "";
    public bool adsActive;
    public bool newAdsSession = true;
}

public static class Ads
{
    public const bool ADS_ENABLED = true;
}

public class Notifications : Behaviour
{
    public const bool NOTIF_ENABLED = true;
}

/// <summary>The app's log switch for the analytics lines; off unless a developer turns it on.</summary>
public static class Log
{
    public static bool LOG_ENABLED;

    public static void l(string s)
    {
        if (LOG_ENABLED) Debug.Log(s);
    }

    internal static void ResetStatics() => LOG_ENABLED = false;
}

/// <summary>The remote-configuration keys with their defaults; nothing fetches them.</summary>
public class MyRemoteConfig : Behaviour
{
    public bool config_bool_crosspromo_active;
    public bool config_bool_start_active;
    public bool config_bool_start_every_session;
    public int crosspromo_percentage_quellan = 50;
    public int crosspromo_percentage_blackjack = 50;
    public bool config_bool_no_chips_active;
    public double config_double_no_chips_delay = 2;
    public double special_offer_lifetime_total_percentage = 10;
    public bool first_purchase_bonus;
    public bool chips_event;
    public double chips_event_percentage = 25;
    public bool[] chips_event_item = [true, true, true, true, true];
    public bool cancel_cooldown_for_shop_ads;
    public int[] rewarded_video_ads_chips = [50, 100, 150];
    public int[] lucky_wheel_chips = [50, 100, 200, 300, 350, 400, 500, 550, 600, 700, 800, 900, 1000, 1100, 1300, 1500];
    public int[] lucky_ticket_chips = [50, 100, 200, 300, 350, 400, 500, 550, 600, 700, 800, 900, 1000, 1100, 1300, 1500];
    public int[] daily_reward_chips = [200, 400, 600, 800, 1000];
    public int[] daily_reward_happy_slot_chips = [200, 400, 600, 800];
}

/// <summary>A rewarded-video icon: asks its game object for a video by message.</summary>
public class RewardedVideoIconScript : Behaviour
{
    public GameObject? game;

    public void PressedRewardedVideoIcon() => game?.SendMessage("RewardedVideo");
}

/// <summary>A list's reset button: toggles its pressed look.</summary>
public class BtnResetList : Behaviour
{
    public GameObject? btnPressed;

    public void PressedBtnResetList() => btnPressed?.SetActive(!btnPressed.ActiveSelf);
}

/// <summary>Where a rate-the-game prompt would sit.</summary>
public class RateGameScript : Behaviour
{
}
