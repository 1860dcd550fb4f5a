/*
 * Exercises the visual effects without drawing: particle bursts and streams, trails, procedural
 * animation and flat ground sprites. Time is handed in by the tests, through Simulate, Sample and
 * AnimationSystem.Step, so lifetimes and counts can be worked out exactly. Tests that follow
 * particles over many steps also run scene frames of the same length beside Simulate. The nested
 * Bob component records what the animation pass passes to it.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public sealed class EffectsTests
{
    [Fact]
    public void ABurstFliesUpFallsAndDiesWithinItsLifetime()
    {
        var scene = Scene.Reset();
        var ps = new GameObject("dust").AddComponent<ParticleSystem>();
        ps.burstCount = 20; ps.startLifetime = 0.5f; ps.startSpeed = 4f; ps.coneAngle = 20f;
        ps.Play();
        ps.Simulate(0.02f);
        // One step is enough for the whole burst to be born, and 0.02 s is far below the 0.5 s
        // lifetime.
        Assert.Equal(20, ps.aliveCount);
        for (int i = 0; i < ps.aliveCount; i++) Assert.True(ps.GetParticlePosition(i).Y > 0f);
        float first = ps.GetParticleSize(0);
        for (int f = 0; f < 10; f++) { scene.RunFrame(0.02f); ps.Simulate(0.02f); }
        Assert.True(ps.GetParticleSize(0) < first, "particles shrink as they age");
        // Together with the steps above, Simulate has now been given 0.82 s, past the 0.5 s
        // lifetime, so nothing may be left alive.
        for (int f = 0; f < 30; f++) { scene.RunFrame(0.02f); ps.Simulate(0.02f); }
        Assert.Equal(0, ps.aliveCount);
    }

    [Fact]
    public void ThePoolCapsLiveParticlesAndStreamingDoesNotAllocate()
    {
        var scene = Scene.Reset();
        var ps = new GameObject("fountain").AddComponent<ParticleSystem>();
        // The burst of 50 alone overfills the pool of 30, and the stream asks for about 3 more in
        // each 0.016 s step.
        ps.maxParticles = 30; ps.burstCount = 50; ps.rateOverTime = 200f; ps.loop = true; ps.startLifetime = 2f;
        ps.Play();
        ps.Simulate(0.016f);
        Assert.Equal(30, ps.aliveCount);
        // emittedCount counts what was asked for, including particles the full pool had no room
        // for.
        Assert.True(ps.emittedCount >= 50, "the burst and the stream were both asked for; the pool kept 30");
        // Warm-up steps, so that one-time work does not show up in the allocation measured next.
        for (int i = 0; i < 20; i++) ps.Simulate(0.016f);
        // 200 steps are 3.2 s, longer than the 2 s lifetime, so the measurement includes particles
        // dying and their places being filled again.
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 200; i++) ps.Simulate(0.016f); }));
        Assert.InRange(ps.aliveCount, 25, 30);
    }

    [Fact]
    public void ASystemThatDiedOutIsIdleUntilTheNextEmitOrPlay()
    {
        var scene = Scene.Reset();
        var ps = new GameObject("sparks").AddComponent<ParticleSystem>();
        Assert.True(ps.isIdle);
        // Both the emission time and the lifetime are 0.1 s, so the 0.4 s simulated below outlasts
        // them together.
        ps.burstCount = 5; ps.startLifetime = 0.1f; ps.duration = 0.1f;
        ps.Play();
        Assert.False(ps.isIdle);
        for (int f = 0; f < 20; f++) { scene.RunFrame(0.02f); ps.Simulate(0.02f); }
        Assert.True(ps.isIdle);
        // Waiting, the pool is resized: the next burst uses the new size.
        ps.maxParticles = 3;
        ps.Emit(8);
        // Emit ends the idle state at once, before any step has run.
        Assert.False(ps.isIdle);
        ps.Simulate(0.02f);
        // Eight were asked for and the resized pool holds three.
        Assert.Equal(3, ps.aliveCount);
        for (int f = 0; f < 20; f++) { scene.RunFrame(0.02f); ps.Simulate(0.02f); }
        Assert.True(ps.isIdle);
        ps.Play();
        ps.Simulate(0.02f);
        // Play would burst 5, but the smaller pool set earlier still applies.
        Assert.Equal(3, ps.aliveCount);
    }

    [Fact]
    public void ATrailRecordsTheRecentPathOldestFirstAndForgetsOnClear()
    {
        Scene.Reset();
        var go = new GameObject("comet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        for (int i = 0; i < 10; i++)
        {
            go.transform.position = new Vector3(i, 0, 0);
            // Samples run from t = 0 to 0.45, so the cutoff is 0.45 - 0.25 = 0.20. The sample with
            // i = 4 lies on that limit and stays, which leaves i = 4 to 9.
            trail.Sample(i * 0.05f);
        }
        // points older than 0.25 s at t = 0.45 are gone
        Assert.Equal(6, trail.pointCount);
        Assert.Equal(new Vector3(4, 0, 0), trail.GetPoint(0));
        Assert.Equal(new Vector3(9, 0, 0), trail.GetPoint(trail.pointCount - 1));
        trail.Clear();
        // With emitting off, the Sample below must not start a new path after the clear.
        trail.emitting = false;
        trail.Sample(0.5f);
        Assert.Equal(0, trail.pointCount);
    }

    private sealed class Bob : Component, IProceduralAnimation
    {
        public float phase;
        public bool walking;
        public void Animate(Animator animator, float deltaTime)
        {
            // Reading the flag here shows that the animator handed in is the one on the same
            // object.
            walking = animator.GetBool("Walk");
            phase += deltaTime;
        }
    }

    [Fact]
    public void ProceduralAnimationReadsTheAnimatorAtItsSpeed()
    {
        var scene = Scene.Reset();
        var go = new GameObject("pet");
        var animator = go.AddComponent<Animator>();
        var bob = go.AddComponent<Bob>();
        animator.SetBool("Walk", true);
        animator.speed = 0.5f;
        AnimationSystem.Step(scene, 0.1f);
        Assert.True(bob.walking);
        // The step of 0.1 s is scaled by the animator's speed of 0.5 before it reaches Animate.
        Assert.Equal(0.05f, bob.phase, 5);
        animator.enabled = false;
        AnimationSystem.Step(scene, 0.1f);
        // With the animator disabled no time reaches the component, so the phase stays where it
        // was.
        Assert.Equal(0.05f, bob.phase, 5);
    }

    [Fact]
    public void AGroundSpriteLiesFlatAtItsSizeAndTurnsWithItsObject()
    {
        Scene.Reset();
        var go = new GameObject("mark");
        go.transform.position = new Vector3(2, 0, 3);
        var quad = go.AddComponent<SpriteQuad>();
        quad.size = new Vector2(4, 1);
        // The sprite's width runs along world X and its height along world Z; Y keeps almost no
        // thickness.
        Assert.Equal(4f, quad.bounds.size.X, 3);
        Assert.Equal(1f, quad.bounds.size.Z, 3);
        Assert.True(quad.bounds.size.Y < 0.01f);
        // A quarter turn about Y swaps the two ground extents, and the bounds must follow without
        // the size being set again.
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(1f, quad.bounds.size.X, 3);
        Assert.Equal(4f, quad.bounds.size.Z, 3);
    }
}
