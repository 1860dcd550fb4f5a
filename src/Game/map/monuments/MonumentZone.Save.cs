namespace Delve.Game.Map.Monuments;

public partial class MonumentZone
{
    /// <summary>The saved state of a monument: what was paid and how many voxels are taken.</summary>
    public new sealed partial class DataFile
    {
        public int id;
        public int payed;
        public int filled;
        public int layer;

        public SaveRecord ToRecord() => ToRecord(new SaveRecord(SaveLayouts.MonumentZone));

        public SaveRecord ToRecord(SaveRecord into) => into
            .Set("id", id).Set("payed", payed).Set("filled", filled).Set("layer", layer);

        /// <summary>A record as read; negative counts are a broken file.</summary>
        public static DataFile FromRecord(SaveRecord r)
        {
            var d = new DataFile { id = r.GetInt32("id"), payed = r.GetInt32("payed"), filled = r.GetInt32("filled"), layer = r.GetInt32("layer") };
            if (d.payed < 0 || d.filled < 0 || d.layer < 0)
                throw new InvalidDataException("monument record out of range: payed " + d.payed + ", filled " + d.filled + ", layer " + d.layer);
            return d;
        }
    }

    public DataFile CreateDataFile() => FillDataFile(new DataFile());

    private DataFile FillDataFile(DataFile d)
    {
        d.id = id;
        d.payed = payed;
        d.filled = filled;
        d.layer = layer;
        return d;
    }

    private static readonly DataFile saving = new();

    /// <summary>Writes the record into the open save stream through the formatter's reused records.</summary>
    public void SaveToFile(NrbfFormatter bf, Stream file) =>
        bf.Serialize(file, FillDataFile(saving).ToRecord(bf.Scratch(SaveLayouts.MonumentZone)));

    /// <summary>
    /// Brings a saved monument back: payment, taken voxels and the solid levels. A level that was only
    /// partly filled stays open (its balls come back onto their voxels with the nuggets); a full
    /// monument shows its statue and raises the tile's price without a popup.
    /// </summary>
    public void RestoreFromData(DataFile data)
    {
        payed = data.payed;
        filled = Math.Min(data.filled, voxelCount);
        nuggets.Clear();
        if (completed)
        {
            layer = Math.Max(0, layerCount - 1);
            ShowLevel(layerCount - 1);
            lockImage?.SetActive(false);
            tile?.MonumentCompleted(true);
        }
        else
        {
            // The first level not complete is the one being filled; everything below it is solid.
            layer = 0;
            while (layer < layerCount - 1 && layers[layer] <= filled && filled > 0) layer++;
            while (layer < layerCount - 1 && layers[layer] == 0) layer++;
            ShowLevel(SolidBelow(layer));
        }
        ShowProgress();
        ApplyLook();
        GetReady();
    }

    // The highest level under the one being filled that holds voxels; −1 when none is solid.
    private int SolidBelow(int level)
    {
        for (int i = level - 1; i >= 0; i--)
            if (layers[i] > 0) return i;
        return -1;
    }
}
