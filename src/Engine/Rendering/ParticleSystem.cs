using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// A particle effect: bursts and streams of small shapes. The simulation runs in the frame (the
/// renderer steps visible systems); headless runs keep the bookkeeping only.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    internal override bool rendered => true;

    public enum Shape { Cube, Sphere, Quad }

    public Color startColor = Color.white;
    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime = 0.6f;
    /// <summary>Metres per second at emission.</summary>
    public float startSpeed = 3f;
    /// <summary>Edge length of a particle in metres.</summary>
    public float startSize = 0.1f;
    /// <summary>Particles emitted at Play.</summary>
    public int burstCount = 12;
    /// <summary>Particles per second while playing (0 for bursts only).</summary>
    public float rateOverTime;
    public float gravityModifier = 1f;
    /// <summary>Half-angle of the emission cone around local up, degrees (180 = all round).</summary>
    public float coneAngle = 45f;
    public bool loop;
    public bool playOnAwake;
    public Shape shape = Shape.Cube;
    /// <summary>Seconds the system runs after Play before it stops emitting.</summary>
    public float duration = 0.5f;

    public bool isPlaying { get; private set; }
    public float playTime { get; private set; }
    /// <summary>Counts every particle emitted (tests read it).</summary>
    public int emittedCount { get; private set; }
    /// <summary>Particles emitted and not yet handed to the renderer.</summary>
    internal int pendingEmit;

    public void Play()
    {
        isPlaying = true;
        playTime = Time.time;
        Emit(burstCount);
    }

    public void Stop() => isPlaying = false;

    public void Clear()
    {
        pendingEmit = 0;
        aliveCount = 0;
    }

    public void Emit(int count)
    {
        if (count <= 0) return;
        emittedCount += count;
        pendingEmit += count;
    }

    /// <summary>True while emitting or while particles may still be alive.</summary>
    public bool IsAlive() => isPlaying || Time.time - playTime < duration + startLifetime;

    public Vector3 emitPosition => transform.position;
}
