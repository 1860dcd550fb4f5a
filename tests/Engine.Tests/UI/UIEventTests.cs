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
}
