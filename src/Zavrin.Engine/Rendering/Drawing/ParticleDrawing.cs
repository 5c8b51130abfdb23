/*
 * Particles become camera-facing quads whose corners are computed on the CPU and queued in rlgl's
 * batch. Draw walks the systems, turning the camera's right and up axes by each particle's
 * rotation, and Square queues the four corners in one colour. Depth writes stay off from the first
 * system with particles until the queue is drawn.
 */
using System.Numerics;
using Raylib_cs;
using Color = Zavrin.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>Turns live particles into coloured squares facing the camera in the 3D view.</summary>
internal static class ParticleDrawing
{
    /// <summary>Every drawn system's particles, tested against the scene's depth but not hiding one another.</summary>
    public static void Draw(ComponentList<ParticleBillboards> systems, Matrix4x4 view)
    {
        // The view matrix's columns are the camera's axes in the world.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        var drew = false;
        for (var i = 0; i < systems.Count; i++)
        {
            var billboards = systems[i];
            if (!billboards.IsActiveAndEnabled || billboards.System is not { ParticleCount: > 0 } system)
                continue;
            if (!drew)
            {
                Rlgl.DisableDepthMask();
                drew = true;
            }
            // Particles not in world space follow the system's position only; its rotation and
            // scale are not applied here.
            var offset = system.WorldSpace ? Vector3.Zero : system.Transform.Position;
            foreach (ref readonly var p in system.Particles)
            {
                var half = system.SizeOf(p) / 2;
                var (sin, cos) = MathF.SinCos(p.Rotation);
                // Half-edges of the turned square: with size 2, rotation 0 gives a = right and b =
                // up, a quarter turn gives a = up and b = -right.
                var a = (right * cos + up * sin) * half;
                var b = (up * cos - right * sin) * half;
                var c = p.Position + offset;
                Square(ToRaylib(system.ColorOf(p)), c - a + b, c - a - b, c + a - b, c + a + b);
            }
        }
        if (!drew)
            return;
        // The quads are only queued so far, so they must be drawn before depth writes come back
        // on, or they would hide one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Square(RColor colour, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight)
    {
        // Draws the batch first if four more vertices would not fit, so a quad is never split.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.End();
    }

    private static RColor ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
}
