namespace Delve.Game.Map;

public partial class MapTile
{
    public new partial class DataFile
    {
        /// <summary>
        /// Refuses a tile record whose values no game writes. <paramref name="sequence"/> is the
        /// record's place in the row, which fixes its id (the home tile is 1, then one more per tile).
        /// </summary>
        public void Check(int sequence, SaveLimits limits)
        {
            string at = "tile " + sequence;
            SaveCheck.Range(at, "id", id, sequence + 1, sequence + 1);
            SaveCheck.Range(at, "layerCount", layerCount, 0, SaveLimits.maxLayerCount);
            SaveCheck.Range(at, "payed", payed, 0, int.MaxValue);
            SaveCheck.Length(at, "removedTiles", removedTiles, 0, SaveLimits.blocksPerLayer);
            SaveCheck.Entries(at, "removedTiles", removedTiles, 0, SaveLimits.blocksPerLayer - 1, distinct: true);
            SaveCheck.Length(at, "petsBoughtInfo", petsBoughtInfo, 0, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "petsBoughtCount", petsBoughtCount, 0, petsBoughtInfo?.Length ?? 0);
            SaveCheck.Range(at, "specialLayerIndex", specialLayerIndex, -1, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "remainingSpecialLayers", remainingSpecialLayers, 0, SaveLimits.maxSmallList);
            SaveCheck.Range(at, "shovelLevel", shovelLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.Range(at, "ballCountLevel", ballCountLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.Range(at, "specialLayerLevel", specialLayerLevel, 0, SaveLimits.maxUpgradeLevel);
            SaveCheck.ItemInfo(at, "holeUpgradeInfo", holeUpgradeInfo);
        }
    }
}
