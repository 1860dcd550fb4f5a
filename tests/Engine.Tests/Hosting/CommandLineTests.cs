/*
 * Checks how command line words become run options, and what the player sees when they are wrong.
 * TryParse fills a RunOptions or gives an error; Check works on the same words but returns an exit
 * code, or null when the game should go on, and writes to the two writers it is given. Most tests
 * split a plain string into words and read back the options, the code or the text. The last one
 * compares the flags in the usage text with those in the README.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Delve.Engine.Hosting;
using Xunit;

namespace Delve.Engine.Tests.Hosting;

public class CommandLineTests
{
    /// <summary>
    /// The first row holds the defaults. A value may follow its flag after a space or an equals
    /// sign, and when a flag is repeated the last one wins, so --seed 1 --seed 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData("", "seed=1 window=540x1200 headless=False seconds= frames= dump= shot= ads=ready demo=False data=")]
    [InlineData("--headless --frames 600 --dump /tmp/out.json", "seed=1 window=540x1200 headless=True seconds= frames=600 dump=/tmp/out.json shot= ads=ready demo=False data=")]
    [InlineData("--seed -7 --window 1080x2400 --seconds 2.5", "seed=-7 window=1080x2400 headless=False seconds=2.5 frames= dump= shot= ads=ready demo=False data=")]
    [InlineData("--seed=42 --ads=never --demo", "seed=42 window=540x1200 headless=False seconds= frames= dump= shot= ads=never demo=True data=")]
    [InlineData("--data-dir ./d --screenshot s.png --ads off", "seed=1 window=540x1200 headless=False seconds= frames= dump= shot=s.png ads=off demo=False data=./d")]
    [InlineData("--seed 1 --seed 2", "seed=2 window=540x1200 headless=False seconds= frames= dump= shot= ads=ready demo=False data=")]
    public void GoodArgumentsFillTheOptions(string line, string expected)
    {
        // The parser's own error is the assertion message, so a failing row tells why it was
        // refused.
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        // Comparing the options as one line also catches a flag that changes an option other than
        // its own.
        Assert.Equal(expected, Describe(o));
    }

    /// <summary>
    /// The rows cover unknown words, missing values, values of the wrong form or range, a flag
    /// standing where a value belongs, and a switch given a value. NaN has a row because it is
    /// neither above nor below zero, so a test for zero or less would let it pass.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("game.sav")]
    [InlineData("--seed")]
    [InlineData("--seed abc")]
    [InlineData("--seed 1.5")]
    [InlineData("--window 540")]
    [InlineData("--window 540x")]
    [InlineData("--window 0x1200")]
    [InlineData("--window -540x1200")]
    [InlineData("--seconds 0")]
    [InlineData("--seconds -1")]
    [InlineData("--seconds NaN")]
    [InlineData("--frames 0")]
    [InlineData("--frames ten")]
    [InlineData("--ads sometimes")]
    [InlineData("--dump --headless")]
    [InlineData("--headless=yes")]
    [InlineData("--mine-depth -3")]
    [InlineData("--mine-depth deep")]
    [InlineData("--frame-log")]
    [InlineData("--frame-log --headless")]
    public void BadArgumentsExitWithCode2AndTheUsage(string line)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int? code = CommandLine.Check(Split(line), output, errors, out _);
        Assert.Equal(2, code);
        Assert.StartsWith("Delve: ", errors.ToString());
        Assert.Contains("Usage: Delve", errors.ToString());
        // Complaint and usage go to the error writer alone, so a script reading the normal output
        // gets nothing.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void TheDebugMineDepthTakesAWholeNumber()
    {
        Assert.True(CommandLine.TryParse(Split("--mine-depth 100"), out var o, out var error), error);
        Assert.Equal(100, o.mineDepth);
        // Parsing again without the flag shows the default.
        Assert.True(CommandLine.TryParse(Split(""), out o, out _));
        Assert.Equal(0, o.mineDepth);
    }

    [Fact]
    public void TheFrameLogTakesAFileAndTurnsTheFrameReportOn()
    {
        Assert.True(CommandLine.TryParse(Split("--frame-log /tmp/frames.csv"), out var o, out var error), error);
        Assert.Equal("/tmp/frames.csv", o.frameLog);
        // A log file alone turns the report on; the reverse does not hold, as the second parse
        // shows.
        Assert.True(o.frameStats);
        Assert.True(CommandLine.TryParse(Split("--frame-stats"), out o, out _));
        Assert.Null(o.frameLog);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsCleanly()
    {
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Check(new[] { "--help" }, output, TextWriter.Null, out _));
        foreach (var flag in new[] { "--data-dir", "--seed", "--window", "--headless", "--seconds", "--frames", "--dump", "--screenshot", "--ads", "--demo", "--frame-stats" })
            Assert.Contains(flag, output.ToString());
        // Null means there is no reason to exit, and the options are ready to use.
        Assert.Null(CommandLine.Check(new[] { "--headless", "--frame-stats" }, output, TextWriter.Null, out var o));
        Assert.True(o.headless && o.frameStats);
        Assert.NotNull(CommandLine.Check(new[] { "--frame-stats=1" }, TextWriter.Null, TextWriter.Null, out _));
    }

    /// <summary>
    /// Dropping empty entries makes an empty line no arguments at all, not one empty argument.
    /// There is no quoting, so a value in these rows cannot hold a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture keeps 2.5 written with a point on any machine, and a null option
    /// prints as nothing after its equals sign.
    /// </summary>
    private static string Describe(RunOptions o) => FormattableString.Invariant(
        $"seed={o.seed} window={o.windowWidth}x{o.windowHeight} headless={o.headless} seconds={o.seconds} frames={o.frames} dump={o.dump} shot={o.screenshot} ads={o.ads} demo={o.demo} data={o.dataDir}");

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the README is found whatever
    /// the working directory, as long as the sources are still where they were built.
    /// </summary>
    private static string SourceFile([CallerFilePath] string path = "") => path;

    /// <summary>--help and the README list the same flags: the table, and the developer checks below it.</summary>
    [Fact]
    public void HelpAndTheReadmeListTheSameFlags()
    {
        // Three levels up from the Hosting folder is the root of the repository.
        var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(SourceFile())!, "..", "..", ".."));
        var readme = File.ReadAllText(Path.Combine(root, "README.md"));
        var flag = new Regex(@"`(--[a-z][a-z-]*)");
        // These two flags may stand in the README without being in the usage text.
        var inReadme = flag.Matches(readme).Select(m => m.Groups[1].Value).Where(f => f != "--project" && f != "--no-msaa").ToHashSet();
        // Multiline lets ^ match at each line start, so an indented flag that opens a line counts
        // and one mentioned inside a sentence does not.
        var inHelp = new Regex(@"^\s+(--[a-z][a-z-]*)", RegexOptions.Multiline).Matches(CommandLine.Usage).Select(m => m.Groups[1].Value).ToHashSet();
        // Guards the two checks below, which would both pass if neither pattern matched anything.
        Assert.Contains("--render-check", inReadme);
        Assert.Empty(inReadme.Except(inHelp));
        Assert.Empty(inHelp.Except(inReadme));
    }
}
