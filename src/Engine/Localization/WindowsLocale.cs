using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The Windows user's locale name ("de-DE"), read from the system where no culture data is loaded.</summary>
internal static partial class WindowsLocale
{
    private const int MaxLocaleName = 85;

    [LibraryImport("kernel32.dll", EntryPoint = "GetUserDefaultLocaleName")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);

    public static unsafe string? UserDefault()
    {
        char* name = stackalloc char[MaxLocaleName];
        int length = GetUserDefaultLocaleName(name, MaxLocaleName);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }
}
