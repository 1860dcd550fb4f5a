using System.Text;

namespace Delve.Engine.IO;

/// <summary>
/// The colour tags of the game's rich text (<c>&lt;color=cyan&gt;…&lt;/color&gt;</c>, names or
/// <c>#RRGGBB</c>) for plain outputs: stripped for the log file, turned into terminal colours for a
/// console that shows them. Lines without a tag come back as they are.
/// </summary>
public static class RichText
{
    private const string Open = "<color=", Close = "</color>";
    private const string Reset = "\u001b[0m";

    /// <summary>The words alone.</summary>
    public static string Strip(string line) => Convert(line, false);

    /// <summary>The words with each tag as a 24-bit terminal colour.</summary>
    public static string ToAnsi(string line) => Convert(line, true);

    /// <summary>
    /// Whether standard output is a terminal that shows colours: not redirected, NO_COLOR not set,
    /// TERM not "dumb".
    /// </summary>
    public static bool ConsoleShowsColour()
    {
        if (Console.IsOutputRedirected) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"))) return false;
        var term = Environment.GetEnvironmentVariable("TERM");
        return OperatingSystem.IsWindows() || (!string.IsNullOrEmpty(term) && term != "dumb");
    }

    private static string Convert(string line, bool ansi)
    {
        if (line.IndexOf('<') < 0) return line;
        var sb = new StringBuilder(line.Length);
        int depth = 0;
        int i = 0;
        while (i < line.Length)
        {
            if (string.CompareOrdinal(line, i, Open, 0, Open.Length) == 0)
            {
                int end = line.IndexOf('>', i + Open.Length);
                if (end > 0)
                {
                    if (ansi) sb.Append(Ansi(line.AsSpan(i + Open.Length, end - i - Open.Length)));
                    depth++;
                    i = end + 1;
                    continue;
                }
            }
            else if (string.CompareOrdinal(line, i, Close, 0, Close.Length) == 0)
            {
                if (ansi) sb.Append(Reset);
                if (depth > 0) depth--;
                i += Close.Length;
                continue;
            }
            sb.Append(line[i]);
            i++;
        }
        if (ansi && depth > 0) sb.Append(Reset);
        return sb.ToString();
    }

    private static string Ansi(ReadOnlySpan<char> colour)
    {
        var (r, g, b) = Rgb(colour.Trim().Trim('"'));
        return "\u001b[38;2;" + r + ";" + g + ";" + b + "m";
    }

    private static (int, int, int) Rgb(ReadOnlySpan<char> c)
    {
        if (c.Length == 7 && c[0] == '#' && int.TryParse(c[1..], System.Globalization.NumberStyles.HexNumber, null, out int v))
            return ((v >> 16) & 255, (v >> 8) & 255, v & 255);
        return c.ToString().ToLowerInvariant() switch
        {
            "red" => (255, 85, 85),
            "green" => (85, 255, 85),
            "blue" => (100, 140, 255),
            "yellow" => (255, 235, 80),
            "cyan" => (80, 230, 240),
            "magenta" => (255, 110, 255),
            "orange" => (255, 165, 0),
            "black" => (0, 0, 0),
            "grey" or "gray" => (160, 160, 160),
            _ => (255, 255, 255),
        };
    }
}
