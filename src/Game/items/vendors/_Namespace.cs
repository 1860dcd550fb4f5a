namespace Delve.Game.Items.Vendors;

/// <summary>Marks the namespace of this folder.</summary>
internal static class VendorsNamespace { }
