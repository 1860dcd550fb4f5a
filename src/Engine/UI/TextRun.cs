using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>A piece of a parsed rich text: characters of one style, an inline sprite or a line break.</summary>
public readonly struct TextRun
{
    public TextRun(TextRunKind kind, string text, Color? color, bool bold, int sprite)
    {
        this.kind = kind;
        this.text = text;
        this.color = color;
        this.bold = bold;
        this.sprite = sprite;
    }

    public readonly TextRunKind kind;
    /// <summary>The characters (empty for sprites and breaks).</summary>
    public readonly string text;
    /// <summary>A colour tag's colour; null uses the text's own colour.</summary>
    public readonly Color? color;
    public readonly bool bold;
    /// <summary>Sprite index for <see cref="TextRunKind.Sprite"/>, else −1.</summary>
    public readonly int sprite;

    public override string ToString() => kind switch
    {
        TextRunKind.Sprite => "<sprite=" + sprite + ">",
        TextRunKind.LineBreak => "<br>",
        _ => text,
    };
}
