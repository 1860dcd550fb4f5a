namespace Delve.Game.Units;

/// <summary>Jitters the main camera inside its rig for a tenth of a second, then puts it back.</summary>
public partial class CamShakeSimple : Behaviour
{
    /// <summary>The main camera's position in its rig at start, set by the application start.</summary>
    public Vector3 originalCameraPosition;
    public float shakeAmt;
    public Camera? mainCamera;

    public void StartShake()
    {
        // A shake asked for while one runs starts it over rather than doubling the jitter.
        CancelInvoke(nameof(CameraShake));
        CancelInvoke(nameof(StopShaking));
        shakeAmt = 0.1f;
        InvokeRepeating(nameof(CameraShake), 0f, 0.01f);
        Invoke(nameof(StopShaking), 0.1f);
    }

    public void CameraShake()
    {
        if (shakeAmt <= 0 || mainCamera == null) return;
        // In the rig's space: the follow moves the rig, so a world position would fight it.
        var p = mainCamera.transform.localPosition;
        p.X += Random.Range(-0.01f, 0.01f);
        p.Y += Random.Range(-0.01f, 0.01f);
        mainCamera.transform.localPosition = p;
    }

    public void StopShaking()
    {
        CancelInvoke(nameof(CameraShake));
        if (mainCamera != null) mainCamera.transform.localPosition = originalCameraPosition;
    }
}
