/*
 * Supplies the save tests with records to write and with streams put together by hand. Filled and
 * AssertSame work on SaveRecord through its layout, so they follow whatever members the layout
 * lists. The BinaryWriter extensions emit one record or fragment each and check nothing, which
 * lets tests build invalid streams as well. A valid graph runs Header, any Library, the objects
 * with their values, then End, all inside a call to Bytes.
 */
using System.Text;
using Delve.Game.Lifecycle;

namespace Delve.Game.Tests.Save;

/// <summary>Sample records with distinct values per member, and a byte builder for hand-made streams.</summary>
internal static class NrbfSamples
{
    /// <summary>A record of <paramref name="layout"/> whose every member holds a value that depends on <paramref name="seed"/>.</summary>
    public static SaveRecord Filled(SaveLayout layout, int seed)
    {
        var r = new SaveRecord(layout);
        for (int i = 0; i < layout.memberCount; i++)
        {
            var m = layout.members[i];
            // Seed 2 and member 3 give 203, so members of one record differ, as do records of
            // different seeds while a layout has under 100 members.
            int k = seed * 100 + i;
            switch (m.type)
            {
                case SaveType.Int32: r.Set(m.name, -k); break;
                // Bit 40 puts the value beyond 32 bits, so a reader that kept only the low half
                // would be caught.
                case SaveType.Int64: r.Set(m.name, 1L << 40 | (uint)k); break;
                // Above int.MaxValue, so reading it as signed would give a negative number.
                case SaveType.UInt32: r.Set(m.name, 0xF000_0000u + (uint)k); break;
                // seed * 100 is even, so the result follows the member's index alone: odd ones are
                // true, whatever the seed.
                case SaveType.Boolean: r.Set(m.name, (k & 1) == 1); break;
                case SaveType.Single: r.Set(m.name, k + 0.25f); break;
                case SaveType.DateTime: r.Set(m.name, new DateTime(2026, 12, 22).AddDays(-seed)); break;
                // Each of the two characters takes three bytes in UTF-8, so "语言203" is 5
                // characters but 9 bytes, and a length counted in characters would fail.
                case SaveType.String: r.Set(m.name, "语言" + k); break;
                case SaveType.Int32Array: r.Set(m.name, new[] { k, -k, int.MaxValue }); break;
                case SaveType.SingleArray: r.Set(m.name, new[] { 1.5f, -k, 3e9f, 0f, 5f, 6f }); break;
                case SaveType.BooleanArray: r.Set(m.name, new[] { true, false, true }); break;
                // For seeds from zero up this gives -1 to 3: seed 3 gives 2, seed 5 gives -1.
                case SaveType.Enum: r.SetEnum(m.name, seed % 5 - 1); break;
                // Every nested record gets the UnlockableItemInfo layout, so a layout that nests
                // another class needs a change here. System class members are left unset.
                case SaveType.Record when !m.systemClass: r.Set(m.name, Filled(SaveLayouts.UnlockableItemInfo, seed + 1)); break;
            }
        }
        return r;
    }

    /// <summary>Asserts that two records hold the same class and member values (nested records too).</summary>
    public static void AssertSame(SaveRecord expected, SaveRecord actual)
    {
        Assert.Equal(expected.className, actual.className);
        foreach (var m in expected.layout.members)
        {
            var e = expected[m.name];
            var a = actual[m.name];
            // Enums are compared by number only, through GetEnum, and skip the comparison of kinds
            // below.
            if (m.type == SaveType.Enum) { Assert.Equal((int)e.bits, actual.GetEnum(m.name)); continue; }
            if (e.kind == SaveType.Record) { AssertSame((SaveRecord)e.obj!, Assert.IsType<SaveRecord>(a.obj)); continue; }
            Assert.Equal(e.kind, a.kind);
            Assert.Equal(e.bits, a.bits);
            // Assert.Equal compares arrays element by element and strings by value, so separate
            // instances with equal contents pass.
            Assert.Equal(e.obj, a.obj);
        }
    }

    public static byte[] Bytes(Action<BinaryWriter> write)
    {
        var ms = new MemoryStream();
        // The writer is disposed before ToArray, so everything is flushed; leaveOpen keeps the
        // stream itself usable.
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true)) write(w);
        return ms.ToArray();
    }

    // BinaryWriter.Write(string) already is the stream's length-prefixed UTF-8 string.
    public static void Header(this BinaryWriter w, int rootId)
    {
        // Seventeen bytes: the record type, the root's object id, the header id -1, then format
        // version 1.0.
        w.Write((byte)NrbfRecordType.SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }

    public static void Library(this BinaryWriter w, int id, string name = "Delve.Game")
    {
        w.Write((byte)NrbfRecordType.BinaryLibrary);
        w.Write(id);
        w.Write(name);
    }

    public static void Rec(this BinaryWriter w, NrbfRecordType t) => w.Write((byte)t);

    /// <summary>A class record with member types; <paramref name="members"/> pairs a name with its type bytes.</summary>
    public static void ClassWithTypes(this BinaryWriter w, int id, string name, int libraryId, params (string name, NrbfBinaryType type, object? info)[] members)
    {
        // Library id 0 marks a system class, which has its own record type and carries no library
        // id at the end.
        w.Rec(libraryId == 0 ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes);
        w.Write(id);
        w.Write(name);
        w.Write(members.Length);
        foreach (var m in members) w.Write(m.name);
        // Names, type bytes and extra type info form three separate runs, not one group per
        // member. Member values are not written here; the caller adds them next, in the same
        // order.
        foreach (var m in members) w.Write((byte)m.type);
        foreach (var m in members)
        {
            switch (m.info)
            {
                case NrbfPrimitiveType p: w.Write((byte)p); break;
                // A Class member's type name is followed by its library id, while a SystemClass
                // has the name alone. A null info, as for String, matches no case and writes
                // nothing.
                case string s: w.Write(s); if (m.type == NrbfBinaryType.Class) w.Write(libraryId); break;
            }
        }
        if (libraryId != 0) w.Write(libraryId);
    }

    public static void Prim(this BinaryWriter w, NrbfPrimitiveType t, int v)
    {
        w.Rec(NrbfRecordType.MemberPrimitiveTyped);
        w.Write((byte)t);
        // A Boolean takes one byte; other types get the four bytes of v, so t must be a type of
        // that width.
        if (t == NrbfPrimitiveType.Boolean) w.Write(v != 0);
        else w.Write(v);
    }

    public static void Ref(this BinaryWriter w, int id)
    {
        w.Rec(NrbfRecordType.MemberReference);
        w.Write(id);
    }

    public static void End(this BinaryWriter w) => w.Rec(NrbfRecordType.MessageEnd);

    /// <summary>A count as its boxed Int32 class record.</summary>
    public static void CountGraph(this BinaryWriter w, int n)
    {
        w.Header(1);
        // Id 1 matches the root named in the header, and the value follows directly as the four
        // bytes of m_value.
        w.ClassWithTypes(1, "System.Int32", 0, ("m_value", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32));
        w.Write(n);
        w.End();
    }
}
