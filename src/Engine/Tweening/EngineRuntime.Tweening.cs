/*
 * Creates one tween engine and registers it both as a service and in the Tweens frame stage.
 */
using Engine.Tweening;

namespace Engine;

public sealed partial class EngineRuntime
{
    static partial void InstallTweening(EngineRuntime runtime)
    {
        var tweens = new TweenEngine(runtime);
        runtime.SetService(tweens);
        runtime.AddSystem(FrameStage.Tweens, tweens);
    }
}
