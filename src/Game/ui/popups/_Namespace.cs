namespace Delve.Game.UI.Popups;

/// <summary>Marks the namespace of this folder.</summary>
internal static class PopupsNamespace { }
