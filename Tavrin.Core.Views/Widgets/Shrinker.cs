using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>Averages the rows of a larger picture, in the order they come, into the smaller one that each pixel falls in.</summary>
internal sealed class Shrinker(SKImageInfo source, SKBitmap into)
{
    private const int BytesPerPixel = 4;

    private readonly int[] _columns = Columns(source.Width, into.Width);
    private readonly int[] _widths = Widths(source.Width, into.Width);
    private readonly long[] _sums = new long[into.Width * BytesPerPixel];
    private int _row = -1;
    private int _rowsAdded;

    public void Add(int sourceRow, ReadOnlySpan<byte> pixels)
    {
        var row = (int)((long)sourceRow * into.Height / source.Height);
        if (row != _row)
        {
            Finish();
            _row = row;
        }

        for (var x = 0; x < source.Width; x++)
        {
            var (to, from) = (_columns[x] * BytesPerPixel, x * BytesPerPixel);
            _sums[to] += pixels[from];
            _sums[to + 1] += pixels[from + 1];
            _sums[to + 2] += pixels[from + 2];
            _sums[to + 3] += pixels[from + 3];
        }

        _rowsAdded++;
    }

    /// <summary>Writes out the row that is being added up.</summary>
    public void Finish()
    {
        if (_row < 0 || _rowsAdded == 0)
        {
            return;
        }

        var target = into.GetPixelSpan().Slice(_row * into.RowBytes, into.Width * BytesPerPixel);
        for (var i = 0; i < _sums.Length; i++)
        {
            var count = (long)_widths[i / BytesPerPixel] * _rowsAdded;
            target[i] = (byte)((_sums[i] + (count / 2)) / count);
        }

        Array.Clear(_sums);
        _rowsAdded = 0;
    }

    private static int[] Columns(int from, int to) => [.. Enumerable.Range(0, from).Select(x => (int)((long)x * to / from))];

    private static int[] Widths(int from, int to)
    {
        var widths = new int[to];
        foreach (var column in Columns(from, to))
        {
            widths[column]++;
        }

        return widths;
    }
}
