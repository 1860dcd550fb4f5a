/*
 * Appends the "milestones" array to the object DumpJson has open, one entry object per element of
 * Milestones.entries and in that list's order.
 */
using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's milestones: the common fields, then the optional ones an entry carries.
public static partial class GameHost
{
    private static void WriteMilestones(Utf8JsonWriter w)
    {
        w.WriteStartArray("milestones");
        var list = Milestones.entries;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            w.WriteStartObject();
            w.WriteString("name", m.name);
            w.WriteNumber("tile", m.tile);
            // Goes through Number, so a NaN or infinite time becomes null instead of making the
            // writer throw.
            Number(w, "seconds", m.seconds);
            if (m.unit.HasValue) w.WriteNumber("unit", m.unit.Value);
            if (m.what != null) w.WriteString("what", m.what);
            if (m.boost != null) w.WriteString("boost", m.boost);
            if (m.layers.HasValue) w.WriteNumber("layers", m.layers.Value);
            if (m.step != null) w.WriteString("step", m.step);
            // Written only above 1: a count of 3 gives "count": 3, while readers must take a
            // missing property as no repeat.
            if (m.count > 1) w.WriteNumber("count", m.count);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
