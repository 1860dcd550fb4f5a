using System.Text;

namespace Delve.Game.UI.Language;

/// <summary>
/// The player's language and the lookup behind every text on screen. Code sets texts in their
/// source form (the Chinese of the game's content, or a few English captions); <see cref="Localize"/>
/// gives the form in the chosen language from <see cref="GameTexts"/>. A text built from pieces
/// ("洞 #3 ") is translated piece by piece, longest piece first, and the result is remembered.
/// </summary>
public static class Lang
{
    private static readonly Dictionary<string, string> toEnglish = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> toChinese = new(StringComparer.Ordinal);
    private static readonly List<KeyValuePair<string, string>> chinesePieces = new();
    private static readonly Dictionary<string, string> built = new(StringComparer.Ordinal);
    private static readonly Func<string, string> localize = Localize;

    static Lang()
    {
        foreach (var e in GameTexts.All())
        {
            toEnglish.TryAdd(e.zh, e.en);
            toChinese.TryAdd(e.en, e.zh);
            // One character is too short a piece: it would turn up inside unrelated words.
            var piece = e.zh.Trim();
            if (piece.Length > 1 && HasChinese(piece)) chinesePieces.Add(new(piece, e.en));
        }
        chinesePieces.Sort((a, b) => b.Key.Length.CompareTo(a.Key.Length));
    }

    /// <summary>The language shown.</summary>
    public static GameLanguage current { get; private set; } = GameLanguage.Chinese;

    /// <summary>Shows every text in <paramref name="language"/> from the next frame on.</summary>
    public static void Use(GameLanguage language)
    {
        bool installed = Text.localizer == localize;
        Text.localizer = localize;
        if (installed && language == current) return;
        current = language;
        built.Clear();
        Text.LanguageChanged();
    }

    /// <summary>A text as the game sets it, in the current language.</summary>
    public static string Localize(string source)
    {
        if (source.Length == 0) return source;
        if (current == GameLanguage.Chinese)
            return toChinese.TryGetValue(source, out var zh) ? zh : source;
        if (toEnglish.TryGetValue(source, out var en)) return en;
        if (!HasChinese(source)) return source;
        if (built.TryGetValue(source, out var made)) return made;
        made = ByPieces(source);
        if (built.Count > 4096) built.Clear();
        built[source] = made;
        return made;
    }

    /// <summary>Chinese pieces of the text put into English; what has no entry stays as it is.</summary>
    private static string ByPieces(string source)
    {
        var sb = new StringBuilder(source);
        foreach (var p in chinesePieces)
        {
            if (sb.Length < p.Key.Length) continue;
            sb.Replace(p.Key, p.Value);
        }
        return sb.ToString();
    }

    public static bool HasChinese(string s)
    {
        foreach (char c in s)
            if (c >= '\u3000' && c <= '\u9fff' || c >= '\uff00' && c <= '\uffef') return true;
        return false;
    }

    /// <summary>Back to the start state (tests).</summary>
    public static void Reset()
    {
        current = GameLanguage.Chinese;
        built.Clear();
        Text.localizer = null;
        Text.LanguageChanged();
    }
}
