namespace Vornak.Casino;

/// <summary>A simulated player holding its seat.</summary>
public abstract class GameBot<T>
{
    protected T m_Client;

    protected GameBot(T client) => m_Client = client;

    public abstract void Act();
}
