namespace Delve.Game.Units;

/// <summary>A popup waiting for the player to be unfrozen.</summary>
public sealed partial class PopupInfo
{
    public Template? prefab;
    /// <summary>Receives the created popup object.</summary>
    public ShowPopup? show;
    /// <summary>Kept in the queue however many popups follow.</summary>
    public bool mustSee;
}
