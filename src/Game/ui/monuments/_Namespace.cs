namespace Delve.Game.UI.Monuments;

/// <summary>Marks the namespace of this folder.</summary>
internal static class UIMonumentsNamespace { }
