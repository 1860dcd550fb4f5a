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
            using (LogFile.Open(folder))
            {
                Debug.Log("first run");
            }
            var log = LogFile.Open(folder);
            Assert.NotNull(log);
            Debug.Log("hello");
            Debug.LogWarning("careful");
            Debug.LogException(new InvalidOperationException("boom"));
            log!.Dispose();
            Debug.Log("after close");

            var lines = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
            Assert.Contains("[Info] hello", lines);
            Assert.Contains("[Warning] careful", lines);
            Assert.Contains("[Exception] System.InvalidOperationException: boom", lines);
            Assert.DoesNotContain("first run", lines);
            Assert.DoesNotContain("after close", lines);
            Assert.Contains("[Info] first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        }
        finally
        {
            Debug.console = true;
            LogFile.current?.Dispose();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AnUnwritableFolderIsReportedNotThrown()
    {
        var file = Path.GetTempFileName(); // a file where a folder should be
        Debug.console = false;
        try
        {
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
