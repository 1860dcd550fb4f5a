namespace Delve.Game.Map;

public partial class UnlockableTile
{
    /// <summary>The saved record of a purchasable: its identity and what has been paid.</summary>
    [Serializable]
    public partial class DataFile
    {
        public int id;
        public int payed;
    }

    public DataFile ToData() => new() { id = id, payed = payed };

    /// <summary>Applies a saved payment, then shows spot or content without animation.</summary>
    public void RestoreFromData(DataFile data)
    {
        payed = data.payed;
        GetReady();
    }
}
