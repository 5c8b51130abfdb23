using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A backdrop that drifts slowly: a strip two tiles wide slides by a fraction of a tile and wraps.</summary>
public class ScrollerBG : Behaviour
{
    public RectTransform? img;
    public float X = 0.02f;
    public float Y;
    private Vector2 _offset;

    protected override void Update()
    {
        if (img is null)
            return;
        _offset += new Vector2(X, Y) * Zavrin.Engine.Runtime.Time.DeltaTime;
        var tile = img.SizeDelta / 2;
        img.AnchoredPosition = new Vector2(-((_offset.X % 1 + 1) % 1) * tile.X, 0);
    }
}
