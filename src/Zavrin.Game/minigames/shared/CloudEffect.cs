using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>The pooled piece a cloud is.</summary>
public sealed class ItemPoolEmpty : Behaviour;

/// <summary>Sends clouds drifting left across the sky, one every <see cref="stepTime"/> seconds, each at a slightly different height.</summary>
public sealed class CloudEffect : Behaviour
{
    public float randY;
    public float speed = 1f;
    public float stepTime = 1f;
    public float delayTime;
    public Transform? positionStart;

    public Func<ItemPoolEmpty>? GetCloud { get; set; }

    public Action<ItemPoolEmpty>? ReleaseCloud { get; set; }

    /// <summary>Where a cloud is and how it is put somewhere: its world position unless the scene measures it otherwise.</summary>
    public Func<Transform, Vector3> GetPosition { get; set; } = transform => transform.Position;

    public Action<Transform, Vector3> SetPosition { get; set; } = (transform, position) => transform.Position = position;

    public IEnumerator IECreateCloud()
    {
        yield return new WaitForSeconds(delayTime);
        while (true)
        {
            if (GetCloud?.Invoke() is { } cloud)
            {
                var start = positionStart is null ? Vector3.Zero : GetPosition(positionStart);
                var at = new Vector3(start.X, start.Y, 0);
                SetPosition(cloud.Transform, at);
                var end = new Vector3(at.X - 40, at.Y + (Random.Shared.NextSingle() * 2 - 1) * randY, at.Z);
                Tweens.To(() => GetPosition(cloud.Transform), position => SetPosition(cloud.Transform, position), end, 40f / Math.Max(speed, 1e-3f))
                    .SetEase(Ease.Linear).SetTarget(cloud).OnComplete(() => ReleaseCloud?.Invoke(cloud));
            }
            yield return new WaitForSeconds(stepTime);
        }
    }
}
