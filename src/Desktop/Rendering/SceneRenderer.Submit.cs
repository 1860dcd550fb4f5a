using System.Numerics;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using EngineMaterial = Delve.Engine.Rendering.Material;

namespace Delve.Desktop.Rendering;

// Lit draws go straight to rlgl: the lit shader stays bound over the whole run of world draws and
// only what changes is sent. raylib's DrawMesh binds and unbinds the program, the texture and the
// vertex array around every call and uploads a fresh instance buffer for every instanced call; a
// software GL revalidates its whole pipeline on each such change, which made every draw call cost
// tens of microseconds of this thread's time.
public sealed partial class SceneRenderer
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;
    private Matrix4x4 passView, passProjection, passViewProjection;
    private uint boundProgram, boundTexture, boundArray;
    private LitShader.Build? build;
    // One growing buffer holds every instanced call's matrices of a frame, each call at its own offset.
    private uint instanceBuffer;
    private int instanceCapacity, instanceCursor;

    /// <summary>Starts the world's lit draws: the matrices rlgl holds now are the pass's view and projection.</summary>
    private void BeginLitPass()
    {
        passView = Rlgl.GetMatrixModelview();
        passProjection = Rlgl.GetMatrixProjection();
        passViewProjection = Raymath.MatrixMultiply(passView, passProjection);
        boundProgram = boundTexture = boundArray = 0;
        instanceCursor = 0;
        build = null;
    }

    /// <summary>Leaves GL as raylib expects it for its own drawing (no program, texture or vertex array bound).</summary>
    private void EndLitPass()
    {
        if (boundProgram == 0) return;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
        boundProgram = boundTexture = boundArray = 0;
        build = null;
    }

    // raylib's plain white texture (what a material without one draws with); read once the window is up.
    private uint whiteTextureId;

    /// <summary>Binds the shader build the look needs (once per run of draws) and sets the look of the next draws.</summary>
    /// <param name="part">The mesh part drawn next: whether it has vertex colours picks the build too.</param>
    private unsafe void Look(in Raylib_cs.Mesh part, bool instanced, EngineColor color, Raylib_cs.Texture2D texture, Vector4 uv, Vector4 emission, Vector4 surface, Vector4 surface2)
    {
        if (whiteTextureId == 0) whiteTextureId = Rlgl.GetTextureIdDefault();
        int features = (texture.Id != whiteTextureId ? LitShader.Textured : 0) | (surface.Y > 0f ? LitShader.Gloss : 0)
            | (surface.W > 0f ? LitShader.Edges : 0) | (surface2.X > 0f ? LitShader.Fade : 0)
            // A framed mesh's colours are its border's shade, not a colour over the whole face.
            | (part.TexCoords2 != null ? LitShader.Framed : part.Colors != null ? LitShader.Colored : 0);
        var b = shader.Get(instanced, features);
        if (boundProgram != b.shader.Id)
        {
            Rlgl.EnableShader(b.shader.Id);
            boundProgram = b.shader.Id;
        }
        build = b;
        if (boundTexture != texture.Id)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            boundTexture = texture.Id;
        }
        b.Set(new Vector4(color.r, color.g, color.b, color.a), uv, emission, surface, surface2);
    }

    /// <summary>The look of a game material.</summary>
    private void Look(in Raylib_cs.Mesh part, EngineMaterial m, bool instanced)
    {
        var e = m.emissionEnabled ? m.emissionColor : EngineColor.clear;
        var uv = new Vector4(m.mainTextureScale.X, m.mainTextureScale.Y, m.mainTextureOffset.X, m.mainTextureOffset.Y);
        var surface = new Vector4(m.unlit ? 1f : 0f, m.GetFloat("_Glossiness"), m.GetFloat("_AmbientCol"), m.GetFloat("_EdgeDarken"));
        Look(part, instanced, m.color, textures.Get(m.mainTexture), uv, new Vector4(e.r, e.g, e.b, 0f), surface, new Vector4(m.GetFloat("_DepthFade"), 0f, 0f, 0f));
    }

    private void BindArray(in Raylib_cs.Mesh part)
    {
        if (boundArray == part.VaoId) return;
        Rlgl.EnableVertexArray(part.VaoId);
        boundArray = part.VaoId;
    }

    /// <summary>One mesh part at <paramref name="model"/> (the game's row-vector matrix) with the single build's look set last.</summary>
    private unsafe void Submit(in Raylib_cs.Mesh part, Matrix4x4 model)
    {
        var b = build!;
        var m = Delve.Engine.Rendering.RenderMath.ToRaylib(model);
        Rlgl.SetUniformMatrix(b.modelLoc, m);
        Rlgl.SetUniformMatrix(b.mvpLoc, Raymath.MatrixMultiply(m, passViewProjection));
        BindArray(part);
        Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        drawCalls++;
        triangles += part.TriangleCount;
    }

    /// <summary>
    /// <paramref name="count"/> copies of a mesh part, one per game matrix in <paramref name="models"/>
    /// (their memory is already the column-major layout the shader's instance attribute reads).
    /// </summary>
    private unsafe void SubmitInstanced(in Raylib_cs.Mesh part, Matrix4x4* models, int count)
    {
        var b = build!;
        int bytes = count * MatrixBytes;
        BindArray(part);
        if (instanceBuffer == 0 || instanceCursor + bytes > instanceCapacity)
        {
            // GL keeps a replaced buffer alive for the draws that still read it.
            if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
            instanceCapacity = Math.Max(instanceCapacity * 2, Math.Max(bytes, 256 * MatrixBytes));
            instanceBuffer = Rlgl.LoadVertexBuffer(null, instanceCapacity, true);
            instanceCursor = 0;
        }
        else Rlgl.EnableVertexBuffer(instanceBuffer);
        Rlgl.UpdateVertexBuffer(instanceBuffer, models, bytes, instanceCursor);
        for (uint i = 0; i < 4; i++)
        {
            uint loc = (uint)b.modelLoc + i;
            Rlgl.EnableVertexAttribute(loc);
            Rlgl.SetVertexAttribute(loc, 4, GlFloat, false, MatrixBytes, instanceCursor + (int)i * 16);
            Rlgl.SetVertexAttributeDivisor(loc, 1);
        }
        instanceCursor += bytes;
        Rlgl.SetUniformMatrix(b.mvpLoc, passViewProjection);
        Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, count);
        drawCalls++;
        triangles += part.TriangleCount * count;
    }

    private void DisposeSubmit()
    {
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
        instanceBuffer = 0;
    }
}
