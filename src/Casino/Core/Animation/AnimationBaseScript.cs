using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Base of the on/off look of a button or an item: a sprite for each state, optionally a text colour for
/// each state from <see cref="Colors"/>, and a blink interval.
/// </summary>
public abstract class AnimationBaseScript : Behaviour
{
    /// <summary>The blink period in seconds.</summary>
    public float interval = 0.5f;
    public bool on;
    public Sprite? onDefault;
    public Sprite? offDefault;
    public Image? image;
    public bool isAnimating;
    public bool changeTextColor;
    /// <summary>Indices 0 to 4 into <see cref="Colors.COLOR_DEFINITIONS"/>.</summary>
    public int offColor;
    public int onColor;
    public Color offTextRGB;
    public Color onTextRGB;
    public Text? textComponent;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (changeTextColor) textComponent = GetComponentInChildren<Text>(true);
    }

    protected override void Start() => SetUp();

    /// <summary>The first-frame set-up: the off sprite on an empty image, and both text colours.</summary>
    protected virtual void SetUp()
    {
        if (image != null && image.Sprite == null) image.Sprite = offDefault;
        offTextRGB = Colors.Get(offColor);
        onTextRGB = Colors.Get(onColor);
    }

    public abstract void startAnimation();
    public abstract void stopAnimation();
    public abstract void setOffState();
    public abstract void setOnState();
}
