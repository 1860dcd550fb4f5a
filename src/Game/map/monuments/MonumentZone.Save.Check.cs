namespace Delve.Game.Map.Monuments;

public partial class MonumentZone
{
    public new sealed partial class DataFile
    {
        /// <summary>Refuses a monument record that no game writes: a monument takes its tile's id.</summary>
        public void Check(int index, SaveLimits limits)
        {
            string at = "monument " + index;
            SaveCheck.Range(at, "id", id, 0, limits.maxTileId);
            SaveCheck.Range(at, "payed", payed, 0, int.MaxValue);
            SaveCheck.Range(at, "filled", filled, 0, int.MaxValue);
            SaveCheck.Range(at, "layer", layer, 0, SaveLimits.maxSmallList);
        }
    }
}
