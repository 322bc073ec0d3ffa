/*
 * Gives each test a runtime on a headless platform, gathers what Debug logs into a list through a
 * sink, and steps frames by hand; Dispose takes the sink off again.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless runtime per test, stepped with a fixed delta.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessPlatform Platform { get; } = new();
    protected EngineRuntime Runtime { get; }
    protected List<(LogLevel Level, string Message)> Log { get; } = new();
    /// <summary>
    /// Held in a field so that Dispose hands RemoveSink the very delegate that AddSink was given.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    protected EngineTest()
    {
        Debug.WriteToStandardError = false;
        Runtime = EngineRuntime.Create(Platform);
        sink = (l, m) => Log.Add((l, m));
        Debug.AddSink(sink);
    }

    protected void Frame(float dt = 1f / 60f) => Runtime.RunFrame(dt);

    protected void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.RunFrame(dt);
    }

    public virtual void Dispose()
    {
        Debug.RemoveSink(sink);
        GC.SuppressFinalize(this);
    }
}
