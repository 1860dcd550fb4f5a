namespace Delve.Game.UI.Buttons;

/// <summary>Marks the namespace of this folder.</summary>
internal static class ButtonsNamespace { }
