using Engine;

namespace Vornak.Casino;

/// <summary>The turn timer of the top bar, as far as the rules need it: run, stop, and frozen while a card is drawn.</summary>
public class TimerBlackjack : Behaviour
{
    public float time = 15f;
    public bool running;
    public bool paused;
    public float remaining;
    private Action? expired;

    public void Run(string playerName, Action? timerClk, Action? criticalTimerClk)
    {
        Stop();
        expired = timerClk;
        remaining = time;
        running = true;
        paused = false;
    }

    public void Stop() => running = false;

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    protected override void Update()
    {
        if (!running || paused) return;
        remaining -= Engine.Time.DeltaTime;
        if (remaining > 0f) return;
        Stop();
        expired?.Invoke();
    }
}
