using System.Globalization;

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

    /// <summary>The value as an integer: a stored float converts (toward zero, clamped to the range).</summary>
    public bool TryGetInt(out int value)
    {
        switch (Kind)
        {
            case StoredKind.Int:
                value = Int;
                return true;
            case StoredKind.Float:
                value = ClampToInt(Float, int.MinValue);
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>The value as a float: a stored integer converts.</summary>
    public bool TryGetFloat(out float value)
    {
        switch (Kind)
        {
            case StoredKind.Float:
                value = Float;
                return true;
            case StoredKind.Int:
                value = Int;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Reads a row back. A number stored with the other numeric kind is converted; a number that is not
    /// finite, or an integer out of its range, is mended and <paramref name="problem"/> says how. A value
    /// that is no number where one belongs, or an unknown kind, is refused.
    /// </summary>
    public static bool TryFromDatabase(long kind, object? raw, int minimumInt, out StoredValue value, out string? problem)
    {
        problem = null;
        value = default;
        switch ((StoredKind)kind, raw)
        {
            case (StoredKind.Int, long l):
                var clamped = Math.Clamp(l, minimumInt, int.MaxValue);
                if (clamped != l)
                {
                    problem = string.Create(CultureInfo.InvariantCulture, $"held {l}, out of the range {minimumInt}..{int.MaxValue} of its kind; it reads as {clamped}");
                }

                value = FromInt((int)clamped);
                return true;
            case (StoredKind.Int, double d) when double.IsFinite(d):
                value = FromInt(ClampToInt(d, minimumInt));
                if (value.Int != Math.Truncate(d))
                {
                    problem = string.Create(CultureInfo.InvariantCulture, $"held {d}, out of the range {minimumInt}..{int.MaxValue} of its kind; it reads as {value.Int}");
                }

                return true;
            case (StoredKind.Float, double d) when float.IsFinite((float)d):
                value = FromFloat((float)d);
                return true;
            case (StoredKind.Float, long l):
                value = FromFloat(l);
                return true;
            case (StoredKind.Int or StoredKind.Float, double or null):
                // SQLite keeps a NaN as NULL; an infinity, or a float beyond the range, no run could ever beat.
                problem = $"held {Describe(raw)}, which is not a finite number; it reads as its default";
                return false;
            case (StoredKind.String, string s):
                value = FromString(s);
                return true;
            default:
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

    private static int ClampToInt(double value, int minimum) =>
        double.IsNaN(value) ? Math.Max(0, minimum) : (int)Math.Clamp(Math.Truncate(value), minimum, int.MaxValue);

    private static string Describe(object? raw) => raw is double d ? d.ToString("R", CultureInfo.InvariantCulture) : "NULL";
}
