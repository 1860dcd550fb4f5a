namespace Delve.Game.Units;

public partial class UnitController
{
    public partial class DataFile
    {
        /// <summary>
        /// Refuses a unit record that no game writes: a pose outside the world, levels past their
        /// caps, level progress past what its level needs (<paramref name="levelUpBlocks"/> gives it
        /// for a level; null for units without a level curve), a tile that is not in the file.
        /// </summary>
        public void Check(int index, SaveLimits limits, Func<int, int>? levelUpBlocks)
        {
            string at = "unit " + index;
            SaveCheck.Range(at, "id", id, 0, SaveLimits.maxUnits); // 0 until the first load numbers the units
            SaveCheck.Length(at, "location", location, 6, 6, nullable: false);
            SaveCheck.InWorld(at, "location", limits, location[0], location[1], location[2]);
            for (int i = 3; i < 6; i++) SaveCheck.Within(at, "location[" + i + "]", location[i], -720f, 720f);
            SaveCheck.Range(at, "payed", payed, 0, int.MaxValue);
            SaveCheck.Range(at, "ladder", ladder, -1, 1);
            SaveCheck.Finite(at, "climbPointUp", climbPointUp, limits.span);
            SaveCheck.Finite(at, "climbPointDown", climbPointDown, limits.span);
            SaveCheck.Finite(at, "exitDistance", exitDistance, limits.span);
            SaveCheck.Range(at, "way", way, -1, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "wayPoint", wayPoint, -1, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "level", level, 0, SaveLimits.maxUnitLevel);
            SaveCheck.Range(at, "levelProgress", levelProgress, 0, levelUpBlocks != null ? levelUpBlocks(level) : int.MaxValue);
            SaveCheck.NoneOrRange(at, "tileId", tileId, 0, limits.maxTileId); // 0: a worker not yet given its tile
            SaveCheck.Range(at, "shovelLevel", shovelLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.Range(at, "speedLevel", speedLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.Range(at, "pickupLevel", pickupLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.Range(at, "luckLevel", luckLevel, 0, SaveLimits.maxUpgradeLevel);
        }
    }
}
