using System.Collections;

namespace Delve.Game.Units;

// A paced sale or monument drop steps once a frame while the unit stands in the zone. Units sell
// many times a minute, so a visit is not a routine object of its own: the unit keeps the visit's
// state in fields and one long-lived routine per unit steps it. A visit's first step runs at once
// (its answer tells whether it handed over anything); the next ones from the following frame on.
public partial class UnitController
{
    private enum Paced : byte { None, Sell, Drop }

    private Paced paced;
    private int pacedRun, pacedCount, pacedIx, pacedTotal, pacedValue, pacedSellValue, pacedFrame;
    private float pacedRate, pacedDtm, pacedBacklog;
    private bool pacedGap, pacedAd;
    private Vector3 pacedDestination;
    private string pacedText = "";
    private MonumentZone? pacedMonument;
    private Action? pacedNotify;
    // A visit taken over by a newer one ends at its next step, as it always has.
    private Paced ending;
    private int endingTotal, endingFrame;
    private bool endingAd;

    private PacedTicker? pacedTicker;
    private Coroutine? pacedRoutine;

    private void StartSelling(int count, float rate, float dtm, Vector3 destination, int value, int sellValue)
    {
        BeginPaced(Paced.Sell, count, rate, dtm, value);
        pacedDestination = destination;
        pacedSellValue = sellValue;
        pacedText = PlusAmounts.Of(sellValue);
        SellStep();
    }

    private void StartDropping(int count, int value, MonumentZone mon, float rate, float dtm, Action? notify)
    {
        BeginPaced(Paced.Drop, Math.Min(count, collected), rate, dtm, value);
        pacedMonument = mon;
        pacedNotify = notify;
        DropStep();
    }

    private void BeginPaced(Paced kind, int count, float rate, float dtm, int value)
    {
        KeepPacedTicker();
        if (paced != Paced.None)
        {
            if (ending != Paced.None) EndTakenOver();
            ending = paced;
            endingTotal = pacedTotal;
            endingAd = pacedAd;
            endingFrame = pacedFrame;
        }
        paced = kind;
        pacedRun = ++sellRun;
        pacedFrame = Time.frameCount;
        pacedCount = count;
        pacedIx = count - 1;
        pacedRate = rate;
        pacedDtm = dtm;
        pacedValue = value;
        pacedBacklog = 0f;
        pacedTotal = 0;
        pacedGap = pacedAd = false;
        pacedMonument = null;
        pacedNotify = null;
    }

    /// <summary>
    /// Runs the unit's ticker from the moment the unit is switched on (its handle is made when the
    /// unit is built and used again after every switch-off), so a unit's first sale makes none.
    /// </summary>
    private void KeepPacedTicker()
    {
        if (pacedRoutine != null && !pacedRoutine.finished) return;
        if (!gameObject.activeInHierarchy) return;
        // The routine ended with the unit's object: so did the visit it was stepping.
        paced = ending = Paced.None;
        pacedRoutine = StartCoroutine(pacedTicker ??= new PacedTicker(this), pacedRoutine);
    }

    // Once a frame, after the behaviours' updates (where a routine's step always ran).
    private void PacedFrame()
    {
        int frame = Time.frameCount;
        if (ending != Paced.None && frame != endingFrame) EndTakenOver();
        if (paced == Paced.None || frame == pacedFrame) return;
        if (paced == Paced.Sell) SellStep();
        else DropStep();
    }

    // A newer sale or drop took over: the old one pays what it sold and leaves the ending to it.
    private void EndTakenOver()
    {
        var kind = ending;
        ending = Paced.None;
        if (kind == Paced.Sell)
        {
            var level = World.level;
            level?.NotifyRewardCoins();
            if (boostValue > 1f) level?.GetRewardCoins((int)(boostValue * endingTotal - endingTotal), true);
            if (endingTotal > 0) soldInTakenOverRun = true;
        }
        else if (endingAd) soldInTakenOverRun = true;
    }

    private void EndPaced()
    {
        paced = Paced.None;
        pacedMonument = null;
        pacedNotify = null;
    }

    /// <summary>The unit's one routine: it steps whatever paced visit is running, every frame.</summary>
    private sealed class PacedTicker : IEnumerator
    {
        private readonly UnitController unit;

        public PacedTicker(UnitController owner) => unit = owner;

        public object? Current => null;

        public bool MoveNext()
        {
            unit.PacedFrame();
            return true;
        }

        public void Reset() { }
    }
}
