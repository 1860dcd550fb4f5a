namespace Delve.Game.UI;

/// <summary>Marks the namespace of this folder.</summary>
internal static class UINamespace { }
