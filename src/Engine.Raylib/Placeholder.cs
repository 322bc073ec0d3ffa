namespace Engine.Raylib;

/// <summary>The desktop platform lives here.</summary>
internal static class DesktopPlatformInfo
{
    public const string Name = "raylib";
}
