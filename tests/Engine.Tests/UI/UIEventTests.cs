using Delve.Engine.UI;
using Xunit;

namespace Delve.Engine.Tests.UI;

public class UIEventTests
{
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
