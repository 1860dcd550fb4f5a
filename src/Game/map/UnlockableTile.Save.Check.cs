namespace Delve.Game.Map;

public partial class UnlockableTile
{
    public partial class DataFile
    {
        /// <summary>Refuses a shop record that no game writes.</summary>
        public void Check(int index)
        {
            string at = "shop " + index;
            SaveCheck.Range(at, "id", id, 0, int.MaxValue);
            SaveCheck.Range(at, "payed", payed, 0, int.MaxValue);
        }
    }
}
