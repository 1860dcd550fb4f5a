namespace Delve.Game.Units.Boosts;

/// <summary>Marks the namespace of this folder.</summary>
internal static class BoostsNamespace { }
