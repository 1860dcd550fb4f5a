namespace Delve.Game.Items;

/// <summary>Marks the namespace of this folder.</summary>
internal static class ItemsNamespace { }
