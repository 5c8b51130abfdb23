using System.Numerics;
using Zavrin.Engine.Runtime;

namespace Zavrin.Common;

/// <summary>The reveal gesture: one or more circles drawn with the primary button held.</summary>
public sealed partial class FPSCounter
{
    private const float SampleSpacing = 10f;
    private const int MinSamples = 10;

    /// <summary>How many circles in a row reveal the corner buttons.</summary>
    public int numOfCircleToShow = 1;

    private readonly List<Vector2> gestureDetector = [];
    private Vector2 gestureSum;
    private float gestureLength;
    private int gestureCount;

    /// <summary>One sample of the pointer per frame; true when the circles asked for are complete.</summary>
    private bool CheckGesture()
    {
        if (GameInput.GetMouseButtonUp(0))
        {
            gestureDetector.Clear();
            gestureCount = 0;
        }
        else if (GameInput.GetMouseButton(0))
        {
            var point = GameInput.PointerPosition;
            if (gestureDetector.Count == 0 || Vector2.Distance(point, gestureDetector[^1]) > SampleSpacing)
            {
                gestureDetector.Add(point);
            }
        }
        if (gestureDetector.Count < MinSamples)
        {
            return false;
        }

        gestureSum = Vector2.Zero;
        gestureLength = 0;
        var previous = Vector2.Zero;
        for (var i = 1; i < gestureDetector.Count; i++)
        {
            var segment = gestureDetector[i] - gestureDetector[i - 1];
            gestureSum += segment;
            gestureLength += segment.Length();
            // A turn of more than a right angle is no circle.
            if (Vector2.Dot(segment, previous) < 0)
            {
                gestureDetector.Clear();
                gestureCount = 0;
                return false;
            }
            previous = segment;
        }

        var span = Screen.Width + Screen.Height;
        if (gestureLength <= span / 4 || gestureSum.Length() >= span / 8)
        {
            return false;
        }
        gestureDetector.Clear();
        gestureCount++;
        return gestureCount >= numOfCircleToShow;
    }
}
