/*
 * Selects between two serialized forms, binary and JSON, with fixed numeric values.
 */
namespace Vornak.Serialization;

public enum DataType
{
    Binary = 0,
    Json = 1,
}
