/*
 * Draws particle systems and trails inside the world pass. Particles go through Look and
 * SubmitInstanced, so DrawParticles must run between BeginLitPass and EndLitPass. Trails are
 * queued as rlgl quads with the default texture, after the lit pass has ended and culling is off,
 * since a ribbon may turn either side to the eye.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Raylib_cs;

namespace Delve.Desktop.Rendering;

// Particles (instanced little cubes and balls) and trails (camera-facing ribbons).
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Scratch shared by the systems in turn: it only grows, and entries past the current system's
    /// count are stale. From 128, 200 particles give 256 slots and 300 give 300.
    /// </summary>
    private Matrix4x4[] particleTransforms = new Matrix4x4[128];

    private unsafe void DrawParticles()
    {
        for (int s = 0; s < particles.Count; s++)
        {
            var ps = particles[s];
            int n = ps.aliveCount;
            if (particleTransforms.Length < n) particleTransforms = new Matrix4x4[Math.Max(n, particleTransforms.Length * 2)];
            for (int i = 0; i < n; i++)
            {
                float size = ps.GetParticleSize(i);
                // Row-vector order: scale, spin, then move, so each particle turns about its own
                // centre.
                var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(ps.GetParticleSpin(i), ps.GetParticleSpin(i) * 0.7f, 0f)
                        * Matrix4x4.CreateTranslation(ps.GetParticlePosition(i));
                particleTransforms[i] = m;
            }
            var gpu = meshes.Get(ps.shape == ParticleSystem.Shape.Sphere ? sphereMesh : cubeMesh, frame);
            if (gpu == null) continue;
            var c = ps.startColor;
            Look(gpu.parts[0], true, c, TextureCache.white, new Vector4(1, 1, 0, 0), new Vector4(c.r * 0.2f, c.g * 0.2f, c.b * 0.2f, 0), new Vector4(0, 0.2f, 0, 0), Vector4.Zero);
            // The upload copies the matrices, so the next system can overwrite the array.
            fixed (Matrix4x4* t = particleTransforms) SubmitInstanced(gpu.parts[0], t, n);
        }
    }

    private void DrawTrails(Camera cam)
    {
        if (trails.Count == 0) return;
        var eye = cam.transform.position;
        float now = Time.time;
        Rlgl.DisableDepthMask();
        for (int t = 0; t < trails.Count; t++)
        {
            var tr = trails[t];
            int n = tr.pointCount;
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = 0; i + 1 < n; i++)
            {
                Segment(tr, i, now, eye, out var a0, out var a1, out var ca);
                Segment(tr, i + 1, now, eye, out var b0, out var b1, out var cb);
                // Flushes a nearly full batch first, so a quad's four vertices stay together.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.Vertex3f(a0.X, a0.Y, a0.Z);
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.Vertex3f(a1.X, a1.Y, a1.Z);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.Vertex3f(b1.X, b1.Y, b1.Z);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.Vertex3f(b0.X, b0.Y, b0.Z);
            }
            Rlgl.End();
            drawCalls++;
        }
        // Queued quads take the GL state at flush time, so flush before depth writes return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The two edge points and colour of a trail at point <paramref name="i"/> (0 oldest).</summary>
    private static void Segment(TrailRenderer tr, int i, float now, Vector3 eye, out Vector3 left, out Vector3 right, out Raylib_cs.Color color)
    {
        int n = tr.pointCount;
        var p = tr.GetPoint(i);
        // Direction from the neighbours, clamped at the ends: with 5 points, point 0 uses 1 - 0
        // and point 2 uses 3 - 1. Adjoining quads get the same edge here, leaving no gap.
        var along = tr.GetPoint(Math.Min(i + 1, n - 1)) - tr.GetPoint(Math.Max(i - 1, 0));
        var side = Vector3.Cross(along, eye - p);
        float len = side.Length();
        // Coincident points or a trail seen end-on give no usable cross product; the fixed axis
        // avoids dividing by zero.
        side = len > 1e-6f ? side / len : Vector3.UnitX;
        // age 0 at the object (newest), 1 where the trail fades out
        float age = Math.Clamp((now - tr.GetPointTime(i)) / MathF.Max(tr.time, 1e-3f), 0f, 1f);
        // Widths 0.4 to 0 over 2 s: at 0.5 s age is 0.25, width 0.3, so each edge lies 0.15 out.
        float width = Mathf.Lerp(tr.startWidth, tr.endWidth, age);
        left = p - side * (width * 0.5f);
        right = p + side * (width * 0.5f);
        color = TextRenderer.ToRl(Delve.Engine.Core.Color.Lerp(tr.startColor, tr.endColor, age));
    }
}
