namespace Delve.Game.Units;

public partial class UnitController
{
    /// <summary>The saved state of a unit; field order is the save file's.</summary>
    public partial class DataFile
    {
        public int id;
        /// <summary>World position x, y, z, then the rotation's Euler angles x, y, z in degrees.</summary>
        public float[] location = new float[6];
        public int payed;
        public int ladder;
        public bool climb, climbStoped;
        public float climbPointUp, climbPointDown, exitDistance;
        public bool working;
        public int way, wayPoint;
        public bool effects;
        public int level, levelProgress;
        public bool workOnMonument;
        public uint flags;
        public int tileId;
        public int shovelLevel, speedLevel, pickupLevel, luckLevel;

        public SaveRecord ToRecord() => ToRecord(new SaveRecord(SaveLayouts.UnitController));

        public SaveRecord ToRecord(SaveRecord into) => into
            .Set("id", id).Set("location", location).Set("payed", payed).Set("ladder", ladder)
            .Set("climb", climb).Set("climbStoped", climbStoped).Set("climbPointUp", climbPointUp)
            .Set("climbPointDown", climbPointDown).Set("exitDistance", exitDistance).Set("working", working)
            .Set("way", way).Set("wayPoint", wayPoint).Set("effects", effects).Set("level", level)
            .Set("levelProgress", levelProgress).Set("workOnMonument", workOnMonument).Set("flags", flags)
            .Set("tileId", tileId).Set("shovelLevel", shovelLevel).Set("speedLevel", speedLevel)
            .Set("pickupLevel", pickupLevel).Set("luckLevel", luckLevel);

        /// <summary>A unit record read back; a missing or short location reads as the origin.</summary>
        public static DataFile FromRecord(SaveRecord r)
        {
            var loc = r.GetSingleArray("location");
            var d = new DataFile
            {
                id = r.GetInt32("id"), payed = r.GetInt32("payed"), ladder = r.GetInt32("ladder"),
                climb = r.GetBoolean("climb"), climbStoped = r.GetBoolean("climbStoped"),
                climbPointUp = r.GetSingle("climbPointUp"), climbPointDown = r.GetSingle("climbPointDown"),
                exitDistance = r.GetSingle("exitDistance"), working = r.GetBoolean("working"),
                way = r.GetInt32("way"), wayPoint = r.GetInt32("wayPoint"), effects = r.GetBoolean("effects"),
                level = r.GetInt32("level"), levelProgress = r.GetInt32("levelProgress"),
                workOnMonument = r.GetBoolean("workOnMonument"), flags = r.GetUInt32("flags"),
                tileId = r.GetInt32("tileId"), shovelLevel = r.GetInt32("shovelLevel"),
                speedLevel = r.GetInt32("speedLevel"), pickupLevel = r.GetInt32("pickupLevel"),
                luckLevel = r.GetInt32("luckLevel"),
            };
            if (loc != null) Array.Copy(loc, d.location, Math.Min(loc.Length, 6));
            return d;
        }
    }

    public DataFile CreateDataFile() => FillDataFile(new DataFile());

    /// <summary>Fills <paramref name="d"/> in place, its location array included.</summary>
    private DataFile FillDataFile(DataFile d)
    {
        var p = trans != null ? trans.position : transform.position;
        var e = (trans ?? transform).eulerAngles;
        var l = d.location;
        l[0] = p.X; l[1] = p.Y; l[2] = p.Z; l[3] = e.X; l[4] = e.Y; l[5] = e.Z;
        d.id = id; d.payed = payed; d.ladder = ladder;
        d.climb = climb; d.climbStoped = climbStoped; d.climbPointUp = climbPointUp; d.climbPointDown = climbPointDown;
        d.exitDistance = exitDistance; d.working = working; d.way = way; d.wayPoint = wayPoint; d.effects = effects;
        d.level = level; d.levelProgress = levelProgress; d.workOnMonument = workOnMonument; d.flags = flags;
        d.tileId = tileId; d.shovelLevel = shovelLevel; d.speedLevel = speedLevel; d.pickupLevel = pickupLevel;
        d.luckLevel = luckLevel;
        return d;
    }

    /// <summary>The data a save fills again for every unit (a save writes one record at a time).</summary>
    private static readonly DataFile saving = new();

    /// <summary>Writes the unit's record into the open save stream through the formatter's reused records.</summary>
    public void SaveToFile(NrbfFormatter bf, Stream file) =>
        bf.Serialize(file, FillDataFile(saving).ToRecord(bf.Scratch(SaveLayouts.UnitController)));

    /// <summary>The unit has not yet taken a saved record.</summary>
    public bool CanRestore() => !restored;

    /// <summary>Not yet restored and a worker of the tile <paramref name="tid"/>.</summary>
    public bool CanRestore(int tid) => !restored && tileId == tid;

    /// <summary>Takes the saved record: levels and payment always, the pose only with the world's restoreUnitPositions switch.</summary>
    public void RestoreFromData(DataFile data)
    {
        restored = true;
        id = data.id;
        payed = data.payed;
        working = data.working;
        level = data.level;
        levelProgress = data.levelProgress;
        workOnMonument = data.workOnMonument;
        flags = data.flags;
        shovelLevel = data.shovelLevel;
        speedLevel = data.speedLevel;
        pickupLevel = data.pickupLevel;
        luckLevel = data.luckLevel;
        if (this is PlayerController || payed == cost) working = true;
        else if (!data.working) return;
        // Carried nuggets come back through the nugget records.
        collected = 0;
        if (World.current != null && World.current.restoreUnitPositions) RestorePose(data);
        else StartCoroutine(Grounding());
        StartWorking();
    }

    private void RestorePose(DataFile data)
    {
        ladder = data.ladder;
        climb = data.climb;
        climbStoped = data.climbStoped;
        climbPointUp = data.climbPointUp;
        climbPointDown = data.climbPointDown;
        exitDistance = data.exitDistance;
        way = data.way;
        wayPoint = data.wayPoint;
        effects = data.effects;
        var l = data.location;
        var t = trans ?? transform;
        t.position = new Vector3(l[0], l[1], l[2]);
        t.eulerAngles = new Vector3(l[3], l[4], l[5]);
        if (ladder != 0)
        {
            climb = true;
            if (body != null) body.isKinematic = true;
            if (collider != null) collider.enabled = false;
            if (animator != null)
            {
                animator.speed = climbAnimSpeed;
                animator.SetBool(ladder == 1 ? "ClimbUp" : "ClimbDown", true);
            }
            if (climbStoped) Invoke("StopClimbing", climbStopTime);
        }
        else if (!RestoresRide()) StartCoroutine(Grounding());
        if (!effects && animator != null) animator.enabled = false;
    }
}
