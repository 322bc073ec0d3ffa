namespace Vornak.Casino;

/// <summary>The service locator: the single instances of the app-wide services (null before they register).</summary>
public static class The
{
    public static GameManager GameManager => Singleton<GameManager>.Instance!;
    public static PlayerManager PlayerManager => Singleton<PlayerManager>.Instance!;
    public static ResourceManager ResourceManager => Singleton<ResourceManager>.Instance!;
    public static EffectManager EffectManager => Singleton<EffectManager>.Instance!;
    public static MultiplayerManager MultiplayerManager => Singleton<MultiplayerManager>.Instance!;
}
