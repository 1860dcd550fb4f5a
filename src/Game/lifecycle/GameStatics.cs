namespace Delve.Game.Lifecycle;

/// <summary>
/// Every static of the game in one place, put back to its start value: a test that builds a
/// world calls <see cref="Reset"/> after <c>Scene.Reset()</c>. Each area adds its own lines.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        // Start-up and the level hub.
        gv.core = null;
        World.current = null;
        World.level = null;
        World.levelIndex = 0;
        World.playerLevel = 1;
        World.music = true;
        World.haptics = true;
        Level.nuggetRadius = 0f;
        Level.isNewGame = false;
        Level.tileCount = 0;
        Level.lastUnlockedTile = 0;
        Level.currentVendor = null;
        Level.currentUpgrader = null;
        Level.fragmentId = 0;
        Level.tiles = new List<MapTile>();
        Level.unlockable = new List<UnlockableTile>();
        Level.nuggets = new List<Nugget>();
        Level.units = new List<UnitController>();
        Level.monuments = new List<MonumentZone>();
        Level.pets = new List<Pet>();
        Level.unitCount = Level.petCount = Level.monumentCount = 0;
        Level.petSelected = new int[3];
        MainUI.current = null;
        MainUI.onboarding = false;
        PointerFinger.playing.Clear();
        MainUI.bannerReservedArea = 100;
        Util.vibrationIsLocked = false;
        Sfx.Reset();
        Log.ResetCounts();

        // Platform services.
        PublisherSdk.Reset();
        RewardedAds.Reset();
        Haptics.Reset();
        Milestones.Reset();
        FramePacing.Reset();

        // Carrying: the pets' boost of every sale.
        UnitController.SetValueBoost(1f);

        // The save file.
        DataManager.ResetStatics();
        pd.saveData = new SaveData();
        GameNotices.Reset();

        // Settings, the language and the desktop's window.
        GameSettings.Reset();
        Lang.Reset();
        GameWindow.Reset();
        BrowserService.Reset();
        DebugButton.allowed = false;
        BackgroundController.Instance = null;
        BackgroundController.backgroundLastHeight = 0;
    }
}
