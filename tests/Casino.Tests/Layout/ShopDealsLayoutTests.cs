using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Layout;

/// <summary>
/// The shop's daily deals in each language: every card's title stands inside the card's gold ring, clear of it, at
/// no less than 80 % of its size, and the three titles are drawn at sizes near each other.
/// </summary>
public sealed class ShopDealsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_deal_title_stands_inside_its_ring(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Lobby(0);
        var shop = GameObject.Find("LobbyCanvas")!.GetComponentInChildren<Shop>()!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720) })
        {
            rig.Resize(w, h);
            var sizes = new List<int>();
            foreach (var deal in shop.m_dailyDealCards)
            {
                var title = (RectTransform)deal.Transform.Find("Title")!;
                var text = title.GetComponent<Text>()!;
                var ring = (RectTransform)deal.m_bgActive!.Transform;
                // The ring's gold ends 20 units inside its rectangle (the picture's cut-out).
                var inner = RectF.MinMax(ring.Rect.X + 20f, ring.Rect.Y + 20f, ring.Rect.XMax - 20f, ring.Rect.YMax - 20f);
                var d = text.DrawnBounds;
                var at = title.AnchoredPosition;
                var drawn = new RectF(d.X + at.X, d.Y + at.Y, d.Width, d.Height);
                string where = $"{w}x{h} {deal.GameObject.Name} \"{text.Value}\"";
                if (drawn.X < inner.X || drawn.XMax > inner.XMax || drawn.YMax > inner.YMax)
                    problems.Add($"{where}: {drawn.X:0}..{drawn.XMax:0} (top {drawn.YMax:0}), the ring's inside {inner.X:0}..{inner.XMax:0} (top {inner.YMax:0})");
                if (text.DrawnFontSize < 0.8f * text.FontSize) problems.Add($"{where}: drawn at {text.DrawnFontSize} of {text.FontSize}");
                sizes.Add(text.DrawnFontSize);
            }
            if (sizes.Min() < 0.8f * sizes.Max()) problems.Add($"{w}x{h}: the titles drawn at {string.Join(", ", sizes)}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
