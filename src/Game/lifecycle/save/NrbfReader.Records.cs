/*
 * Decodes the object records of a graph into values. ReadValueRecord picks the decoder by record
 * type; classes pass through ReadClass, or through metadata already in metas, to ReadClassValues,
 * whose ReadValues calls back into ReadValueRecord one level deeper for each inline value.
 * Strings, arrays and records are registered under their ids on the way. References stay as
 * placeholders holding an id, and ResolveReferences replaces them once the whole graph has been
 * read, which is why ReadValues lists its arrays in containers.
 */
namespace Delve.Game.Lifecycle.Save;

public sealed partial class NrbfReader
{
    /// <summary>
    /// Reads the record that starts with <paramref name="rt"/> where a value is expected. Library
    /// records in front of it are taken in passing; nulls and references come back as such.
    /// </summary>
    private SaveValue ReadValueRecord(byte rt, int depth)
    {
        while (rt == (byte)NrbfRecordType.BinaryLibrary)
        {
            ReadLibrary();
            rt = ReadByte();
        }
        // Bounds the recursion between this method and ReadValues. Top-level records have depth 0
        // and each inline level adds one, so 32 is still accepted and 33 throws.
        if (depth > maxDepth) throw Bad("objects nested too deep");
        switch ((NrbfRecordType)rt)
        {
            case NrbfRecordType.ObjectNull: return SaveValue.Null;
            // The target may come later in the stream, so only its id is kept, in bits, until
            // ResolveReferences looks it up.
            case NrbfRecordType.MemberReference:
                return new SaveValue(SaveType.Reference, ReadInt32(), null);
            case NrbfRecordType.MemberPrimitiveTyped: return ReadPrimitiveTyped();
            case NrbfRecordType.BinaryObjectString:
            {
                int id = ReadInt32();
                var s = ReadString();
                Register(id, s);
                return new SaveValue(SaveType.String, 0, s);
            }
            case NrbfRecordType.ClassWithId:
            {
                int id = ReadInt32();
                // The second id names an earlier object of this graph whose record spelled out the
                // class. ReadClass enters metadata before reading values, so an object nested in
                // that one can already reuse it.
                if (!metas.TryGetValue(ReadInt32(), out var meta)) throw Bad("class metadata missing");
                return ReadClassValues(id, meta, depth);
            }
            case NrbfRecordType.SystemClassWithMembers:
            case NrbfRecordType.ClassWithMembers:
            case NrbfRecordType.SystemClassWithMembersAndTypes:
            case NrbfRecordType.ClassWithMembersAndTypes:
                return ReadClass((NrbfRecordType)rt, depth);
            case NrbfRecordType.ArraySinglePrimitive:
            {
                int id = ReadInt32();
                int length = ReadLength();
                var a = ReadPrimitiveArray((NrbfPrimitiveType)ReadByte(), length);
                Register(id, a);
                return ValueOf(a);
            }
            case NrbfRecordType.ArraySingleObject:
            case NrbfRecordType.ArraySingleString:
            {
                int id = ReadInt32();
                // Unlike a record, the array is registered only after its elements are read. An
                // element may still refer to the array's own id, because references are resolved
                // later.
                var a = ReadObjectArray(ReadLength(), depth);
                Register(id, a);
                return ValueOf(a);
            }
            case NrbfRecordType.BinaryArray: return ReadBinaryArray(depth);
            // Null runs end up here when they stand at top level: they fill several slots, so only
            // ReadValues can take them.
            default: throw Bad("unexpected record " + rt);
        }
    }

    private SaveValue ReadClass(NrbfRecordType rt, int depth)
    {
        int id = ReadInt32();
        // The object id differs from object to object and is therefore read before the comparison.
        // On a match, KnownClass has moved pos past the metadata to the first member value.
        var cached = KnownClass(rt);
        if (cached != null)
        {
            // ReadGraph clears metas for each graph while the known classes stay, so a cached
            // class must be entered again for later ClassWithId records to find it.
            if (!metas.TryAdd(id, cached)) throw Bad("class id " + id + " used twice");
            return ReadClassValues(id, cached, depth);
        }
        // Marks the first metadata byte after the id; Remember copies from here up to pos.
        // Clearing libraryRefs leaves in it just the libraries that this metadata names.
        int start = pos;
        libraryRefs.Clear();
        string name = ReadString();
        int count = ReadInt32();
        // Every member name takes at least its length byte.
        if (count < 0 || count > end - pos) throw Bad("member count " + count);
        var members = new SaveMember[count];
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = ReadString();

        var meta = new ClassMeta { primitives = new NrbfPrimitiveType[count] };
        bool typed = rt == NrbfRecordType.ClassWithMembersAndTypes || rt == NrbfRecordType.SystemClassWithMembersAndTypes;
        string?[] classNames = new string?[count];
        if (typed)
        {
            var types = new NrbfBinaryType[count];
            for (int i = 0; i < count; i++)
            {
                byte b = ReadByte();
                if (b > (byte)NrbfBinaryType.PrimitiveArray) throw Bad("member type " + b);
                types[i] = (NrbfBinaryType)b;
            }
            // The type bytes of all members come first, then the extra data in member order. For
            // the types Primitive, String, Class that is one byte, nothing, then a class name and
            // a library id.
            for (int i = 0; i < count; i++)
            {
                switch (types[i])
                {
                    case NrbfBinaryType.Primitive:
                    case NrbfBinaryType.PrimitiveArray:
                        meta.primitives[i] = (NrbfPrimitiveType)ReadByte();
                        break;
                    case NrbfBinaryType.SystemClass: classNames[i] = ReadString(); break;
                    case NrbfBinaryType.Class:
                        classNames[i] = ReadString();
                        RequireLibrary(ReadInt32());
                        break;
                }
            }
            meta.binaryTypes = types;
        }
        // The class's own library id closes the metadata; the two system kinds have none.
        if (rt == NrbfRecordType.ClassWithMembers || rt == NrbfRecordType.ClassWithMembersAndTypes) RequireLibrary(ReadInt32());

        for (int i = 0; i < count; i++)
            members[i] = new SaveMember(names[i], typed ? DeclaredType(meta.binaryTypes![i], meta.primitives[i]) : SaveType.Null, classNames[i]);
        bool system = rt == NrbfRecordType.SystemClassWithMembers || rt == NrbfRecordType.SystemClassWithMembersAndTypes;
        meta.layout = new SaveLayout(name, system, members);
        if (!metas.TryAdd(id, meta)) throw Bad("class id " + id + " used twice");
        // Must run before the values are read, while pos still marks the end of the metadata;
        // otherwise the values would become part of the bytes compared.
        Remember(rt, start, meta);
        return ReadClassValues(id, meta, depth);
    }

    /// <summary>
    /// Registers the record while it is still empty, so an object nested inside it that repeats its
    /// id is refused. The registered object is the one filled afterwards, so references to it see
    /// the final values.
    /// </summary>
    private SaveValue ReadClassValues(int id, ClassMeta meta, int depth)
    {
        var record = new SaveRecord(meta.layout);
        Register(id, record);
        ReadValues(record.values, meta.binaryTypes, meta.primitives, depth);
        return new SaveValue(SaveType.Record, 0, record);
    }

    /// <summary>
    /// Fills <paramref name="values"/>: primitive members raw, the others as records; a run of
    /// nulls may cover several non-primitive members but never more than are left.
    /// </summary>
    private void ReadValues(SaveValue[] values, NrbfBinaryType[]? types, NrbfPrimitiveType[]? primitives, int depth)
    {
        // Lists the array itself, not a copy, so that ResolveReferences can replace placeholders
        // in place.
        containers.Add(values);
        int i = 0;
        while (i < values.Length)
        {
            // A primitive member has no record byte in front; only the type table tells that raw
            // bytes follow. Without a table, each value is read as a record.
            if (types != null && types[i] == NrbfBinaryType.Primitive)
            {
                values[i] = ReadRaw(primitives![i]);
                i++;
                continue;
            }
            byte rt = ReadByte();
            while (rt == (byte)NrbfRecordType.BinaryLibrary)
            {
                ReadLibrary();
                rt = ReadByte();
            }
            int nulls = rt switch
            {
                (byte)NrbfRecordType.ObjectNullMultiple256 => ReadByte(),
                (byte)NrbfRecordType.ObjectNullMultiple => ReadInt32(),
                _ => 0,
            };
            // Tests the record type rather than the count, so that a run of 0 is refused too. With
            // 5 slots and i at 2, a run may cover 1 to 3.
            if (rt == (byte)NrbfRecordType.ObjectNullMultiple256 || rt == (byte)NrbfRecordType.ObjectNullMultiple)
            {
                if (nulls < 1 || nulls > values.Length - i) throw Bad("null run of " + nulls);
                for (int k = 0; k < nulls; k++, i++)
                {
                    // Primitive members are stored raw and cannot be null, so a run may not reach
                    // across one.
                    if (types != null && types[i] == NrbfBinaryType.Primitive) throw Bad("null run over a primitive");
                    values[i] = SaveValue.Null;
                }
                continue;
            }
            values[i++] = ReadValueRecord(rt, depth + 1);
        }
    }

    /// <summary>
    /// The library must have been declared earlier in the same graph. Its id is also noted so that
    /// KnownClass can repeat this check when the metadata is reused in another graph.
    /// </summary>
    private void RequireLibrary(int id)
    {
        if (!libraries.Contains(id)) throw Bad("library " + id + " missing");
        libraryRefs.Add(id);
    }

    /// <summary>
    /// Gives the type recorded in the layout, not the way a value is read. A primitive kind without
    /// a counterpart becomes Null here without an error; ReadRaw throws if a value of that kind is
    /// then read.
    /// </summary>
    private static SaveType DeclaredType(NrbfBinaryType t, NrbfPrimitiveType p) => t switch
    {
        NrbfBinaryType.Primitive => p switch
        {
            NrbfPrimitiveType.Int32 => SaveType.Int32,
            NrbfPrimitiveType.Int64 => SaveType.Int64,
            NrbfPrimitiveType.UInt32 => SaveType.UInt32,
            NrbfPrimitiveType.Boolean => SaveType.Boolean,
            NrbfPrimitiveType.Single => SaveType.Single,
            NrbfPrimitiveType.DateTime => SaveType.DateTime,
            _ => SaveType.Null,
        },
        NrbfBinaryType.String => SaveType.String,
        NrbfBinaryType.PrimitiveArray => p switch
        {
            NrbfPrimitiveType.Int32 => SaveType.Int32Array,
            NrbfPrimitiveType.Single => SaveType.SingleArray,
            NrbfPrimitiveType.Boolean => SaveType.BooleanArray,
            _ => SaveType.Null,
        },
        NrbfBinaryType.Class or NrbfBinaryType.SystemClass => SaveType.Record,
        _ => SaveType.ObjectArray,
    };
}
