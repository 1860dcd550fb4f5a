using System.Runtime.InteropServices;

namespace Delve.Desktop.Rendering;

/// <summary>
/// Hands the GL commands recorded so far to the driver without waiting for them. A software
/// rasteriser (Mesa's llvmpipe) starts on a frame's triangles only when they are flushed: a flush
/// after the sky and after every few dozen world draws lets its threads fill the screen while this
/// thread still records the rest, instead of all of it starting when the world pass ends. On a GPU
/// driver a flush is cheap. Where the GL library cannot be found it does nothing.
/// </summary>
public static class GlFlush
{
    private static readonly unsafe delegate* unmanaged<void> flush = Find();
    /// <summary>Off: no flush (DELVE_NO_FLUSH set, to measure what it gains).</summary>
    public static bool enabled = Environment.GetEnvironmentVariable("DELVE_NO_FLUSH") == null;

    public static unsafe void Now()
    {
        if (enabled && flush != null) flush();
    }

    private static unsafe delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }
}
