using System.Globalization;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>
/// A seed is a game: two demo runs with the same seed play exactly alike, whether one follows the
/// other in this process with everything reset between, or each runs in a process of its own
/// (where hash seeds differ, so anything that orders work by hash, identity, wall-clock time or
/// threads shows up as two different summaries).
/// </summary>
public class RepeatableRunTests
{
    private const int Seed = 5;
    private const float Seconds = 120f;

    [Fact]
    public void OneSeedGivesTheSameTwoMinutesTwiceInOneProcess()
    {
        var first = Comparable(PlayHere());
        var second = Comparable(PlayHere());
        Assert.Contains("firstSale", first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void OneSeedGivesTheSameTwoMinutesInTwoProcesses()
    {
        var dir = Path.Combine(Path.GetTempPath(), "delve-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var a = Start(Path.Combine(dir, "a.json"));
            var b = Start(Path.Combine(dir, "b.json"));
            var first = Finish(a, Path.Combine(dir, "a.json"));
            var second = Finish(b, Path.Combine(dir, "b.json"));
            Assert.Contains("firstSale", first);
            Assert.Equal(first, second);
        }
        finally
        {
            DemoRun.DeleteFolder(dir);
        }
    }

    private static string PlayHere()
    {
        using var run = new DemoRun(demo: true, seed: Seed);
        try
        {
            run.StepSeconds(Seconds);
            Assert.Equal(0, run.exceptions);
            return GameHost.DumpJson(run.seconds, 0, Seed);
        }
        finally
        {
            DemoRun.DeleteFolder(run.folder);
        }
    }

    // The same assembly, run through its replay entry point in a fresh runtime.
    private static Process Start(string summary)
    {
        var dll = typeof(ReplayProgram).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", dll, "--replay", Seed.ToString(CultureInfo.InvariantCulture), Seconds.ToString(CultureInfo.InvariantCulture), summary })
            info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
    }

    private static string Finish(Process p, string summary)
    {
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the replay did not finish in two minutes");
        Assert.True(p.ExitCode == 0, "replay exit code " + p.ExitCode + ": " + errors + output.Result);
        return Comparable(File.ReadAllText(summary));
    }

    /// <summary>The summary without what names the run's folder or counts the log lines of the whole process.</summary>
    private static string Comparable(string json)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        root.Remove("saveFile");
        root.Remove("log");
        return root.ToJsonString();
    }
}
