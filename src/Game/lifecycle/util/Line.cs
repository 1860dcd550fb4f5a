namespace Delve.Game.Lifecycle.Utilities;

/// <summary>A segment between two points.</summary>
public sealed record Line(Vector3 from, Vector3 to);
