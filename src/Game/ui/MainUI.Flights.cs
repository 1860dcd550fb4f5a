namespace Delve.Game.UI;

public partial class MainUI
{
    private readonly List<Flight> freeFlights = new();
    private Action? coinCollected, gemCollected;

    /// <summary>The form the level hub calls today: the collected object carries its <see cref="Nugget"/>.</summary>
    public void CollectCoin(GameObject coin, Transform ctran)
    {
        var nugget = coin.GetComponent<Nugget>();
        if (nugget != null) CollectCoin(nugget, coin, ctran);
    }

    public void CollectGem(GameObject gem, Transform gtran)
    {
        var nugget = gem.GetComponent<Nugget>();
        if (nugget != null) CollectGem(nugget, gem, gtran);
    }

    /// <summary>A collected coin flies from where it is into the coin counter, which updates when it lands.</summary>
    public void CollectCoin(Nugget nugget, GameObject coin, Transform ctran)
    {
        if (coinIcon == null) { CoinCollected(); return; }
        CollectItem(nugget, coin, ctran, coinIcon, coinCollected ??= CoinCollected, coinScale * smallGem, coinScale, coinPosition);
    }

    public void CollectGem(Nugget nugget, GameObject gem, Transform gtran)
    {
        if (gemIcon == null) { GemCollected(); return; }
        CollectItem(nugget, gem, gtran, gemIcon, gemCollected ??= GemCollected, gemScale * smallGem, gemScale, gemPosition);
    }

    /// <summary>
    /// Flies <paramref name="itm"/> on the flight canvas from its place in the world to <paramref name="endpos"/>
    /// in <see cref="collectTime"/>, growing from <paramref name="scab"/> to <paramref name="scae"/> and turning
    /// to the target icon's rotation; <paramref name="finish"/> runs when it lands. The nugget expires one second later.
    /// </summary>
    public void CollectItem(Nugget nugget, GameObject itm, Transform itran, RectTransform ttra, Action finish, Vector3 scab, Vector3 scae, Vector3 endpos)
    {
        if (canvasRt == null)
        {
            finish();
            return;
        }
        Util.SetLayer(itran, layer);
        // A world-space trail would smear across the screen behind an item that now rides with the camera.
        var trail = itm.GetComponentInChildren<TrailRenderer>();
        if (trail != null) trail.enabled = false;
        var pos = WorldToUI(itran.position);
        var f = freeFlights.Count > 0 ? TakeLastFlight() : new Flight(this);
        f.item = itran;
        f.startRotation = itran.localRotation;
        f.endRotation = ttra.localRotation;
        var rt = nugget.gameObject == itm ? nugget.AddRectTransform() : itm.GetComponent<RectTransform>() ?? itm.AddComponent<RectTransform>();
        nugget.SetLifeTime(collectTime);
        itran.SetParent(canvasRt.transform, false);
        rt.anchoredPosition3D = pos;
        f.rect = rt;
        f.from = pos;
        f.to = endpos;
        f.scaleFrom = scab;
        f.scaleTo = scae;
        f.finish = finish;
        f.Step(0f);
        // The tween runs on the display: the counter must be told even if the nugget goes early.
        Tween.Value(obj ?? gameObject, 0f, 1f, collectTime, f.step).SetEase(Ease.InOutQuad).SetOnComplete(f.done);
    }

    /// <summary>Makes flights ahead of need until <paramref name="free"/> wait (a tile's build: its diggers' coins and gems fly to the counters).</summary>
    public void ReserveFlights(int free)
    {
        while (freeFlights.Count < free) freeFlights.Add(new Flight(this));
        // A flying item rides on the canvas meanwhile: room for all of them at once besides what lives there (8 B a place).
        if (canvasRt != null) canvasRt.transform.ReserveChildren(canvasRt.transform.childCount + free);
    }

    private Flight TakeLastFlight()
    {
        var f = freeFlights[freeFlights.Count - 1];
        freeFlights.RemoveAt(freeFlights.Count - 1);
        return f;
    }

    /// <summary>One item on its way to a counter; reused once it lands.</summary>
    private sealed class Flight
    {
        private readonly MainUI ui;
        public readonly Action<float> step;
        public readonly Action done;
        public Transform? item;
        public RectTransform? rect;
        public Quaternion startRotation, endRotation;
        public Vector3 from, to, scaleFrom, scaleTo;
        public Action? finish;

        public Flight(MainUI owner)
        {
            ui = owner;
            step = Step;
            done = Done;
        }

        public void Step(float t)
        {
            // Only while the item is still ours: a nugget back in its pool has left the flight canvas.
            if (item == null || rect == null || ui.canvasRt == null || item.parent != ui.canvasRt.transform || !item.gameObject.activeInHierarchy) return;
            float k = Mathf.Clamp01(t);
            rect.anchoredPosition3D = Vector3.Lerp(from, to, k);
            item.localScale = Vector3.Lerp(scaleFrom, scaleTo, t);
            item.localRotation = Quaternion.Slerp(startRotation, endRotation, k);
        }

        private void Done()
        {
            Step(1f);
            var f = finish;
            item = null;
            rect = null;
            finish = null;
            ui.freeFlights.Add(this);
            f?.Invoke();
        }
    }
}
