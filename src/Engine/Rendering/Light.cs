using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>The directional light: it shines along its object's forward.</summary>
public sealed class Light : Component
{
    public static Light? main { get; set; }
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>Light that reaches every face regardless of direction.</summary>
    public Color ambient = new(0.45f, 0.47f, 0.52f);
    public Vector3 direction => transform.forward;
}
