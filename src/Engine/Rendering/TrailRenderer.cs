using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>A fading ribbon behind a moving object.</summary>
public sealed class TrailRenderer : Component
{
    public bool enabled = true;
    /// <summary>Seconds a trail point lives.</summary>
    public float time = 0.3f;
    public bool emitting = true;
    public float startWidth = 0.1f;
    public float endWidth;
    public Color startColor = Color.white;
    public Color endColor = Color.clear;
    /// <summary>Grows on Clear so the renderer drops its points.</summary>
    public int clearVersion { get; private set; }

    public void Clear() => clearVersion++;
}
