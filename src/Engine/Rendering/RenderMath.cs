using System.Numerics;

namespace Delve.Engine.Rendering;

/// <summary>
/// The one place where the game's matrices become GL's. The game works in a left-handed frame with
/// row-vector <see cref="Matrix4x4"/>s; GL (and raylib) use column vectors in a right-handed view
/// frame. Pure math, so tests check it without a window.
/// </summary>
public static partial class RenderMath
{
    /// <summary>Mirrors Z: the left-handed view frame (looking down +Z) becomes GL's (looking down −Z).</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// A row-vector matrix as raylib's column-vector matrix. Raylib-cs stores its matrices in the same
    /// struct, so this is the transpose; every matrix handed to raylib goes through here.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The inverse of <see cref="ToRaylib"/>.</summary>
    public static Matrix4x4 FromRaylib(Matrix4x4 columnVector) => Matrix4x4.Transpose(columnVector);

    /// <summary>World to GL view space (row-vector): the camera's inverse, then the Z mirror.</summary>
    public static Matrix4x4 GlView(Matrix4x4 worldToCamera) => worldToCamera * MirrorZ;

    /// <summary>GL perspective (row-vector, right-handed, looking down −Z, depth −1..1 after the divide).</summary>
    public static Matrix4x4 GlProjection(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * (MathF.PI / 180f) * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>World point to GL normalised device coordinates through view and projection (row-vector).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w, clip.Y / w, clip.Z / w);
    }

    /// <summary>
    /// The view and projection the desktop uses for a camera, both row-vector. With them the game's
    /// +X lands on the right of the screen and its clockwise triangles keep running clockwise on
    /// screen, so the renderer declares clockwise as GL's front face and culls the other side.
    /// </summary>
    public static void CameraMatrices(Camera camera, out Matrix4x4 view, out Matrix4x4 projection)
    {
        view = GlView(camera.worldToCameraMatrix);
        projection = GlProjection(camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane);
    }
}
