using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// An endless row of background tiles: when the player leaves a tile, the one <see cref="offsetRelease"/> behind it
/// goes back to the pool and one <see cref="offsetGet"/> ahead is laid.
/// </summary>
public sealed class LoopBackground : Behaviour
{
    public const string PlayerTag = "Player";

    public AxisLayoutGroup3D? axisLayoutGroup3D;
    public PoolDictionary<StickBackground> pooler = new();
    public int indexBegin;
    public int indexEnd;
    public int offsetRelease;
    public int offsetGet;
    private Vector3 _lastPosition;

    /// <summary>How a tile is put at its layout position: its world position unless the scene measures it otherwise.</summary>
    public Action<Transform, Vector3> SetPosition { get; set; } = (transform, position) => transform.Position = position;

    public PoolDictionary<StickBackground> Pooler => pooler;

    public AxisLayoutGroup3D? AxisLayoutGroup3D => axisLayoutGroup3D;

    public void SaveLastPosition() => _lastPosition = axisLayoutGroup3D?.root ?? Vector3.Zero;

    public void ResetToDefault()
    {
        if (axisLayoutGroup3D is not null)
            axisLayoutGroup3D.root = _lastPosition;
    }

    public void OnStart()
    {
        pooler.ReleaseAll();
        for (var i = indexBegin; i <= indexEnd; i++)
            Get(i);
    }

    public StickBackground Get(int index)
    {
        var tile = pooler.Get(index);
        if (axisLayoutGroup3D is not null)
            SetPosition(tile.Transform, axisLayoutGroup3D.GetPosition(index));
        tile.Condition = CheckPlayer;
        tile.Index = index;
        tile.OnExit = OnExit;
        return tile;
    }

    public static bool CheckPlayer(Transform other) => other.GameObject.CompareTag(PlayerTag);

    private void OnExit(StickBackground background, Transform other)
    {
        pooler.Release(background.Index - offsetRelease);
        Get(background.Index + offsetGet);
    }
}
