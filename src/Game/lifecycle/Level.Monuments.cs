namespace Delve.Game.Lifecycle;

// The hub's part in monuments: the player's first drop, a completed statue, and the saved monuments.
public partial class Level
{
    /// <summary>The player has dropped nuggets into a monument.</summary>
    public void MonumentStarted() => startedMonument = true;

    /// <summary>A monument is full: the vendor set on the player's side prices the tile's balls anew.</summary>
    public void MonumentCompleted()
    {
        if (travelingSets.Length > currentSet) travelingSets[currentSet]?.MonumentCompleted();
    }

    /// <summary>Monuments take their records by registry position; one without a record shows its fresh state.</summary>
    private static void RestoreMonuments(List<MonumentZone.DataFile> records)
    {
        int count = monumentCount;
        for (int i = 0; i < count; i++)
        {
            if (i < records.Count) monuments[i].RestoreFromData(records[i]);
            else monuments[i].GetReady();
        }
    }
}
