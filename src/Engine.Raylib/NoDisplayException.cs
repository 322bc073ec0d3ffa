namespace Engine.Raylib;

/// <summary>No window could be opened: there is no display to open it on.</summary>
public sealed class NoDisplayException : Exception
{
    public const string Text = "no display: run under a desktop session or xvfb-run";

    public NoDisplayException() : base(Text) { }

    public NoDisplayException(string message) : base(message) { }
}
