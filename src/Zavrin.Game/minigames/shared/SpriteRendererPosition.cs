using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A piece drawn at a set size (its local scale) under a parent, and where its top is.</summary>
public sealed record SpriteRendererPosition(Vector2 Center, Transform SpriteRenderer, Transform Parent)
{
    /// <summary>The point (0, drawn height − Center.x, 0) of the parent's space, in world space.</summary>
    public Vector3 GetTop() => Parent.TransformPoint(new Vector3(0, SpriteRenderer.LocalScale.Y - Center.X, 0));
}
