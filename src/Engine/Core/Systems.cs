namespace Delve.Engine.Core;

/// <summary>A system run once per fixed step, after every FixedUpdate (the physics world).</summary>
public interface IFixedStepSystem : IDisposable
{
    /// <summary>Advances by <paramref name="dt"/> seconds and delivers contact callbacks.</summary>
    void Step(float dt);
}

/// <summary>A system run once per frame, after timed calls and routines (the tweens).</summary>
public interface IFrameSystem : IDisposable
{
    void Tick(float dt);
}
