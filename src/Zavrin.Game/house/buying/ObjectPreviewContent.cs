/*
 * Swaps the house model under this object: the old one goes at once, the new one is hung as a
 * child when its data arrives, so turning or scaling this object carries it along.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>The one house model shown on the buying screen's stand; a model that arrives after another house was asked for is dropped.</summary>
public sealed class ObjectPreviewContent : Behaviour
{
    public float multiplicationScale = 1.4f;
    private GameObject? _shown;
    private int _load;

    public GameObject? Shown => _shown;

    public async Task LoadById(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Each call takes a new number: if house A waits as 1 and B starts as 2, A returns, finds
        // 1 != 2 and stops.
        var load = ++_load;
        if (_shown is not null)
            Destroy(_shown);
        _shown = null;
        var model = await FurnitureModels.Get(key);
        if (load != _load || IsDestroyed)
            return;
        if (model is not { } found)
        {
            Debugger.Log("No model for the house " + key, LogLevel.ERROR);
            return;
        }
        var shown = new GameObject("Model " + key, Transform);
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.Mesh = found.Mesh;
        renderer.Material = new Material { Texture = found.Texture };
        shown.Transform.LocalPosition = Vector3.Zero;
        // The factor is read at load time, so a later change affects only the next model.
        shown.Transform.LocalScale = Vector3.One * multiplicationScale;
        _shown = shown;
    }
}
