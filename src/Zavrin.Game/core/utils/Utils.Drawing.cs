using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

// Lines, curve keys, the keyboard's height and text outlines.
public static partial class Utils
{
    /// <summary>The line runs through exactly these points, in order.</summary>
    public static void DrawLine(LineRenderer line, List<Vector3> points)
    {
        line.positionCount = points.Count;
        line.SetPositions(points);
    }

    /// <summary>The same as <see cref="DrawLine"/>; the navigation line uses this one.</summary>
    public static void LineRendererDrawLine(LineRenderer line, List<Vector3> points) => DrawLine(line, points);

    /// <summary>
    /// Adds the key; when a key at that time exists, the first key within 0.001 of its time is replaced and 1 given.
    /// 0 when the key was added or nothing matched.
    /// </summary>
    public static int AddOrEditKeyFrame(AnimationCurve curve, Keyframe key)
    {
        if (curve.AddKey(key) >= 0)
            return 0;
        for (var i = 0; i < curve.Length; i++)
        {
            if (MathF.Abs(curve.Keys[i].Time - key.Time) < 0.001f)
            {
                curve.MoveKey(i, key);
                return 1;
            }
        }
        return 0;
    }

    /// <summary>The display's height less the window's: the room an on-screen keyboard takes.</summary>
    public static float GetKeyboardSize()
    {
        var height = (float)(Screen.ResolutionHeight - Screen.Height);
        EngineLog.Info("Virtual Keyboard Height: " + height);
        return height;
    }

    public static void TMP_Text_SetOutlineColor(Text text, Color color) => text.OutlineColor = color;
}
