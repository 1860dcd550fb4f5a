namespace Delve.Game.Units;

// The scooter ride: fast on the surface, parked (hidden) in the pit and on the way down, back at its
// spot when the ride's time is up.
public partial class PlayerController
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public PlayerController()
    {
        rideScooter = RideScooter;
        mountUpdate = MountUpdate;
        doWalk = DoWalk;
        faceUpdate = FaceUpdate;
        showMagnetPopup = ShowMagnetPopup;
        scooterIconCallback = ScooterIconChanged;
        magnetCallback = EnableMagnet;
        spawnMagnetCallback = SpawnMagnet;
        gemsCallback = EnableBallsIntoGems;
        workersCallback = DoubleWorkersSpeed;
        capacityCallback = EnableUnlimitedCapacity;
        capacityRestarted = UnlimitedCapacityRestarted;
        droppedNuggetsCall = DroppedNuggets;
    }

    private Action? rideScooter, doWalk;
    private Vector3 mountFromPosition;
    private Quaternion mountFromRotation;
    private Transform? mountedScooter;
    private Action<float>? mountUpdate;

    /// <summary>The scooter's video was watched: the player rides <paramref name="strans"/> at <paramref name="speed"/>.</summary>
    public void EnableScooter(ScooterContainer sc, Transform strans, float speed)
    {
        scooter = sc;
        strans.SetParent(trans, true);
        normalSpeed = walkSpeed;
        scooterSpeed = walkSpeed = speed;
        Walk = rideScooter ??= RideScooter;
        if (trail != null) trail.enabled = true;
        scooterIcon?.Enable(true);
        PetsSpeed(speed);
        mountedScooter = strans;
        mountFromPosition = strans.localPosition;
        mountFromRotation = strans.localRotation;
        mountUpdate ??= MountUpdate;
        Tween.Value(strans.gameObject, 0f, 1f, scooterMountTime, mountUpdate).SetEase(Ease.InOutQuad);
    }

    public void RideScooter()
    {
        walking = true;
        animator?.SetBool("Scooter", true);
    }

    /// <summary>Parks the scooter (hidden); with <paramref name="ret"/> it goes back to its spot.</summary>
    public void HideScooter(bool ret)
    {
        scooter?.Vanish(ret);
        walkSpeed = normalSpeed;
        Walk = doWalk ??= DoWalk;
        if (trail != null) trail.enabled = false;
        animator?.SetBool("Scooter", false);
        PetsSpeed(walkSpeed);
        if (walking)
        {
            Stop();
            Walk();
        }
    }

    public void ShowScooter()
    {
        scooter?.Appear();
        walkSpeed = scooterSpeed;
        Walk = rideScooter ??= RideScooter;
        if (trail != null) trail.enabled = true;
        PetsSpeed(walkSpeed);
        Stop();
    }

    /// <summary>The ride's time is up: the scooter returns to its spot.</summary>
    public void DisableScooter()
    {
        if (scooter == null) return;
        HideScooter(true);
        scooter = null;
        mountedScooter = null;
    }

    private bool riding => walkSpeed != normalSpeed;

    partial void ScooterStep()
    {
        if (scooter == null) return;
        bool entering = scooter.scooter != null && scooter.scooter.IsEnteringPit();
        float y = trans.position.Y;
        if (riding && (y < belowGround || entering)) HideScooter(false);
        else if (!riding && y > belowGround && !entering) ShowScooter();
    }

    partial void ScooterVanish() => scooter?.Vanish(false);

    partial void ScooterReturn()
    {
        if (scooter == null) return;
        if (trans.position.Y > belowGround)
        {
            ShowScooter();
            return;
        }
        walkSpeed = normalSpeed;
        Walk = doWalk ??= DoWalk;
        if (trail != null) trail.enabled = false;
        PetsSpeed(walkSpeed);
        Stop();
    }

    private void MountUpdate(float t)
    {
        if (mountedScooter == null) return;
        float k = Mathf.Clamp01(t);
        mountedScooter.localPosition = Vector3.Lerp(mountFromPosition, Vector3.Zero, k);
        mountedScooter.localRotation = Quaternion.Slerp(mountFromRotation, Quaternion.Identity, k);
    }

    // The pets keep pace with the player, on the scooter too.
    private static void PetsSpeed(float speed) => World.level?.SetPetsSpeed(speed);
}
