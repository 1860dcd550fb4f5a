namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// A save file as its records, shape-checked but not value-checked: the settings record, the level
/// record and the five groups in file order. Tools and tests read a file into one, change a member
/// and write it back, to see what the loader makes of the result.
/// </summary>
public sealed class SaveFileImage
{
    public SaveRecord settings = null!;
    public SaveRecord level = null!;
    public readonly List<SaveRecord> tiles = new(), shops = new(), monuments = new(), units = new(), nuggets = new();

    /// <summary>The groups in file order with their layouts.</summary>
    public (List<SaveRecord> records, SaveLayout layout)[] groups => new[]
    {
        (tiles, SaveLayouts.MapTile), (shops, SaveLayouts.UnlockableTile), (monuments, SaveLayouts.MonumentZone),
        (units, SaveLayouts.UnitController), (nuggets, SaveLayouts.Nugget),
    };

    public static SaveFileImage Read(byte[] bytes)
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream(bytes, writable: false);
        var image = new SaveFileImage
        {
            settings = bf.Deserialize(file, SaveLayouts.SaveData),
            level = bf.Deserialize(file, SaveLayouts.Level),
        };
        foreach (var (records, layout) in image.groups)
        {
            int n = bf.DeserializeCount(file);
            for (int i = 0; i < n; i++) records.Add(bf.Deserialize(file, layout));
        }
        return image;
    }

    public byte[] Write()
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        bf.Serialize(file, settings);
        bf.Serialize(file, level);
        foreach (var (records, _) in groups)
        {
            bf.SerializeCount(file, records.Count);
            foreach (var r in records) bf.Serialize(file, r);
        }
        return file.ToArray();
    }

    /// <summary>The group named "tiles", "shops", "monuments", "units" or "nuggets".</summary>
    public List<SaveRecord> Group(string name) => name switch
    {
        "tiles" => tiles,
        "shops" => shops,
        "monuments" => monuments,
        "units" => units,
        "nuggets" => nuggets,
        _ => throw new ArgumentException("no group " + name, nameof(name)),
    };
}
