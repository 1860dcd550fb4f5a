namespace Delve.Game.Lifecycle.Save;

/// <summary>The kinds of value a saved record holds.</summary>
public enum SaveType : byte
{
    Null,
    Int32,
    Int64,
    UInt32,
    Boolean,
    Single,
    /// <summary>The raw 64 bits of the stream: ticks in the low 62, the kind in the top 2.</summary>
    DateTime,
    String,
    Int32Array,
    SingleArray,
    BooleanArray,
    /// <summary>A nested object of a class (a <see cref="SaveRecord"/>), written by reference.</summary>
    Record,
    /// <summary>An enumeration: written inline as an object of its class with the one member <c>value__</c>.</summary>
    Enum,
    /// <summary>An array of objects or strings; only ever read from foreign files, never written.</summary>
    ObjectArray,
    /// <summary>An object id not yet resolved; exists only while a graph is being read.</summary>
    Reference,
}
