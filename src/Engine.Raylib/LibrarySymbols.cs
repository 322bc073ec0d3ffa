using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Finds a function of a loaded shared library that the library keeps to itself (in its symbol table, not among
/// its exports). Only a 64-bit little-endian ELF library with its symbol table is read; anything else finds
/// nothing. An address is given only when an export of the same library, looked up both ways, lands on the same
/// place, so a table that does not describe the loaded code gives no address at all.
/// </summary>
internal static partial class LibrarySymbols
{
    private const int SymbolTable = 2, SymbolSize = 24, SectionSize = 64;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that exports <paramref name="export"/> at
    /// <paramref name="exportAddress"/>, or null when the library's file cannot vouch for them.
    /// </summary>
    public static nint[]? Find(nint exportAddress, string export, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || exportAddress == 0) return null;
        try
        {
            if (!Where(exportAddress, out string? file, out nint loadBase) || file == null) return null;
            var values = Read(file, [export, .. names]);
            if (values == null || values[0] == 0 || loadBase + (nint)values[0] != exportAddress) return null;
            var found = new nint[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                if (values[i + 1] == 0) return null;
                found[i] = loadBase + (nint)values[i + 1];
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The values of the named functions in an ELF file's symbol table (0 where a name is missing); null when it is not such a file.</summary>
    internal static ulong[]? Read(string file, string[] names)
    {
        using var handle = File.OpenHandle(file);
        Span<byte> header = stackalloc byte[64];
        if (RandomAccess.Read(handle, header, 0) < 64) return null;
        if (header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F' || header[4] != 2 || header[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        if (entrySize != SectionSize || count == 0) return null;
        var sections = new byte[count * SectionSize];
        if (RandomAccess.Read(handle, sections, sectionsAt) < sections.Length) return null;

        for (int s = 0; s < count; s++)
        {
            var section = sections.AsSpan(s * SectionSize, SectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= count) return null;
            var symbols = ReadSection(handle, section);
            var strings = ReadSection(handle, sections.AsSpan(link * SectionSize, SectionSize));
            if (symbols == null || strings == null) return null;
            return Look(symbols, strings, names);
        }
        return null;
    }

    private static byte[]? ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle handle, ReadOnlySpan<byte> section)
    {
        long at = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        if (size <= 0 || size > 64 << 20 || at + size > RandomAccess.GetLength(handle)) return null;
        var bytes = new byte[size];
        return RandomAccess.Read(handle, bytes, at) == size ? bytes : null;
    }

    private static ulong[] Look(byte[] symbols, byte[] strings, string[] names)
    {
        var wanted = Array.ConvertAll(names, n => Encoding.ASCII.GetBytes(n));
        var values = new ulong[names.Length];
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            if ((symbol[4] & 0xF) != 2) continue;   // functions only
            int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if ((uint)name >= (uint)strings.Length) continue;
            var rest = strings.AsSpan(name);
            int end = rest.IndexOf((byte)0);
            if (end < 0) continue;
            for (int i = 0; i < wanted.Length; i++)
                if (values[i] == 0 && rest[..end].SequenceEqual(wanted[i]))
                    values[i] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
        return values;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, Base, SymbolName, SymbolAddress;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out DlInfo info);

    /// <summary>The file and load address of the library that holds <paramref name="address"/>.</summary>
    private static bool Where(nint address, out string? file, out nint loadBase)
    {
        file = null;
        loadBase = 0;
        if (DlAddr(address, out var info) == 0 || info.FileName == 0) return false;
        file = Marshal.PtrToStringUTF8(info.FileName);
        loadBase = info.Base;
        return true;
    }
}
