namespace Delve.Game.UI.Pets;

/// <summary>Marks the namespace of this folder.</summary>
internal static class PetScreensNamespace { }
