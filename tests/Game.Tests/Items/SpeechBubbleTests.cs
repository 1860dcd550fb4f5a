/*
 * Drives a vendor's speech bubble by stepping the world's clock and reads back its label, queue
 * and scale. A line said to an idle bubble goes straight to the label, later ones wait in the
 * queue, and a repeated line is dropped while the first is still up. Scale on X stands for
 * visibility: 0 is hidden, 1 is fully open.
 */
namespace Delve.Game.Tests.Items;

public class SpeechBubbleTests
{
    [Fact]
    public void TheSameLineTwiceIsShownOnceAndThreeLinesFollowEachOtherEveryThreePointThreeSeconds()
    {
        using var w = new WorldFixture();
        var bubble = Level.tiles[0].vendor!.speechBubble!;
        var text = bubble.speech!;
        Assert.Equal(0f, bubble.bubble!.localScale.X);

        bubble.Say("一");
        bubble.Say("一");
        Assert.Empty(bubble.queue!);
        w.Step(1);
        bubble.Say("二");
        w.Step(1);
        bubble.Say("三");
        Assert.Equal(2, bubble.queue!.Count);

        // Which line is up at each moment, sampled every frame from the first Say.
        var changes = new List<(float time, string line)>();
        // Two frames have already passed since the first line was said, so the clock starts there
        // and not at zero.
        float t = 2 * WorldFixture.FrameTime;
        string last = text.text;
        changes.Add((0f, last));
        // Three lines of 3.3 s end at 9.9 s, so 11 s leaves the bubble idle for the checks below.
        while (t < 11f)
        {
            w.Step(1);
            t += WorldFixture.FrameTime;
            if (text.text != last)
            {
                last = text.text;
                changes.Add((t, last));
            }
        }
        // Exactly three changes also means the label keeps its last text once the bubble has
        // closed; clearing it would add a fourth entry.
        Assert.Equal(new[] { "一", "二", "三" }, changes.ConvertAll(c => c.line));
        Assert.InRange(changes[1].time, 3.3f - 0.05f, 3.3f + 0.05f);
        Assert.InRange(changes[2].time, 6.6f - 0.08f, 6.6f + 0.08f);
        Assert.Equal("", bubble.lastText);
        Assert.Equal(0f, bubble.bubble.localScale.X, 3);

        // Once the bubble is idle the same line may be said again.
        bubble.Say("三");
        w.StepSeconds(0.35f);
        Assert.Equal(1f, bubble.bubble.localScale.X, 3);
    }

    [Fact]
    public void ALineHoldsForItsTimeBetweenItsPopInAndPopOut()
    {
        using var w = new WorldFixture();
        var bubble = Level.tiles[0].vendor!.speechBubble!;
        bubble.Say("你好");
        w.StepSeconds(0.15f);
        float growing = bubble.bubble!.localScale.X;
        Assert.InRange(growing, 0.2f, 0.95f);
        w.StepSeconds(2.8f);
        Assert.Equal(1f, bubble.bubble.localScale.X, 3);
        // 0.15 + 2.8 + 0.45 = 3.4 s, just past the 3.3 s a line takes with both pops.
        w.StepSeconds(0.45f);
        Assert.Equal(0f, bubble.bubble.localScale.X, 3);
    }
}
