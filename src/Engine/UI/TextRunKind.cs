namespace Delve.Engine.UI;

public enum TextRunKind
{
    Text,
    /// <summary>An inline icon (<c>&lt;sprite=N&gt;</c>; 0 is the currency icon).</summary>
    Sprite,
    LineBreak,
}
