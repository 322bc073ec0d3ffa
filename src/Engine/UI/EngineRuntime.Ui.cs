using Engine.UI;

namespace Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The UI of this runtime: canvases, layout, drawing and the event system.</summary>
    public UiSystem Ui => GetService<UiSystem>()!;

    static partial void InstallUi(EngineRuntime runtime)
    {
        var ui = new UiSystem(runtime);
        runtime.SetService(ui);
        runtime.AddSystem(FrameStage.PointerEvents, new UiSystem.PointerStage(ui));
        runtime.AddSystem(FrameStage.Layout, new UiSystem.LayoutStage(ui));
        runtime.AddSystem(FrameStage.Draw, new UiSystem.DrawStage(ui));
    }
}
