using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Runtime;
using Color = Zavrin.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Draws the views of the preview cameras into their render textures, then the main camera's view of every
/// mesh renderer on its layers, before the interface. The view goes to an
/// off-screen image of the render scale times the window size, stretched over the window, so that it can be
/// drawn smaller than the interface on top of it.
/// </summary>
internal sealed unsafe class SceneRenderPass : IRenderPass, IDisposable
{
    private readonly RenderWorld _world;
    private readonly SceneLighting _lighting = new();
    private readonly SceneBatcher _batcher = new();
    private readonly List<GpuBatch> _gpu = new();
    private readonly Rendering.GpuTextures _textures = new();
    private readonly ImpostorBaker _baker = new();
    private readonly Action<Matrix4x4, Matrix4x4> _drawBatches;
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _plainMaterial;
    private Raylib_cs.Material _cutoutMaterial;
    private Raylib_cs.Texture2D _whiteTexture;
    private bool _materialLoaded;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private readonly Dictionary<RenderTexture, RenderTexture2D> _previewTargets = new();
    private readonly List<Camera> _previews = new();

    public SceneRenderPass(RenderWorld world)
    {
        _world = world;
        _drawBatches = (projection, view) => DrawBatches(projection, view, false);
    }

    public int Order => 0;

    public void Render(EngineRuntime runtime)
    {
        var camera = _world.WorldHidden || _world.InterfaceHidesWindow ? null : Camera.Main;
        _world.LastMainView = default;
        _previews.Clear();
        foreach (var c in _world.Cameras)
        {
            if (c.TargetTexture is { Disposed: false } && c.IsActiveAndEnabled)
                _previews.Add(c);
        }
        var previews = _previews;
        CollectTargets();
        if (camera is null && previews.Count == 0 && ImpostorBaker.Pending.Count == 0)
            return;
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _whiteTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            _plainMaterial = Raylib.LoadMaterialDefault();
            _plainMaterial.Shader = Raylib.LoadShaderFromMemory(BatchShaders.PlainVertex, BatchShaders.PlainFragment);
            _cutoutMaterial = Raylib.LoadMaterialDefault();
            _cutoutMaterial.Shader = Raylib.LoadShaderFromMemory(BatchShaders.CutoutVertex, BatchShaders.CutoutFragment);
            _materialLoaded = true;
        }
        _textures.Collect();
        _lighting.Gather(_world);
        var timers = runtime.Timers;
        using (timers.Measure("scene: impostor pictures"))
            _baker.Bake(_batcher, _lighting, _drawBatches);
        // Preview cameras draw first, into their own textures, so that the interface can show them this frame.
        foreach (var preview in previews)
        {
            using var timed = timers.Measure("scene: preview cameras");
            var target = TargetFor(preview.TargetTexture!);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(ToRaylib(preview.BackgroundColor));
            BuildAndDraw(preview, timers);
            Raylib.EndTextureMode();
        }
        if (camera is null)
            return;

        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        var scale = _world.RenderScale;
        EnsureTarget(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(ToRaylib(_world.SkyColor ?? camera.BackgroundColor));
        BuildAndDraw(camera, timers);
        _world.LastMainView = _batcher.Counts;
        using (timers.Measure("scene: view to window"))
        {
            Raylib.EndTextureMode();
            // Render textures are stored bottom-up: a negative source height flips them.
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            // The view covers the window: copied without blending, the rasteriser need not read the window's pixels,
            // and the view's alpha (lowered where see-through surfaces were drawn) does not let the window's clear through.
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, RColor.White);
            // Flush now, so that a screenshot of this frame sees the view even if nothing is drawn after it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void BuildAndDraw(Camera camera, Timing.FrameTimers timers)
    {
        using (timers.Measure("scene: batches built"))
            _batcher.Build(_world, camera, _lighting);
        using (timers.Measure("scene: batches drawn"))
            DrawBatches(camera.ProjectionMatrix, camera.WorldToCameraMatrix, true);
    }

    /// <summary>The device target of a render texture, made or remade to its size.</summary>
    private RenderTexture2D TargetFor(RenderTexture texture)
    {
        if (_previewTargets.TryGetValue(texture, out var existing))
        {
            if (existing.Texture.Width == texture.Width && existing.Texture.Height == texture.Height)
                return existing;
            Raylib.UnloadRenderTexture(existing);
        }
        var made = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(made.Texture, Raylib_cs.TextureFilter.Bilinear);
        _previewTargets[texture] = made;
        texture.TextureId = made.Texture.Id;
        return made;
    }

    private void CollectTargets()
    {
        if (_previewTargets.Count == 0)
            return;
        foreach (var texture in _previewTargets.Keys.Where(t => t.Disposed || t.IsReleasePending).ToList())
        {
            Raylib.UnloadRenderTexture(_previewTargets[texture]);
            _previewTargets.Remove(texture);
            texture.TextureId = 0;
            texture.IsReleasePending = false;
        }
    }

    /// <summary>Draws the batcher's buffers (and the scene's lines) with this projection and view, leaving the matrices as they were.</summary>
    private void DrawBatches(Matrix4x4 projection, Matrix4x4 view, bool lines)
    {
        while (_gpu.Count < _batcher.BufferCount)
            _gpu.Add(new GpuBatch());
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib matrices are column-major with column vectors: the transpose of ours.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        for (var i = 0; i < _batcher.BufferCount; i++)
        {
            // Transparent surfaces are tested against the depth of the opaque ones but do not hide each other.
            if (i == _batcher.FirstTransparentBuffer)
                Rlgl.DisableDepthMask();
            var buffer = _batcher.Buffers[i];
            var material = buffer.Texture is null ? _plainMaterial : buffer.Cutout ? _cutoutMaterial : _material;
            if (buffer.Texture is not null)
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(buffer.Texture);
            _gpu[i].Draw(buffer, material);
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _whiteTexture;
        _cutoutMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _whiteTexture;
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        if (lines)
        {
            DrawLines();
            ParticleDrawing.Draw(_world.Particles, view);
        }
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawLines()
    {
        var lines = _world.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.IsActiveAndEnabled)
                continue;
            var color = ToRaylib(line.Color);
            var points = line.Positions;
            for (var p = 1; p < points.Count; p++)
                Raylib.DrawLine3D(points[p - 1], points[p], color);
        }
        Rlgl.DrawRenderBatchActive();
    }

    private void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        if (_hasTarget)
            Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Bilinear);
        _hasTarget = true;
    }

    private static RColor ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public void Dispose()
    {
        foreach (var batch in _gpu)
            batch.Dispose();
        _gpu.Clear();
        _textures.Dispose();
        _baker.Dispose();
        if (_hasTarget)
            Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        foreach (var target in _previewTargets.Values)
            Raylib.UnloadRenderTexture(target);
        _previewTargets.Clear();
        if (_materialLoaded)
        {
            Raylib.UnloadMaterial(_material);
            Raylib.UnloadMaterial(_plainMaterial);
            Raylib.UnloadMaterial(_cutoutMaterial);
        }
        _materialLoaded = false;
    }
}
