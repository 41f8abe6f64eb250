/*
 * Keeps values in arrival order with a running sum, and sorts a copy when a percentile or the
 * maximum is read. Add drops that copy, so reading between adds costs a new sort each time.
 */
namespace Skimmer.Bench;

/// <summary>A series of measurements (frame times, bytes) and the figures the bench quotes from it.</summary>
internal sealed class Samples(int capacity = 1024)
{
    private readonly List<double> _values = new(capacity);
    private double[]? _sorted;

    public int Count => _values.Count;

    public double Sum { get; private set; }

    public double Mean => Count == 0 ? 0 : Sum / Count;

    public double Max => Count == 0 ? 0 : Sorted[^1];

    public double P99 => Percentile(0.99);

    public void Add(double value)
    {
        _values.Add(value);
        Sum += value;
        _sorted = null;
    }

    public int CountOver(double limit)
    {
        var count = 0;
        foreach (var value in _values)
        {
            count += value > limit ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Nearest rank, no interpolation: 250 values at 0.99 give ceil(247.5) - 1 = index 247. The
    /// clamps keep the index inside the array.
    /// </summary>
    public double Percentile(double fraction) =>
        Count == 0 ? 0 : Sorted[(int)Math.Min(Count - 1, Math.Max(0, Math.Ceiling(Count * fraction) - 1))];

    private double[] Sorted
    {
        get
        {
            if (_sorted is null)
            {
                _sorted = [.. _values];
                Array.Sort(_sorted);
            }

            return _sorted;
        }
    }
}
