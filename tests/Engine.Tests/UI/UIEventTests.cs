using Delve.Engine.UI;
using Xunit;

namespace Delve.Engine.Tests.UI;

/// <summary>A control's listener list: a call runs the listeners it started with, and calling after a change costs nothing.</summary>
public sealed class UIEventTests
{
    [Fact]
    public void ACallInsideACallThatChangedTheListenersLeavesTheOuterCallItsOwnList()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        Action b = () => calls.Add("b");
        Action c = () => calls.Add("c");
        bool nested = false;
        Action a = null!;
        a = () =>
        {
            calls.Add("a");
            if (nested) return;
            nested = true;
            // The list changes and the event runs again from inside the first call.
            e.RemoveListener(b);
            e.AddListener(c);
            e.Invoke();
        };
        e.AddListener(a);
        e.AddListener(b);
        e.Invoke();
        // The inner call sees the new list; the outer one goes on with the list it began with.
        Assert.Equal(new[] { "a", "a", "c", "b" }, calls);
        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
    }

    [Fact]
    public void CallingAfterTheListenersChangedAllocatesNothing()
    {
        var e = new UIEvent();
        var v = new UIEvent<bool>();
        int n = 0;
        Action one = () => n++, two = () => n += 2;
        Action<bool> flip = on => n += on ? 1 : 0;
        e.AddListener(one);
        e.Invoke();
        long bytes = AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                // A window shown again wires its controls afresh.
                e.RemoveListener(one);
                e.AddListener(two);
                e.AddListener(one);
                e.Invoke();
                e.RemoveListener(two);
                e.Invoke();
                v.RemoveListener(flip);
                v.AddListener(flip);
                v.Invoke(true);
            }
        });
        Assert.Equal(0, bytes);
        Assert.True(n > 0);
    }

    /// <summary>
    /// A control's listeners are added when it is built: its first call in play, and a listener
    /// taken off and put back between calls, make nothing; the calls still reach exactly the
    /// listeners there are, and one added during a call waits for the next.
    /// </summary>
    [Fact]
    public void CallsAllocateNothingAndReachTheListenersOfTheirMoment()
    {
        var e = new UIEvent();
        var calls = new List<string>(8);
        Action a = () => calls.Add("a"), late = () => calls.Add("late");
        Action b = () => { calls.Add("b"); e.AddListener(late); };
        e.AddListener(a);
        var ofValue = new UIEvent<int>();
        int seen = 0;
        Action<int> v = x => seen += x;
        ofValue.AddListener(v);

        // The process has looked listeners up before (the runtime makes its comparers at the first look).
        var other = new UIEvent();
        other.AddListener(a);
        other.RemoveListener(a);
        var otherOfValue = new UIEvent<int>();
        otherOfValue.AddListener(v);
        otherOfValue.RemoveListener(v);

        long before = GC.GetAllocatedBytesForCurrentThread();
        e.Invoke();
        e.RemoveListener(a);
        e.AddListener(a);
        e.Invoke();
        ofValue.Invoke(2);
        ofValue.RemoveListener(v);
        ofValue.AddListener(v);
        ofValue.Invoke(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "a", "a" }, calls);
        Assert.Equal(5, seen);

        e.RemoveListener(a);
        e.Invoke();
        Assert.Equal(2, calls.Count);
        e.AddListener(b);
        e.Invoke();
        e.Invoke();
        Assert.Equal(new[] { "a", "a", "b", "b", "late" }, calls);
    }
}
