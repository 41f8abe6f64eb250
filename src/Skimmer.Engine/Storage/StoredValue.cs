/*
 * Holds one setting as a tagged value: the kind tells which of the integer, float and text slots
 * counts, and the factories leave the others at zero or null. Database rows enter through a
 * checked conversion that pairs the stored kind with the runtime type of the raw column. Equality
 * and hashing can compare all slots because the unused ones are filled the same way each time.
 */
namespace Skimmer.Engine.Storage;

/// <summary>
/// TryFromDatabase casts the row's number straight to this enum, so renumbering a member would
/// change how existing rows read.
/// </summary>
internal enum StoredKind
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>One key's value: an integer, a float or a string, as the settings table holds it.</summary>
internal readonly struct StoredValue : IEquatable<StoredValue>
{
    private StoredValue(StoredKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoredKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static StoredValue FromInt(int value) => new(StoredKind.Int, value, 0, null);

    public static StoredValue FromFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue FromString(string value) => new(StoredKind.String, 0, 0, value);

    /// <summary>Reads a row back; a value whose type does not match its kind is refused.</summary>
    public static bool TryFromDatabase(long kind, object? raw, out StoredValue value)
    {
        switch ((StoredKind)kind, raw)
        {
            case (StoredKind.Int, long l):
                // Keeps the low 32 bits instead of throwing, so 4294967297 reads back as 1.
                value = FromInt(unchecked((int)l));
                return true;
            case (StoredKind.Float, double d):
                value = FromFloat((float)d);
                return true;
            case (StoredKind.Float, null):
                // SQLite keeps a NaN as NULL.
                value = FromFloat(float.NaN);
                return true;
            case (StoredKind.String, string s):
                value = FromString(s);
                return true;
            default:
                value = default;
                return false;
        }
    }

    /// <summary>
    /// Float.Equals counts NaN as equal to NaN, which == would not.
    /// </summary>
    public bool Equals(StoredValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, Text);
}
