namespace Delve.Game.Content.Shops;

/// <summary>Marks the namespace of this folder.</summary>
internal static class ShopsContentNamespace { }
