namespace Delve.Game.Units;

/// <summary>Jitters the main camera for a tenth of a second, then puts it back.</summary>
public partial class CamShakeSimple : Behaviour
{
    /// <summary>The main camera's position at start, set by the application start.</summary>
    public Vector3 originalCameraPosition;
    public float shakeAmt;
    public Camera? mainCamera;

    public void StartShake()
    {
        shakeAmt = 0.1f;
        InvokeRepeating(nameof(CameraShake), 0f, 0.01f);
        Invoke(nameof(StopShaking), 0.1f);
    }

    public void CameraShake()
    {
        if (shakeAmt <= 0 || mainCamera == null) return;
        var p = mainCamera.transform.position;
        p.X += Random.Range(-0.01f, 0.01f);
        p.Y += Random.Range(-0.01f, 0.01f);
        mainCamera.transform.position = p;
    }

    public void StopShaking()
    {
        CancelInvoke(nameof(CameraShake));
        if (mainCamera != null) mainCamera.transform.position = originalCameraPosition;
    }
}
