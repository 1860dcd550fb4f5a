/*
 * Runs periodic saves with DataManager.writeInBackground switched on and compares the files they
 * leave with those of a plain DataManager.Save. A test starts a SaveWorld, calls SavePeriodic, and
 * then waits with FinishBackgroundWrite, holds the write inside a Gate, or runs frames until the
 * outcome shows. Gate comes in through DataManager.wrapSaveStream and talks to the test through
 * static events and counters, which have to be reset before the stream is wrapped.
 */
namespace Delve.Game.Tests.Save;

/// <summary>The periodic save's file written beside the game: the same file, one write at a time, failures kept safe and reported.</summary>
public sealed class SaveBackgroundTests
{
    /// <summary>Passes writes on to the file, but the first one waits for <see cref="open"/>; counts writers inside at once.</summary>
    private sealed class Gate(Stream inner) : Stream
    {
        /// <summary>
        /// Static because the save creates the Gate itself: the test has no instance to signal or
        /// ask.
        /// </summary>
        public static readonly ManualResetEventSlim open = new(false);
        public static readonly ManualResetEventSlim entered = new(false);
        /// <summary>
        /// The highest value of inside since the reset; it reaches 2 as soon as two writes overlap.
        /// </summary>
        public static int inside, most;

        public override void Write(byte[] buffer, int offset, int count)
        {
            int now = Interlocked.Increment(ref inside);
            most = Math.Max(most, now);
            entered.Set();
            // The time limit lets a broken run end in a failed assertion instead of a hang. Once
            // open is set, later writes pass without waiting.
            open.Wait(TimeSpan.FromSeconds(10));
            inner.Write(buffer, offset, count);
            Interlocked.Decrement(ref inside);
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set { } }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) { }
    }

    [Fact]
    public void APeriodicSaveWrittenInTheBackgroundIsTheFileASaveAtOnceWrites()
    {
        using var w = new SaveWorld();
        w.Start();
        DataManager.writeInBackground = true;
        DataManager.SavePeriodic();
        DataManager.FinishBackgroundWrite();
        // Read before the next save, which writes to the same path.
        var background = File.ReadAllBytes(w.file);

        DataManager.Save();
        Assert.Equal(File.ReadAllBytes(w.file), background);
        Assert.Equal(0, DataManager.saveFailures);
        Assert.False(File.Exists(w.file + ".tmp"));
    }

    [Fact]
    public void ASaveMadeWhileTheBackgroundWriteRunsWaitsForIt()
    {
        using var w = new SaveWorld();
        w.Start();
        DataManager.writeInBackground = true;
        Gate.open.Reset();
        Gate.entered.Reset();
        Gate.inside = Gate.most = 0;
        DataManager.wrapSaveStream = s => new Gate(s);
        DataManager.SavePeriodic();
        // After this a write is known to be held in the Gate, so the save below really starts
        // during it.
        Assert.True(Gate.entered.Wait(TimeSpan.FromSeconds(10)), "the background write did not start");

        // The quit's save (or any other) is made while the file is still being written.
        var quit = new Thread(DataManager.Save);
        quit.Start();
        // False means that the thread is still blocked after 200 ms; the held write cannot finish
        // until open is set or its ten seconds run out.
        Assert.False(quit.Join(200), "a save went ahead while the background write was running");
        Gate.open.Set();
        Assert.True(quit.Join(TimeSpan.FromSeconds(10)));

        // The quit's save also went through a Gate, so an overlap would have been counted.
        Assert.Equal(1, Gate.most);
        Assert.Equal(0, DataManager.saveFailures);
        DataManager.wrapSaveStream = null;
        var written = File.ReadAllBytes(w.file);
        DataManager.Save();
        Assert.Equal(File.ReadAllBytes(w.file), written);
    }

    [Fact]
    public void AFailedBackgroundWriteKeepsThePreviousFileAndIsReportedInPlay()
    {
        using var w = new SaveWorld();
        w.Start();
        DataManager.Save();
        var before = File.ReadAllBytes(w.file);
        DataManager.writeInBackground = true;
        DataManager.wrapSaveStream = _ => new SaveFailureTests.Refusing(new IOException("No space left on device"));
        DataManager.SavePeriodic();
        DataManager.FinishBackgroundWrite();

        Assert.Equal(1, DataManager.saveFailures);
        Assert.True(GameNotices.saveWarning);
        Assert.Equal(before, File.ReadAllBytes(w.file));
        Assert.False(File.Exists(w.file + ".tmp"));

        // The next periodic save works: play itself (the level's step) reports it and the warning goes.
        DataManager.wrapSaveStream = null;
        DataManager.SavePeriodic();
        // Sleeps at least 3 seconds in total (600 times 5 ms) before giving up.
        // FinishBackgroundWrite is left out on purpose: running frames has to be enough to clear
        // the warning.
        for (int i = 0; i < 600 && GameNotices.saveWarning; i++)
        {
            Thread.Sleep(5);
            Scene.Active.RunFrame(1f / 60f);
        }
        Assert.False(GameNotices.saveWarning);
        // Success clears the warning but not the count of past failures.
        Assert.Equal(1, DataManager.saveFailures);
    }
}
