namespace Delve.Game.Items;

public partial class Nugget
{
    public sealed partial class DataFile
    {
        /// <summary>Refuses a nugget record that no game writes: a place outside the world, a colour outside 0..1, ids outside the file.</summary>
        public void Check(int index, SaveLimits limits)
        {
            string at = "nugget " + index;
            SaveCheck.NoneOrRange(at, "tileId", tileId, 1, limits.maxTileId);
            SaveCheck.NoneOrRange(at, "unitId", unitId, 0, SaveLimits.maxUnits);
            SaveCheck.Range(at, "monumentId", monumentId, 0, limits.maxTileId); // a monument has its tile's id
            SaveCheck.Range(at, "voxelNo", voxelNo, 0, int.MaxValue);
            SaveCheck.NoneOrRange(at, "destructableId", destructableId, 0, SaveLimits.blocksPerLayer - 1);
            SaveCheck.Range(at, "value", value, 0, int.MaxValue);
            SaveCheck.Finite(at, "position.x", position[0], float.MaxValue);
            SaveCheck.Finite(at, "position.y", position[1], float.MaxValue);
            SaveCheck.Finite(at, "position.z", position[2], float.MaxValue);
            for (int i = 3; i < 7; i++) SaveCheck.Within(at, "colour[" + (i - 3) + "]", position[i], 0f, 1f);
        }

        /// <summary>
        /// A ball that fell out of the world before the save (through a gap, past the catch zone) is
        /// one the game lost, not damage: it is left out of the load instead of refusing the file.
        /// </summary>
        public bool InsideWorld(SaveLimits limits) => limits.Contains(position[0], position[1], position[2]);
    }
}
