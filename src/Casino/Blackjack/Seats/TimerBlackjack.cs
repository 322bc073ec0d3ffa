using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The turn timer of the top bar: a bar of segments that drain one after another during a seat's turn, with the
/// name of the seat whose turn it is. Near the end the segments take the alert colour and pulse, the critical
/// callback is told once, and the expiry callback runs when the last segment is empty. Frozen while paused.
/// </summary>
public class TimerBlackjack : Behaviour
{
    public delegate void TimerClk();

    public delegate void CriticalTimerClk(float rate);

    public float time = 15f;
    public float alertTime = 5f;
    public Color alertColor = new(0.9f, 0.2f, 0.15f, 1f);
    public Color normalColor = new(0.95f, 0.78f, 0.3f, 1f);
    public float alertAlpa = 0.35f;
    public float alertSpeed = 0.25f;
    public float textFadeSpeed = 0.15f;
    public Text? textName;
    public Text? textAction;
    public CanvasGroup? canvasGroupText;

    /// <summary>The segments, drained in this order; each one's share of the time follows its longer side.</summary>
    public Image[] timerParts = [];

    public bool running;
    public bool paused;
    public int currentPart;
    public float timer;
    public float timerTotal;
    public float currentRatio;
    public float[] ratios = [];
    public string playerName = "", playerAction = "";

    private TimerClk? timerClk;
    private CriticalTimerClk? criticalTimerClk;
    private bool alert;
    private float alertPhase;
    private float textFade = 1f;
    private bool textFading;

    /// <summary>The alert look is on: the remaining time reached <see cref="alertTime"/>.</summary>
    public bool Alert => alert;

    /// <summary>The time left in the turn.</summary>
    public float Remaining => running ? Math.Max(0f, timerTotal) : 0f;

    /// <summary>Each segment's share of <paramref name="total"/> in proportion to the longer side of its rectangle.</summary>
    public static float[] Shares(float total, IReadOnlyList<(float W, float H)> sizes)
    {
        var shares = new float[sizes.Count];
        float sum = 0f;
        foreach (var (w, h) in sizes) sum += Math.Max(w, h);
        for (int i = 0; i < shares.Length; i++)
            shares[i] = sum > 0f ? total * Math.Max(sizes[i].W, sizes[i].H) / sum : total / shares.Length;
        return shares;
    }

    protected override void Awake()
    {
        playerName = "";
        playerAction = "";
        if (textName != null) textName.Value = "";
        if (textAction != null) textAction.Value = "";
        if (canvasGroupText != null) canvasGroupText.Alpha = 0f;
        Measure();
        Stop();
    }

    protected override void Start() => Measure();

    /// <summary>The segments' shares of <see cref="time"/>; a timer without segments drains one share of the whole time.</summary>
    public void Measure()
    {
        if (timerParts.Length == 0)
        {
            ratios = [time];
            return;
        }
        var sizes = new (float, float)[timerParts.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            var size = timerParts[i].RectTransform.Rect;
            sizes[i] = (size.Width, size.Height);
        }
        ratios = Shares(time, sizes);
    }

    public void Run(string playerName, TimerClk? timerClk, CriticalTimerClk? criticalTimerClk)
    {
        Stop();
        SetPlayerName(playerName);
        if (ratios.Length == 0) Measure();
        foreach (var part in timerParts) part.FillAmount = 1f;
        currentPart = 0;
        currentRatio = ratios[0];
        timer = currentRatio;
        this.timerClk = timerClk;
        this.criticalTimerClk = criticalTimerClk;
        running = true;
        paused = false;
        timerTotal = time;
    }

    /// <summary>Stops and empties the timer; nothing is called.</summary>
    public void Stop()
    {
        running = false;
        alert = false;
        foreach (var part in timerParts)
        {
            part.FillAmount = 0f;
            part.Color = normalColor;
        }
        playerName = "";
        playerAction = "";
        RefreshText();
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void SetPlayerName(string value)
    {
        playerName = value;
        RefreshText();
    }

    public void SetPlayerAction(string value)
    {
        playerAction = value;
        RefreshText();
    }

    /// <summary>The texts fade out, take the name (and the action after a colon) and fade back in.</summary>
    private void RefreshText()
    {
        textFading = true;
        textFade = 0f;
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        UpdateText(dt);
        if (alert) Pulse(dt);
        if (running && !paused && timer > 0f) Tick(dt);
    }

    /// <summary>One frame of the turn: the current segment drains, the alert starts at its time, an empty last segment expires.</summary>
    public void Tick(float dt)
    {
        timer -= dt;
        timerTotal -= dt;
        if (timerTotal <= alertTime && !alert)
        {
            alert = true;
            alertPhase = 0f;
            foreach (var part in timerParts) part.Color = alertColor;
            criticalTimerClk?.Invoke(alertSpeed);
        }
        if (timer > 0f)
        {
            if (currentPart < timerParts.Length) timerParts[currentPart].FillAmount = timer / currentRatio;
            return;
        }
        if (currentPart < timerParts.Length) timerParts[currentPart].FillAmount = 0f;
        if (currentPart < ratios.Length - 1)
        {
            currentPart++;
            currentRatio = ratios[currentPart];
            timer = currentRatio + timer;
            return;
        }
        var expired = timerClk;
        Stop();
        expired?.Invoke();
    }

    private void Pulse(float dt)
    {
        alertPhase += dt;
        float cycle = alertSpeed > 0f ? alertPhase / alertSpeed % 2f : 0f;
        float t = cycle < 1f ? cycle : 2f - cycle;
        float a = 1f + (alertAlpa - 1f) * t;
        foreach (var part in timerParts) part.Color = new Color(alertColor.R, alertColor.G, alertColor.B, a);
    }

    private void UpdateText(float dt)
    {
        if (!textFading) return;
        float speed = textFadeSpeed > 0f ? dt / textFadeSpeed : 2f;
        textFade += speed;
        if (textFade >= 1f && textName != null)
        {
            bool both = playerName.Length > 0 && playerAction.Length > 0;
            textName.Value = both ? playerName + ":" : playerName;
            if (textAction != null) textAction.Value = both ? playerAction : "";
        }
        if (canvasGroupText != null) canvasGroupText.Alpha = textFade < 1f ? 1f - textFade : Math.Min(1f, textFade - 1f);
        if (textFade >= 2f) textFading = false;
    }
}
