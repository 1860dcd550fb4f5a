namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>
    /// What restoring a file changes, taken before it starts, so that a restore that fails on the
    /// way can be taken back: the level's fields, the world statics and the tiles it built.
    /// </summary>
    private sealed class LevelSnapshot
    {
        private readonly int levelIndex, playerLevel, coins, gems, pets, tiles, nuggetsBefore;
        private readonly bool music, haptics, unitShop, petShop, monument, welcome, newGame;
        private readonly RateState rated;
        private readonly int[] paid, selected;
        private readonly UnlockableItemInfo upgrades;
        private readonly MapTile? playerTile, playerOn;
        private readonly float nextTile;

        public LevelSnapshot(Level l)
        {
            levelIndex = World.levelIndex;
            playerLevel = World.playerLevel;
            music = World.music;
            haptics = World.haptics;
            coins = l.earnedCoins;
            gems = l.earnedGems;
            pets = l.ownedPets;
            unitShop = l.unitShopVisited;
            petShop = l.petShopVisited;
            monument = l.startedMonument;
            welcome = l.showWellcomeBackPopup;
            rated = l.rated;
            paid = l.petUnlockPayed;
            selected = Level.petSelected;
            upgrades = l.playerUpgradeInfo;
            playerTile = l.playerTile;
            playerOn = l.player?.currentTile;
            tiles = tileCount;
            nuggetsBefore = nuggets.Count;
            nextTile = l.nextTilePosition;
            newGame = isNewGame;
        }

        public void Undo(Level l)
        {
            // Tiles built by the restore go first: deactivating them takes their shops, units and
            // nuggets out of the registries at once; the objects themselves go at the frame's end.
            while (tileCount > tiles && Level.tiles.Count > 0)
            {
                var tile = Level.tiles[Level.tiles.Count - 1];
                Level.tiles.RemoveAt(Level.tiles.Count - 1);
                tileCount--;
                tile.gameObject.SetActive(false);
                Component.Destroy(tile.gameObject);
            }
            // Restored nuggets go back to their pool; releasing one takes it out of the registry.
            for (int guard = nuggets.Count; nuggets.Count > nuggetsBefore && guard > 0; guard--)
                nuggets[nuggets.Count - 1].gameObject.SetActive(false);
            l.nextTilePosition = nextTile;
            World.levelIndex = levelIndex;
            World.playerLevel = playerLevel;
            World.music = music;
            World.haptics = haptics;
            l.earnedCoins = coins;
            l.earnedGems = gems;
            l.ownedPets = pets;
            l.unitShopVisited = unitShop;
            l.petShopVisited = petShop;
            l.startedMonument = monument;
            l.showWellcomeBackPopup = welcome;
            l.rated = rated;
            l.petUnlockPayed = paid;
            Level.petSelected = selected;
            l.playerUpgradeInfo = upgrades;
            l.playerTile = playerTile;
            if (l.player != null) l.player.currentTile = playerOn;
            isNewGame = newGame;
        }
    }
}
