namespace Delve.Game.Content;

/// <summary>Marks the namespace of this folder.</summary>
internal static class ContentNamespace { }
