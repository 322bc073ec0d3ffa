namespace Vornak.Casino;

/// <summary>A table screen with a configuration asset of its kind, kept in a static (one per asset type).</summary>
public abstract class GameController<T> : Game where T : class
{
    public static T? m_Data;

    public virtual void Initialize(T data) => m_Data = data;
}
