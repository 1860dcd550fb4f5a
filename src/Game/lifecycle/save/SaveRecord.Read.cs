/*
 * Typed reads of a record's members, each checked against the kind stored with the value. A getter
 * finds the value by name, has Get or GetNullable compare its kind, then decodes numbers from bits
 * or casts obj. A kind that doesn't match throws InvalidDataException naming class and member;
 * nothing is converted between kinds, apart from the forms GetEnum accepts.
 */
namespace Delve.Game.Lifecycle.Save;

public sealed partial class SaveRecord
{
    public int GetInt32(string name) => (int)Get(name, SaveType.Int32).bits;
    public long GetInt64(string name) => Get(name, SaveType.Int64).bits;
    public uint GetUInt32(string name) => (uint)Get(name, SaveType.UInt32).bits;
    public bool GetBoolean(string name) => Get(name, SaveType.Boolean).bits != 0;
    /// <summary>
    /// The low 32 bits are the float's bit pattern, not its number: 0x3F800000 reads as 1.0, where
    /// a numeric cast would give 1065353216.
    /// </summary>
    public float GetSingle(string name) => BitConverter.Int32BitsToSingle((int)Get(name, SaveType.Single).bits);

    /// <summary>The saved date and time; the stream's kind bits are dropped (the game saves "unspecified").</summary>
    public DateTime GetDateTime(string name)
    {
        // The mask clears the top two bits, so ticks can't be negative and only the upper bound
        // needs a check.
        long ticks = Get(name, SaveType.DateTime).bits & 0x3FFF_FFFF_FFFF_FFFF;
        if (ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException(layout.className + "." + name + ": date out of range");
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    public string? GetString(string name) => (string?)GetNullable(name, SaveType.String).obj;
    /// <summary>
    /// A list is copied into a new array on each call; a stored array is handed out itself, so
    /// changes to it reach the record.
    /// </summary>
    public int[]? GetInt32Array(string name) => GetNullable(name, SaveType.Int32Array).obj switch
    {
        List<int> list => list.ToArray(),
        var a => (int[]?)a,
    };
    public float[]? GetSingleArray(string name) => (float[]?)GetNullable(name, SaveType.SingleArray).obj;
    public bool[]? GetBooleanArray(string name) => (bool[]?)GetNullable(name, SaveType.BooleanArray).obj;
    public SaveRecord? GetRecord(string name) => (SaveRecord?)GetNullable(name, SaveType.Record).obj;

    /// <summary>
    /// An enumeration member: an object whose one member <c>value__</c> is an Int32, the form a
    /// standard writer gives it; a writer that stored the plain number is accepted as well.
    /// </summary>
    public int GetEnum(string name)
    {
        var v = values[Index(name)];
        if (v.kind == SaveType.Enum || v.kind == SaveType.Int32) return (int)v.bits;
        // The inner GetInt32 still throws if the single member isn't an Int32.
        if (v.kind == SaveType.Record && v.obj is SaveRecord inner && inner.layout.memberCount == 1)
            return inner.GetInt32("value__");
        throw Mismatch(name, SaveType.Enum, v.kind);
    }

    private SaveValue Get(string name, SaveType type)
    {
        var v = values[Index(name)];
        if (v.kind != type) throw Mismatch(name, type, v.kind);
        return v;
    }

    private SaveValue GetNullable(string name, SaveType type)
    {
        var v = values[Index(name)];
        // Null passes here but fails in Get, so numbers, booleans and dates can't be null.
        if (v.kind != type && v.kind != SaveType.Null) throw Mismatch(name, type, v.kind);
        return v;
    }

    private InvalidDataException Mismatch(string name, SaveType wanted, SaveType found) =>
        new(layout.className + "." + name + ": expected " + wanted + ", found " + found);
}
