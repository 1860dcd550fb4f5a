/*
 * Checks that Debug messages reach a file, that colour tags are stripped or turned into terminal
 * codes, and that an unusable folder gives a warning. LogFile.Open starts a file that receives
 * Debug output until it is disposed, and RichText does the tag conversion. Debug and
 * LogFile.current are shared static state, so the tests that touch them mute the console first and
 * put things back in a finally block.
 */
using Delve.Engine.Core;
using Delve.Engine.IO;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class LogFileTests
{
    [Fact]
    public void LinesGoToTheLogFileWithTheirLevelAndThePreviousRunIsKept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "delve-log-" + Guid.NewGuid().ToString("N"));
        Debug.console = false;
        try
        {
            // Opened and closed once so that the second Open finds an existing log, which it must
            // keep under PreviousFileName.
            using (LogFile.Open(folder))
            {
                Debug.Log("first run");
            }
            var log = LogFile.Open(folder);
            Assert.NotNull(log);
            Debug.Log("hello");
            Debug.Log("<color=cyan>[Game]</color> *** Sold(3)");
            Debug.LogWarning("careful");
            Debug.LogException(new InvalidOperationException("boom"));
            // Closed before reading, so that the lines are written out and the next message has no
            // file to go to.
            log!.Dispose();
            Debug.Log("after close");

            var lines = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
            Assert.Contains("[Info] hello", lines);
            // The game's colour tags stay out of the file; the words stay as they are.
            Assert.Contains("[Info] [Game] *** Sold(3)", lines);
            Assert.DoesNotContain("<color", lines);
            Assert.Contains("[Warning] careful", lines);
            Assert.Contains("[Exception] System.InvalidOperationException: boom", lines);
            Assert.DoesNotContain("first run", lines);
            Assert.DoesNotContain("after close", lines);
            Assert.Contains("[Info] first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        }
        finally
        {
            Debug.console = true;
            // If an assertion fails early the log is still open, and an open file can make
            // deleting the folder fail.
            LogFile.current?.Dispose();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Hex pairs become decimal channels: FF8000 gives 255;128;0. Other tags and a lone &lt; pass
    /// through unchanged, and a colour left open is still reset at the end of the line.
    /// </summary>
    [Theory]
    [InlineData("plain line", "plain line", "plain line")]
    [InlineData("<color=cyan>[Debug]</color> hello", "[Debug] hello", "\u001b[38;2;80;230;240m[Debug]\u001b[0m hello")]
    [InlineData("<color=#FF8000>warm</color>", "warm", "\u001b[38;2;255;128;0mwarm\u001b[0m")]
    [InlineData("a < b and <b>bold</b>", "a < b and <b>bold</b>", "a < b and <b>bold</b>")]
    [InlineData("<color=yellow>left open", "left open", "\u001b[38;2;255;235;80mleft open\u001b[0m")]
    public void ColourTagsAreStrippedOrTurnedIntoTerminalColours(string line, string stripped, string ansi)
    {
        Assert.Equal(stripped, RichText.Strip(line));
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(ansi), RichText.ToAnsi(line));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedNotThrown()
    {
        var file = Path.GetTempFileName(); // a file where a folder should be
        Debug.console = false;
        try
        {
            // The count is cumulative, so the test looks for exactly one more.
            int warnings = Debug.warningCount;
            Assert.Null(LogFile.Open(file));
            Assert.Equal(warnings + 1, Debug.warningCount);
        }
        finally
        {
            Debug.console = true;
            File.Delete(file);
        }
    }
}
