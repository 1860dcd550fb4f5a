namespace Delve.Engine.Physics;

/// <summary>How a force argument is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one fixed step (impulse = force · fixedDeltaTime).</summary>
    Force,
    /// <summary>Metres per second squared for one fixed step, regardless of mass.</summary>
    Acceleration,
    /// <summary>Newton-seconds, at once.</summary>
    Impulse,
    /// <summary>Metres per second, at once, regardless of mass.</summary>
    VelocityChange,
}
