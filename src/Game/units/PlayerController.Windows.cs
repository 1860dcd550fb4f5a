namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>
    /// The windows the player opens again and again are built when the game starts, hidden, and kept
    /// between openings: the upgrade shops' windows, the level-up and unlock popups on the popup
    /// canvas, the magnet offer, the rating prompt, and the pet selection window.
    /// A visit in play then shows a window made already.
    /// </summary>
    private void PrepareWindows()
    {
        playerPopups?.Prepare(World.level?.playerUpgrades?.windowPrefab);
        // Every pit's upgrade shop opens the one hole window, titled for the pit at hand.
        playerPopups?.Prepare(UpgradeWindowTemplate.Hole());
        playerPopups?.Prepare(PopupTemplates.LevelUp());
        // The pit's first gem mine, elevator and portal announce themselves with these.
        playerPopups?.Prepare(PopupTemplates.UnlockedItem(UnlockKind.Gems));
        playerPopups?.Prepare(PopupTemplates.UnlockedItem(UnlockKind.Elevator));
        playerPopups?.Prepare(PopupTemplates.UnlockedItem(UnlockKind.Portal));
        // The magnet offer slides up at each magnet picked up.
        playerPopups?.Prepare(magnetPopup);
        MainUI.current?.PreparePetWindow();
        PublisherSdk.PrepareCard();
        World.level?.PrepareRateApp();
    }
}
