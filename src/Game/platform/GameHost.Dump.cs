using System.Globalization;
using System.Text;

namespace Delve.Game.Platform;

public static partial class GameHost
{
    /// <summary>
    /// Writes the JSON run summary: balances, tiles, units, nugget count, analytics, log counts,
    /// milestones and the save file. Fields the running game cannot report yet are left out.
    /// </summary>
    public static void WriteDump(string path, float seconds, int frames, int seed)
    {
        File.WriteAllText(path, DumpJson(seconds, frames, seed));
    }

    public static string DumpJson(float seconds, int frames, int seed)
    {
        var sb = new StringBuilder();
        sb.Append("{ \"seconds\": ").Append(Json.Number(seconds))
          .Append(", \"frames\": ").Append(frames.ToString(CultureInfo.InvariantCulture))
          .Append(", \"seed\": ").Append(seed.ToString(CultureInfo.InvariantCulture));
        var level = World.level;
        if (level != null)
        {
            sb.Append(",\n  \"coins\": ").Append(I(level.earnedCoins)).Append(", \"gems\": ").Append(I(level.earnedGems));
            AppendTiles(sb);
            AppendUnits(sb);
            sb.Append(",\n  \"nuggets\": { \"total\": ").Append(I(Level.nuggets.Count)).Append(" }");
        }
        AppendAnalytics(sb);
        sb.Append(",\n  \"log\": { \"info\": ").Append(I(Debug.infoCount))
          .Append(", \"breaks\": ").Append(I(Log.breakCount))
          .Append(", \"exceptions\": ").Append(I(Debug.exceptionCount)).Append(" }");
        AppendMilestones(sb);
        var save = SaveFilePath();
        if (save != null) sb.Append(",\n  \"saveFile\": ").Append(Json.Quote(save));
        sb.Append(" }\n");
        return sb.ToString();
    }

    private static void AppendTiles(StringBuilder sb)
    {
        sb.Append(",\n  \"tiles\": [");
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            sb.Append(i == 0 ? " " : ",\n    ");
            sb.Append("{ \"name\": ").Append(Json.Quote(t.name))
              .Append(", \"id\": ").Append(I(t.id))
              .Append(", \"sequence\": ").Append(I(t.sequence))
              .Append(", \"cost\": ").Append(I(t.cost))
              .Append(", \"payed\": ").Append(I(t.payed))
              .Append(", \"layerCount\": ").Append(I(t.layerCount))
              .Append(", \"depth\": ").Append(Json.Number(t.depth))
              .Append(", \"sleeping\": ").Append(t.sleeping ? "true" : "false")
              .Append(", \"workers\": ").Append(I(t.unitCount)).Append(" }");
        }
        sb.Append(" ]");
    }

    private static void AppendUnits(StringBuilder sb)
    {
        sb.Append(",\n  \"units\": [");
        for (int i = 0; i < Level.unitCount; i++)
        {
            var u = Level.units[i];
            sb.Append(i == 0 ? " " : ", ");
            sb.Append("{ \"id\": ").Append(I(u.id)).Append(", \"player\": ").Append(u is PlayerController ? "true" : "false");
            var p = u.transform.position;
            sb.Append(", \"position\": [").Append(Json.Number(p.X)).Append(", ").Append(Json.Number(p.Y)).Append(", ").Append(Json.Number(p.Z)).Append("]");
            sb.Append(", \"level\": ").Append(I(u.GetLevel())).Append(" }");
        }
        sb.Append(" ]");
    }

    private static void AppendAnalytics(StringBuilder sb)
    {
        sb.Append(",\n  \"analytics\": [");
        var events = PublisherSdk.events;
        for (int i = 0; i < events.Count; i++)
            sb.Append(i == 0 ? " " : ",\n    ").Append(events[i].ToJson());
        sb.Append(" ]");
    }

    private static void AppendMilestones(StringBuilder sb)
    {
        sb.Append(",\n  \"milestones\": [");
        var list = Milestones.entries;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            sb.Append(i == 0 ? " " : ", ")
              .Append("{ \"name\": ").Append(Json.Quote(m.name))
              .Append(", \"tile\": ").Append(I(m.tile))
              .Append(", \"seconds\": ").Append(Json.Number(m.seconds)).Append(" }");
        }
        sb.Append(" ]");
    }

    // The save file is reported once it exists.
    private static string? SaveFilePath()
    {
        var p = DataManager.FileName;
        return File.Exists(p) ? p : null;
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
