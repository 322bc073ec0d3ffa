using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One stack of chips on a bet field; its chips are its children, the bottom chip first. Each chip stands
/// <see cref="chipOffset"/>.Y of its height above the one below, up to <see cref="maxChips"/> chips, and those above
/// the first are shifted sideways by up to <see cref="chipOffset"/>.X of its width. The column shows the newest
/// chips of the column that have landed, the newest on top.
/// </summary>
public sealed class ColumnBlackjack : Behaviour
{
    /// <summary>How many chips the column shows; the height steps stop growing there.</summary>
    public int maxChips = 6;

    /// <summary>Sideways jitter and height step, as fractions of a chip's scaled width and height.</summary>
    public Vector2 chipOffset = new(0f, 0.073f);

    /// <summary>The column's chip objects, the bottom first.</summary>
    public ChipBlackjack[] chips = [];

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>How many chips the column shows now.</summary>
    public int Shown
    {
        get
        {
            int n = 0;
            foreach (var chip in chips)
                if (chip.GameObject.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>The field the column stands on.</summary>
    public BetFieldBlackjack? field;

    /// <summary>
    /// The column's chips that have landed (the first <paramref name="landed"/> of <paramref name="values"/>, the
    /// bottom first), the newest <see cref="maxChips"/> of them; the bottom chip may be the all-in chip.
    /// </summary>
    public void Show(List<long> values, bool allInBottom, int landed)
    {
        int count = Math.Min(chips.Length, maxChips), first = Math.Max(0, landed - count);
        for (int k = 0; k < chips.Length; k++)
        {
            var chip = chips[k];
            bool shown = k < count && first + k < landed;
            if (chip.GameObject.ActiveSelf != shown) chip.GameObject.SetActive(shown);
            if (!shown) continue;
            bool allIn = allInBottom && first + k == 0;
            int id = allIn ? ChipBlackjack.AllInId : ChipBlackjack.IdOf(values[first + k]);
            if (chip.ID == id && chip.AllIn == allIn && chip.Value == values[first + k]) continue;
            chip.AllIn = allIn;
            chip.Init(id);
            chip.Value = values[first + k];
            Stack(chip, k);
        }
    }

    // The chip's place in the stack; only the bottom chip casts a shadow.
    private void Stack(ChipBlackjack chip, int k)
    {
        var rt = chip.RectTransform;
        float w = rt.SizeDelta.X * rt.LocalScale.X, h = rt.SizeDelta.Y * rt.LocalScale.Y;
        float r = k == 0 ? 0f : chipOffset.X * w;
        float x = r > 0f ? Rand.Range(-r, r) : 0f;
        rt.AnchoredPosition = new Vector2(x, chipOffset.Y * h * Math.Min(k, maxChips - 1));
        chip.SetShadow(k == 0);
    }
}
