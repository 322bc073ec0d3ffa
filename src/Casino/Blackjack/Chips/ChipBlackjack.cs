using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One chip of the table: on a bet field, on a rack or a ghost copy under the finger. Its id picks its value and
/// its pictures; its group's opacity follows whether it is usable, a ghost copy and the chip bar's fade.
/// </summary>
public sealed class ChipBlackjack : Behaviour
{
    /// <summary>The sixteen chip values by id; id 16, one past them, is the all-in chip, whose value is set when it is made.</summary>
    public static readonly long[] Values =
    {
        1, 10, 25, 50, 100, 500, 1000, 5000, 10000, 25000, 50000, 100000, 500000, 1000000, 5000000, 10000000,
    };

    public const int AllInId = 16;

    /// <summary>The chip pictures by id: the sixteen values, then the all-in chip.</summary>
    public static readonly string[] Pictures = [.. Art.ChipArt.Chips.Take(AllInId).Select(c => "chip-" + c.Label), "chip-all-in"];

    /// <summary>The grey pictures of an unusable chip, by id.</summary>
    public static readonly string[] GreyPictures = [.. Pictures.Select(p => "Grey-" + p)];

    /// <summary>The id of the largest chip value at most <paramref name="value"/> (id 0 below the smallest).</summary>
    public static int IdOf(long value)
    {
        int id = 0;
        for (int i = 0; i < Values.Length; i++)
            if (Values[i] <= value) id = i;
        return id;
    }

    public long Value;
    public bool AllIn;
    public float ghostAlpha = 0.6f, inactiveAlpha = 0.45f;

    /// <summary>The pictures by id, the all-in chip's last.</summary>
    public string[] spritesActive = [], spritesInactive = [];

    /// <summary>Children 0 to 3: the shadow, the glow, the usable and the unusable picture.</summary>
    public GameObject Shadow = null!, Glow = null!;
    public Image Active = null!, Inactive = null!;
    public CanvasGroup CanvasGroup = null!;

    private int id;
    private bool interactable = true, ghost;
    private float alpha = 1f;

    public int ID
    {
        get => id;
        set
        {
            id = value;
            if (id < spritesActive.Length) Active.Sprite = SpriteAtlas.GetSprite(spritesActive[id]);
            if (id < spritesInactive.Length) Inactive.Sprite = SpriteAtlas.GetSprite(spritesInactive[id]);
        }
    }

    /// <summary>A usable chip shows its active picture, an unusable one its inactive picture.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Active.Enabled = value;
            Inactive.Enabled = !value;
            Refresh();
        }
    }

    public bool Ghost
    {
        get => ghost;
        set
        {
            ghost = value;
            Refresh();
        }
    }

    /// <summary>The chip bar's fade: below 1 the glow goes off, and the shadow shows only at 1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            if (value < 1f) Glow.SetActive(false);
            Shadow.SetActive(value >= 1f);
            Refresh();
        }
    }

    /// <summary>A chip of <paramref name="chipId"/>: its value from <see cref="Values"/> (the all-in chip's is set by its maker), glow off, usable, full opacity, shadow on.</summary>
    public void Init(int chipId)
    {
        ID = chipId;
        if (chipId < Values.Length) Value = Values[chipId];
        SetGlow(false);
        Interactable = true;
        Alpha = 1f;
        SetShadow(true);
    }

    /// <summary>The shadow shows when asked on a usable chip that is not the all-in chip.</summary>
    public void SetShadow(bool on) => Shadow.SetActive(on && interactable && !AllIn);

    /// <summary>The glow shows when asked on a chip that is not the all-in chip.</summary>
    public void SetGlow(bool on) => Glow.SetActive(on && !AllIn);

    private void Refresh() => CanvasGroup.Alpha = (ghost ? ghostAlpha : interactable ? 1f : inactiveAlpha) * alpha;
}
