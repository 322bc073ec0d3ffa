/*
 * Registers the audio state that GlobalAudio looks up.
 */
using Engine.Audio;

namespace Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Without this service, GlobalAudio.Paused throws.
    /// </summary>
    static partial void InstallAudio(EngineRuntime runtime) => runtime.SetService(new AudioState());
}
