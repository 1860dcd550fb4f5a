using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using EngineMaterial = Delve.Engine.Rendering.Material;

namespace Delve.Desktop.Rendering;

// The 3D pass: matrices of the world frame, opaque batches, effects, blended things, labels.
public sealed partial class SceneRenderer
{
    private const int CullFront = 0, CullBack = 1;
    private static readonly Vector3 DefaultLightDir = Vector3.Normalize(new Vector3(0.3f, -0.85f, 0.45f));

    private void DrawWorld(Camera cam)
    {
        RenderMath.CameraMatrices(cam, out var view, out var projection);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RenderMath.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RenderMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Clockwise on screen is the game's front; GL calls counter-clockwise "front", so cull that side.
        Rlgl.SetCullFace(CullFront);
        try
        {
            SetFrameUniforms(cam);
            BeginLitPass();
            DrawBatches();
            Blend(true);
            GlFlush.Now();
            stats?.Stage(RenderStats.Opaque);
            DrawParticles();
            DrawShadows();
            DrawBlended();
            EndLitPass();
            Rlgl.DisableBackfaceCulling();
            DrawTrails(cam);
            stats?.Stage(RenderStats.Effects);
            DrawLabels(cam);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Blend(true);
            EndLitPass();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(CullBack);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
        }
    }

    private void SetFrameUniforms(Camera cam)
    {
        var light = Light.main;
        Vector3 dir = DefaultLightDir, color = new(1f, 0.97f, 0.92f), ambient = new(0.45f, 0.47f, 0.52f);
        if (light != null && !light.destroyed)
        {
            dir = Vector3.Normalize(light.direction);
            color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            ambient = new Vector3(light.ambient.r, light.ambient.g, light.ambient.b);
        }
        var fog = new Vector4(skyHorizon.r, skyHorizon.g, skyHorizon.b, hazeDistance);
        var rock = new Vector4(bedrock.r, bedrock.g, bedrock.b, 1f);
        shader.SetFrame(dir, color, ambient, cam.transform.position, fog, rock, new Vector2(bedrockFadeStart, bedrockFadeEnd));
    }

    /// <summary>Batches between two flushes of the world pass (see <see cref="GlFlush"/>).</summary>
    private const int FlushEvery = 24;

    private unsafe void DrawBatches()
    {
        int submitted = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.count == 0) continue;
            if (++submitted % FlushEvery == 0) GlFlush.Now();
            var part = b.gpu.parts[b.part];
            Blend(!Opaque(b.material, part));
            if (instancing && b.count > 1)
            {
                Look(part, b.material, true);
                fixed (Matrix4x4* t = b.transforms) SubmitInstanced(part, t, b.count);
            }
            else
            {
                Look(part, b.material, false);
                var ranges = b.gpu.ranges[b.part];
                for (int k = 0; k < b.count; k++) SubmitInView(ranges, part, b.transforms[k]);
            }
        }
    }

    // Whether blending is on for the opaque batches: GL's state, followed here so it changes only between runs of alike batches.
    private bool blending = true;

    /// <summary>
    /// Blending on or off for the next direct draws. An opaque draw with blending on still reads
    /// every pixel it covers back from the frame to mix it with nothing, which a software
    /// rasteriser pays for per pixel; off, the same pixels come out.
    /// </summary>
    private void Blend(bool on)
    {
        if (on == blending) return;
        blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// A batch whose every pixel is written whole (alpha 1): a plain colour of full alpha, no texture
    /// (a texture's own alpha could be anything), and no vertex colours whose alpha could be below 1
    /// (a framed mesh's colours are a border shade and leave the alpha alone).
    /// </summary>
    private static unsafe bool Opaque(EngineMaterial m, in Raylib_cs.Mesh part) =>
        m.color.a >= 1f && m.mainTexture == null && (part.Colors == null || part.TexCoords2 != null);

    /// <summary>The blob shadows: translucent, identical, drawn in one call before the other blended things.</summary>
    private unsafe void DrawShadows()
    {
        if (shadowCount == 0) return;
        var quad = meshes.Get(quadMesh, frame);
        if (quad == null) return;
        Rlgl.DisableDepthMask();
        Look(quad.parts[0], true, shadowColor, textures.Get(shadowTexture ??= Sprites.Get("shadow")), new Vector4(1, 1, 0, 0), Vector4.Zero, new Vector4(0.6f, 0, 0, 0), Vector4.Zero);
        fixed (Matrix4x4* t = shadowTransforms) SubmitInstanced(quad.parts[0], t, shadowCount);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Farthest first. Insertion sort: the list is short and nearly sorted frame to frame, and Array.Sort with a comparer allocates.</summary>
    private void SortBackToFront()
    {
        for (int i = 1; i < blendedCount; i++)
        {
            var item = blended[i];
            int j = i - 1;
            while (j >= 0 && blended[j].distance < item.distance) { blended[j + 1] = blended[j]; j--; }
            blended[j + 1] = item;
        }
    }

    private unsafe void DrawBlended()
    {
        if (blendedCount == 0) return;
        SortBackToFront();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < blendedCount; i++)
        {
            ref var d = ref blended[i];
            if (d.isSprite)
            {
                var quad = meshes.Get(quadMesh, frame);
                if (quad == null) continue;
                Look(quad.parts[0], false, d.color, textures.Get(d.texture), new Vector4(1, 1, 0, 0), Vector4.Zero, new Vector4(0.6f, 0, 0, 0), Vector4.Zero);
                Submit(quad.parts[0], d.model);
            }
            else if (d.gpu != null && d.material != null)
            {
                Look(d.gpu.parts[d.part], d.material, false);
                Submit(d.gpu.parts[d.part], d.model);
            }
            d = default;
        }
        Rlgl.EnableDepthMask();
    }
}
