using System.Numerics;
using System.Text;
using Engine;

namespace Vornak.Serialization;

/// <summary>
/// Field writers and readers over a little-endian binary stream: bools as one byte, strings as their UTF-8
/// length in 7-bit groups followed by the bytes, floats, ints and longs in 4 or 8 bytes.
/// </summary>
public static class SerializerBinary
{
    public const string k_FileExtension = "dat";

    public static void WriteBool(BinaryWriter writer, bool value) => writer.Write(value);
    public static bool ReadBool(BinaryReader reader) => reader.ReadByte() != 0;

    public static void WriteString(BinaryWriter writer, string value) => writer.Write(value);
    public static string ReadString(BinaryReader reader) => reader.ReadString();

    public static void WriteFloat(BinaryWriter writer, float value) => writer.Write(value);
    public static float ReadFloat(BinaryReader reader) => reader.ReadSingle();

    public static void WriteInt(BinaryWriter writer, int value) => writer.Write(value);
    public static int ReadInt(BinaryReader reader) => reader.ReadInt32();

    public static void WriteLong(BinaryWriter writer, long value) => writer.Write(value);
    public static long ReadLong(BinaryReader reader) => reader.ReadInt64();

    public static void WriteColor(BinaryWriter writer, Color value)
    {
        writer.Write(value.R);
        writer.Write(value.G);
        writer.Write(value.B);
        writer.Write(value.A);
    }

    public static Color ReadColor(BinaryReader reader)
        => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteVector3(BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    public static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>Writes the objects in order to "name.dat" in the data folder, replacing the file.</summary>
    public static void SaveToFile(string fileName, ISerializableBinary[] objects)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            foreach (var o in objects) o.Save(writer);
        DataFiles.WriteAllBytes(FileName(fileName), buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>Reads the objects in order from "name.dat"; an absent file changes nothing.</summary>
    public static void LoadFromFile(string fileName, ISerializableBinary[] objects)
    {
        string name = FileName(fileName);
        if (!DataFiles.Exists(name)) return;
        using var stream = File.OpenRead(DataFiles.Path(name));
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        foreach (var o in objects) o.Load(reader);
    }

    public static void DeleteBinary(string fileName) => DataFiles.Delete(FileName(fileName));

    private static string FileName(string fileName) => fileName + "." + k_FileExtension;
}
