using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

// The CPU particle pool: fixed arrays sized once, live particles packed at the front.
public sealed partial class ParticleSystem
{
    /// <summary>Most particles alive at once; more emissions than that are dropped (set before the first Simulate).</summary>
    public int maxParticles = 96;

    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] velocities = Array.Empty<Vector3>();
    private float[] ages = Array.Empty<float>();
    private float[] lifetimes = Array.Empty<float>();
    private float[] spins = Array.Empty<float>();
    private float rateCarry;
    // Own generator, so drawing effects never shifts the game's seeded random sequence.
    private uint rng = 0x9E3779B9u;

    /// <summary>Particles currently alive; indices 0..aliveCount−1 are valid for the getters.</summary>
    public int aliveCount { get; private set; }

    public Vector3 GetParticlePosition(int i) => positions[i];
    /// <summary>Edge length of particle <paramref name="i"/>: it shrinks to nothing over its life.</summary>
    public float GetParticleSize(int i) => startSize * (1f - ages[i] / lifetimes[i]);
    /// <summary>0 when born, 1 when it dies.</summary>
    public float GetParticleAge01(int i) => ages[i] / lifetimes[i];
    /// <summary>A per-particle spin angle in radians (cubes tumble).</summary>
    public float GetParticleSpin(int i) => spins[i] * ages[i];

    /// <summary>Not playing, nothing waiting to be emitted and nothing alive: a step would change nothing.</summary>
    public bool isIdle => !isPlaying && pendingEmit == 0 && aliveCount == 0;

    /// <summary>Advances the pool by <paramref name="dt"/> seconds: emits pending and streamed particles, moves and retires them.</summary>
    public void Simulate(float dt)
    {
        if (isIdle) return;
        EnsurePool();
        if (isPlaying)
        {
            if (!loop && Time.time - playTime > duration) isPlaying = false;
            else if (rateOverTime > 0f)
            {
                rateCarry += rateOverTime * dt;
                int n = (int)rateCarry;
                rateCarry -= n;
                if (n > 0) Emit(n);
            }
        }
        var origin = emitPosition;
        var rotation = transform.rotation;
        while (pendingEmit > 0)
        {
            pendingEmit--;
            if (aliveCount >= positions.Length) continue;
            Spawn(aliveCount++, origin, rotation);
        }
        var gravity = new Vector3(0, -9.81f * gravityModifier * dt, 0);
        for (int i = 0; i < aliveCount; i++)
        {
            ages[i] += dt;
            if (ages[i] >= lifetimes[i])
            {
                int last = --aliveCount;
                positions[i] = positions[last]; velocities[i] = velocities[last];
                ages[i] = ages[last]; lifetimes[i] = lifetimes[last]; spins[i] = spins[last];
                i--;
                continue;
            }
            velocities[i] += gravity;
            positions[i] += velocities[i] * dt;
        }
    }

    private void EnsurePool()
    {
        int cap = Math.Max(1, maxParticles);
        if (positions.Length == cap) return;
        positions = new Vector3[cap];
        velocities = new Vector3[cap];
        ages = new float[cap];
        lifetimes = new float[cap];
        spins = new float[cap];
        aliveCount = 0;
    }

    private void Spawn(int i, Vector3 origin, Quaternion rotation)
    {
        float cone = Math.Clamp(coneAngle, 0f, 180f) * Angles.Deg2Rad;
        float cosT = 1f - Next() * (1f - MathF.Cos(cone));
        float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        float phi = Next() * MathF.PI * 2f;
        var local = new Vector3(sinT * MathF.Cos(phi), cosT, sinT * MathF.Sin(phi));
        positions[i] = origin;
        velocities[i] = Vector3.Transform(local, rotation) * startSpeed * (0.6f + 0.4f * Next());
        ages[i] = 0f;
        lifetimes[i] = MathF.Max(0.01f, startLifetime * (0.7f + 0.3f * Next()));
        spins[i] = (Next() - 0.5f) * 12f;
    }

    private float Next()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng & 0xFFFFFF) / 16777216f;
    }
}
