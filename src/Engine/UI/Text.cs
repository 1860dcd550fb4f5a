using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// A label. With <see cref="richText"/> the string is parsed into <see cref="runs"/> once, when it
/// changes; drawing an unchanged text allocates nothing. Pointers pass through texts unless
/// <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private bool rich = true;
    // Room for a few runs from the start: a pooled label's first text then costs nothing in play.
    private readonly List<TextRun> parsed = new(4);

    /// <summary>Canvas units (window pixels on a screen-space canvas at scale 1).</summary>
    public float fontSize = 32f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public TextOverflow overflow = TextOverflow.Wrap;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1.15f;
    /// <summary>A dark rim that keeps numbers readable over any background; width 0 draws none.</summary>
    public Color outlineColor = new(0.1f, 0.08f, 0.12f, 1f);
    /// <summary>Canvas units.</summary>
    public float outlineWidth;

    public Text() => raycastTarget = false;

    /// <summary>
    /// Turns a text as the game sets it into the text shown in the player's language; null shows
    /// texts as they are set. Changing it, or the language behind it, calls <see cref="LanguageChanged"/>.
    /// </summary>
    public static Func<string, string>? localizer;
    private static int languageVersion;
    private int parsedLanguage;

    /// <summary>Every text re-reads its shown form at its next draw (the language was switched).</summary>
    public static void LanguageChanged() => languageVersion++;

    /// <summary>False keeps the text as set in every language (a language's own name, a player's input).</summary>
    public bool localized = true;

    /// <summary>The text as drawn: <see cref="text"/> in the player's language.</summary>
    public string shownText
    {
        get
        {
            if (parsedLanguage != languageVersion) Reparse();
            return shown;
        }
    }
    private string shown = "";

    public string text
    {
        get => value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, this.value) || value == this.value) return;
            this.value = value;
            Reparse();
        }
    }

    public bool richText
    {
        get => rich;
        set { if (rich != value) { rich = value; Reparse(); } }
    }

    /// <summary>The parsed runs; valid until the text changes.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (parsedLanguage != languageVersion) Reparse();
            return parsed;
        }
    }

    /// <summary>Grows whenever the runs change (renderers cache their line layout by it).</summary>
    public int version
    {
        get
        {
            if (parsedLanguage != languageVersion) Reparse();
            return parsedVersion;
        }
    }
    private int parsedVersion;

    private void Reparse()
    {
        parsedLanguage = languageVersion;
        shown = localized && localizer != null && value.Length > 0 ? localizer(value) : value;
        if (rich) RichText.Parse(shown, parsed);
        else
        {
            parsed.Clear();
            if (shown.Length > 0) parsed.Add(new TextRun(TextRunKind.Text, shown, null, false, -1));
        }
        parsedVersion++;
    }
}
