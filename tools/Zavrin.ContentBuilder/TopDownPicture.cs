namespace Zavrin.ContentBuilding;

/// <summary>
/// A square picture of the ground seen from above: a row per step of world x (top = smallest x), a column per
/// step of world z (left = smallest z), covering -half to +half on both axes.
/// </summary>
internal sealed class TopDownPicture
{
    private readonly byte[] _pixels;
    private readonly int _size;
    private readonly float _half;

    public TopDownPicture(int size, float half, Rgba background)
    {
        _size = size;
        _half = half;
        _pixels = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
            Set(i, background);
    }

    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Fills a box footprint (turned by yaw degrees about the vertical axis) or, when round, the ellipse inside it.</summary>
    public void Fill(System.Numerics.Vector3 center, System.Numerics.Vector3 size, float yaw, Rgba color, bool round)
    {
        var scale = _size / (2 * _half);
        var radians = yaw * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var hx = size.X / 2;
        var hz = size.Z / 2;
        var reach = MathF.Sqrt(hx * hx + hz * hz);
        var rowMin = Math.Max(0, (int)((center.X - reach + _half) * scale));
        var rowMax = Math.Min(_size - 1, (int)((center.X + reach + _half) * scale));
        var colMin = Math.Max(0, (int)((center.Z - reach + _half) * scale));
        var colMax = Math.Min(_size - 1, (int)((center.Z + reach + _half) * scale));
        for (var row = rowMin; row <= rowMax; row++)
        {
            var x = (row + 0.5f) / scale - _half - center.X;
            for (var col = colMin; col <= colMax; col++)
            {
                var z = (col + 0.5f) / scale - _half - center.Z;
                // Back into the box's own axes.
                var lx = x * cos - z * sin;
                var lz = x * sin + z * cos;
                var inside = round
                    ? (lx * lx) / (hx * hx) + (lz * lz) / (hz * hz) <= 1f
                    : MathF.Abs(lx) <= hx && MathF.Abs(lz) <= hz;
                if (inside)
                    Set(row * _size + col, color);
            }
        }
    }

    private void Set(int pixel, Rgba color)
    {
        var i = pixel * 4;
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
    }
}
