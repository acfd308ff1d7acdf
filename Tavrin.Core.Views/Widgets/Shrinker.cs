using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>Averages the rows of a larger picture, in the order they come, into the smaller one that each pixel falls in.</summary>
internal sealed class Shrinker
{
    private const int BytesPerPixel = 4;

    private readonly SKImageInfo _source;
    private readonly SKBitmap _into;

    // The column of the result that each column of the picture falls in, and how many fall in each.
    private readonly int[] _columns;
    private readonly int[] _widths;
    private readonly long[] _sums;
    private int _row = -1;
    private int _rowsAdded;

    public Shrinker(SKImageInfo source, SKBitmap into)
    {
        (_source, _into) = (source, into);
        _columns = [.. Enumerable.Range(0, source.Width).Select(x => (int)((long)x * into.Width / source.Width))];
        _widths = new int[into.Width];
        foreach (var column in _columns)
        {
            _widths[column]++;
        }

        _sums = new long[into.Width * BytesPerPixel];
    }

    public void Add(int sourceRow, ReadOnlySpan<byte> pixels)
    {
        var row = (int)((long)sourceRow * _into.Height / _source.Height);
        if (row != _row)
        {
            Finish();
            _row = row;
        }

        for (var x = 0; x < _source.Width; x++)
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

        var target = _into.GetPixelSpan().Slice(_row * _into.RowBytes, _into.Width * BytesPerPixel);
        for (var i = 0; i < _sums.Length; i++)
        {
            var count = (long)_widths[i / BytesPerPixel] * _rowsAdded;
            target[i] = (byte)((_sums[i] + (count / 2)) / count);
        }

        Array.Clear(_sums);
        _rowsAdded = 0;
    }
}
