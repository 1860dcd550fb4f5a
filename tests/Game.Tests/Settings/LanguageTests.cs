/*
 * These tests compare the game's texts with its language table in both directions. For English,
 * ChineseLiterals scans the source under src/Game and each literal is passed through
 * Lang.Localize, so texts that no screen shows are covered too. For Chinese, a running world is
 * opened on its screens and the texts there are read. The last test switches languages while a
 * window is open. The chosen language is static state, set before texts are localized or read.
 */
using System.Text.RegularExpressions;

namespace Delve.Game.Tests.Settings;

/// <summary>The language table covers every text of the game, and switching shows every open text in the new language.</summary>
public sealed class LanguageTests
{
    /// <summary>
    /// Group 1 is the text between the quotes. A backslash takes the next character with it, so an
    /// escaped quote doesn't end the literal, and escapes stay as written in the source.
    /// </summary>
    private static readonly Regex literal = new("\"((?:[^\"\\\\\\n]|\\\\.)*)\"", RegexOptions.Compiled);

    /// <summary>Every string literal of the game's code that holds Chinese, with format holes filled by a number.</summary>
    public static IEnumerable<string> ChineseLiterals()
    {
        var root = FindSource();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var line in File.ReadLines(file))
            {
                // Only lines that start as a comment are skipped; a quoted text in a comment
                // behind code is still scanned.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                foreach (Match m in literal.Matches(line))
                {
                    // Localize is given finished texts, so "洞 #{0} " is tested as "洞 #7 "; a hole
                    // with a format, such as {0:N0}, is replaced whole.
                    var s = Regex.Replace(m.Groups[1].Value, "\\{\\d+[^}]*\\}", "7");
                    if (Lang.HasChinese(s)) yield return s;
                }
            }
        }
    }

    // The tests are built outside the source tree: the game's code is found from this file's own place.
    private static string FindSource([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        var d = new DirectoryInfo(Path.GetDirectoryName(here)!);
        while (d != null && !Directory.Exists(Path.Combine(d.FullName, "src", "Game"))) d = d.Parent;
        // The climb ends at the first folder that contains src/Game; above the root Parent is
        // null, and the test fails loudly instead of scanning nothing and passing.
        return d != null ? Path.Combine(d.FullName, "src", "Game") : throw new DirectoryNotFoundException("src/Game");
    }

    [Fact]
    public void EveryChineseTextOfTheGameHasItsEnglish()
    {
        GameStatics.Reset();
        Lang.Use(GameLanguage.English);
        try
        {
            // A language's own name on its button stays as it is.
            var missing = ChineseLiterals().Distinct().Where(s => s != "中文" && Lang.HasChinese(Lang.Localize(s))).ToList();
            Assert.True(missing.Count == 0, "no English for: " + string.Join(" | ", missing));
        }
        finally { Lang.Reset(); }
    }

    [Fact]
    public void EveryEnglishTextOnTheScreensHasItsChinese()
    {
        // Debug is on so that the development panel's texts are checked as well.
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off", debug = true });
        Lang.Use(GameLanguage.Chinese);
        var ui = MainUI.current!;
        ui.Settings();
        // Brings up the rating prompt beside the settings window, and the steps below let both
        // appear before the texts are collected.
        w.level.DelayedRateApp();
        w.Step(2);
        var texts = new List<Text>();
        foreach (var root in new[] { ui.gameObject, w.level.player!.playerPopups!.gameObject, w.level.gameObject })
            texts.AddRange(root.GetComponentsInChildren<Text>(includeInactive: true));
        // Two letters in a row count as English, so a single letter as in "x2" passes.
        var english = new Regex("[A-Za-z]{2,}");
        // Markup goes first, because a tag name such as "color" would be taken for an English
        // word.
        var tags = new Regex("<[^>]*>");
        var left = texts.Where(t => t.localized).Select(t => tags.Replace(t.shownText, ""))
            .Where(s => english.IsMatch(s) && !s.StartsWith("F1", StringComparison.Ordinal) && s != "Esc" && !s.Contains("WASD") && !s.Contains("Alt+Enter"))
            .Distinct().ToList();
        Assert.True(left.Count == 0, "no Chinese for: " + string.Join(" | ", left));
    }

    [Fact]
    public void SwitchingTheLanguageRedrawsEveryOpenText()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        Lang.Use(GameLanguage.Chinese);
        var ui = MainUI.current!;
        ui.Settings();
        w.Step(1);
        var settings = ui.window!.GetComponent<Delve.Game.UI.Preferences.Settings>()!;
        // The lookup uses text, the string the game assigned, which stays Chinese in either
        // language; shownText is its localized form.
        var title = ui.window.GetComponentsInChildren<Text>().First(t => t.text == "设置");
        Assert.Equal("设置", title.shownText);
        // A changed version is the sign that the open text was redrawn, without the window being
        // closed and opened again.
        int before = title.version;
        settings.UseEnglish();
        Assert.NotEqual(before, title.version);
        Assert.Equal("Settings", title.shownText);
        Assert.Equal("Pit #1 ", Lang.Localize("洞 #1 "));
        Assert.Equal("Depth 12", Lang.Localize("深度12"));
        settings.UseChinese();
        Assert.Equal("设置", title.shownText);
        // The table also works from English to Chinese, for texts that the code writes in English.
        Assert.Equal("开", Lang.Localize("ON"));
    }
}
