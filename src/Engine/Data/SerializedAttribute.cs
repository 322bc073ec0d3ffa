namespace Engine;

/// <summary>Writes a non-public field into the JSON form of its record.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SerializedAttribute : Attribute;
