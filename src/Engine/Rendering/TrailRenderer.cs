using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>A fading ribbon behind a moving object.</summary>
public sealed class TrailRenderer : Component
{
    internal override bool rendered => true;

    private const int Capacity = 64;
    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] times = new float[Capacity];
    private int head, count, seenClear;

    public bool enabled = true;
    /// <summary>Seconds a trail point lives.</summary>
    public float time = 0.3f;
    public bool emitting = true;
    public float startWidth = 0.1f;
    public float endWidth;
    public Color startColor = Color.white;
    public Color endColor = Color.clear;
    /// <summary>Shortest gap between two recorded points, metres.</summary>
    public float minVertexDistance = 0.05f;
    /// <summary>Grows on Clear so the renderer drops its points.</summary>
    public int clearVersion { get; private set; }

    public void Clear() => clearVersion++;

    /// <summary>Points alive after the last <see cref="Sample"/>, oldest first.</summary>
    public int pointCount => count;
    public Vector3 GetPoint(int i) => points[(head - count + i + Capacity * 2) % Capacity];
    /// <summary>Time the point was recorded (same clock as <see cref="Sample"/>'s now).</summary>
    public float GetPointTime(int i) => times[(head - count + i + Capacity * 2) % Capacity];

    /// <summary>
    /// Records the object's position at <paramref name="now"/> (when emitting and far enough from the
    /// last point) and drops points older than <see cref="time"/>. The renderer calls it once per frame.
    /// </summary>
    public void Sample(float now)
    {
        if (seenClear != clearVersion) { seenClear = clearVersion; count = 0; }
        while (count > 0 && now - GetPointTime(0) > time) count--;
        if (!emitting || owner == null) return;
        var p = transform.position;
        if (count > 0 && Vector3.DistanceSquared(GetPoint(count - 1), p) < minVertexDistance * minVertexDistance)
        {
            // keep the head glued to the object without adding a point
            points[(head - 1 + Capacity) % Capacity] = p;
            return;
        }
        points[head] = p;
        times[head] = now;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }
}
