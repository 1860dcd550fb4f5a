namespace Delve.Game.UI;

public partial class MainUI
{
    /// <summary>
    /// The screen point of <paramref name="position"/> minus half the screen (integer halves), z kept:
    /// canvas units of the flight canvas. Points on the screen-space canvas already are window pixels.
    /// </summary>
    public Vector3 UIToScreen(Vector3 position)
    {
        Vector3 p = position;
        bool onScreenCanvas = hudCanvas == null || hudCanvas.renderMode != RenderMode.WorldSpace;
        if (!onScreenCanvas && worldCamera != null) p = worldCamera.WorldToScreenPoint(position);
        return new Vector3(p.X - Screen.width / 2, p.Y - Screen.height / 2, p.Z);
    }

    /// <summary>
    /// Where world point <paramref name="pos"/> appears, in canvas units from the screen centre (z = 0):
    /// the camera ray towards it meets the near plane, and that offset is scaled to the screen.
    /// </summary>
    public Vector3 WorldToUI(Vector3 pos)
    {
        if (worldCameraTrans == null) return Vector3.Zero;
        var origin = worldCameraTrans.position;
        var forward = worldCameraTrans.forward;
        var dir = pos - origin;
        float along = Vector3.Dot(dir, forward);
        // A point at or behind the camera has no place on the screen; it starts from the centre.
        if (along <= 1e-5f) return Vector3.Zero;
        var d = dir * (nearClipPlane / along);
        float x = Vector3.Dot(d, worldCameraTrans.right) / (cameraViewHeight * nearClipPlane * screenRatio) * Screen.width * xScreenToUI;
        float y = Vector3.Dot(d, worldCameraTrans.up) / (cameraViewHeight * nearClipPlane) * Screen.height * yScreenToUI;
        return new Vector3(x, y, 0f);
    }

    /// <summary>World units per screen pixel at the distance of <paramref name="pos"/> from the camera.</summary>
    public float CanvasScale(Vector3 pos)
    {
        if (worldCameraTrans == null) return 0f;
        return Vector3.Distance(worldCameraTrans.position, pos) * cameraViewHeight / Screen.height;
    }

    /// <summary>
    /// The recorded scale of a counter icon as a flight target: the icons are sprites, so the scale
    /// turns a nugget (about <see cref="flightItemSize"/> world units across) into the icon's size in canvas units.
    /// </summary>
    private static Vector3 IconScale(RectTransform icon)
    {
        float px = icon.rect.height * icon.transform.lossyScale.Y;
        return Vector3.One * (px / flightItemSize);
    }

    /// <summary>Nominal width of a gem or coin nugget, world units.</summary>
    public const float flightItemSize = 0.45f;

    public void DebugNeedleAngle(float ang)
    {
        if (debugNeedle != null) debugNeedle.localEulerAngles = new Vector3(0, 0, ang);
    }
}
