namespace Delve.Game.UI.Popups;

/// <summary>What a pit's depth milestone opened.</summary>
public enum UnlockKind
{
    Gems,
    Elevator,
    Portal,
}
