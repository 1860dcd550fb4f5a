namespace Delve.Game.Units.Pets;

/// <summary>Marks the namespace of this folder.</summary>
internal static class PetsNamespace { }
