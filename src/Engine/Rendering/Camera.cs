using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// A perspective camera. Screen coordinates are window pixels with (0, 0) at the bottom left
/// and z the distance in front of the camera, as the game's UI geometry expects.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? main { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.6f, 0.8f, 0.95f);
    /// <summary>Window size in pixels (the desktop keeps it current; tests set it).</summary>
    public static int screenWidth = 540, screenHeight = 1200;

    public float aspect => screenHeight == 0 ? 1f : (float)screenWidth / screenHeight;

    /// <summary>World to view space: camera at the origin looking down +Z, +Y up, +X right.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position), out var m);
            return m;
        }
    }

    /// <summary>View to clip space for the left-handed view frame (z in 0..1 after the divide).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(fieldOfView * Angles.Deg2Rad * 0.5f);
            float n = nearClipPlane, fa = farClipPlane;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, fa / (fa - n), 1,
                0, 0, -n * fa / (fa - n), 0);
        }
    }

    /// <summary>Pixels from the bottom left; z is the distance along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(v, 1), projectionMatrix);
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(0, 0, v.Z);
        float x = (clip.X / clip.W * 0.5f + 0.5f) * screenWidth;
        float y = (clip.Y / clip.W * 0.5f + 0.5f) * screenHeight;
        return new Vector3(x, y, v.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float f = MathF.Tan(fieldOfView * Angles.Deg2Rad * 0.5f);
        float nx = screen.X / screenWidth * 2f - 1f, ny = screen.Y / screenHeight * 2f - 1f;
        var view = new Vector3(nx * f * aspect * screen.Z, ny * f * screen.Z, screen.Z);
        return transform.TransformPoint(view / transform.lossyScale);
    }

    /// <summary>A ray from the camera through a screen pixel (bottom-left origin).</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var p = ScreenToWorldPoint(new Vector3(screen, 1f));
        var o = transform.position;
        return (o, Vector3.Normalize(p - o));
    }

    /// <summary>The six frustum planes (left, right, bottom, top, near, far), normals pointing inwards.</summary>
    public void GetFrustumPlanes(Plane[] planes)
    {
        var m = worldToCameraMatrix * projectionMatrix;
        // rows of the combined matrix, column-vector style: clip = p * m
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalize(c4 + c1);
        planes[1] = Normalize(c4 - c1);
        planes[2] = Normalize(c4 + c2);
        planes[3] = Normalize(c4 - c2);
        planes[4] = Normalize(c3);
        planes[5] = Normalize(c4 - c3);
    }

    private static Plane Normalize(Vector4 v)
    {
        var p = new Plane(v.X, v.Y, v.Z, v.W);
        return Plane.Normalize(p);
    }

    private readonly Plane[] visibilityPlanes = new Plane[6];

    /// <summary>True when world-space <paramref name="bounds"/> may be seen by this camera now (conservative).</summary>
    public bool IsVisible(Bounds bounds)
    {
        GetFrustumPlanes(visibilityPlanes);
        return TestPlanesAABB(visibilityPlanes, bounds);
    }

    /// <summary>True when the box is at least partly inside the frustum (conservative).</summary>
    public static bool TestPlanesAABB(Plane[] planes, Bounds b)
    {
        var c = b.center; var e = b.extents;
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            float r = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, c) + planes[i].D < -r) return false;
        }
        return true;
    }
}
