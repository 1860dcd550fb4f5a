namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>Takes the controls away; nested calls need as many <see cref="Defrost"/> calls.</summary>
    public void Freeze()
    {
        freeze++;
        inputPad?.Enable(false);
        FingerLifted();
        playerUI?.Disable();
        if (!climb) BeginTeleport();
        if (hasDestination) arrowPath?.Show(false);
        scooterIcon?.Show(false);
        magnetIcon?.Show(false);
        doubleSpeed?.Show(false);
        ballsIntoGems?.Show(false);
        unlimitedCapacity?.Show(false);
        var ui = MainUI.current;
        if (ui != null)
        {
            ui.DisableProgressBar();
            ui.ShowSettingsButton(false);
        }
    }

    /// <summary>Gives one freeze back; the last one returns the controls and releases one queued popup.</summary>
    public void Defrost()
    {
        if (freeze == 0)
        {
            Debug.LogWarning("Unexpected call to Defrost()");
            return;
        }
        if (freeze > 1)
        {
            freeze--;
            return;
        }
        freeze = 0;
        inputPad?.Enable(true);
        playerUI?.Enable();
        if (!climb) EndTeleport();
        if (hasDestination) arrowPath?.Show(true);
        scooterIcon?.Show(true);
        magnetIcon?.Show(true);
        doubleSpeed?.Show(true);
        ballsIntoGems?.Show(true);
        if (onPitFloor && onboarding != Onboarding.Pit && RewardedAds.isAdReady) unlimitedCapacity?.Show(true);
        currentTile?.ResetProgressBar();
        if (popupQueue.Count > 0) ShowNextQueued();
        MainUI.current?.ShowSettingsButton(true);
    }

    /// <summary>Freezes and, when <paramref name="tr"/> is given, moves the camera pivot onto it.</summary>
    public void YieldFocus(Transform? tr)
    {
        Freeze();
        Stop();
        if (tr == null || pivot == null) return;
        pivot.SetParent(tr, true);
        Tween.MoveLocal(pivot.gameObject, Vector3.Zero, pivotShiftTime).SetEase(Ease.InOutQuad);
    }

    /// <summary>The camera pivot comes back under the unit, then one freeze is given back.</summary>
    public void RecoverFocus()
    {
        if (pivot != null)
        {
            pivot.SetParent(trans, true);
            pivot.localRotation = Quaternion.Identity;
            Tween.MoveLocal(pivot.gameObject, Vector3.Zero, pivotShiftTime).SetEase(Ease.InOutQuad);
        }
        Defrost();
    }

    /// <summary>Turns the unit over <see cref="rotateTime"/> to face the camera.</summary>
    public void FaceCamera()
    {
        faceFrom = trans.eulerAngles;
        faceUpdate ??= FaceUpdate;
        Tween.Value(obj, 0f, 1f, rotateTime, faceUpdate);
    }

    private Vector3 faceFrom;
    private Action<float>? faceUpdate;

    private void FaceUpdate(float t) => trans.eulerAngles = Vector3.Lerp(faceFrom, new Vector3(0, 180, 0), Mathf.Clamp01(t));

    /// <summary><paramref name="pos"/> relative to the unit, in world space.</summary>
    public Vector3 LocalToWorld(Vector3 pos) => pos + trans.position;

    /// <summary>Hides the pets and the scooter (frozen or travelling).</summary>
    public void BeginTeleport()
    {
        World.level?.BeginTeleportPets();
        ScooterVanish();
    }

    /// <summary>Brings the pets and the scooter back.</summary>
    public void EndTeleport()
    {
        World.level?.EndTeleportPets();
        ScooterReturn();
    }

    /// <summary>The ridden scooter vanishes without going home; the boosts give it its body.</summary>
    partial void ScooterVanish();

    /// <summary>The scooter comes back above ground, or the walking speed returns to normal below; the boosts give it its body.</summary>
    partial void ScooterReturn();
}
