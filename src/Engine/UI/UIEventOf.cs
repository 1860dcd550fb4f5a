namespace Delve.Engine.UI;

/// <summary>A list of listeners of one argument (a toggle's value). Listeners added while it runs wait for the next call.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int listenerCount => listeners.Count;

    // The list a call runs over is made when a listener is added (when the control is built, as a
    // rule), not at its first call in play; a removal is looked at by the next call, so a listener
    // taken off and put back makes nothing. A call under way keeps the list it started with.
    public void AddListener(Action<T> a)
    {
        listeners.Add(a);
        Settle();
    }
    public void RemoveListener(Action<T> a) { if (listeners.Remove(a)) changed = true; }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        if (changed) Settle();
        var s = snapshot;
        for (int i = 0; i < s.Length; i++)
        {
            try { s[i](value); }
            catch (Exception e) { Core.Debug.LogException(e); }
        }
    }

    private void Settle()
    {
        changed = false;
        if (snapshot.Length == listeners.Count)
        {
            bool same = true;
            for (int i = 0; i < snapshot.Length && same; i++) same = snapshot[i] == listeners[i];
            if (same) return;
        }
        snapshot = listeners.ToArray();
    }
}
