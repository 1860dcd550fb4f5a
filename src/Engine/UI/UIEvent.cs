namespace Delve.Engine.UI;

/// <summary>A list of listeners without arguments (a button's click). Listeners added while it runs wait for the next call.</summary>
public sealed class UIEvent
{
    // Room for a couple of listeners from the start: a control wired up at its first showing in
    // play adds none. The snapshot is rewritten in place after a change, unless a call is under
    // way (a listener that changes the listeners gets a fresh one, the running call keeps its own).
    private readonly List<Action> listeners = new(2);
    private Action[] snapshot = new Action[2];
    private int snapshotCount, invoking;
    private bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action a) { listeners.Add(a); changed = true; }
    public void RemoveListener(Action a) { if (listeners.Remove(a)) changed = true; }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (changed) TakeSnapshot();
        var s = snapshot;
        int n = snapshotCount;
        invoking++;
        for (int i = 0; i < n; i++)
        {
            try { s[i](); }
            catch (Exception e) { Core.Debug.LogException(e); }
        }
        invoking--;
    }

    private void TakeSnapshot()
    {
        int n = listeners.Count;
        if (invoking > 0 || snapshot.Length < n) snapshot = new Action[Math.Max(n, 2)];
        listeners.CopyTo(snapshot);
        Array.Clear(snapshot, n, snapshot.Length - n);
        snapshotCount = n;
        changed = false;
    }
}
