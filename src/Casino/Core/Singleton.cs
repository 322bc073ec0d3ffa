using Engine;

namespace Vornak.Casino;

/// <summary>
/// Base of an app-wide service component: the first instance registers itself when created and is
/// reached through <see cref="Instance"/>; a second one logs an error and stays unregistered.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? m_instance;

    /// <summary>The registered instance, or null before one is created.</summary>
    public static T? Instance => m_instance;

    protected override void Awake()
    {
        if (m_instance != null)
        {
            Debug.LogError("Singleton::Awake - Trying to instantiate second instance of a singleton class. Not good.");
            return;
        }
        m_instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_instance, this)) m_instance = null;
    }
}
