using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using EngineMesh = Delve.Engine.Rendering.Mesh;

namespace Delve.Desktop.Rendering;

/// <summary>
/// Draws the active scene through <see cref="Camera.main"/>: a sky gradient, every visible mesh
/// renderer with the lit shader (identical mesh + material pairs instanced), particles, trails,
/// ground sprites, transparent materials back to front, and world labels depth-tested against the
/// world. Call <see cref="Render"/> once per frame between BeginDrawing and EndDrawing, before the
/// screen-space UI. Steady-state frames do not allocate.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>The window flags the renderer expects (set before InitWindow).</summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow;

    public readonly GpuMeshCache meshes = new();
    public readonly TextureCache textures;
    public readonly LitShader shader;
    public TextRenderer? text;

    /// <summary>Batch identical mesh + material pairs into one instanced call (off: one call per object).</summary>
    public bool instancing = true;
    /// <summary>Long mesh parts draw only their runs of triangles in view (off: whole, as the render check compares).</summary>
    public bool drawInRuns = true;
    /// <summary>Poses <see cref="IProceduralAnimation"/> components before drawing.</summary>
    public bool runAnimation = true;
    /// <summary>Top of the sky gradient when there is no camera (otherwise the camera's backgroundColor).</summary>
    public EngineColor skyTop = new(0.53f, 0.76f, 0.96f);
    /// <summary>Bottom of the sky gradient and the colour of the distance haze.</summary>
    public EngineColor skyHorizon = new(1f, 0.96f, 0.88f);
    /// <summary>The colour under the world: below the horizon where nothing is drawn, and what faces with "_DepthFade" sink into.</summary>
    public EngineColor bedrock = new(0.2f, 0.14f, 0.11f);
    /// <summary>Metres below the eye where faces with "_DepthFade" start to sink into the bedrock colour, and where they are gone.</summary>
    public float bedrockFadeStart = 7f, bedrockFadeEnd = 15f;
    /// <summary>Distance in metres at which the haze towards the horizon colour is strongest (0 turns it off).</summary>
    public float hazeDistance = 140f;
    /// <summary>Called inside the 3D pass after the world (depth test on, culling off): world-space UI draws here.</summary>
    public Action? drawWorldOverlay;

    /// <summary>Draw calls and objects of the last frame.</summary>
    public int drawCalls { get; private set; }
    public int drawnObjects { get; private set; }
    public int culledObjects { get; private set; }
    /// <summary>Mesh renderers looked at, and the triangles handed to GL, in the last frame.</summary>
    public int consideredObjects { get; private set; }
    public int triangles { get; private set; }
    /// <summary>Of the culled renderers, those skipped because their cell was out of view.</summary>
    public int cellCulled { get; private set; }
    /// <summary>Milliseconds the last <see cref="Render"/> took on the CPU (including handing work to GL).</summary>
    public double cpuMilliseconds { get; private set; }
    /// <summary>Of that, milliseconds spent gathering and culling the scene.</summary>
    public double collectMilliseconds { get; private set; }

    /// <summary>Set to record what each frame drew and where its time went (--frame-stats).</summary>
    public RenderStats? stats;

    private readonly Plane[] planes = new Plane[6];
    private readonly EngineMesh cubeMesh = MeshPrimitives.Cube(1f, "ParticleCube");
    private readonly EngineMesh sphereMesh = MeshPrimitives.Sphere(0.5f, 6, 10, "ParticleSphere");
    private readonly EngineMesh quadMesh = MeshPrimitives.GroundQuad("SpriteQuad");
    private int frame;

    public SceneRenderer(TextRenderer? text = null)
    {
        this.text = text;
        shader = new LitShader();
        textures = TextureCache.main ?? new TextureCache();
        TextureCache.main ??= textures;
    }

    /// <summary>Draws the sky and the scene's world. Exceptions are logged; the frame goes on.</summary>
    public void Render(Scene scene)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        frame++;
        drawCalls = drawnObjects = culledObjects = consideredObjects = triangles = cellCulled = 0;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Camera.screenWidth = w;
        Camera.screenHeight = h;
        stats?.Mark();
        try
        {
            var cam = Camera.main;
            if (cam == null || cam.destroyed || !cam.gameObject.activeInHierarchy) DrawSky(w, h, skyTop, h);
            else
            {
                DrawSky(w, h, cam.backgroundColor, HorizonY(cam, h));
                stats?.Stage(RenderStats.Sky);
                if (runAnimation) AnimationSystem.Step(scene, Time.deltaTime);
                stats?.Stage(RenderStats.Animation);
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                Collect(scene, cam);
                collectMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                stats?.Stage(RenderStats.Collect);
                DrawWorld(cam);
            }
        }
        catch (Exception e) { Debug.LogException(e); }
        finally
        {
            labelCount = 0;
            meshes.Sweep(frame);
            if (frame % 120 == 0) PruneBatches();
            cpuMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (stats != null) CountFrame(stats);
        }
    }

    private void CountFrame(RenderStats s)
    {
        s.Count(RenderStats.Considered, consideredObjects);
        s.Count(RenderStats.Culled, culledObjects);
        s.Count(RenderStats.CulledByCell, cellCulled);
        s.Count(RenderStats.Drawn, drawnObjects);
        s.Count(RenderStats.DrawCalls, drawCalls);
        s.Count(RenderStats.Triangles, triangles);
    }

    /// <summary>
    /// Clears the frame to what shows under the horizon and draws the sky's gradient from the top of
    /// the window down to the horizon line. The clear comes first and costs next to nothing; the
    /// gradient is a shaded rectangle, so it covers only the sky (a software rasteriser pays for every
    /// pixel of it, and with the camera looking down the world covers most of the window).
    /// </summary>
    private void DrawSky(int w, int h, EngineColor top, int horizonY)
    {
        horizonY = Math.Clamp(horizonY, h / 8, h);
        // The window loop does not clear: a depth buffer left from the last frame would hide
        // whatever moved away from the camera since (the digger, a layer under broken blocks).
        // Under the horizon only the underside of the world can show: the dark its cut faces sink into.
        Raylib.ClearBackground(TextRenderer.ToRl(horizonY < h ? bedrock : skyHorizon));
        // Opaque colours are written, not blended: blending would read every sky pixel back first.
        bool opaque = top.a >= 1f && skyHorizon.a >= 1f;
        if (opaque) Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, w, horizonY, TextRenderer.ToRl(top), TextRenderer.ToRl(skyHorizon));
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.EnableColorBlend();
        GlFlush.Now();
    }

    /// <summary>Window row (top origin) of the horizon: a far point straight ahead at eye height.</summary>
    private static int HorizonY(Camera cam, int h)
    {
        var f = cam.transform.forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() < 1e-6f) return f.Y < 0 ? 0 : h;
        var far = cam.transform.position + Vector3.Normalize(flat) * (cam.farClipPlane * 0.9f);
        var s = cam.WorldToScreenPoint(far);
        return (int)(h - s.Y);
    }

    public void Dispose()
    {
        DisposeSubmit();
        meshes.Dispose();
        shader.Dispose();
    }
}
