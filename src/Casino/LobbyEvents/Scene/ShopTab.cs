/*
 * Builds the lobby's shop as one wide strip inside a scroll view and wires its parts into a Shop
 * component. Build creates the four areas first, because Daily, Vip, Chips and Diamonds each fill
 * one of them, and the card helpers return components that go into the Shop's arrays by id. Card
 * lays out the common frame, PriceButton the buy button and Group the hidden or shown parts.
 * Arrows and dots stay outside the strip so that they do not scroll. Dragging reaches the Shop
 * through ShopDragRelay, and no prices are filled in here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Challenges;
using Vornak.Casino.LobbyEvents;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The lobby's shop tab: a strip of four areas (happy slot and daily deals, VIP cards, chip packs, diamond
/// packs) under a mask, the arrows at its sides and the navigation dots below it.
/// </summary>
public static class ShopTab
{
    /// <summary>
    /// Areas are 2300 wide and 2500 apart, which leaves a gap of 200 between neighbours.
    /// </summary>
    public const float AreaStep = 2500f, AreaWidth = 2300f, AreaHeight = 1000f, ViewHeight = 1080f;
    /// <summary>
    /// A step of 372 leaves 22 between cards. Six cards span 5 * 372 + 350 = 2210, which just fits
    /// an area's 2300, so a seventh or a wider card would not fit.
    /// </summary>
    public const float CardWidth = 350f, CardHeight = 860f, CardStep = 372f;
    /// <summary>
    /// The index is the area's place in the strip, shared with m_areas and the navigation dots, so
    /// a new order has to be made in all of them.
    /// </summary>
    public static readonly string[] AreaKeys = ["shop_area_daily", "shop_area_vip", "shop_area_chips", "shop_area_diamonds"];
    /// <summary>
    /// Indexed by VIP card id, so it needs an entry for each id below Shop.TOTAL_VIP_CARDS.
    /// </summary>
    public static readonly string[] TierKeys = ["shop_vip_black", "shop_vip_bronze", "shop_vip_silver", "shop_vip_gold", "shop_vip_platinum", "shop_vip_diamond"];

    public static Shop Build(UiBuilder panel, RectTransform host, LobbyController lobby, GameObject main)
    {
        var rect = panel.Rect("Shop", anchors: Anchors.Stretch, size: (0, 0));
        var shop = rect.GameObject.AddComponent<Shop>();
        shop.m_main = main;
        // The controller is looked up on the main object, so it has to be there before Build runs.
        // Daily later copies this field into the happy slot card.
        shop.m_shopController = main.GetComponent<ShopController>();
        shop.m_lobbyController = lobby;
        var ui = panel.In(rect);
        float width = SceneLobby.Width;

        // The content is one screen plus three steps wide, so shifting it left by a * 2500 brings
        // area a to the middle. Unrestricted movement lets a drag go past either end, so stopping
        // at an area is up to the Shop.
        var view = ui.ScrollView("Strip", at: (0f, 60f), size: (width, ViewHeight), contentSize: (width + AreaStep * 3f, ViewHeight), horizontal: true, vertical: false, movement: MovementType.Unrestricted);
        // Without inertia the strip does not glide on after the finger lifts, so the drop handler
        // starts from the position where the drag ended.
        view.Inertia = false;
        shop.m_scrollRect = view;
        shop.m_content = view.Content;
        // The relay sits on the scroll view's own object so that it gets the same drag events as
        // the view.
        view.GameObject.AddComponent<ShopDragRelay>().m_shop = shop;
        var strip = ui.In(view.Content!);
        shop.m_areas = new RectTransform[4];
        for (int a = 0; a < 4; a++)
        {
            // Positions count from the content's top left corner: area 0 is centred at half the
            // screen width, area 2 at 5000 beyond that, and all of them at half the view's height.
            var area = strip.Rect("Area" + a, at: (width / 2f + a * AreaStep, -ViewHeight / 2f), size: (AreaWidth, AreaHeight), anchors: Anchors.TopLeft);
            shop.m_areas[a] = area;
            var ar = strip.In(area);
            Ribbon(ar, "Title", AreaKeys[a], (0f, AreaHeight / 2f - 20f), 900f, 52);
        }
        // One builder per area, in the same order as m_areas, so index 1 below is the VIP area and
        // so on.
        var areas = shop.m_areas.Select(a => strip.In(a)).ToArray();
        Daily(areas[0], shop, lobby);
        shop.m_vipCards = [.. Enumerable.Range(0, Shop.TOTAL_VIP_CARDS).Select(i => Vip(areas[1], shop, i))];
        var vipShadow = areas[1].Panel("VipShadow", size: (AreaWidth, AreaHeight - 120f), at: (0f, -60f), color: new Color(0f, 0f, 0f, 0.35f), raycastTarget: false);
        shop.m_vipCardsShadow = vipShadow.GameObject.AddComponent<CanvasGroup>();
        shop.m_vipCardsShadow.Alpha = 0f;
        vipShadow.GameObject.SetActive(false);
        // The shadow is made after the cards, so it must be moved to the front of the child list
        // to draw behind them. It starts both inactive and at alpha 0, and showing it takes both
        // changes.
        vipShadow.SetAsFirstSibling();
        // The six here must match the count passed to Card inside Chips and Diamonds, which
        // centres the row on that number.
        shop.m_chipsCards = [.. Enumerable.Range(0, 6).Select(i => Chips(areas[2], shop, i))];
        shop.m_diamondsCards = [.. Enumerable.Range(0, 6).Select(i => Diamonds(areas[3], shop, i))];

        // The arrows are children of the tab and not of the strip, so they stay 130 units inside
        // the screen's edges while the areas move.
        shop.m_arrowLeft = Arrow(ui, "ArrowLeft", -width / 2f + 130f, "icon-arrow-left");
        shop.m_arrowRight = Arrow(ui, "ArrowRight", width / 2f - 130f, "icon-arrow-right");

        var nav = ui.Rect("Navigation", at: (0f, -ViewHeight / 2f), size: (400, 80));
        shop.m_navigation = nav.GameObject.AddComponent<CanvasGroup>();
        var n = ui.In(nav);
        shop.m_navigationItems = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            // The offset of 1.5 centres four dots around zero: x = -150, -50, 50 and 150.
            var dot = n.Button("Dot" + i, at: ((i - 1.5f) * 100f, 0f), size: (70, 70), sprite: "coin", color: Palette.Hex(0x0A1C14, 0.9f));
            var selector = n.In(dot).Image("Selected", size: (50, 50), sprite: "coin", color: Palette.GoldLight, raycastTarget: false);
            var g = selector.GameObject.AddComponent<CanvasGroup>();
            // Each dot starts unselected. The group is not stored anywhere, so the selected mark
            // has to be found through the dot's child.
            g.Alpha = 0f;
            shop.m_navigationItems[i] = dot;
        }
        shop.m_barOverlay = [];
        return shop;
    }

    private static Button Arrow(UiBuilder ui, string name, float x, string icon)
    {
        var b = Round(ui, name, (x, 60f), 170f, icon);
        // Added so that the arrow can be faded as a whole. It is not returned, so callers fetch it
        // from the button.
        b.GameObject.AddComponent<CanvasGroup>();
        return b;
    }

    /// <summary>
    /// Shortcut for callers that do not need the title text back.
    /// </summary>
    private static (RectTransform Card, UiBuilder Inside) Card(UiBuilder area, string name, int slot, int count, string? titleKey, string? title,
        float titleWidth = CardWidth - 40f, int titleSize = 44)
        => Card(area, name, slot, count, titleKey, title, out _, titleWidth, titleSize);

    /// <summary>
    /// A title key wins over a literal title, and with neither the out value is null. The literal
    /// form ignores titleWidth and titleSize and uses its own width and size 56.
    /// </summary>
    private static (RectTransform Card, UiBuilder Inside) Card(UiBuilder area, string name, int slot, int count, string? titleKey, string? title, out Text? titleText,
        float titleWidth = CardWidth - 40f, int titleSize = 44)
    {
        // Centres the row around zero. With six cards slot 0 lands at -2.5 * 372 = -930 and slot 5
        // at 930; with three cards they land at -372, 0 and 372.
        float x = (slot - (count - 1) / 2f) * CardStep;
        var card = area.Image(name, at: (x, -40f), size: (CardWidth, CardHeight), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: true);
        // The trigger shares the object with the card's picture, which takes pointer hits; the
        // pictures added on top of it mostly do not, so the hits reach the card.
        card.GameObject.AddComponent<EventTriggerShopItem>();
        var c = area.In(card);
        titleText = null;
        if (titleKey != null) titleText = Label(c, "Title", titleKey, (0f, CardHeight / 2f - 70f), (titleWidth, 80f), titleSize, GoldText, upper: true);
        else if (title != null) titleText = Text(c, "Title", title, (0f, CardHeight / 2f - 70f), (CardWidth - 40f, 80f), 56, GoldText);
        return (card.RectTransform, c);
    }

    /// <summary>
    /// Makes a buy button without a caption of its own and returns its empty price text in a
    /// one-item array, the form the cards' m_btnBuyValue fields take. The button goes out through
    /// the parameter, so callers can pass a field directly.
    /// </summary>
    private static Text[] PriceButton(UiBuilder c, string name, float y, out Button button, string sprite = "btn-green")
    {
        button = Pill(c, name, (0f, y), (290, 120), sprite, null);
        button.GameObject.AddComponent<CanvasGroup>();
        return [Text(c.In(button), "Price", "", (0f, 2f), (240, 90), 46, Ivory)];
    }

    // ---- area 0: the happy slot and the daily deals ------------------------------------------------------

    private static void Daily(UiBuilder area, Shop shop, LobbyController lobby)
    {
        // The slot card spans x = -1070 to -170, and the three deals to its right end at 1069, so
        // the area looks balanced around its centre.
        var slot = area.Image("HappySlot", at: (-620f, -40f), size: (900, CardHeight), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: true);
        var card = slot.GameObject.AddComponent<HappySlotCard>();
        card.m_shop = shop;
        card.m_lobbyController = lobby;
        card.m_shopController = shop.m_shopController;
        shop.m_happySlotCard = card;
        var s = area.In(slot);
        Label(s, "Title", "shop_happy_slot", (0f, CardHeight / 2f - 70f), (800, 90), 56, GoldText, upper: true);
        var window = s.Image("Window", at: (0f, 40f), size: (420, 560), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        // Clips the symbols to the window, since the column of symbols is taller than its 560
        // units.
        window.GameObject.AddComponent<RectMask>();
        var w = s.In(window);
        var reel = window.GameObject.AddComponent<HappySlotScript>();
        card.m_game = reel;
        // The array index is the reward id. RewardSprite picks by type: a diamond reward of 1
        // takes picture 0 and larger ones picture 1, while a chips reward takes picture id - 4,
        // held at 5 at most.
        reel.sprRewards = [.. Enumerable.Range(0, Shop.TOTAL_HAPPY_SLOT_REWARDS).Select(id => SpriteAtlas.GetSprite(RewardSprite(id)))];
        reel.items = new Transform[HappySlotScript.TOTAL_ITEMS];
        reel.txtItems = new Text?[HappySlotScript.TOTAL_ITEMS];
        for (int i = 0; i < HappySlotScript.TOTAL_ITEMS; i++)
        {
            // Symbols stand 240 apart with index 2 in the middle: index 0 starts at -480, index 1
            // at -240 and index 3 at 240. The window reaches 280 each way, so the neighbours of
            // the middle symbol are cut off.
            var symbol = w.Image("Symbol" + i, at: (0f, (i - 2) * 240f), size: (200, 200), preserveAspect: true, raycastTarget: false);
            reel.items[i] = symbol.Transform;
            // The text is a child of its symbol, so it travels with the symbol as the reel turns.
            reel.txtItems[i] = Text(w.In(symbol), "Info", "", (0f, -78f), (200, 60), 50, GoldText);
        }
        // Both pointers share the window's y of 40, so they mark the symbol resting in the middle.
        s.Image("Pointer", at: (-240f, 40f), size: (70, 70), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false);
        s.Image("Pointer2", at: (240f, 40f), size: (70, 70), sprite: "icon-arrow-left", color: Palette.GoldLight, raycastTarget: false);
        var sound = new GameObject("Sound-reel");
        sound.Transform.SetParent(window.Transform, false);
        reel.soundHappySlot = sound.AddComponent<Engine.Audio.AudioSource>();
        reel.soundHappySlot.Clip = SoundBank.Get("wheel-roll");
        // The button spins the reel (a press while it runs is let go); the reel credits nothing.
        var spin = Pill(s, "BtnSpin", (0f, -330f), (460, 140), "btn-green", "shop_spin", 52);
        spin.OnClick.AddListener(() => { if (!reel.IsSpinning) reel.StartHappySlot(); });

        // The types, keys and pictures are read with one index, so a new deal needs an entry in
        // each array and a larger count in the loop.
        DailyDealCard.Type[] types = [DailyDealCard.Type.Challenges, DailyDealCard.Type.Tickets, DailyDealCard.Type.Wheels];
        string[] keys = ["shop_deal_challenges", "shop_deal_tickets", "shop_deal_wheels"];
        string[] pictures = ["icon-trophy", RoyalPassArt.Ticket, RoyalPassArt.WheelLucky];
        shop.m_dailyDealCards = new DailyDealCard[3];
        for (int i = 0; i < 3; i++)
        {
            // The title keeps inside the gold ring the active deal wears (its gold ends 32 units inside the card).
            var (rect, c) = Card(area, "Deal" + i, i, 3, keys[i], null, titleWidth: CardWidth - 70f, titleSize: 40);
            // Replaces the centred position Card has just set, because the happy slot takes the
            // left side. The deals land at x = 110, 502 and 894.
            rect.AnchoredPosition = new Vector2(110f + i * (CardStep + 20f), -40f);
            var deal = shop.m_dailyDealCards[i] = rect.GameObject.AddComponent<DailyDealCard>();
            deal.m_type = types[i];
            deal.m_shop = shop;
            deal.m_lobbyController = lobby;
            var active = c.Image("BgActive", size: (CardWidth - 24f, CardHeight - 24f), sprite: "tutorial-ring", type: ImageType.Sliced, raycastTarget: false);
            deal.m_bgActive = active.GameObject.AddComponent<CanvasGroup>();
            c.Image("Picture", at: (0f, 60f), size: (250, 250), sprite: pictures[i], preserveAspect: true, raycastTarget: false);
            deal.m_btnOpen = Pill(c, "BtnOpen", (0f, -320f), (290, 120), "btn-gold", "shop_open", 44);
            var badge = c.Image("Notification", at: (CardWidth / 2f - 40f, CardHeight / 2f - 40f), size: (90, 90), sprite: "notify-dot", raycastTarget: false);
            deal.m_notification = badge.GameObject;
            deal.m_notificationValue = Text(c.In(badge), "Value", "0", (0f, 0f), (70, 60), 44, Ivory);
        }
    }

    /// <summary>The reel's picture of a happy-slot reward.</summary>
    public static string RewardSprite(int id) => Shop.HAPPY_SLOT_REWARD_TYPE[id] switch
    {
        Shop.HAPPY_SLOT_TYPE_WHEEL => RoyalPassArt.WheelLucky,
        Shop.HAPPY_SLOT_TYPE_TICKET => RoyalPassArt.Ticket,
        Shop.HAPPY_SLOT_TYPE_DIAMOND => LobbyEventsArt.Diamonds(Math.Min(Shop.HAPPY_SLOT_REWARD_VALUE[id], 2) - 1),
        Shop.HAPPY_SLOT_TYPE_CHIPS => LobbyEventsArt.Chips(Math.Min(id - 4, 5)),
        _ => LobbyEventsArt.CrazyDeal,
    };

    // ---- area 1: the VIP cards -----------------------------------------------------------------------------

    private static VipCard Vip(UiBuilder area, Shop shop, int id)
    {
        var (rect, c) = Card(area, "Vip" + id, id, 6, TierKeys[id], null);
        var v = rect.GameObject.AddComponent<VipCard>();
        v.m_shop = shop;
        v.m_id = id;
        // Nothing pays a VIP claim yet: every card waits, so no claim shows at full strength.
        v.m_active = false;
        var glow = c.Image("Glow", size: (CardWidth + 30f, CardHeight + 30f), sprite: "lobby-card-glow", type: ImageType.Sliced, raycastTarget: false);
        // Hidden at the start, like the other parts that Group is given false for. The glow
        // reaches 15 units past the card on each side.
        v.m_glow = Group(glow.GameObject, false);
        c.Image("Picture", at: (0f, 220f), size: (290, 181), sprite: LobbyEventsArt.VipCard(id), preserveAspect: true, raycastTarget: false);
        c.Image("IconChip", at: (-90f, 60f), size: (70, 70), sprite: "chip-1000", raycastTarget: false);
        // Only the Transform is kept: a tiny marker at the chip icon's position, separate from the
        // visible icon.
        v.m_iconChip = c.Image("IconChipTarget", at: (-90f, 60f), size: (2, 2), raycastTarget: false).Transform;
        v.m_rewardValue = Text(c, "Reward", Shop.VIP_CARD_REWARD_STRING[id], (40f, 60f), (180, 80), 56, GoldText, align: TextAnchor.MiddleLeft);
        Label(c, "Every", id == 0 ? "shop_vip_every_2h" : "shop_vip_every_day", (0f, -10f), (300, 60), 36, Ivory);
        v.m_rewardTotalValue = Text(c, "Total", Shop.VIP_CARD_TOTAL_REWARD_STRING[id], (0f, -80f), (300, 70), 46, Ivory);

        var info = c.Rect("InfoDays", at: (0f, -160f), size: (300, 70));
        // The day count shows on cards 1 to 5 at first. It shares its position with the activated
        // text below, so the two are meant to replace each other.
        v.m_infoDays = Group(info.GameObject, id != 0);
        var daysText = Label(c.In(info), "Value", id == 0 ? "" : "shop_vip_days", (0f, 0f), (300, 70), 44, GoldText);
        // The count goes to the LocalizedText that Label is expected to add. The line also runs
        // for card 0, so Label must add that component there too.
        daysText.GetComponent<LocalizedText>()!.m_Count = Shop.VIP_CARD_DAYS[id];
        v.m_infoDaysValue = [daysText];
        var activated = c.Rect("InfoDaysActivated", at: (0f, -160f), size: (300, 70));
        v.m_infoDaysActivated = Group(activated.GameObject, false);
        Label(c.In(activated), "Text", "shop_vip_active", (0f, 0f), (300, 70), 44, GoldText, upper: true);
        var next = c.Rect("NextClaim", at: (0f, -220f), size: (300, 70));
        v.m_nextClaimInfo = Group(next.GameObject, false);
        v.m_nextClaimInfoValue = Text(c.In(next), "Value", "", (0f, 0f), (300, 70), 44, Ivory);
        var countdown = c.Rect("Countdown", at: (0f, -230f), size: (320, 80));
        v.m_countdown = Group(countdown.GameObject, false);
        // Four boxes at x = -117, -39, 39 and 117, each 70 wide, which fit the countdown's 320.
        v.m_countdownValues = [.. Enumerable.Range(0, 4).Select(k => Text(c.In(countdown), "Box" + k, "00", ((k - 1.5f) * 78f, 0f), (70, 70), 40, Ivory))];

        // Two resting heights for the claim button, 30 units apart. The button itself is created
        // at the lower one.
        v.m_claimLocalPosY1 = -330f;
        v.m_claimLocalPosY2 = -300f;
        // Card 0 has no buy button, so m_btnBuy is null and m_btnBuyValue is left unset; code that
        // treats the cards alike has to check for that.
        if (id != 0) v.m_btnBuyValue = PriceButton(c, "BtnBuy", -330f, out v.m_btnBuy);
        else v.m_btnBuy = null;
        var claim = Pill(c, "BtnClaim", (0f, -330f), (290, 120), "btn-gold", null);
        claim.Interactable = false;
        // Claim, free claim and buy share one position. At the start card 0 shows only the free
        // button and the others only the buy button, so showing one means hiding the rest.
        Group(claim.GameObject, false);
        v.m_btnClaim = claim;
        v.m_btnClaimValue = [Text(c.In(claim), "Value", "", (0f, 2f), (240, 90), 46, Ivory)];
        var free = Pill(c, "BtnFreeClaim", (0f, -330f), (290, 120), "btn-gold", "shop_free", 44);
        free.Interactable = false;
        Group(free.GameObject, id == 0);
        v.m_btnFreeClaim = free;
        var badge = c.Image("Notification", at: (CardWidth / 2f - 40f, CardHeight / 2f - 40f), size: (90, 90), sprite: "notify-dot", raycastTarget: false);
        v.m_notification = badge.GameObject;
        v.m_notificationValue = Text(c.In(badge), "Value", "0", (0f, 0f), (70, 60), 44, Ivory);
        badge.GameObject.SetActive(false);
        // Created last so that it darkens the whole card. It takes no pointer hits, so the buttons
        // below it can still be pressed while it shows.
        var shadow = c.Panel("Shadow", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.5f), raycastTarget: false);
        v.m_shadow = Group(shadow.GameObject, false);
        return v;
    }

    private static CanvasGroup Group(GameObject go, bool shown)
    {
        // Reuses a group already on the object, so calling this twice does not add a second one.
        // Alpha and active state are set together, and revealing a part later needs both.
        var g = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        g.Alpha = shown ? 1f : 0f;
        go.SetActive(shown);
        return g;
    }

    // ---- areas 2 and 3: the packs ------------------------------------------------------------------------

    private static ChipsCard Chips(UiBuilder area, Shop shop, int id)
    {
        // Card 0 gets a translated title and the paid cards their amount as literal text. One of
        // the two is set in either case, so title is not null here.
        var (rect, c) = Card(area, "Chips" + id, id, 6, id == 0 ? "shop_free_chips" : null, id == 0 ? null : Shop.CHIPS_REWARD_STRING[id], out var title);
        var card = rect.GameObject.AddComponent<ChipsCard>();
        card.m_shop = shop;
        card.m_id = id;
        // The free card's picture sits 130 units higher to leave room for the list of rewards
        // beneath it.
        c.Image("Picture", at: (0f, id == 0 ? 250f : 120f), size: (300, 250), sprite: LobbyEventsArt.Chips(id), preserveAspect: true, raycastTarget: false);
        card.m_iconChip = c.Rect("IconChip", at: (0f, 120f), size: (2, 2)).Transform;
        if (id != 0)
        {
            // The paid card's title doubles as its reward text, so changing one changes the other.
            card.m_rewardValue = title;
            Label(c, "Chips", "shop_chips", (0f, -110f), (300, 70), 44, Ivory, upper: true);
            card.m_btnBuyValue = PriceButton(c, "BtnBuy", -330f, out card.m_btnBuy);
            // Paid cards stop here, so their ad and next-claim fields stay unset. Card 0 in turn
            // has no m_rewardValue or m_btnBuy from this method.
            return card;
        }
        // The free card's five ad rewards; nothing plays ads yet, so its button shows disabled.
        var rewards = c.Rect("AdRewards", at: (0f, -40f), size: (320, 300));
        card.m_adRewards = rewards.GameObject.AddComponent<CanvasGroup>();
        var r = c.In(rewards);
        var gradient = r.Image("Gradient", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        card.m_adRewardsBgGradient = gradient.GameObject.AddComponent<CanvasGroup>();
        card.m_adRewardItems = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // The five rows sit at y = 120, 60, 0, -60 and -120, each 56 high, which fills the 300
            // high block with 4 between rows.
            var item = r.Rect("Reward" + i, at: (0f, 120f - i * 60f), size: (300, 56));
            var it = r.In(item);
            it.Image("Selector", anchors: Anchors.Stretch, size: (0, 0), sprite: "btn-gold", type: ImageType.Sliced, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
            var content = it.Rect("Content", anchors: Anchors.Stretch, size: (0, 0));
            content.GameObject.AddComponent<CanvasGroup>();
            var ct = it.In(content);
            Text(ct, "Value", "", (30f, 0f), (160, 50), 40, Ivory, align: TextAnchor.MiddleLeft);
            ct.Image("Chip", at: (-70f, 0f), size: (46, 46), sprite: "chip-1000", raycastTarget: false);
            // Only the row's root is kept, so its Selector and Content have to be reached as
            // children. Check ChipsCard before renaming or reordering them.
            card.m_adRewardItems[i] = item.GameObject;
        }
        var ad = Pill(c, "BtnAd", (0f, -330f), (290, 120), "btn-green", null);
        ad.Interactable = false;
        ad.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        card.m_btnAd = ad;
        var adContent = c.In(ad).Rect("Content", anchors: Anchors.Stretch, size: (0, 0));
        // The caption has a group apart from the button's own, so it can be faded while the
        // button's picture stays as it is.
        card.m_btnAdContent = adContent.GameObject.AddComponent<CanvasGroup>();
        var label = Label(c.In(adContent), "Text", "shop_watch", (0f, 2f), (240, 90), 44, upper: true);
        label.GameObject.AddComponent<CanvasGroup>();
        // Drawn over the caption because it is created after it, and left active, so the button
        // looks darkened from the start.
        card.m_btnAdInactive = c.In(ad).Panel("Inactive", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.45f), raycastTarget: false).GameObject;
        var next = c.Rect("NextClaim", at: (0f, -230f), size: (300, 60));
        card.m_nextClaimInfo = next.GameObject.AddComponent<CanvasGroup>();
        card.m_nextClaimInfoValue = Text(c.In(next), "Value", "", (0f, 0f), (300, 60), 40, Ivory);
        return card;
    }

    private static DiamondsCard Diamonds(UiBuilder area, Shop shop, int id)
    {
        var (rect, c) = Card(area, "Diamonds" + id, id, 6, id == 0 ? "shop_free_diamond" : null, null);
        var card = rect.GameObject.AddComponent<DiamondsCard>();
        card.m_shop = shop;
        card.m_id = id;
        c.Image("Picture", at: (0f, 120f), size: (300, 250), sprite: LobbyEventsArt.Diamonds(id), preserveAspect: true, raycastTarget: false);
        card.m_iconDiamond = c.Rect("IconDiamond", at: (0f, 120f), size: (2, 2)).Transform;
        // Card was given no title for the paid packs, so this text takes the title's usual place
        // and serves as the amount. The free card already has a title and shows its amount under
        // the picture.
        if (id != 0) card.m_rewardValue = Text(c, "Title", "", (0f, CardHeight / 2f - 70f), (CardWidth - 40f, 80f), 48, GoldText);
        else card.m_rewardValue = Text(c, "Value", "", (0f, -100f), (300, 80), 56, GoldText);
        // The label gets the pack's own diamond count through LocalizedText, while the amount text
        // above stays empty until the card fills it.
        Label(c, "Diamonds", "shop_diamonds", (0f, -170f), (300, 70), 44, Ivory, upper: true).GetComponent<LocalizedText>()!.m_Count = Shop.DIAMONDS_REWARD[id];
        if (id != 0)
        {
            card.m_btnBuyValue = PriceButton(c, "BtnBuy", -330f, out card.m_btnBuy);
            // Paid packs end here, so the free-claim fields below are set on card 0 only.
            return card;
        }
        // Keeps the free button's starting place as a separate object, so that place is still
        // known if the button is moved.
        card.m_btnFreeClaimPos = c.Rect("FreeClaimPos", at: (0f, -330f), size: (2, 2)).Transform;
        var claim = Pill(c, "BtnFreeClaim", (0f, -330f), (290, 120), "btn-gold", "shop_free", 44);
        // The button stays visible at half strength and cannot be pressed, unlike the VIP claim
        // button, which is hidden altogether.
        claim.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        claim.Interactable = false;
        card.m_btnFreeClaim = claim;
        var next = c.Rect("NextClaim", at: (0f, -240f), size: (300, 60));
        card.m_nextClaimInfo = next.GameObject.AddComponent<CanvasGroup>();
        card.m_nextClaimInfoValue = Label(c.In(next), "Value", "shop_soon", (0f, 0f), (300, 60), 40, Ivory);
        return card;
    }
}

/// <summary>The shop strip's drag and drop, handed to the shop.</summary>
public class ShopDragRelay : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// While this is null the three handlers do nothing, so the relay can exist before the Shop is
    /// assigned.
    /// </summary>
    public Shop? m_shop;

    /// <summary>
    /// The start of a drag and each later movement call the same method, so OnScrollRectDrag must
    /// cope with being called many times in one drag.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) => m_shop?.OnScrollRectDrag();

    public void OnDrag(PointerEventData eventData) => m_shop?.OnScrollRectDrag();

    /// <summary>
    /// Runs once when the drag ends. The event data is not passed on, so the Shop has to read the
    /// strip's position itself.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => m_shop?.OnScrollRectDrop();
}
