namespace Delve.Game.Units;

/// <summary>Marks the namespace of this folder.</summary>
internal static class UnitsNamespace { }
