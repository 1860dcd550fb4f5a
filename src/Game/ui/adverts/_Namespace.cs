namespace Delve.Game.UI.Adverts;

/// <summary>Marks the namespace of this folder.</summary>
internal static class AdvertsNamespace { }
