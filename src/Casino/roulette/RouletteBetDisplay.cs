/*
 * Holds the bet total of one client: Initialize sets the starting value and the static bet event
 * replaces it from then on.
 */
using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>Shows one seat's bet sum; follows <see cref="ClientsManager.OnBetUpdated"/> for its own seat only.</summary>
public class RouletteBetDisplay : Behaviour
{
    public RouletteClient? m_Client;
    public long m_Value;

    protected override void Awake() => ClientsManager.OnBetUpdated += HandleOnBetUpdated;
    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed display.
    /// </summary>
    protected override void OnDestroy() => ClientsManager.OnBetUpdated -= HandleOnBetUpdated;

    public void Initialize(RouletteClient client)
    {
        m_Client = client;
        m_Value = RouletteHelper.GetBetValue(client);
    }

    public void Initialize(RouletteClient client, long bet)
    {
        m_Client = client;
        m_Value = bet;
    }

    private void HandleOnBetUpdated(RouletteClient client, long newValue)
    {
        // Before Initialize m_Client is null, so updates are dropped.
        if (m_Client != null && m_Client.Equals(client)) m_Value = newValue;
    }
}
