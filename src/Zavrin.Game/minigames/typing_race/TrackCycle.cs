using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Pieces evenly spaced along the track that leapfrog ahead of the runner, so the track never ends: once the runner
/// passes piece <see cref="currentId"/>, the rearmost piece moves to the front. The start piece, when there is one,
/// is shown once: its first move swaps it for a plain piece.
/// </summary>
public sealed class TrackCycle
{
    public List<GameObject> bgs = [];
    public int currentId = 2;
    public float distanceBetween;
    public int firstBg;
    public Vector3 defaultPosition;
    public GameObject? start;
    public GameObject? startReplace;

    /// <summary>Continues the spacing of the first two pieces for the rest.</summary>
    public void Layout()
    {
        if (bgs.Count == 0)
            return;
        defaultPosition = bgs[0].Transform.Position;
        if (bgs.Count < 2)
            return;
        distanceBetween = bgs[1].Transform.Position.Z - bgs[0].Transform.Position.Z;
        for (var i = 2; i < bgs.Count; i++)
            bgs[i].Transform.Position = 2 * bgs[i - 1].Transform.Position - bgs[i - 2].Transform.Position;
    }

    /// <summary>One frame: moves the rearmost piece to the front once the runner at <paramref name="runnerZ"/> passes the watched one.</summary>
    public void DoFrame(float runnerZ)
    {
        if (bgs.Count == 0 || runnerZ <= bgs[currentId % bgs.Count].Transform.Position.Z)
            return;
        var rear = bgs[firstBg];
        if (rear == start && startReplace is not null)
        {
            start.SetActive(false);
            startReplace.Transform.Position = start.Transform.Position;
            startReplace.SetActive(true);
            bgs[firstBg] = startReplace;
            rear = startReplace;
        }
        rear.Transform.Position += new Vector3(0, 0, distanceBetween * bgs.Count);
        currentId = (currentId + 1) % bgs.Count;
        firstBg = (firstBg + 1) % bgs.Count;
    }

    public void ResetToDefault()
    {
        for (var i = 0; i < bgs.Count; i++)
        {
            if (bgs[i] == startReplace && start is not null)
                bgs[i] = start;
            bgs[i].Transform.Position = defaultPosition + new Vector3(0, 0, distanceBetween * i);
        }
        startReplace?.SetActive(false);
        start?.SetActive(true);
        firstBg = 0;
        currentId = 2;
    }
}
