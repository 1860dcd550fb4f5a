namespace Delve.Game.Lifecycle.Save;

/// <summary>One member value of a saved record: primitives in <see cref="bits"/>, the rest in <see cref="obj"/>.</summary>
public readonly struct SaveValue
{
    public readonly SaveType kind;
    public readonly long bits;
    public readonly object? obj;

    public SaveValue(SaveType kind, long bits, object? obj)
    {
        this.kind = kind;
        this.bits = bits;
        this.obj = obj;
    }

    public static readonly SaveValue Null = new(SaveType.Null, 0, null);

    public static SaveValue Int32(int v) => new(SaveType.Int32, v, null);
    public static SaveValue Int64(long v) => new(SaveType.Int64, v, null);
    public static SaveValue UInt32(uint v) => new(SaveType.UInt32, v, null);
    public static SaveValue Boolean(bool v) => new(SaveType.Boolean, v ? 1 : 0, null);
    public static SaveValue Single(float v) => new(SaveType.Single, BitConverter.SingleToInt32Bits(v), null);
    /// <summary>Saved with the kind "unspecified", as the stream's plain ticks.</summary>
    public static SaveValue DateTime(System.DateTime v) => new(SaveType.DateTime, v.Ticks, null);
    public static SaveValue Enum(int v) => new(SaveType.Enum, v, null);
    public static SaveValue Of(string? v) => v == null ? Null : new(SaveType.String, 0, v);
    public static SaveValue Of(int[]? v) => v == null ? Null : new(SaveType.Int32Array, 0, v);
    /// <summary>A list written as an Int32 array as it stands when the record is written (no copy is made).</summary>
    public static SaveValue Of(List<int>? v) => v == null ? Null : new(SaveType.Int32Array, 0, v);
    public static SaveValue Of(float[]? v) => v == null ? Null : new(SaveType.SingleArray, 0, v);
    public static SaveValue Of(bool[]? v) => v == null ? Null : new(SaveType.BooleanArray, 0, v);
    public static SaveValue Of(SaveRecord? v) => v == null ? Null : new(SaveType.Record, 0, v);

    public override string ToString() => kind switch
    {
        SaveType.Null => "null",
        SaveType.Single => BitConverter.Int32BitsToSingle((int)bits).ToString(System.Globalization.CultureInfo.InvariantCulture),
        SaveType.Boolean => (bits != 0).ToString(),
        SaveType.Int32 or SaveType.Int64 or SaveType.UInt32 or SaveType.Enum or SaveType.DateTime or SaveType.Reference
            => kind + " " + bits.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => kind + " " + obj,
    };
}
