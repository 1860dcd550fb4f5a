namespace Delve.Game.UI;

// The level-up window as the player's canvas fills it; the popup code completes this class with its
// texts and animation. Until then it keeps what it was given.
public partial class LevelUpPopup : Behaviour
{
    public int shownLevel, shownOldCapacity, shownNewCapacity;

    public virtual void Initialize(int lvl, int oldCap, int newCap)
    {
        shownLevel = lvl;
        shownOldCapacity = oldCap;
        shownNewCapacity = newCap;
    }
}
