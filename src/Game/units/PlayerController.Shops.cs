namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>The player-upgrade shop's first lesson ended with a purchase: the guidance moves on.</summary>
    public void UpgradeBought()
    {
        StatusChanged();
        if (gameObject.activeInHierarchy) StartCoroutine(CheckOnboarding());
    }
}
