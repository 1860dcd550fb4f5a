using Raylib_cs;

namespace Delve.Desktop.Rendering;

/// <summary>
/// Antialiasing as one full-screen pass: the world is drawn into an off-screen target without
/// multisampling and copied to the window through a small FXAA-style filter that blends across
/// high-contrast edges. On a software rasteriser (no GPU) 4× multisampling cost well over half of
/// every frame; this pass costs a few milliseconds and looks nearly as clean on the game's large
/// flat-shaded faces. <see cref="enabled"/> off draws straight to the window (no smoothing).
/// </summary>
public sealed class EdgeFilter : IDisposable
{
    // One pass: the pixel and its four diagonal neighbours are read first, and a flat pixel is
    // written as it is. The software rasteriser still runs the rest of the shader for every pixel
    // (measured: neither this early return, nor a discard, nor a depth test in front of the filter
    // spared the filtered reads), so the pass costs its whole length everywhere; a separate copy
    // under a filter pass that discarded flat pixels cost a full-screen pass more. Corner reads use
    // texelFetch: they fall on whole texels, where a filtered read gives the same colour at a higher cost.
    private const string Fragment = @"#version 330
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texel;
out vec4 finalColor;
float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
void main()
{
    ivec2 size = textureSize(texture0, 0);
    ivec2 p = ivec2(fragTexCoord * vec2(size));
    ivec2 top = size - 1;
    vec3 m = texelFetch(texture0, p, 0).rgb;
    vec3 nw = texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), top), 0).rgb;
    vec3 ne = texelFetch(texture0, clamp(p + ivec2( 1, -1), ivec2(0), top), 0).rgb;
    vec3 sw = texelFetch(texture0, clamp(p + ivec2(-1,  1), ivec2(0), top), 0).rgb;
    vec3 se = texelFetch(texture0, clamp(p + ivec2( 1,  1), ivec2(0), top), 0).rgb;
    float lm = luma(m), lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
    float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
    float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
    // Flat areas (most of the screen) keep the pixel: only edges are filtered.
    if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
    vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
    float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
    vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir * (1.0 / 6.0)).rgb + texture(texture0, fragTexCoord + dir * (1.0 / 6.0)).rgb);
    vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
    float lb = luma(b);
    finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
}
";

    private Shader shader;
    private readonly int texelLoc;
    private RenderTexture2D target;
    private int width, height;

    /// <summary>Filter the world (on) or draw it straight to the window (off).</summary>
    public bool enabled = true;

    public EdgeFilter()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Starts drawing the world: into the off-screen target when filtering.</summary>
    public void Begin(int w, int h)
    {
        if (!enabled) return;
        if (w != width || h != height || target.Id == 0)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            width = w;
            height = h;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the world and copies it to the window through the filter.</summary>
    public void End()
    {
        if (!enabled || target.Id == 0) return;
        Raylib.EndTextureMode();
        var texel = new System.Numerics.Vector2(1f / width, 1f / height);
        Raylib.SetShaderValue(shader, texelLoc, texel, ShaderUniformDataType.Vec2);
        // Render targets come out upside down: flip the source rectangle.
        var source = new Rectangle(0, 0, width, -height);
        // The pass covers the window with opaque pixels: blending would only read the window back
        // first (a software rasteriser pays that read for every pixel).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTextureRec(target.Texture, source, System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // The rasteriser filters while the interface is recorded.
        GlFlush.Now();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
