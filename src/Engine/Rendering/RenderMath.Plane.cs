using System.Numerics;

namespace Delve.Engine.Rendering;

public static partial class RenderMath
{
    /// <summary>
    /// The projection that draws flat 2D shapes, given in window pixels (raylib's, y down), so that they
    /// land on a plane in the world with that plane's true depth. A world-space canvas is laid out in
    /// window pixels; drawing its pixels through this matrix inside the 3D pass lets the depth buffer
    /// decide what covers what, while every pixel stays exactly where the layout put it.
    /// The plane goes through <paramref name="origin"/> along <paramref name="axisX"/> and
    /// <paramref name="axisY"/>. For the depth only, it is first brought <paramref name="lift"/> metres
    /// towards <paramref name="eye"/> (a scaling about the eye, so nothing moves on screen).
    /// Row-vector, like <see cref="CameraMatrices"/>: (x, y, any, 1) × result = clip position.
    /// False when the plane is seen edge-on (nothing of it can be drawn).
    /// </summary>
    public static bool PlaneFromWindowPixels(Vector3 origin, Vector3 axisX, Vector3 axisY, Vector3 eye, float lift,
        Matrix4x4 view, Matrix4x4 projection, float width, float height, out Matrix4x4 result)
    {
        result = default;
        float distance = Vector3.Distance(origin, eye);
        float keep = distance > 1e-4f ? Math.Clamp(1f - lift / distance, 0.05f, 1f) : 1f;
        var vp = view * projection;
        // Clip position of a plane point (a, b): c0 + a·cu + b·cv.
        var c0 = Vector4.Transform(new Vector4(eye + (origin - eye) * keep, 1f), vp);
        if (c0.W < 1e-6f) return false;
        var cu = Vector4.Transform(new Vector4(axisX * keep, 0f), vp);
        var cv = Vector4.Transform(new Vector4(axisY * keep, 0f), vp);
        // (a, b, 1) → (clip x, clip y, clip w), i.e. the homogeneous device position.
        var toDevice = new Matrix4x4(
            cu.X, cv.X, c0.X, 0,
            cu.Y, cv.Y, c0.Y, 0,
            cu.W, cv.W, c0.W, 0,
            0, 0, 0, 1);
        // Seen edge-on the plane collapses to a line on screen: nothing to draw.
        float scale = cu.Length() * cv.Length() * c0.Length();
        if (MathF.Abs(toDevice.GetDeterminant()) <= 1e-5f * scale || !Matrix4x4.Invert(toDevice, out var fromDevice)) return false;
        // Window pixel (y down) → homogeneous device position.
        var pixelToDevice = new Matrix4x4(
            2f / width, 0, -1f, 0,
            0, -2f / height, 1f, 0,
            0, 0, 1f, 0,
            0, 0, 0, 1);
        // Column form: pixel (x, y, 1) → λ(a, b, 1) → clip.
        var toPlane = fromDevice * pixelToDevice;
        var toClip = new Matrix4x4(
            cu.X, cv.X, c0.X, 0,
            cu.Y, cv.Y, c0.Y, 0,
            cu.Z, cv.Z, c0.Z, 0,
            cu.W, cv.W, c0.W, 0);
        var m = toClip * toPlane;
        // Spread the (x, y, 1) columns over (x, y, z, 1): z is ignored.
        var column = new Matrix4x4(
            m.M11, m.M12, 0, m.M13,
            m.M21, m.M22, 0, m.M23,
            m.M31, m.M32, 0, m.M33,
            m.M41, m.M42, 0, m.M43);
        // λ may come out negative: flip the whole so w is positive at the origin (in front of the eye).
        float px = (c0.X / c0.W + 1f) * 0.5f * width, py = (1f - c0.Y / c0.W) * 0.5f * height;
        float w = column.M41 * px + column.M42 * py + column.M44;
        if (w < 0) column = column * -1f;
        result = Matrix4x4.Transpose(column);
        return true;
    }
}
