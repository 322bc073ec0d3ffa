using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>Shows one seat's bet sum as a counting money text; follows <see cref="ClientsManager.OnBetUpdated"/> for its own seat only.</summary>
public class RouletteBetDisplay : Behaviour
{
    public NumberDisplay? m_Display;
    public RouletteClient? m_Client;
    /// <summary>Swells the bet box: the nudge when the countdown's warning starts with less than the smallest chip bet.</summary>
    public Scale? m_Scale;

    protected override void Awake() => ClientsManager.OnBetUpdated += HandleOnBetUpdated;
    protected override void OnDestroy() => ClientsManager.OnBetUpdated -= HandleOnBetUpdated;

    /// <summary>The amount the display shows or counts toward.</summary>
    public long Value => m_Display != null ? m_Display.m_Value : 0;

    public void Initialize(RouletteClient client) => Initialize(client, RouletteHelper.GetBetValue(client));

    public void Initialize(RouletteClient client, long bet)
    {
        m_Client = client;
        m_Display?.SetValue(bet, true);
    }

    private void HandleOnBetUpdated(RouletteClient client, long newValue)
    {
        if (m_Client != null && m_Client.Equals(client) && m_Client.GetType() == client.GetType()) m_Display?.SetValue(newValue, false);
    }
}
