namespace Delve.Game.Content.Popups;

/// <summary>Marks the namespace of this folder.</summary>
internal static class PopupsContentNamespace { }
