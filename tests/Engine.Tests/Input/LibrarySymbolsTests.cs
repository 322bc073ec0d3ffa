using System.Runtime.InteropServices;
using Engine.Raylib;

namespace Engine.Tests.Input;

/// <summary>Finding the graphics library's own windowing functions through its symbol table, and refusing whatever cannot vouch for them.</summary>
public sealed class LibrarySymbolsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("symbols-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static nint Export(out string file)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var export = NativeLibrary.GetExport(library, "InitWindow");
        file = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories)[0];
        return export;
    }

    [Fact]
    public void The_loaded_library_vouches_for_its_button_and_wheel_callbacks()
    {
        if (!OperatingSystem.IsLinux()) return;   // the symbol table is read from ELF libraries
        var export = Export(out _);

        var found = LibrarySymbols.Find(export, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetScrollCallback");

        Assert.NotNull(found);
        Assert.All(found, a => Assert.NotEqual(0, a));
        Assert.NotEqual(found[0], found[1]);
        // An export that is not where the table puts it, or a name the table lacks, gives nothing.
        Assert.Null(LibrarySymbols.Find(export + 16, "InitWindow", "glfwSetMouseButtonCallback"));
        Assert.Null(LibrarySymbols.Find(export, "InitWindow", "noSuchFunctionAnywhere"));
    }

    public static TheoryData<string, int> Damaged => new()
    {
        { "empty", 0 },
        { "cut in the header", 40 },
        { "cut before the sections", 4096 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_is_not_a_whole_library_gives_nothing(string what, int keep)
    {
        if (!OperatingSystem.IsLinux()) return;   // the symbol table is read from ELF libraries
        Export(out string file);
        string copy = Path.Combine(folder, "lib.so");
        File.WriteAllBytes(copy, File.ReadAllBytes(file)[..keep]);

        Assert.Null(LibrarySymbols.Read(copy, ["InitWindow"]));
        File.WriteAllText(copy, "not a library at all, " + what);
        Assert.Null(LibrarySymbols.Read(copy, ["InitWindow"]));
    }
}
