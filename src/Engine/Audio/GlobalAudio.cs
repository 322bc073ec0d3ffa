namespace Engine.Audio;

/// <summary>Settings over every sound of the runtime.</summary>
public static class GlobalAudio
{
    /// <summary>Holds every playing sound where it is; clearing it lets them go on.</summary>
    public static bool Paused
    {
        get => State.Paused;
        set
        {
            var state = State;
            if (state.Paused == value) return;
            state.Paused = value;
            EngineRuntime.Current.Platform.Audio.SetPaused(value);
        }
    }

    private static AudioState State => EngineRuntime.Current.GetService<AudioState>()
        ?? throw new InvalidOperationException("Audio is not installed in this runtime.");
}

/// <summary>The runtime's audio settings.</summary>
internal sealed class AudioState
{
    public bool Paused;
}
