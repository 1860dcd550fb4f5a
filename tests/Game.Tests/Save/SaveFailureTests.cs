/*
 * Makes saves fail on purpose and checks what is counted, logged and shown. Refusing takes the
 * place of the real save stream through DataManager.wrapSaveStream and throws the chosen exception
 * on a write. In the first test a fake play clock and a Debug sink measure how often the failure
 * is logged; the second sets the warning flag by hand and checks that the HUD panel follows it.
 */
namespace Delve.Game.Tests.Save;

/// <summary>Saves that cannot be written: one line now and then, a count, a lasting HUD warning.</summary>
public sealed class SaveFailureTests
{
    /// <summary>A save stream whose every write fails with <paramref name="e"/> (also the background save's tests).</summary>
    internal sealed class Refusing(Exception e) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw e;
        /// <summary>
        /// Flushing stays quiet, so the chosen exception comes from a write.
        /// </summary>
        public override void Flush() { }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) { }
    }

    [Theory]
    [InlineData("read-only", "is read-only")]
    [InlineData("full", "the disk is full")]
    public void FailedSavesLogOnceAMinuteCountAndWarnUntilASaveSucceeds(string how, string reason)
    {
        using var w = new SaveWorld();
        w.Start();
        double t = 0;
        DataManager.playClock = () => t;
        var lines = new List<string>();
        // Other log lines are dropped, so they cannot upset the count.
        Action<Debug.Level, string> sink = (_, m) => { if (m.Contains("could not be saved")) lines.Add(m); };
        Debug.AddSink(sink);
        try
        {
            // The exception decides the reason in the log line: this IOException must read as a
            // full disk, the UnauthorizedAccessException as a read-only file.
            Exception e = how == "full" ? new IOException("No space left on device") : new UnauthorizedAccessException("denied");
            DataManager.wrapSaveStream = _ => new Refusing(e);
            // Saves at 0, 30, 60, 90 and 120 s: five failures are counted, but the ones at 30 and
            // 90 come within a minute of a logged line and add none.
            for (int i = 0; i < 5; i++, t += 30) DataManager.Save();
            Assert.True(GameNotices.saveWarning);

            DataManager.wrapSaveStream = null;
            DataManager.Save();
        }
        finally { Debug.RemoveSink(sink); }

        Assert.Equal(5, DataManager.saveFailures);
        Assert.Equal(3, lines.Count); // at 0, 60 and 120 s
        Assert.All(lines, l => Assert.Contains(reason, l));
        Assert.All(lines, l => Assert.DoesNotContain("\n", l));
        Assert.False(GameNotices.saveWarning);
        Assert.True(File.Exists(w.file));
    }

    [Fact]
    public void TheHudShowsTheWarningWhileSavesFail()
    {
        using var w = new SaveWorld();
        w.Start();
        var notices = MainUI.current!.GetComponentInChildren<HudNotices>(includeInactive: true)!;
        GameNotices.saveWarning = true;
        // The panel picks up the flag when a frame runs, hence one frame after each change.
        Scene.Active.RunFrame(1f / 60f);
        Assert.True(notices.warningPanel!.activeSelf);
        GameNotices.saveWarning = false;
        Scene.Active.RunFrame(1f / 60f);
        Assert.False(notices.warningPanel.activeSelf);
    }
}
