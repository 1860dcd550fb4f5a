namespace Delve.Game.UI.Adverts;

public partial class TimerIcon
{
    /// <summary>
    /// One physics step of the icon's timer, while its boost's rule lets it run. Frozen, only a
    /// running boost keeps counting. A warm-up that ends without a ready advert tries again one second later.
    /// </summary>
    public void Tick(float deltaTime, bool frozen)
    {
        if (frozen)
        {
            if (state != TimerState.Active) return;
            time += deltaTime;
            Advance();
            return;
        }
        time += deltaTime;
        switch (state)
        {
            case TimerState.WaitingForUser:
                if (alwaysAvailable)
                {
                    Own.SetActive(RewardedAds.isAdReady);
                    return;
                }
                if (!RewardedAds.isAdReady)
                {
                    Restart();
                    return;
                }
                Advance();
                return;
            case TimerState.WarmingUp:
                if (time < warmUpTime) return;
                if (notify != null) notify();
                else if (RewardedAds.isAdReady) Enable(false);
                else time -= 1f;
                return;
            case TimerState.Active:
                Advance();
                return;
        }
    }

    private void Advance()
    {
        if (time < lifeTime)
        {
            if (timer != null) timer.fillAmount = time / lifeTime;
            return;
        }
        if (state == TimerState.Active) activate?.Invoke(false);
        Restart();
    }
}
