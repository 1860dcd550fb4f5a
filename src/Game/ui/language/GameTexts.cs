namespace Delve.Game.UI.Language;

/// <summary>One text of the game in both languages.</summary>
public readonly record struct TextEntry(string zh, string en);

/// <summary>
/// Every text of the game in Chinese and English. Each area keeps its texts in its own partial
/// file (GameTexts.Hud.cs, GameTexts.Settings.cs…) and adds its list to <see cref="All"/>.
/// </summary>
public static partial class GameTexts
{
    public static IEnumerable<TextEntry> All()
    {
        foreach (var e in Save) yield return e;
        foreach (var e in Settings) yield return e;
        foreach (var e in Content) yield return e;
    }

    /// <summary>The save file's notices.</summary>
    public static readonly TextEntry[] Save =
    {
        new(saveRefusedNewGame, "Your save could not be read. A new game has started."),
        new(saveRefusedBackup, "Your save could not be read. Loaded the backup from "),
        new(saveFailing, "Not saving: the data folder cannot be written"),
        new(browserFailed, "The page could not be opened. Is a web browser installed?"),
    };

    public const string saveRefusedNewGame = "存档无法读取，已开始新游戏。";
    public const string saveRefusedBackup = "存档无法读取，已载入备份：";
    public const string saveFailing = "无法存档：数据文件夹无法写入";
    public const string browserFailed = "无法打开网页，请检查浏览器。";
}
