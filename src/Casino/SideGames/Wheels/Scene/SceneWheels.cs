using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Wheels.Rules;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The prize wheels' screen on the lobby's canvas size: balances and close in the top bar; the wheel in front at the
/// left with its spin and raise buttons and next-free-spin box, the other one small at the right behind the switch;
/// the win dialog and the raise dialog above.
/// </summary>
public static class SceneWheels
{
    public const string Name = "SceneWheels";
    private const float Disc = 1150f;

    // A prize label runs along its segment's middle from clear of the hub to short of the rim and its bulbs; a long
    // prize shrinks to that length.
    private const float LabelInner = Disc * 0.2f, LabelOuter = Disc * WheelArt.WedgeOuter - 20f;
    private const float LabelRadius = (LabelInner + LabelOuter) / 2f, LabelLength = LabelOuter - LabelInner;
    private const int Bulbs = 24;
    /// <summary>Where the lucky wheel's advert box stands, above the disc's left side.</summary>
    private static readonly (float X, float Y) AdBoxAt = (-810f, 360f), AdBoxSize = (360f, 250f);

    public static void Build(SceneBuildContext context)
    {
        var ui = SceneLobby.Canvas("WheelsCanvas", sortingOrder: 20);
        Shade(ui, "Shade", 0.6f);
        var screen = ui.Rect("Wheels", anchors: Anchors.Stretch, size: (0, 0));
        var s = screen.GameObject.AddComponent<WheelController>();
        var root = ui.In(screen);

        var content = root.Rect("Content", anchors: Anchors.Stretch, size: (0, -SceneLobby.TopBarHeight), pivot: (0.5f, 0.5f));
        content.AnchoredPosition = new Vector2(0f, -SceneLobby.TopBarHeight / 2f);
        s.m_content = content;
        var c = root.In(content);
        LobbyScreenFrame.Backdrop(c);
        var stage = SideGameStage.Build(c);
        var lights = screen.GameObject.AddComponent<WheelFrameLightsScript>();
        var animation = screen.GameObject.AddComponent<WheelAnimationScript>();
        animation.controller = s;
        s.m_animation = animation;
        for (int id = 1; id >= 0; id--) Wheel(stage, s, id);
        lights.lightsBasic = s.m_bulbs[0];
        lights.lightsPremium = s.m_bulbs[1];
        s.m_lights = lights;

        // The switch's own ring of bulbs: along its top, round its right end, back along its bottom, round its left end.
        var ring = c.Rect("SwitchLights", at: (1000f, -560f), size: (700, 230));
        var bulbs = new List<GameObject>();
        var r = c.In(ring);
        for (int k = 0; k < 7; k++) bulbs.Add(Bulb(r, "Bulb" + bulbs.Count, (-255f + 85f * k, 105f), 30f));
        bulbs.Add(Bulb(r, "Bulb" + bulbs.Count, (340f, 0f), 30f));
        for (int k = 6; k >= 0; k--) bulbs.Add(Bulb(r, "Bulb" + bulbs.Count, (-255f + 85f * k, -105f), 30f));
        bulbs.Add(Bulb(r, "Bulb" + bulbs.Count, (-340f, 0f), 30f));
        ring.GameObject.AddComponent<WheelLightsScript>().lightsOn = bulbs.ToArray();

        var sw = Pill(c, "BtnSwitch", (1000f, -560f), (620, 150), "btn-gold", "wheels_switch", 48);
        s.m_btnSwitch = sw;
        var switchItems = content.GameObject.AddComponent<SwitchItems>();
        switchItems.m_item1 = s.m_wheelRoots[0];
        switchItems.m_item2 = s.m_wheelRoots[1];
        s.m_switch = switchItems;

        var bar = root.Image("TopBar", size: (0, SceneLobby.TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: true);
        s.m_topBar = bar.RectTransform;
        var top = root.In(bar);
        Ribbon(top, "Ribbon", "wheels_title", (0f, 0f), 820f, 56);
        (s.m_total, s.m_totalIcon) = Balance(top, "Total", 290f, "chip-1000");
        (s.m_diamonds, _) = Balance(top, "Diamonds", 800f, "icon-diamond");
        s.m_closeButton = Round(top, "BtnClose", (-150f, -98f), 150f, "icon-close", Anchors.TopRight);

        s.m_resultDialog = ResultDialogLayout.Build(root, "DialogWin", screen.GameObject);
        s.m_dialogScript = screen.GameObject.AddComponent<WheelDialogScript>();
        s.m_raise = JackpotRaiseLayout.Build(root, screen.GameObject, s);

        // Takes every touch while the screen opens.
        var overlay = root.Rect("Overlay", anchors: Anchors.Stretch, size: (0, 0));
        overlay.GameObject.AddComponent<EmptyGraphic>();
        s.overlay = overlay.GameObject;

        var canvas = ui.CanvasOf!;
        canvas.Enabled = false;
        s.m_canvas = canvas;
    }

    private static void Wheel(UiBuilder c, WheelController s, int id)
    {
        var holder = c.Rect(id == 0 ? "Lucky" : "Royal", size: (2000, 1400));
        s.m_wheelRoots[id] = holder;
        var h = c.In(holder);
        // Rays turning slowly behind the wheel.
        var rays = h.Image("Rays", size: (Disc * 1.45f, Disc * 1.45f), sprite: "wheel-rays", raycastTarget: false);
        var glow = holder.GameObject.AddComponent<GlowController>();
        glow.objGlow = rays.Transform;
        glow.speed = 20f;
        Glow(h, "Glow");
        var disc = h.Image("Disc", at: (0f, 0f), size: (Disc, Disc), sprite: id == 0 ? "wheel-disc-lucky" : "wheel-disc-royal", raycastTarget: false);
        s.m_discs[id] = disc.RectTransform;
        if (id == 0) s.m_animation!.luckyWheelBasic = disc.RectTransform;
        else s.m_animation!.luckyWheelPremium = disc.RectTransform;
        // The prize labels fade as one round a result.
        var prizes = h.In(disc).Rect("Prizes", size: (Disc, Disc));
        s.m_labelGroups[id] = prizes.GameObject.AddComponent<CanvasGroup>();
        var d = h.In(prizes);
        for (int seg = 0; seg < 16; seg++)
        {
            // Segment seg sits clockwise from the top, so turning the disc by 22.5·seg brings it under the pointer.
            float a = MathF.PI / 180f * WheelRules.SegmentAngle(seg);
            float r = LabelRadius;
            var label = Text(d, "Prize" + seg, "", (MathF.Sin(a) * r, MathF.Cos(a) * r), (LabelLength, 80), 48, seg == WheelDefs.JackpotSegment(id) ? GoldText : Ivory);
            label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f - WheelRules.SegmentAngle(seg));
            s.m_prices[id][seg] = label;
        }
        // The intro's shine: four pictures trailing one segment apart behind the leading one, turned together.
        var shine = h.Rect("Shine", size: (Disc, Disc));
        s.m_shineHolders[id] = shine;
        for (int k = 0; k < 4; k++)
        {
            var picture = h.In(shine).Image("Shine" + (k + 1), size: (Disc, Disc), sprite: "wheel-shine", raycastTarget: false);
            picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 22.5f * k);
            var group = picture.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            s.m_shines[id][k] = group;
        }
        WinningSegment(h, s.m_animation!, id);
        // The frame's bulbs stand still while the disc turns: a dim socket and its lit layer.
        s.m_bulbs[id] = new GameObject[Bulbs];
        for (int k = 0; k < Bulbs; k++)
        {
            float a = MathF.PI * 2f * (k + 0.5f) / Bulbs;
            float r = Disc * 0.472f;
            s.m_bulbs[id][k] = Bulb(h, "Bulb" + k, (MathF.Sin(a) * r, MathF.Cos(a) * r), 44f);
        }
        h.Image("Hub", size: (220, 220), sprite: "wheel-hub", raycastTarget: false);
        h.Image("Pointer", at: (0f, Disc / 2f - 10f), size: (120, 160), sprite: "wheel-pointer", raycastTarget: false);

        var side = h.Rect("Side", at: (1050f, 0f), size: (760, 1200));
        var p = h.In(side);
        Label(p, "Name", id == 0 ? "wheels_lucky" : "wheels_royal", (0f, 470f), (880, 110), 76, GoldText, upper: true);
        var jack = p.Image("Jackpot", at: (0f, 290f), size: (700, 200), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var j = p.In(jack);
        Label(j, "Label", "jackpot", (0f, 45f), (600, 70), 48, Ivory, upper: true);
        s.m_jackpotValue[id] = Text(j, "Value", "", (0f, -40f), (620, 90), 72, GoldText);

        var spin = Pill(p, "BtnSpin", (0f, 40f), (640, 190), "btn-green", "wheels_spin", 64);
        spin.GameObject.AddComponent<CanvasGroup>();
        s.m_btnSpin[id] = spin;
        var badge = p.In(spin).Image("Badge", at: (300f, 80f), size: (90, 90), sprite: "badge-gold", type: ImageType.Sliced, raycastTarget: false);
        s.m_badges[id] = badge.GameObject;
        s.m_badgeValues[id] = Text(p.In(badge), "Value", "1", (0f, 2f), (70, 60), 48, Ivory);

        // Without a spin: the lucky wheel offers an advert (its first free spins) or a purchase, the royal one a purchase.
        var buy = Pill(p, "BtnBuy", (0f, 40f), (640, 190), "btn-gold", null);
        buy.GameObject.AddComponent<CanvasGroup>();
        s.m_btnBuy[id] = buy;
        s.m_btnBuyValue[id] = Text(p.In(buy), "Text", "", (0f, 2f), (560, 160), 56, Ivory, wrap: true);
        buy.GameObject.SetActive(false);
        if (id == 0)
        {
            var ad = Pill(p, "BtnAd", (0f, 40f), (640, 190), "btn-green", "wheels_watch_ad", 56, icon: "icon-play");
            ad.GameObject.AddComponent<CanvasGroup>();
            s.m_btnAd = ad;
            ad.GameObject.SetActive(false);
            var view = h.Image("ViewAd", at: AdBoxAt, size: AdBoxSize, sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
            Label(h.In(view), "Text", "wheels_view_ad", (0f, 0f), (320, 210), 44, Ivory, wrap: true);
            s.m_viewAdBox = view.GameObject;
            view.GameObject.SetActive(false);
            // Offline the advert's box says so in its place, clear of the buttons.
            var offline = h.Image("NoInternet", at: AdBoxAt, size: AdBoxSize, sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
            Label(h.In(offline), "Text", "no_internet", (0f, 0f), (320, 210), 44, GoldText, wrap: true);
            s.m_noInternetBox = offline.GameObject;
            offline.GameObject.SetActive(false);
        }

        var raise = Pill(p, "BtnRaise", (0f, -170f), (640, 150), "btn-gold", "wheels_raise", 48, icon: "icon-diamond");
        raise.GameObject.AddComponent<CanvasGroup>();
        s.m_btnRaise[id] = raise;

        // Between the raise button and the switch's ring of bulbs, clear of both.
        var box = p.Image("NextFree", at: (0f, -350f), size: (700, 170), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var b = p.In(box);
        Label(b, "Label", "wheels_next_free", (0f, 45f), (640, 70), 44, Ivory);
        s.m_nextFreeTimes[id] = Text(b, "Time", "", (0f, -40f), (640, 90), 64, GoldText);
        s.m_nextFreeBoxes[id] = box.GameObject;
    }

    /// <summary>
    /// The winning segment's highlight, hidden until a result: a glow under the pointer, the shine that follows the
    /// winning segment with the prize's text on it, and sparkles at the pointer.
    /// </summary>
    private static void WinningSegment(UiBuilder h, WheelAnimationScript a, int id)
    {
        var glow = h.Image("WinningGlow", at: (0f, Disc * 0.36f), size: (520, 380), sprite: "glow-soft", color: Palette.GoldLight.WithAlpha(0.8f), raycastTarget: false);
        var glowGroup = glow.GameObject.AddComponent<CanvasGroup>();
        var shine = h.Rect("WinningShine", size: (Disc, Disc));
        var shineGroup = shine.GameObject.AddComponent<CanvasGroup>();
        h.In(shine).Image("Shine", size: (Disc, Disc), sprite: "wheel-shine", raycastTarget: false);
        // The prize's text lies on the winning segment's own label, as the labels stand, and turns with it.
        var text = Text(h.In(shine), "WinningNumber", "", (0f, LabelRadius), (LabelLength, 90), 60, GoldText);
        text.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var textGroup = text.GameObject.AddComponent<CanvasGroup>();
        var sparks = h.Rect("WinningParticles", at: (0f, Disc * 0.42f), size: (10, 10));
        var sparksGroup = sparks.GameObject.AddComponent<CanvasGroup>();
        var emitter = sparks.GameObject.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 30f;
        emitter.StartLifetime = new ParticleRange(0.5f, 1.2f);
        emitter.StartSpeed = new ParticleRange(60f, 240f);
        emitter.StartSize = new ParticleRange(16f, 40f);
        emitter.Shape = EmitterShape.Circle;
        emitter.ShapeScale = new Vector2(120f, 60f);
        emitter.Gravity = new Vector2(0f, -120f);
        emitter.Sprite = SpriteAtlas.GetSprite("sparkle");
        emitter.MaxParticles = 90;
        sparks.GameObject.AddComponent<ParticleGraphic>().Color = Palette.GoldLight;
        if (id == 0)
        {
            (a.winningNumberGlowBasic, a.canvasGroupWinningNumberGlowBasic) = (glow.GameObject, glowGroup);
            (a.wheelNumberShineBasic, a.canvasGroupNumberShineBasic) = (shine, shineGroup);
            (a.wheelNumberTextWinningNumberBasic, a.textWinningNumberBasic, a.canvasGroupNumberTextWinningNumberBasic) = (text.GameObject, text, textGroup);
            (a.winningNumberParticlesBasic, a.canvasGroupWinningNumberParticlesBasic, a.particlesWinningNumberBasic) = (sparks.GameObject, sparksGroup, emitter);
        }
        else
        {
            (a.winningNumberGlowPremium, a.canvasGroupWinningNumberGlowPremium) = (glow.GameObject, glowGroup);
            (a.wheelNumberShinePremium, a.canvasGroupNumberShinePremium) = (shine, shineGroup);
            (a.wheelNumberTextWinningNumberPremium, a.textWinningNumberPremium, a.canvasGroupNumberTextWinningNumberPremium) = (text.GameObject, text, textGroup);
            (a.winningNumberParticlesPremium, a.canvasGroupWinningNumberParticlesPremium, a.particlesWinningNumberPremium) = (sparks.GameObject, sparksGroup, emitter);
        }
    }

    /// <summary>A bulb: a dim socket with its lit layer (a canvas group, dark at first) and a bright core.</summary>
    private static GameObject Bulb(UiBuilder parent, string name, (float X, float Y) at, float size)
    {
        var socket = parent.Image(name, at: at, size: (size, size), sprite: "circle", color: new Color(0.45f, 0.34f, 0.12f, 1f), raycastTarget: false);
        var on = parent.In(socket).Image("On", size: (size * 1.6f, size * 1.6f), sprite: "glow-soft", color: new Color(1f, 0.93f, 0.6f, 1f), raycastTarget: false);
        on.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        parent.In(on).Image("Core", size: (size * 0.68f, size * 0.68f), sprite: "circle", color: new Color(1f, 0.97f, 0.85f, 1f), raycastTarget: false);
        return socket.GameObject;
    }

    /// <summary>A light bar behind the disc seen through three containers: whole, clipped to the left half, clipped to the right half.</summary>
    private static void Glow(UiBuilder h, string name)
    {
        const float w = Disc * 1.75f;
        var area = h.Rect(name, size: (w, w));
        var glow = area.GameObject.AddComponent<GlowScript>();
        var a = h.In(area);
        (GameObject, Transform) Container(string part, float x, bool clip)
        {
            var box = a.Rect(part, at: (x, 0f), size: (clip ? w / 2f : w, w));
            if (clip) box.GameObject.AddComponent<RectMask>();
            var bar = a.In(box).Image("Bar", at: (-x, 0f), size: (w, 110), sprite: "glow-soft", color: new Color(1f, 0.9f, 0.55f, 0.55f), raycastTarget: false);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, GlowScript.SWEEP_START);
            return (box.GameObject, bar.Transform);
        }
        (glow.objNoMask, glow.glowNoMask) = Container("NoMask", 0f, false);
        (glow.objMaskLeft, glow.glowMaskLeft) = Container("MaskLeft", -w / 4f, true);
        (glow.objMaskRight, glow.glowMaskRight) = Container("MaskRight", w / 4f, true);
        glow.objNoMask.SetActive(false);
        glow.objMaskLeft.SetActive(false);
    }

    private static (Text, Transform) Balance(UiBuilder top, string name, float x, string icon) => LobbyScreenFrame.Balance(top, name, x, icon);
}
