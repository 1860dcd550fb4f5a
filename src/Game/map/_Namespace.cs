namespace Delve.Game.Map;

/// <summary>Marks the namespace of this folder.</summary>
internal static class MapNamespace { }
