using System.Numerics;
using Raylib_cs;

namespace Delve.Desktop.Rendering;

/// <summary>
/// The world's one lit shader in two builds: per-object model uniform and per-instance model
/// attribute (raylib's instanced path reads the model matrix from the location of "matModel").
/// Soft look: wrapped diffuse, ambient that dims faces pointing down, a small specular dot, emission
/// on top and a faint haze towards the sky colour in the distance. Material floats it reads:
/// "_Glossiness" (0..1, the specular dot), "_AmbientCol" (extra ambient, the flash of a hit) and
/// "_EdgeDarken" (0..1, darker borders of faces whose UVs run 0..1, the block look) and "_DepthFade"
/// (0..1, how far a face sinks into the bedrock colour the deeper it lies below the eye).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexHead = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord2;
";
    // The light that depends on the normal alone (wrapped diffuse, ambient dimmed on faces pointing
    // down) is worked out per vertex: the world's faces are flat, so their corners share one normal
    // and the result is the same as per pixel, at less cost on a software rasteriser. What varies
    // across a face (texture, specular dot, block edges, strata, the fade into the bedrock, the haze
    // over a sea quad hundreds of metres wide) stays per pixel.
    private const string VertexBody = @"
uniform mat4 mvp;
uniform vec4 uvTransform;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambient;
out vec3 fragWorld;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec2 fragFaceUV;
out vec3 fragLight;
out vec2 fragFrame;
void main()
{
    fragFaceUV = vertexTexCoord;
    fragFrame = vertexTexCoord2;
    vec4 world = model * vec4(vertexPosition, 1.0);
    fragWorld = world.xyz;
    // inverse-transpose of a rotation-and-scale matrix without inverse(): divide by the squared axis scales
    vec3 s2 = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
    fragNormal = mat3(model) * (vertexNormal / max(s2, vec3(1e-8)));
    vec3 n = normalize(fragNormal);
    vec3 toLight = -normalize(lightDir);
    float wrap = max((dot(n, toLight) + 0.3) / 1.3, 0.0);
    float down = clamp(-n.y, 0.0, 1.0);
    vec3 amb = ambient * (1.0 - 0.45 * down) * (0.92 + 0.08 * clamp(n.y, 0.0, 1.0));
    // ambient plus 0.72 of the light keeps a fully lit top face near the material colour
    fragLight = amb + lightColor * wrap * 0.72 * (1.0 - 0.25 * down);
    fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    fragColor = vertexColor;
    gl_Position = mvp * MVP_INPUT;
}
";
    private const string VertexSingle = VertexHead + "uniform mat4 matModel;\n#define model matModel\n#define MVP_INPUT vec4(vertexPosition, 1.0)\n" + VertexBody;
    private const string VertexInstanced = VertexHead + "in mat4 instanceTransform;\n#define model instanceTransform\n#define MVP_INPUT (instanceTransform * vec4(vertexPosition, 1.0))\n" + VertexBody;

    // Each feature a material may use is compiled in only where it is used: a software rasteriser
    // runs every line of a shader for every pixel (a branch on a uniform does not skip its work), and
    // this shader colours most of the screen. Features: TEXTURED (a texture other than plain white),
    // GLOSS (the specular dot), EDGES (block borders), FADE (strata and the fade into the bedrock),
    // COLORED (a mesh with vertex colours; the others would only multiply by white), FRAMED (a mesh
    // with frame widths: the vertex colour is the shade of the face's border, fading to white inside).
    private const string FragmentBody = @"
in vec3 fragWorld;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec2 fragFaceUV;
in vec3 fragLight;
in vec2 fragFrame;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec4 emission;
uniform vec3 viewPos;
uniform vec4 surface;   // x unlit, y gloss, z extra ambient (the flash), w edge darkening
uniform vec4 fogColor;  // rgb, a = distance where the haze is full
uniform vec4 surface2;  // x fade into the bedrock with depth (cut faces of the world)
uniform vec4 bedrock;   // rgb the colour under the world, a unused
uniform vec2 bedrockRange; // metres below the eye where the fade starts and where it is full
out vec4 finalColor;
void main()
{
    vec4 base = colDiffuse;
#ifdef TEXTURED
    base *= texture(texture0, fragTexCoord);
#endif
#ifdef COLORED
    base *= fragColor;
#endif
#ifdef FRAMED
    // Linear from the border's shade at the face's edge to none at the frame's inner edge (mitred corners).
    vec2 f = min(fragFaceUV, 1.0 - fragFaceUV) * fragFrame;
    base.rgb *= mix(fragColor.rgb, vec3(1.0), clamp(min(f.x, f.y), 0.0, 1.0));
#endif
    vec3 lit = base.rgb * fragLight;
#ifdef GLOSS
    vec3 n = normalize(fragNormal);
    vec3 h = normalize(normalize(viewPos - fragWorld) - normalize(lightDir));
    lit += lightColor * (pow(max(dot(n, h), 0.0), 6.0 + 90.0 * surface.y) * surface.y);
#endif
#ifdef EDGES
    // blocks read as a grid: faces darken towards their UV border
    vec2 e = min(fragFaceUV, 1.0 - fragFaceUV);
    lit *= 1.0 - surface.w * (1.0 - smoothstep(0.0, 0.09, min(e.x, e.y)));
#endif
    lit += base.rgb * surface.z;
    vec3 color = mix(lit, base.rgb, surface.x) + emission.rgb;
#ifdef FADE
    // The world's cut faces sink into the dark under the world, so their bottom edge never shows.
    float below = viewPos.y - fragWorld.y;
    // Earth strata: faint bands every 0.9 m (three layers) with soft edges, so the cross-section reads as ground.
    float band = smoothstep(0.35, 0.5, abs(fract(fragWorld.y / 0.9) - 0.5));
    color *= 1.0 - surface2.x * 0.07 * band;
    color = mix(color, bedrock.rgb, surface2.x * smoothstep(bedrockRange.x, bedrockRange.y, below));
#endif
    float haze = fogColor.a > 0.0 ? clamp(length(viewPos - fragWorld) / fogColor.a, 0.0, 1.0) : 0.0;
    color = mix(color, fogColor.rgb, haze * haze * 0.6);
    finalColor = vec4(color, base.a);
}
";

    /// <summary>Feature bits of a build (see the fragment shader).</summary>
    public const int Textured = 1, Gloss = 2, Edges = 4, Fade = 8, Colored = 16, Framed = 32, AllFeatures = 63;
    private static readonly string[] featureNames = { "TEXTURED", "GLOSS", "EDGES", "FADE", "COLORED", "FRAMED" };

    private static string FragmentSource(int features)
    {
        var head = "#version 330\n";
        for (int i = 0; i < featureNames.Length; i++)
            if ((features & (1 << i)) != 0) head += "#define " + featureNames[i] + "\n";
        return head + FragmentBody;
    }

    // [instanced * 64 + features], built the first time a material needs it.
    private readonly Build?[] builds = new Build?[128];
    private readonly Build fullSingle, fullInstanced;

    /// <summary>The builds with every feature (the render check looks at them).</summary>
    public Shader single => fullSingle.shader;
    public Shader instanced => fullInstanced.shader;

    public LitShader()
    {
        fullSingle = Get(false, AllFeatures);
        fullInstanced = Get(true, AllFeatures);
    }

    public bool valid => Raylib.IsShaderValid(single) && Raylib.IsShaderValid(instanced);

    /// <summary>The build of one shader kind with just <paramref name="features"/> compiled in.</summary>
    internal Build Get(bool useInstanced, int features)
    {
        int index = (useInstanced ? 64 : 0) + (features & AllFeatures);
        var b = builds[index];
        if (b != null) return b;
        var s = Raylib.LoadShaderFromMemory(useInstanced ? VertexInstanced : VertexSingle, FragmentSource(features));
        if (useInstanced)
            unsafe { s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(s, "instanceTransform"); }
        b = new Build(s, new Locations(s));
        if (hasFrame) SetFrame(b);
        builds[index] = b;
        return b;
    }

    private Vector3 frameLightDir, frameLightColor, frameAmbient, frameViewPos;
    private Vector4 frameFog, frameBedrock;
    private Vector2 frameBedrockRange;
    private bool hasFrame;

    /// <summary>Per-frame values shared by every build.</summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 fog, Vector4 bedrock, Vector2 bedrockRange)
    {
        frameLightDir = lightDir; frameLightColor = lightColor; frameAmbient = ambient; frameViewPos = viewPos;
        frameFog = fog; frameBedrock = bedrock; frameBedrockRange = bedrockRange;
        hasFrame = true;
        for (int i = 0; i < builds.Length; i++)
            if (builds[i] is { } b) SetFrame(b);
    }

    private unsafe void SetFrame(Build b)
    {
        var s = b.shader;
        var l = b.locs;
        Vector4 rock = frameBedrock, fog = frameFog;
        Vector3 dir = frameLightDir, color = frameLightColor, ambient = frameAmbient, eye = frameViewPos;
        Vector2 range = frameBedrockRange;
        Raylib.SetShaderValue(s, l.bedrock, &rock, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, l.bedrockRange, &range, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(s, l.lightDir, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.lightColor, &color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.ambient, &ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.viewPos, &eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, l.fogColor, &fog, ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        for (int i = 0; i < builds.Length; i++)
            if (builds[i] is { } b) Raylib.UnloadShader(b.shader);
    }

    /// <summary>
    /// One build's program and the surface values it holds: GL keeps a program's uniforms, so a value
    /// equal to the one sent last is not sent again.
    /// </summary>
    internal sealed class Build
    {
        public readonly Shader shader;
        public readonly int modelLoc, mvpLoc;
        private readonly int colorLoc;
        public readonly Locations locs;
        private Vector4 color, uv, emission, surface, surface2;
        private bool sent;

        public unsafe Build(Shader s, Locations l)
        {
            shader = s;
            locs = l;
            // The instanced build's model matrix is the first of four attribute slots (set in the constructor above).
            modelLoc = s.Locs[(int)ShaderLocationIndex.MatrixModel];
            mvpLoc = s.Locs[(int)ShaderLocationIndex.MatrixMvp];
            colorLoc = s.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        }

        /// <summary>Sends what differs from the last values; the build's program must be bound.</summary>
        public void Set(Vector4 c, Vector4 uvTransform, Vector4 emit, Vector4 surf, Vector4 surf2)
        {
            if (!sent || c != color) Send(colorLoc, c, ref color);
            if (!sent || uvTransform != uv) Send(locs.uvTransform, uvTransform, ref uv);
            if (!sent || emit != emission) Send(locs.emission, emit, ref emission);
            if (!sent || surf != surface) Send(locs.surface, surf, ref surface);
            if (!sent || surf2 != surface2) Send(locs.surface2, surf2, ref surface2);
            sent = true;
        }

        private static unsafe void Send(int loc, Vector4 value, ref Vector4 last)
        {
            last = value;
            if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    internal sealed class Locations
    {
        public readonly int lightDir, lightColor, ambient, viewPos, fogColor, uvTransform, emission, surface, surface2, bedrock, bedrockRange;

        public Locations(Shader s)
        {
            lightDir = Raylib.GetShaderLocation(s, "lightDir");
            lightColor = Raylib.GetShaderLocation(s, "lightColor");
            ambient = Raylib.GetShaderLocation(s, "ambient");
            viewPos = Raylib.GetShaderLocation(s, "viewPos");
            fogColor = Raylib.GetShaderLocation(s, "fogColor");
            uvTransform = Raylib.GetShaderLocation(s, "uvTransform");
            emission = Raylib.GetShaderLocation(s, "emission");
            surface = Raylib.GetShaderLocation(s, "surface");
            surface2 = Raylib.GetShaderLocation(s, "surface2");
            bedrock = Raylib.GetShaderLocation(s, "bedrock");
            bedrockRange = Raylib.GetShaderLocation(s, "bedrockRange");
        }
    }
}
