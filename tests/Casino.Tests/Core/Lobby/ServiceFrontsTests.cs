/*
 * Exercises the purchase, ad, analytics and test-offer components on newly made game objects,
 * checking the state or log lines each call leaves behind. Most checks follow their call directly;
 * frames run only where a component or the player manager is given time to start. Several members
 * under test are static, as are the audio pause flag, the culture and the log switch, so the
 * results do not all live in the object a test has made.
 */
using System.Globalization;
using Engine;
using Engine.Audio;
using Vornak.Casino;

namespace Casino.Tests.Core.Lobby;

/// <summary>The inert fronts for purchases, ads and analytics: exactly the effects their callers may rely on.</summary>
public sealed class ServiceFrontsTests : CasinoTest
{
    /// <summary>
    /// Price text ignores the product id, even an unknown one. The current culture changes only the
    /// decimal separator here, while the euro sign stays behind the number.
    /// </summary>
    [Theory]
    [InlineData("en-US", "11.99 €")]
    [InlineData("de-DE", "11,99 €")]
    public void Every_product_has_the_one_test_price(string culture, string text)
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion throws.
        var old = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            foreach (var id in new[] { IAPurchaser.productIdPiggyBank, IAPurchaser.productIdWheel[1], IAPurchaser.productIdSecretDeal4[6], "no such product" })
                Assert.Equal(text, IAPurchaser.GetPrice(id));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// Recognition has a sharp edge: the id ending in 4g passes and the one ending in 4h is
    /// refused. The piggy bank id is refused as well.
    /// </summary>
    [Theory]
    [InlineData("vornak_casino_secret_deal_4g", "ProcessPurchase: PASS. Product: 'vornak_casino_secret_deal_4g'")]
    [InlineData("vornak_casino_lucky_wheel", "ProcessPurchase: PASS. Product: 'vornak_casino_lucky_wheel'")]
    [InlineData("vornak_casino_piggy_bank", ">> ProcessPurchase: ERROR. Product: 'vornak_casino_piggy_bank'")]
    [InlineData("vornak_casino_secret_deal_4h", ">> ProcessPurchase: ERROR. Product: 'vornak_casino_secret_deal_4h'")]
    public void Completing_a_purchase_only_logs_whether_the_product_is_known(string id, string line)
    {
        var store = new GameObject("Store").AddComponent<IAPurchaser>();
        store.CompletePurchase(id);
        Assert.Contains(Log, l => l.Message == line);
    }

    [Fact]
    public void The_purchaser_reports_ready_only_once_a_store_has_said_so()
    {
        var store = new GameObject("Store").AddComponent<IAPurchaser>();
        // Passing frames alone must not make the store ready; only the OnInitialized call below
        // does.
        Frames(3);
        Assert.False(IAPurchaser.IsInitialized());
        store.OnInitialized();
        Assert.True(IAPurchaser.paymentsInitialized && IAPurchaser.IsInitialized());
        // Disabling the component is enough to make the static check answer false again.
        store.Enabled = false;
        Assert.False(IAPurchaser.IsInitialized());
        // The requested id is recorded even though the purchaser is not ready at this point.
        store.BuyProductID(IAPurchaser.productIdCrazyDeal);
        Assert.Equal("vornak_casino_crazy_deal", store.productID);
    }

    [Fact]
    public void An_ad_silences_the_game_until_it_stops()
    {
        var ads = new GameObject("Ads").AddComponent<MyAds>();
        // The reward event comes first so that OnAdStart is checked against an earlier ad: success
        // and closed must both be false afterwards.
        ads.RewardedVideoAdRewardedEvent();
        ads.OnAdStart();
        Assert.True(GlobalAudio.Paused);
        Assert.False(ads.success || ads.closed);
        ads.OnAdStop();
        Assert.False(GlobalAudio.Paused);
    }

    [Fact]
    public void Analytics_write_their_lines_only_with_the_log_switch_on()
    {
        var pm = CreatePlayerManager();
        Frame();
        // This balance returns as current_chips in the two purchase lines below.
        pm.Data.total = 4200;
        var analytics = new GameObject("Analytics").AddComponent<MyAnalytics>();
        void All()
        {
            analytics.TrackEvent("spin", "table", 3);
            analytics.TrackCustomEvent("buy", "item", "wheel", "place", "shop");
            analytics.TrackCustomEventPurchase("bought", "vornak_casino_crazy_deal", -50);
            analytics.TrackCustomEventFirstOpen();
            analytics.TrackServiceEvent("open", "screen", "lobby");
            analytics.TrackCustomEventServicePurchase("bought", "vornak_casino_vip_card_1", 70);
        }
        // The log already holds lines, so its length marks where this test's own output begins.
        int before = Log.Count;
        All();
        Assert.Equal(before, Log.Count);

        // The full name is needed because plain Log means the list of captured lines here.
        Vornak.Casino.Log.LOG_ENABLED = true;
        All();
        // Comparing the whole tail fixes the order and rules out extra lines.
        Assert.Equal(
        [
            MyAnalytics.TAG_EVENT + "> name:spin, location:table, value:3",
            MyAnalytics.TAG_CUSTOM + "> name:buy, item:wheel, place:shop",
            MyAnalytics.TAG_PURCHASE + "> name:bought, item_id:vornak_casino_crazy_deal, current_chips:4200, session_chips_balance:-50",
            MyAnalytics.TAG_FIRST_OPEN + "> name:First_open",
            MyAnalytics.TAG_SERVICE + "> name:open, parameterName:screen, parameterValue:lobby",
            MyAnalytics.TAG_SERVICE_PURCHASE + "> name:bought, itemId:vornak_casino_vip_card_1, current_chips:4200, session_chips_balance:70",
        ], Log.Skip(before).Select(l => l.Message));
    }

    [Fact]
    public void The_test_offer_counts_round_from_twelve_to_nought()
    {
        var offer = new GameObject("Offer").AddComponent<TestOfferInapp>();
        offer.offerInapp = 12;
        // The counter wraps on completion at 12, whatever product id is passed.
        offer.OnPurchaseCompletedTestOfferInapp("any");
        Assert.Equal(0, offer.offerInapp);
    }
}
