using Vornak.Casino;

namespace Casino.Tests.Avatars;

/// <summary>Random draws given in advance; asking for the wrong kind of draw, or one too many, fails the test.</summary>
public sealed class ScriptedRandom : IAvatarRandom
{
    private readonly Queue<object> draws = new();

    public ScriptedRandom(params object[] script)
    {
        foreach (var d in script) draws.Enqueue(d);
    }

    public int Remaining => draws.Count;

    public ScriptedRandom Then(params object[] script)
    {
        foreach (var d in script) draws.Enqueue(d);
        return this;
    }

    public float Value => draws.Count > 0 && draws.Dequeue() is float f
        ? f
        : throw new InvalidOperationException("expected a scripted float draw next");

    public int Range(int min, int max)
    {
        if (draws.Count == 0 || draws.Dequeue() is not int i)
            throw new InvalidOperationException($"expected a scripted integer draw in [{min}, {max}) next");
        if (i < min || i >= max) throw new InvalidOperationException($"scripted {i} outside [{min}, {max})");
        return i;
    }
}

/// <summary>A small item catalogue: n items of each kind named like the game's ("hair_1", "m_face_1").</summary>
public sealed class TestItemSource : IAvatarItemSource
{
    public AvatarFaceMaleData[] AvatarFaceMaleData { get; set; } = Array.Empty<AvatarFaceMaleData>();
    public AvatarFaceFemaleData[] AvatarFaceFemaleData { get; set; } = Array.Empty<AvatarFaceFemaleData>();
    public AvatarHairstyleData[] AvatarHairstyleData { get; set; } = Array.Empty<AvatarHairstyleData>();
    public AvatarBeardData[] AvatarBeardData { get; set; } = Array.Empty<AvatarBeardData>();
    public AvatarEyewearData[] AvatarEyewearData { get; set; } = Array.Empty<AvatarEyewearData>();
    public AvatarClothesData[] AvatarClothesData { get; set; } = Array.Empty<AvatarClothesData>();
    public AvatarHatData[] AvatarHatData { get; set; } = Array.Empty<AvatarHatData>();
    public AvatarAccessoryData[] AvatarAccessoryData { get; set; } = Array.Empty<AvatarAccessoryData>();

    public static TestItemSource With(int male = 1, int female = 1, int hairstyles = 0, int beards = 0, int eyewear = 0,
        int clothes = 0, int hats = 0, int accessories = 0) => new()
        {
            AvatarFaceMaleData = Make(male, i => new AvatarFaceMaleData($"avatar_face_m_{i:00}")),
            AvatarFaceFemaleData = Make(female, i => new AvatarFaceFemaleData($"avatar_face_f_{i:00}")),
            AvatarHairstyleData = Make(hairstyles, i => new AvatarHairstyleData($"hair_{i}")),
            AvatarBeardData = Make(beards, i => new AvatarBeardData($"beard_{i}")),
            AvatarEyewearData = Make(eyewear, i => new AvatarEyewearData($"glasses_{i}")),
            AvatarClothesData = Make(clothes, i => new AvatarClothesData($"clothes_{i}")),
            AvatarHatData = Make(hats, i => new AvatarHatData($"hat_{i}")),
            AvatarAccessoryData = Make(accessories, i => new AvatarAccessoryData($"acc_{i}")),
        };

    private static T[] Make<T>(int n, Func<int, T> make)
    {
        var a = new T[n];
        for (int i = 0; i < n; i++) a[i] = make(i + 1);
        return a;
    }
}

/// <summary>
/// A headless runtime (see <see cref="CasinoTest"/>) with the avatar statics isolated: an empty item
/// lookup, a scripted random source, and the conditions tables restored after the test.
/// </summary>
public abstract class AvatarTest : CasinoTest
{
    private readonly IAvatarRandom savedRandom = GameAvatar.Random;
    private readonly ConditionTablesSnapshot savedConditions = new();

    protected AvatarTest() => GameAvatar.ClearLookup();

    protected ScriptedRandom Script(params object[] draws)
    {
        var r = new ScriptedRandom(draws);
        GameAvatar.Random = r;
        return r;
    }

    public override void Dispose()
    {
        GameAvatar.Random = savedRandom;
        GameAvatar.ClearLookup();
        savedConditions.Restore();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

}

/// <summary>The conditions tables as a test found them, put back when it ends (the tables are statics every screen fills).</summary>
public sealed class ConditionTablesSnapshot
{
    /// <summary>The built-in tables, taken before the first test fills them; every test starts from these.</summary>
    public static readonly ConditionTablesSnapshot AtStart = new();

    private readonly int[]?[] conditions = CopyRows(CharacterCustomizationDefs.CONDITIONS);
    private readonly int[]?[] notCompatible = CopyRows(CharacterCustomizationDefs.NOT_COMPATIBLE);

    public void Restore()
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            CharacterCustomizationDefs.CONDITIONS[i] = (int[]?)conditions[i]?.Clone();
            CharacterCustomizationDefs.NOT_COMPATIBLE[i] = (int[])notCompatible[i]!.Clone();
        }
    }

    private static int[]?[] CopyRows(int[]?[] rows)
    {
        var copy = new int[]?[rows.Length];
        for (int i = 0; i < rows.Length; i++) copy[i] = (int[]?)rows[i]?.Clone();
        return copy;
    }
}
