using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// Frames the podium beside the end card: each time its camera comes on, it steps the camera sideways and back from
/// its mark until every place, with the figure and the name over it, stands in the part of the screen left of the
/// card, whatever the window's shape.
/// </summary>
public sealed class PodiumFraming : Behaviour
{
    /// <summary>How high over a place the top of its figure's name reaches.</summary>
    public const float NameTop = 2.5f;

    /// <summary>Room kept free at the screen's edges and beside the card (a share of the screen's width), for the names.</summary>
    public const float Margin = 0.07f;

    private const int MaxSteps = 120;

    public Camera? camera;
    public List<Transform> places = [];

    /// <summary>The card the podium stands beside, on the right of the screen; null: the whole width is free.</summary>
    public RectTransform? card;

    /// <summary>Puts a framing on <paramref name="camera"/>, starting from where the camera stands now.</summary>
    public static PodiumFraming On(Camera camera, IEnumerable<Transform> places, RectTransform? card)
    {
        var framing = camera.GameObject.AddComponent<PodiumFraming>();
        framing.camera = camera;
        framing.places = [.. places];
        framing.card = card;
        framing.mark = camera.Transform.Position;
        return framing;
    }

    /// <summary>The camera's mark, where each framing starts from.</summary>
    public Vector3 mark;

    protected override void OnEnable() => Frame();

    /// <summary>Moves the camera from its mark until the places fit the free part of the screen.</summary>
    public void Frame()
    {
        if (camera is null || places.Count == 0 || Screen.Width <= 0)
            return;
        Transform.Position = mark;
        var right = card is null ? 1f : Math.Clamp(card.WorldRect.X / Screen.Width, 0.3f, 1f);
        var (lo, hi) = (Margin, right - Margin);
        var points = places.SelectMany(p => new[] { p.Position, p.Position + new Vector3(0, NameTop, 0) }).ToList();
        for (var step = 0; step < MaxSteps; step++)
        {
            var view = points.Select(camera.WorldToViewportPoint).ToList();
            var minX = view.Min(v => v.X);
            var maxX = view.Max(v => v.X);
            var fitsHigh = view.All(v => v.Z > 0 && v.Y > Margin && v.Y < 1 - Margin);
            if (!fitsHigh || maxX - minX > hi - lo)
            {
                Transform.Position -= Transform.Forward * 0.25f;
                continue;
            }
            var off = (minX + maxX) / 2 - (lo + hi) / 2;
            if (minX >= lo && maxX <= hi)
                return;
            Transform.Position += Transform.Right * off * 2f;
        }
    }
}
