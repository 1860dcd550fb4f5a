namespace Delve.Game.Units;

// The player's five boosts, each on a timer icon of the display: which callback each icon drives and
// when each icon's timer may run.
public partial class PlayerController
{
    private TimerIconCallback? scooterIconCallback, magnetCallback, gemsCallback, capacityCallback, workersCallback;
    private Action? spawnMagnetCallback, capacityRestarted;

    partial void TakeTimerIcons()
    {
        var ui = MainUI.current;
        if (ui == null) return;
        scooterIcon = ui.scooter;
        magnetIcon = ui.magnet;
        doubleSpeed = ui.doubleSpeed;
        ballsIntoGems = ui.ballsIntoGems;
        unlimitedCapacity = ui.unlimited;

        scooterIcon?.Initialize(scooterIconCallback ??= ScooterIconChanged);
        magnetIcon?.Initialize(magnetCallback ??= EnableMagnet);
        magnetIcon?.SetNotification(spawnMagnetCallback ??= SpawnMagnet);
        ballsIntoGems?.Initialize(gemsCallback ??= EnableBallsIntoGems);
        doubleSpeed?.Initialize(workersCallback ??= DoubleWorkersSpeed);
        unlimitedCapacity?.Initialize(capacityCallback ??= EnableUnlimitedCapacity);
        unlimitedCapacity?.SetRestartNotification(capacityRestarted ??= UnlimitedCapacityRestarted);
    }

    /// <summary>
    /// Every physics step, frozen or not: each icon ticks while its rule lets it run, then the magnet
    /// offer counts down.
    /// </summary>
    partial void BoostStep(float deltaTime)
    {
        bool f = frozen;
        bool floor = onPitFloor && trans.position.Y < belowGround;
        if (scooter != null) scooterIcon?.Tick(deltaTime, f);
        if (magnetIcon != null && (magnetIcon.state != TimerState.WarmingUp || (touch && floor))) magnetIcon.Tick(deltaTime, f);
        if (ballsIntoGems != null && (ballsIntoGems.state != TimerState.WarmingUp || floor)) ballsIntoGems.Tick(deltaTime, f);
        if (canUseDoubleSpeed) doubleSpeed?.Tick(deltaTime, f);
        if (unlimitedCapacity != null && (keepDigging || (floor && onboarding != Onboarding.Pit))) unlimitedCapacity.Tick(deltaTime, f);
        MagnetOfferStep(deltaTime);
    }

    /// <summary>A worker was hired: the double-speed offer may come.</summary>
    public void AllowDoubleSpeed() => canUseDoubleSpeed = true;

    /// <summary>Unlimited capacity on or off: the basket counter shows the count alone while it lasts.</summary>
    public void EnableUnlimitedCapacity(bool enable)
    {
        keepDigging = enable;
        if (enable) playerUI?.ResetStyle();
        playerUI?.UpdateBalls(collected, maxNuggets);
        // Back to a limit with more balls than it allows: the basket is full, whatever it holds.
        if (!enable && collected >= maxNuggets && status != Status.Full)
        {
            status = Status.Full;
            StatusChanged();
        }
    }

    /// <summary>The unlimited-capacity icon restarted: it stays up only on the pit floor.</summary>
    public void UnlimitedCapacityRestarted()
    {
        if (!onPitFloor) unlimitedCapacity?.Show(false);
    }

    /// <summary>While on, every nugget of a block the player breaks becomes a gem.</summary>
    public void EnableBallsIntoGems(bool enable) => ballsIntoGemsEnabled = enable;

    private void DoubleWorkersSpeed(bool enable) => World.level?.DoubleWorkersSpeed(enable);

    private void ScooterIconChanged(bool enable)
    {
        if (!enable) DisableScooter();
    }

    /// <summary>Names of the boosts running now, for the run summary.</summary>
    public void ActiveBoosts(List<string> into)
    {
        if (scooter != null) into.Add("scooter");
        if (magnet != null && magnet.activeSelf) into.Add("magnet");
        if (keepDigging) into.Add("unlimitedCapacity");
        if (ballsIntoGemsEnabled) into.Add("ballsIntoGems");
        if (doubleSpeed != null && doubleSpeed.isActive) into.Add("doubleSpeed");
    }
}
