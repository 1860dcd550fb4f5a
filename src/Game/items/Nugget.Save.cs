namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>The saved state of a nugget; field order is the save file's.</summary>
    public sealed partial class DataFile
    {
        /// <summary>Id of the tile whose block holds the nugget; −1 when none.</summary>
        public int tileId = -1;
        /// <summary>Id of the carrying unit; −1 when none.</summary>
        public int unitId = -1;
        public int monumentId;
        public int voxelNo;
        public int destructableId = -1;
        /// <summary>The holding block is in its tile's current (waiting) layer.</summary>
        public bool currentLayer;
        /// <summary>Collectable now or about to become so.</summary>
        public bool collectable;
        public bool collected;
        public NuggetType type = NuggetType.Ball;
        public int value;
        /// <summary>World position x, y, z then the base colour r, g, b, a.</summary>
        public float[] position = new float[7];

        public Vector3 worldPosition => new(position[0], position[1], position[2]);
        public Color color => new(position[3], position[4], position[5], position[6]);

        public SaveRecord ToRecord() => ToRecord(new SaveRecord(SaveLayouts.Nugget));

        public SaveRecord ToRecord(SaveRecord into) => into
            .Set("tileId", tileId).Set("unitId", unitId).Set("monumentId", monumentId).Set("voxelNo", voxelNo)
            .Set("destructableId", destructableId).Set("currentLayer", currentLayer).Set("collectable", collectable)
            .Set("collected", collected).SetEnum("type", (int)type).Set("value", value).Set("position", position);

        /// <summary>Reads a nugget record; one that no game writes (unknown kind, short position) is a broken file.</summary>
        public static DataFile FromRecord(SaveRecord r)
        {
            var d = new DataFile
            {
                tileId = r.GetInt32("tileId"),
                unitId = r.GetInt32("unitId"),
                monumentId = r.GetInt32("monumentId"),
                voxelNo = r.GetInt32("voxelNo"),
                destructableId = r.GetInt32("destructableId"),
                currentLayer = r.GetBoolean("currentLayer"),
                collectable = r.GetBoolean("collectable"),
                collected = r.GetBoolean("collected"),
                value = r.GetInt32("value"),
            };
            int kind = r.GetEnum("type");
            if (kind < (int)NuggetType.Ball || kind > (int)NuggetType.Magnet)
                throw new InvalidDataException("nugget record of unknown kind " + kind);
            d.type = (NuggetType)kind;
            var pos = r.GetSingleArray("position");
            if (pos == null || pos.Length < 7) throw new InvalidDataException("nugget record without its 7 position and colour values");
            for (int i = 0; i < 7; i++)
                if (!float.IsFinite(pos[i])) throw new InvalidDataException("nugget record with a non-finite position or colour");
            d.position = pos;
            return d;
        }
    }

    /// <summary>The nugget's record as the save file stores it.</summary>
    public DataFile CreateDataFile() => FillDataFile(new DataFile());

    /// <summary>Fills <paramref name="d"/> in place, its position array included.</summary>
    private DataFile FillDataFile(DataFile d)
    {
        var p = transform.position;
        // A hidden ball of a tile that deepened asleep goes with its block to the depth reached.
        if (tile != null && layer != null) p.Y -= tile.LayerLag(layer);
        var c = originalColor;
        d.tileId = tile != null ? tile.id : -1;
        d.unitId = unit != null ? unit.id : -1;
        d.monumentId = monumentId;
        d.voxelNo = voxelNo;
        d.destructableId = destructableId;
        d.currentLayer = tile != null && layer != null && tile.IsCurrentLayer(layer);
        d.collectable = collectable || willBeCollectable;
        d.collected = collected;
        d.type = type;
        d.value = value;
        var at = d.position;
        at[0] = p.X; at[1] = p.Y; at[2] = p.Z; at[3] = c.r; at[4] = c.g; at[5] = c.b; at[6] = c.a;
        return d;
    }

    /// <summary>The data a save fills again for every nugget (a save writes one record at a time).</summary>
    private static readonly DataFile saving = new();

    /// <summary>Appends the nugget's record to the open save stream through the formatter's reused records.</summary>
    public void SaveToFile(NrbfFormatter bf, Stream file) =>
        bf.Serialize(file, FillDataFile(saving).ToRecord(bf.Scratch(SaveLayouts.Nugget)));

    /// <summary>
    /// Rebuilds the nugget from its record; the loader has already placed it at the saved position
    /// and passes the saved colour. A nugget that no longer fits the world (tile missing, unbought
    /// or the spot outside its pit; block gone from both layers; monument refusing it; carrying
    /// unit gone) goes back to the pool without a report.
    /// </summary>
    public void RestoreFromData(DataFile data, Color color)
    {
        willBeCollectable = false;
        collectable = data.collectable;
        collected = data.collected;
        value = data.value;
        type = data.type;
        monumentId = data.monumentId;

        if (monumentId > 0)
        {
            voxelNo = data.voxelNo;
            var monument = voxelNo != 0 ? Level.FindMonument(monumentId) : null;
            if (monument == null || !monument.AddNugget(this, voxelNo))
            {
                Destroy();
                return;
            }
            ConvertTo(NuggetType.Ball);
            originalColor = color;
            material.color = color;
            return;
        }

        originalColor = color;
        if (data.tileId != -1)
        {
            RestoreInBlock(data);
            return;
        }

        ConvertTo(type);
        if (hasShell)
            trans.localEulerAngles = new Vector3(Random.Range(-90f, 90f), Random.Range(-90f, 90f), Random.Range(-90f, 90f));
        if (collected)
        {
            var carrier = Level.FindUnit(data.unitId);
            if (carrier == null)
            {
                Destroy();
                return;
            }
            Collected(carrier);
        }
        else
        {
            unit = null;
            Release(true);
        }
        material.color = color;
    }

    // A nugget saved inside a block comes back inside it as a ball in the block's dig colour,
    // whichever layer the block has moved to since.
    private void RestoreInBlock(DataFile data)
    {
        var mtile = Level.FindTile(data.tileId);
        if (mtile == null || mtile.debt > 0 || mtile.IsOustidePit(data.worldPosition))
        {
            Destroy();
            return;
        }
        destructableId = data.destructableId;
        var block = mtile.FindDestructable(destructableId, data.currentLayer) ?? mtile.FindDestructable(destructableId, !data.currentLayer);
        if (block == null)
        {
            Destroy();
            return;
        }
        tile = mtile;
        layer = block.mapLayer;
        block.IncludeNugget(this);
        ConvertTo(NuggetType.Ball);
    }
}
