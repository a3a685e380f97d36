namespace Engine.Kits;

/// <summary>The heights of a list's rows in a Fenwick tree, so that finding or changing one costs the logarithm of their number.</summary>
internal sealed class RowHeights
{
    private float[] _heights = [];
    private double[] _sums = [0];

    public int Count => _heights.Length;

    public double Total => TopOf(Count);

    public float this[int row]
    {
        get => _heights[row];
        set
        {
            double change = (double)value - _heights[row];
            _heights[row] = value;
            for (int node = row + 1; node <= Count; node += node & -node)
                _sums[node] += change;
        }
    }

    /// <summary>Keeps the heights of the rows that remain, moved down by <paramref name="shift"/> rows, and guesses the others.</summary>
    public void Resize(int count, int shift, float guess)
    {
        var before = _heights;
        _heights = new float[count];
        _sums = new double[count + 1];
        for (int node = 1; node <= count; node++)
        {
            int former = node - 1 - shift;
            _sums[node] += _heights[node - 1] = former >= 0 && former < before.Length ? before[former] : guess;
            if (node + (node & -node) is var parent && parent <= count)
                _sums[parent] += _sums[node];
        }
    }

    /// <summary>The sum of the heights before <paramref name="row"/>.</summary>
    public double TopOf(int row)
    {
        double top = 0;
        for (int node = row; node > 0; node -= node & -node)
            top += _sums[node];
        return top;
    }

    /// <summary>The row at that distance from the top; the first or last for a distance outside the list.</summary>
    public int RowAt(double distance)
    {
        int row = 0;
        for (int step = 1 << int.Log2(Count); step > 0; step >>= 1)
        {
            if (row + step <= Count && _sums[row + step] <= distance)
                distance -= _sums[row += step];
        }

        return Math.Min(row, Count - 1);
    }
}
