using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Whether a path names a regular file, neither a folder nor a device, pipe or socket. On Linux the kernel's own
/// answer (statx, whose layout is the same on every architecture); elsewhere a file whose size is not zero, since
/// devices, pipes and sockets report none.
/// </summary>
internal static partial class FileKind
{
    private const int AtFdCwd = -100, StatxType = 0x1, StatxSize = 256, ModeOffset = 28;
    private const ushort TypeMask = 0xF000, Regular = 0x8000;
    private static bool s_NoStatx = !OperatingSystem.IsLinux();

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, Span<byte> buffer);

    /// <summary>True when <paramref name="path"/> is a regular file (a link is followed).</summary>
    public static bool IsRegular(string path)
    {
        if (!s_NoStatx)
        {
            try
            {
                Span<byte> buffer = stackalloc byte[StatxSize];
                if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return false;
                return (BitConverter.ToUInt16(buffer[ModeOffset..]) & TypeMask) == Regular;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                s_NoStatx = true;
            }
        }
        var info = new FileInfo(path);
        return info.Exists && info.Length > 0;
    }
}
