/*
 * Turns a valid save into a damaged one and describes the damage in words for the report. Make
 * draws one of three ways: Member and Records parse the save into an image, edit it and write it
 * back, so that the contents are odd rather than the encoding, while Bytes works on the raw bytes.
 * The choices come from the Random passed in, so a generator in the same state gives the same
 * mutant for the same save. Some draws change nothing, for instance when the chosen record group
 * is empty.
 */
using Delve.Game.Lifecycle.Save;

namespace Delve.Bench;

public static partial class SaveFuzzBench
{
    /// <summary>The ways a save is damaged: a member changed (most), bytes flipped or cut, records dropped or doubled.</summary>
    private static class Mutants
    {
        private static readonly int[] ints =
            { -1, 0, 1, 2, 3, 99, 100, 101, 199, 200, 201, 255, 256, 1000, 100_000, 100_001, 1_000_000_000, int.MaxValue, int.MinValue, -2, -1000 };
        private static readonly float[] floats =
            { float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0f, -0f, 1e13f, -3e13f, float.MaxValue, float.MinValue, float.Epsilon, 1000f, -1000f, 59.9f, 60.1f, 2f, -1f };

        public static byte[] Make(byte[] save, System.Random r, out string how)
        {
            // Of the 100 values, 0 to 64 change members, 65 to 87 bytes and 88 to 99 records: 65,
            // 23 and 12 percent.
            int kind = r.Next(100);
            if (kind < 65) return Member(save, r, out how);
            if (kind < 88) return Bytes(save, r, out how);
            return Records(save, r, out how);
        }

        private static byte[] Member(byte[] save, System.Random r, out string how)
        {
            var image = SaveFileImage.Read(save);
            var (name, list) = PickGroup(image, r);
            int index = r.Next(list.Count);
            var record = list[index];
            how = "member " + name + "[" + index + "]";
            // One to three members of the same record at once: checks that only look at one field at a time miss pairs.
            int changes = 1 + (r.Next(4) == 0 ? r.Next(1, 3) : 0);
            // Three quarters of the mutants get one change, an eighth two and an eighth three. The
            // same member can be drawn twice, and then the later change works on the earlier
            // result.
            for (int c = 0; c < changes; c++) how += " " + Change(record, r);
            return image.Write();
        }

        private static (string, List<SaveRecord>) PickGroup(SaveFileImage image, System.Random r)
        {
            // An empty group leads to a new draw; the loop can end because settings and level
            // always offer their one record. Units hold two of the seven slots.
            while (true)
            {
                switch (r.Next(7))
                {
                    case 0: return ("settings", new List<SaveRecord> { image.settings });
                    case 1: return ("level", new List<SaveRecord> { image.level });
                    case 2: if (image.tiles.Count > 0) return ("tiles", image.tiles); break;
                    case 3: if (image.shops.Count > 0) return ("shops", image.shops); break;
                    case 4: case 5: if (image.units.Count > 0) return ("units", image.units); break;
                    default: if (image.nuggets.Count > 0) return ("nuggets", image.nuggets); break;
                }
            }
        }

        /// <summary>
        /// Replaces one member in place and returns its name with the new value. A nested record is
        /// entered by recursion, so its text reads like outer.inner=5.
        /// </summary>
        private static string Change(SaveRecord record, System.Random r)
        {
            int k = r.Next(record.values.Length);
            string field = record.layout.members[k].name;
            var v = record.values[k];
            switch (v.kind)
            {
                case SaveType.Int32: { int n = AnInt((int)v.bits, r); record.values[k] = SaveValue.Int32(n); return field + "=" + n; }
                case SaveType.Enum: { int n = AnInt((int)v.bits, r); record.values[k] = SaveValue.Enum(n); return field + "=" + n; }
                // One draw in three takes the lowest long; the others start from the low 32 bits
                // only, so they stay within the range of an int.
                case SaveType.Int64: { long n = r.Next(3) == 0 ? long.MinValue : AnInt((int)v.bits, r); record.values[k] = SaveValue.Int64(n); return field + "=" + n; }
                case SaveType.UInt32: { uint n = (uint)AnInt((int)v.bits, r); record.values[k] = SaveValue.UInt32(n); return field + "=" + n; }
                case SaveType.Boolean: record.values[k] = SaveValue.Boolean(v.bits == 0); return field + " flipped";
                case SaveType.Single: { float f = AFloat(BitConverter.Int32BitsToSingle((int)v.bits), r); record.values[k] = SaveValue.Single(f); return field + "=" + f; }
                case SaveType.DateTime:
                    {
                        // Either zero, the highest tick count, or 1 to 399 days before the present
                        // value.
                        long ticks = r.Next(3) switch { 0 => 0, 1 => DateTime.MaxValue.Ticks, _ => v.bits - TimeSpan.TicksPerDay * r.Next(1, 400) };
                        record.values[k] = new SaveValue(SaveType.DateTime, ticks, null);
                        return field + " ticks " + ticks;
                    }
                // Half the draws give up to 2,999 characters of three UTF-8 bytes each, so the
                // encoded text reaches 8,997 bytes; the others empty the string.
                case SaveType.String: { string s = r.Next(2) == 0 ? new string('字', r.Next(0, 3000)) : ""; record.values[k] = SaveValue.Of(s); return field + " length " + s.Length; }
                case SaveType.Int32Array: { var a = IntArray((int[])v.obj!, r); record.values[k] = SaveValue.Of(a); return field + " " + Describe(a); }
                case SaveType.SingleArray: { var a = FloatArray((float[])v.obj!, r); record.values[k] = SaveValue.Of(a); return field + " " + Describe(a); }
                case SaveType.BooleanArray: { var a = BoolArray((bool[])v.obj!, r); record.values[k] = SaveValue.Of(a); return field + " " + Describe(a); }
                case SaveType.Record: return field + "." + Change((SaveRecord)v.obj!, r);
                default: return field + " left (" + v.kind + ")";
            }
        }

        /// <summary>
        /// Neighbours of the present value probe the edges of range checks: 100 gives 101 or 99.
        /// Two draws in five take a listed value instead.
        /// </summary>
        private static int AnInt(int now, System.Random r) => r.Next(5) switch
        {
            0 => now + 1,
            1 => now - 1,
            2 => r.Next(int.MinValue, int.MaxValue),
            _ => ints[r.Next(ints.Length)],
        };

        private static float AFloat(float now, System.Random r) => r.Next(4) switch
        {
            0 => now * 10f,
            1 => (float)(r.NextDouble() * 400 - 200),
            _ => floats[r.Next(floats.Length)],
        };

        private static int[]? IntArray(int[] a, System.Random r)
        {
            switch (r.Next(5))
            {
                case 0: return null;
                case 1: return Array.Empty<int>();
                case 2: return Enumerable.Range(0, r.Next(4, 3000)).Select(_ => ints[r.Next(ints.Length)]).ToArray();
                default:
                    if (a.Length == 0) return new[] { AnInt(0, r) };
                    // The clone keeps the old array intact. Source and target slot are drawn
                    // apart, so the new value may derive from another element.
                    var b = (int[])a.Clone();
                    b[r.Next(b.Length)] = AnInt(b[r.Next(b.Length)], r);
                    return b;
            }
        }

        private static float[]? FloatArray(float[] a, System.Random r)
        {
            switch (r.Next(6))
            {
                case 0: return null;
                // Next stays below the length, so an array of six keeps 0 to 5 elements; an empty
                // one stays empty.
                case 1: return a.Take(r.Next(a.Length)).ToArray();
                default:
                    var b = (float[])a.Clone();
                    if (b.Length > 0) b[r.Next(b.Length)] = AFloat(b[r.Next(b.Length)], r);
                    return b;
            }
        }

        /// <summary>
        /// A new bool array is all false, here with up to 1,999 elements; the last case inverts
        /// each element.
        /// </summary>
        private static bool[]? BoolArray(bool[] a, System.Random r) => r.Next(3) switch
        {
            0 => null,
            1 => new bool[r.Next(0, 2000)],
            _ => a.Select(x => !x).ToArray(),
        };

        private static string Describe(Array? a) => a == null ? "null" : "of " + a.Length;

        private static byte[] Bytes(byte[] save, System.Random r, out string how)
        {
            switch (r.Next(3))
            {
                case 0:
                    {
                        var b = (byte[])save.Clone();
                        int n = r.Next(1, 9);
                        // A position can come up twice and a byte can be replaced by its own
                        // value, so n is the most that changes.
                        for (int i = 0; i < n; i++) b[r.Next(b.Length)] = (byte)r.Next(256);
                        how = "bytes: " + n + " changed";
                        return b;
                    }
                case 1:
                    {
                        // The cut lies below the full length, so at least one byte goes; 0 leaves
                        // an empty file.
                        int len = r.Next(save.Length);
                        how = "bytes: cut at " + len;
                        return save[..len];
                    }
                default:
                    {
                        int at = r.Next(save.Length), n = r.Next(1, 64);
                        var extra = new byte[n];
                        r.NextBytes(extra);
                        how = "bytes: " + n + " inserted at " + at;
                        return save[..at].Concat(extra).Concat(save[at..]).ToArray();
                    }
            }
        }

        private static byte[] Records(byte[] save, System.Random r, out string how)
        {
            var image = SaveFileImage.Read(save);
            var groups = image.groups;
            var (list, layout) = groups[r.Next(groups.Length)];
            if (list.Count == 0)
            {
                how = "records: none to change in " + layout.className;
                return save;
            }
            int i = r.Next(list.Count);
            if (r.Next(2) == 0)
            {
                list.RemoveAt(i);
                how = "records: " + layout.className + " " + i + " dropped";
            }
            else
            {
                int copies = r.Next(1, 4);
                // The same record object is inserted again, which is enough because the image is
                // written straight afterwards. Three copies leave four equal records in a row.
                for (int c = 0; c < copies; c++) list.Insert(i, list[i]);
                how = "records: " + layout.className + " " + i + " doubled " + copies + "×";
            }
            return image.Write();
        }
    }
}
