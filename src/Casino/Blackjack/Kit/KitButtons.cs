using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>A button whose picture sinks while it is held down, with a click as it goes down.</summary>
public sealed class CustomButtonBlackjack : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform? content;
    public float contentOffset = 6f;

    /// <summary>Stored for a flashing look the button does not draw.</summary>
    public float flashRate;

    public bool IsDown { get; private set; }
    private bool isPressed;
    private Button? button;

    protected override void Awake() => button = GameObject.GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        IsDown = button == null || button.Interactable;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsDown = false;
        Refresh();
    }

    public void SetButtonFlash(float rate) => flashRate = rate;

    private void Refresh()
    {
        if (isPressed == IsDown) return;
        isPressed = IsDown;
        if (content != null) content.AnchoredPosition += new Vector2(0f, isPressed ? contentOffset : -contentOffset);
        if (isPressed) HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Button);
    }
}

/// <summary>A shine that sweeps over a pressable button from left to right, again and again.</summary>
public sealed class ButtonShineBlackjack : Behaviour
{
    public RectTransform shine = null!;
    public float initialDelay = 1f, delay = 3f, animationSpeed = 0.6f;

    private Button? button;
    private CustomButtonBlackjack? custom;
    private float wait = -1f, sweep = -1f;

    private float Half => (((RectTransform)Transform).SizeDelta.X + shine.SizeDelta.X) / 2f;

    protected override void Awake()
    {
        button = GameObject.GetComponent<Button>();
        custom = GameObject.GetComponent<CustomButtonBlackjack>();
        shine.AnchoredPosition = new Vector2(-Half, shine.AnchoredPosition.Y);
    }

    protected override void OnEnable()
    {
        wait = initialDelay;
        sweep = -1f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (sweep >= 0f)
        {
            sweep += dt;
            float t = animationSpeed > 0f ? Math.Min(1f, sweep / animationSpeed) : 1f;
            shine.AnchoredPosition = new Vector2(-Half + 2f * Half * t, shine.AnchoredPosition.Y);
            if (t >= 1f) sweep = -1f;
            return;
        }
        if (wait < 0f) return;
        wait -= dt;
        if (wait > 0f) return;
        // Back to the left start; the sweep runs only over a pressable button that is not held down.
        shine.AnchoredPosition = new Vector2(-Half, shine.AnchoredPosition.Y);
        if ((button == null || button.Interactable) && custom is not { IsDown: true }) sweep = 0f;
        wait = delay + (sweep >= 0f ? animationSpeed : 0f);
    }
}

/// <summary>An on/off switch: a release toggles it and slides its knob.</summary>
public sealed class SwitchBlackjack : Behaviour, IPointerUpHandler
{
    public Slider slider = null!;
    public float animationSpeed = 0.15f;
    public bool IsOn { get; private set; }
    private float from, to, time = -1f;

    public void OnPointerUp(PointerEventData eventData)
    {
        Toggle();
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Button);
    }

    public void Toggle()
    {
        IsOn = !IsOn;
        from = slider.Value;
        to = IsOn ? 1f : 0f;
        time = 0f;
    }

    public void SetActive(bool active)
    {
        if (IsOn != active) Toggle();
    }

    protected override void Update()
    {
        if (time < 0f) return;
        time += Time.UnscaledDeltaTime;
        float t = animationSpeed > 0f ? Math.Min(1f, time / animationSpeed) : 1f;
        slider.Value = from + (to - from) * t;
        if (t >= 1f) time = -1f;
    }
}

/// <summary>A row of buttons with one selector that shrinks away, moves into the chosen button and grows back.</summary>
public sealed class RadioButtonGroupBlackjack : Behaviour
{
    public RectTransform selector = null!;
    public RectTransform[] buttons = [];
    public float animationSpeed = 0.2f;
    public int selectedIndex = -1;
    private float time = -1f;
    private bool moved;

    public void Select(int index)
    {
        if (index == selectedIndex) return;
        if (selectedIndex >= 0) HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Button);
        selectedIndex = index;
        time = 0f;
        moved = false;
    }

    protected override void Update()
    {
        if (time < 0f) return;
        time += Time.UnscaledDeltaTime;
        float half = animationSpeed / 2f;
        float s;
        if (time < half) s = 1f - time / half;
        else
        {
            if (!moved)
            {
                moved = true;
                selector.SetParent(buttons[selectedIndex], false);
                selector.AnchoredPosition = Vector2.Zero;
            }
            s = half > 0f ? Math.Min(1f, (time - half) / half) : 1f;
            if (s >= 1f) time = -1f;
        }
        selector.LocalScale = new Vector3(s, s, 1f);
    }
}

/// <summary>A price label that always reads the one price it knows.</summary>
public sealed class CustomIAPButtonBlackjack : Behaviour
{
    public const string Price = "11.99 €";

    public Text? priceText;
    public Action<string>? priceCallback;
    public bool updated;

    protected override void Awake() => priceText ??= GameObject.GetComponentInChildren<Text>();

    public void UpdateButton(Action<string> callback)
    {
        priceCallback = callback;
        updated = false;
    }

    protected override void Update()
    {
        if (updated) return;
        if (priceText != null) priceText.Value = Price;
        priceCallback?.Invoke(Price);
        priceCallback = null;
        updated = true;
    }
}

/// <summary>A save hook of the table with nothing to do.</summary>
public sealed class GameSaveBlackjack : Behaviour
{
}

/// <summary>A notifications hook of the table with nothing to do.</summary>
public sealed class NotificationsBlackjack : Behaviour
{
}
