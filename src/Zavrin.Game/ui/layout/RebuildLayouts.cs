using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Layout;

namespace Zavrin;

/// <summary>
/// The rectangles a screen rebuilds after its content changed: now, and once more at the end of the
/// frame for sizes set later in the frame. The second pass runs on the app-lifetime object, so it
/// survives the caller.
/// </summary>
[Serializable]
public class RebuildLayouts
{
    public RectTransform?[] rectToRebuilds = [];

    /// <summary>Runs after each pass, for screens that size themselves from the rebuilt layout.</summary>
    public Action? Rebuilt { get; set; }

    public void Rebuild()
    {
        RebuildAllRect();
        EngineRuntime.Current.Routines.Start(AtEndOfFrame());
    }

    public void RebuildAllRect()
    {
        foreach (var rect in rectToRebuilds)
        {
            if (!rect.IsAlive())
                continue;
            try
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
            }
            catch (Exception e)
            {
                Debugger.LogException(e, "Error updating layout");
            }
        }
        Rebuilt?.Invoke();
    }

    private IEnumerator AtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        RebuildAllRect();
    }
}
