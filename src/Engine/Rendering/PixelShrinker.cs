namespace Engine;

/// <summary>
/// Makes a picture smaller, each of its pixels the mean of the area of the larger one that it covers, weighted by opacity. The rows
/// of RGBA come in from the first to the last, so a picture that is decoded a row at a time is never held whole. The rows written
/// are straight RGBA, in the same order.
/// </summary>
internal sealed class PixelShrinker
{
    private readonly int _fromWidth;
    private readonly int _toWidth;
    private readonly int _toHeight;
    private readonly float _columnsPerPixel;
    private readonly float _rowsPerPixel;

    // The output row being summed up, the one after it, and the current input row made narrow.
    private float[] _row;
    private float[] _nextRow;
    private readonly float[] _line;

    private int _rowsIn;
    private int _rowsOut;

    private readonly bool _isPremultiplied;

    /// <param name="isPremultiplied">Whether the rows that come in have their colours multiplied by their opacity.</param>
    public PixelShrinker(int fromWidth, int fromHeight, int toWidth, int toHeight, bool isPremultiplied)
    {
        _isPremultiplied = isPremultiplied;
        if (toWidth > fromWidth || toHeight > fromHeight || toWidth < 1 || toHeight < 1)
            throw new ArgumentOutOfRangeException(nameof(toWidth), $"{fromWidth} x {fromHeight} cannot shrink to {toWidth} x {toHeight}.");

        (_fromWidth, _toWidth, _toHeight) = (fromWidth, toWidth, toHeight);
        _columnsPerPixel = (float)fromWidth / toWidth;
        _rowsPerPixel = (float)fromHeight / toHeight;
        _row = new float[toWidth * 4];
        _nextRow = new float[toWidth * 4];
        _line = new float[toWidth * 4];
    }

    /// <summary>Takes the next input row, and writes into <paramref name="target"/> each output row that it completes.</summary>
    /// <param name="target">The output's rows, one after the other, of <c>4 × toWidth</c> bytes each.</param>
    public void Add(ReadOnlySpan<byte> row, Span<byte> target)
    {
        Narrow(row);

        // The input row spans [y, y + 1) in input rows; the output row being summed ends at its boundary.
        float top = _rowsIn++;
        float boundary = (_rowsOut + 1) * _rowsPerPixel;
        float inThis = Math.Min(1, boundary - top);
        Accumulate(_row, inThis);
        if (_rowsIn >= boundary - 1e-4f && _rowsOut < _toHeight)
        {
            Accumulate(_nextRow, 1 - inThis);
            Write(target.Slice(_rowsOut * _toWidth * 4, _toWidth * 4));
            _rowsOut++;
            (_row, _nextRow) = (_nextRow, _row);
            Array.Clear(_nextRow);
        }
    }

    /// <summary>Writes the last output row, should rounding have kept the last input row from completing it.</summary>
    public void Finish(Span<byte> target)
    {
        if (_rowsOut < _toHeight)
            Write(target.Slice(_rowsOut++ * _toWidth * 4, _toWidth * 4));
    }

    private void Narrow(ReadOnlySpan<byte> row)
    {
        Array.Clear(_line);
        int column = 0;
        float boundary = _columnsPerPixel;
        for (int x = 0; x < _fromWidth; x++)
        {
            float inThis = Math.Min(1, boundary - x);
            float opacity = _isPremultiplied ? 1 : row[(x * 4) + 3] / 255f;
            for (int channel = 0; channel < 4; channel++)
            {
                float value = row[(x * 4) + channel] * (channel < 3 ? opacity : 1);
                _line[(column * 4) + channel] += value * inThis;
                if (inThis < 1 && column + 1 < _toWidth)
                    _line[((column + 1) * 4) + channel] += value * (1 - inThis);
            }

            if (x + 1 >= boundary - 1e-4f && column + 1 < _toWidth)
            {
                column++;
                boundary = (column + 1) * _columnsPerPixel;
            }
        }
    }

    private void Accumulate(float[] into, float weight)
    {
        if (weight <= 0)
            return;
        for (int i = 0; i < into.Length; i++)
            into[i] += _line[i] * weight;
    }

    private void Write(Span<byte> target)
    {
        float area = _columnsPerPixel * _rowsPerPixel;
        for (int x = 0; x < _toWidth; x++)
        {
            var sum = _row.AsSpan(x * 4, 4);
            float alpha = sum[3] / area;
            float unpremultiply = alpha > 0 ? 255 / alpha : 0;
            for (int channel = 0; channel < 3; channel++)
                target[(x * 4) + channel] = (byte)Math.Clamp(MathF.Round(sum[channel] / area * unpremultiply), 0, 255);
            target[(x * 4) + 3] = (byte)Math.Clamp(MathF.Round(alpha), 0, 255);
        }
    }
}
