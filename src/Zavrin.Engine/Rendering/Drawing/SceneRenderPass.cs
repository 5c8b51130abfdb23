using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Draws the main camera's view of every mesh renderer, before the interface. Below a render scale of 1
/// the view goes to a smaller off-screen image that is stretched over the window.
/// </summary>
internal sealed class SceneRenderPass : IRenderPass, IDisposable
{
    private readonly RenderWorld _world;
    private readonly SceneLighting _lighting = new();
    private readonly SceneBatcher _batcher = new();
    private readonly List<GpuBatch> _gpu = new();
    private Raylib_cs.Material _material;
    private bool _materialLoaded;
    private RenderTexture2D _target;
    private bool _hasTarget;

    public SceneRenderPass(RenderWorld world) => _world = world;

    public int Order => 0;

    public void Render(EngineRuntime runtime)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        _lighting.Gather(_world);
        _batcher.Build(_world, camera, _lighting);
        while (_gpu.Count < _batcher.BufferCount)
            _gpu.Add(new GpuBatch());

        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        var scale = _world.RenderScale;
        var offscreen = scale < 0.999f;
        if (offscreen)
        {
            EnsureTarget(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
            Raylib.BeginTextureMode(_target);
        }
        Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
        DrawScene(camera);
        if (offscreen)
        {
            Raylib.EndTextureMode();
            // Render textures are stored bottom-up: a negative source height flips them.
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, RColor.White);
        }
    }

    private void DrawScene(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Raylib matrices are column-major with column vectors: the transpose of ours.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        for (var i = 0; i < _batcher.BufferCount; i++)
        {
            // Transparent surfaces are tested against the depth of the opaque ones but do not hide each other.
            if (i == _batcher.FirstTransparentBuffer)
                Rlgl.DisableDepthMask();
            _gpu[i].Draw(_batcher.Buffers[i], _material);
        }
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
            return;
        if (_hasTarget)
            Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }

    private static RColor ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public void Dispose()
    {
        foreach (var batch in _gpu)
            batch.Dispose();
        _gpu.Clear();
        if (_hasTarget)
            Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        if (_materialLoaded)
            Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }
}
