using System.Globalization;
using System.Text;
using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// Splits a rich text into runs. Tags: <c>&lt;br&gt;</c> (and a newline), <c>&lt;sprite=N&gt;</c>
/// (also <c>&lt;sprite index=N&gt;</c>), <c>&lt;color=#RRGGBB&gt;</c> / <c>#RRGGBBAA</c> / a colour name
/// … <c>&lt;/color&gt;</c> (nested), <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c>. Size and italic tags are
/// dropped; anything else in angle brackets is kept as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Clears <paramref name="runs"/> and fills it; adjacent characters of one style form one run.</summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // A plain text (a number on a counter) is one run of the string itself: nothing to allocate.
        if (text.AsSpan().IndexOfAny('<', '\n', '\r') < 0)
        {
            runs.Add(new TextRun(TextRunKind.Text, text, null, false, -1));
            return;
        }
        // A label that counts (a price with its coin icon) is parsed at every change: the scratch is kept.
        var colors = scratchColors ??= new List<Color>(4);
        colors.Clear();
        int bold = 0;
        var pending = scratchPending ??= new StringBuilder(64);
        pending.Clear();

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                FlushInto(pending, runs, colors, bold);
                runs.Add(new TextRun(TextRunKind.LineBreak, "", null, false, -1));
                i++;
                continue;
            }
            if (ch == '\r') { i++; continue; }
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    if (TryTag(tag, colors, ref bold, out var run, pending, runs))
                    {
                        if (run.HasValue)
                        {
                            FlushInto(pending, runs, colors, bold);
                            runs.Add(run.Value);
                        }
                        i = close + 1;
                        continue;
                    }
                }
            }
            pending.Append(ch);
            i++;
        }
        FlushInto(pending, runs, colors, bold);
    }

    // Style tags flush the characters before them so each run has one style.
    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> colors, ref int bold, out TextRun? run,
        StringBuilder pending, List<TextRun> runs)
    {
        run = null;
        if (Is(tag, "br") || Is(tag, "br/") || Is(tag, "br /"))
        {
            run = new TextRun(TextRunKind.LineBreak, "", null, false, -1);
            return true;
        }
        if (StartsWith(tag, "sprite"))
        {
            var rest = tag[6..].Trim();
            if (StartsWith(rest, "index")) rest = rest[5..].Trim();
            if (rest.Length > 1 && rest[0] == '=')
            {
                var num = Unquote(rest[1..].Trim());
                if (int.TryParse(num, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                {
                    run = new TextRun(TextRunKind.Sprite, "", colors.Count > 0 ? colors[^1] : null, bold > 0, index);
                    return true;
                }
            }
            return false;
        }
        if (StartsWith(tag, "color="))
        {
            var value = Unquote(tag[6..].Trim());
            if (!Color.TryParseHtml(value, out var c)) return false;
            FlushInto(pending, runs, colors, bold);
            colors.Add(c);
            return true;
        }
        if (Is(tag, "/color"))
        {
            FlushInto(pending, runs, colors, bold);
            if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (Is(tag, "b") || Is(tag, "/b"))
        {
            FlushInto(pending, runs, colors, bold);
            bold = Is(tag, "b") ? bold + 1 : Math.Max(0, bold - 1);
            return true;
        }
        if (Is(tag, "i") || Is(tag, "/i") || Is(tag, "/size") || StartsWith(tag, "size=")) return true;
        return false;
    }

    private static void FlushInto(StringBuilder pending, List<TextRun> runs, List<Color> colors, int bold)
    {
        if (pending.Length == 0) return;
        runs.Add(new TextRun(TextRunKind.Text, RunText(pending), colors.Count > 0 ? colors[^1] : null, bold > 0, -1));
        pending.Clear();
    }

    // Parsing runs on the thread that draws; each thread keeps its own scratch and run texts.
    [ThreadStatic] private static List<Color>? scratchColors;
    [ThreadStatic] private static StringBuilder? scratchPending;
    [ThreadStatic] private static Dictionary<string, string>? runTexts;

    /// <summary>Run texts kept for reuse; past this many a new run text is made each time.</summary>
    public const int KeptRunTexts = 4096;
    private const int LongestKeptRun = 128;

    // The run texts repeat (the digits after a coin icon, a word between colour tags): a short one
    // is looked up by its characters and made only the first time.
    private static string RunText(StringBuilder pending)
    {
        int n = pending.Length;
        if (n > LongestKeptRun) return pending.ToString();
        Span<char> chars = stackalloc char[n];
        pending.CopyTo(0, chars, n);
        var kept = runTexts ??= new Dictionary<string, string>(256);
        var lookup = kept.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(chars, out var text)) return text;
        text = new string(chars);
        if (kept.Count < KeptRunTexts) kept[text] = text;
        return text;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s) =>
        s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0] ? s[1..^1] : s;

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);
    private static bool StartsWith(ReadOnlySpan<char> tag, string prefix) => tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
}
