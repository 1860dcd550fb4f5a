namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// One object of the save file, neutral of the game class it came from: a class layout and one value
/// per member. Each persistent class's <c>DataFile</c> fills one before it is written and reads one
/// back. The getters throw <see cref="InvalidDataException"/> when a member is missing or holds another
/// kind, so a file of another version or origin fails its load instead of restoring nonsense.
/// </summary>
public sealed partial class SaveRecord
{
    public readonly SaveLayout layout;
    public readonly SaveValue[] values;

    public SaveRecord(SaveLayout layout)
    {
        this.layout = layout;
        values = new SaveValue[layout.memberCount];
    }

    public string className => layout.className;

    /// <summary>
    /// Empties every member, so that a record kept for the next save starts as a new one does. The
    /// save fills one record per class again and again and writes it at once, rather than building
    /// a record tree each time.
    /// </summary>
    public SaveRecord Clear()
    {
        Array.Clear(values);
        return this;
    }

    /// <summary>The raw value of a member; the typed getters are the checked way to read one.</summary>
    public SaveValue this[string name] => values[Index(name)];

    public SaveRecord Set(string name, int v) => Put(name, SaveType.Int32, SaveValue.Int32(v));
    public SaveRecord Set(string name, long v) => Put(name, SaveType.Int64, SaveValue.Int64(v));
    public SaveRecord Set(string name, uint v) => Put(name, SaveType.UInt32, SaveValue.UInt32(v));
    public SaveRecord Set(string name, bool v) => Put(name, SaveType.Boolean, SaveValue.Boolean(v));
    public SaveRecord Set(string name, float v) => Put(name, SaveType.Single, SaveValue.Single(v));
    public SaveRecord Set(string name, DateTime v) => Put(name, SaveType.DateTime, SaveValue.DateTime(v));
    public SaveRecord Set(string name, string? v) => Put(name, SaveType.String, SaveValue.Of(v));
    public SaveRecord Set(string name, int[]? v) => Put(name, SaveType.Int32Array, SaveValue.Of(v));
    public SaveRecord Set(string name, List<int>? v) => Put(name, SaveType.Int32Array, SaveValue.Of(v));
    public SaveRecord Set(string name, float[]? v) => Put(name, SaveType.SingleArray, SaveValue.Of(v));
    public SaveRecord Set(string name, bool[]? v) => Put(name, SaveType.BooleanArray, SaveValue.Of(v));
    public SaveRecord Set(string name, SaveRecord? v) => Put(name, SaveType.Record, SaveValue.Of(v));
    public SaveRecord SetEnum(string name, int v) => Put(name, SaveType.Enum, SaveValue.Enum(v));

    private SaveRecord Put(string name, SaveType type, SaveValue v)
    {
        int i = Index(name);
        // A writer that fills a member with the wrong kind is a bug of ours, not of the file.
        if (layout.members[i].type != type)
            throw new InvalidOperationException(layout.className + "." + name + " is " + layout.members[i].type + ", not " + type);
        values[i] = v;
        return this;
    }

    private int Index(string name)
    {
        int i = layout.IndexOf(name);
        if (i < 0) throw new InvalidDataException(layout.className + " has no member " + name);
        return i;
    }

    public override string ToString() => layout.className;
}
