/*
 * Checks that one data folder serves one game at a time, and that a path unfit to be a folder is
 * refused. Take returns a disposable lock, or null with a short message to show.
 */
using Xunit;
using Delve.Engine.IO;

namespace Delve.Engine.Tests.Hosting;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// Only makes up a path; Take has to create the folder, which the test then deletes.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "delve-lock-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        string folder = NewFolder();
        try
        {
            using (var first = DataFolderLock.Take(folder, out var none))
            {
                Assert.NotNull(first);
                Assert.Null(none);
                Assert.Null(DataFolderLock.Take(folder, out var error));
                Assert.Contains("already running", error);
                Assert.DoesNotContain("\n", error);
            }
            // The first lock is disposed by now. This one is released at the end of the try block,
            // before finally deletes the folder.
            using var again = DataFolderLock.Take(folder, out _);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void AFolderPathThatIsAFileOrCannotBeCreatedIsRefusedInOneLine()
    {
        string file = Path.GetTempFileName();
        try
        {
            Assert.Null(DataFolderLock.Take(file, out var error));
            Assert.Contains("is a file", error);
            Assert.Null(DataFolderLock.Take(Path.Combine(file, "below"), out error));
            Assert.Contains("cannot be created", error);
            Assert.DoesNotContain("\n", error);
        }
        finally { File.Delete(file); }
    }
}
