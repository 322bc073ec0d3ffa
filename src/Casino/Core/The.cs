namespace Vornak.Casino;

/// <summary>
/// The service locator: the single instances of the app-wide services, null before they register; the player
/// manager, which every screen needs, is asked for only once it has registered (before that it throws, naming it).
/// </summary>
public static class The
{
    public static GameManager GameManager => Singleton<GameManager>.Instance!;
    public static PlayerManager PlayerManager
        => Singleton<PlayerManager>.Instance ?? throw new InvalidOperationException("The player manager has not registered yet.");
    public static ResourceManager ResourceManager => Singleton<ResourceManager>.Instance!;
    public static EffectManager EffectManager => Singleton<EffectManager>.Instance!;
    public static MultiplayerManager MultiplayerManager => Singleton<MultiplayerManager>.Instance!;
}
