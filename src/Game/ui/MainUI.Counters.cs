namespace Delve.Game.UI;

public partial class MainUI
{
    private readonly Counter coinCounter = new(), gemCounterState = new();
    private readonly List<CountUp> freeCountUps = new();

    /// <summary>The coin counter counts from <paramref name="oc"/> to <paramref name="nc"/> in <see cref="updateTime"/>; equal values show at once.</summary>
    public void UpdateCoins(int oc, int nc) => UpdateCounter(coinCounter, coins, oc, nc);

    public void UpdateGems(int oc, int nc) => UpdateCounter(gemCounterState, gems, oc, nc);

    /// <summary>The end of a coin's flight: the counter shows the hub's balance (raised when the coin was collected).</summary>
    public void CoinCollected()
    {
        int c = World.level != null ? World.level.earnedCoins : 0;
        UpdateCoins(c, c);
    }

    public void GemCollected()
    {
        int g = World.level != null ? World.level.earnedGems : 0;
        UpdateGems(g, g);
    }

    private void UpdateCounter(Counter counter, Text? text, int oc, int nc)
    {
        counter.text = text;
        // Every update is numbered; a running count-up keeps going but stops writing once a newer
        // update of its counter exists, so an old count-up can never leave a stale balance behind.
        counter.generation++;
        if (oc == nc)
        {
            counter.Show(nc);
            return;
        }
        var up = freeCountUps.Count > 0 ? TakeLast(freeCountUps) : new CountUp(this);
        up.counter = counter;
        up.generation = counter.generation;
        up.from = oc;
        up.to = nc;
        Tween.Value(obj ?? gameObject, 0f, 1f, updateTime, up.step).SetEase(Ease.Linear).SetOnComplete(up.done);
    }

    /// <summary>Makes count-ups ahead of need until <paramref name="free"/> wait (a tile's build: a row of diggers selling at once starts many).</summary>
    public void ReserveCountUps(int free)
    {
        while (freeCountUps.Count < free) freeCountUps.Add(new CountUp(this));
    }

    private static CountUp TakeLast(List<CountUp> list)
    {
        var c = list[list.Count - 1];
        list.RemoveAt(list.Count - 1);
        return c;
    }

    /// <summary>What a counter shows; the text is formatted only when the whole number changes.</summary>
    private sealed class Counter
    {
        public Text? text;
        public int generation;
        private int shown = int.MinValue;

        public void Show(int value)
        {
            if (text == null || value == shown) return;
            shown = value;
            text.text = Util.CompactAmount(value);
        }
    }

    /// <summary>One running count-up, reused once it ends.</summary>
    private sealed class CountUp
    {
        private readonly MainUI ui;
        public readonly Action<float> step;
        public readonly Action done;
        public Counter? counter;
        public int generation, from, to;

        public CountUp(MainUI owner)
        {
            ui = owner;
            step = Step;
            done = Done;
        }

        private void Step(float t)
        {
            if (counter == null || counter.generation != generation) return;
            counter.Show((int)(from + (to - (double)from) * Mathf.Clamp01(t)));
        }

        private void Done()
        {
            Step(1f);
            counter = null;
            ui.freeCountUps.Add(this);
        }
    }
}
