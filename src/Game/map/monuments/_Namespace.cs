namespace Delve.Game.Map.Monuments;

/// <summary>Marks the namespace of this folder.</summary>
internal static class MapMonumentsNamespace { }
