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

    private static readonly DataFile saving = new();

    /// <summary>Writes the shop-list record (identity and payment) into the open save stream through the formatter's reused records.</summary>
    public void SaveShopToFile(NrbfFormatter bf, Stream file)
    {
        saving.id = id;
        saving.payed = payed;
        bf.Serialize(file, SaveRecords.From(saving, bf.Scratch(SaveLayouts.UnlockableTile)));
    }

    /// <summary>Applies a saved payment, then shows spot or content without animation.</summary>
    public void RestoreFromData(DataFile data)
    {
        payed = data.payed;
        GetReady();
    }
}
