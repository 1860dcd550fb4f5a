namespace Delve.Game.Units;

/// <summary>
/// Places the camera rig at an offset from a pivot and turns it towards an aim point, rigidly on the
/// first placement and smoothed afterwards. Smoothing is per call, so the rig converges faster at
/// higher call rates.
/// </summary>
public partial class CameraFollow : Behaviour
{
    /// <summary>Fraction of the remaining distance the rig moves per call when smoothing.</summary>
    public float followStep = 0.1f;
    /// <summary>Blend factor of the rig's rotation per call when smoothing.</summary>
    public float lookStep = 0.1f;
    /// <summary>Build the offset on the world axes instead of the pivot's.</summary>
    public bool worldAxis;
    /// <summary>When smoothing, ignore the aim direction's component along world right.</summary>
    public bool keepForwardAlignment;
    /// <summary>Place the rig exactly; set while preparing, cleared after the first placement.</summary>
    public bool hardFollow;
    public Transform? pivot;
    /// <summary>Current offset of the rig from the pivot: right, up, forward components.</summary>
    public Vector3 offset;
    /// <summary>The base offset that zooming returns to.</summary>
    public Vector3 originalOffset;
    public Vector3 aimOffset;
    public Transform? camTrans;
    public Vector3 originalDir;
    public float originalDist;

    public void Prepare(Transform target, Vector3 dist)
    {
        var core = gv.core;
        var mover = core != null ? core.cameraMover : null;
        camTrans = mover != null ? mover.transform : camTrans;
        if (core != null) SeatCamera(core);
        pivot = target;
        offset = originalOffset = dist;
        originalDist = dist.Length();
        originalDir = originalDist > 0 ? dist / originalDist : Vector3.Zero;
        aimOffset = new Vector3(0, 0, 0.001f);
        hardFollow = true;
        Follow();
        hardFollow = false;
    }

    // The rig is the camera's pose: the camera sits at its origin, so the shake jitters it around zero.
    private void SeatCamera(Core core)
    {
        var cam = core.mainCamera;
        if (cam == null || camTrans == null || cam.transform.parent != camTrans) return;
        cam.transform.localPosition = Vector3.Zero;
        cam.transform.localRotation = Quaternion.Identity;
        if (core.camShake != null) core.camShake.originalCameraPosition = Vector3.Zero;
    }

    // The frame runs the follow twice, after the updates and after the late updates, so the rig
    // never lags behind a pivot moved late in the frame.
    protected override void Update() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (pivot == null || camTrans == null) return;
        Vector3 right, fwd;
        if (worldAxis)
        {
            right = Vector3.UnitX;
            fwd = Vector3.UnitZ;
        }
        else
        {
            right = pivot.right;
            fwd = pivot.forward;
        }
        var p = pivot.position;
        var rig = p + right * offset.X + Vector3.UnitY * offset.Y + fwd * offset.Z;
        var aim = p + right * aimOffset.X + Vector3.UnitY * aimOffset.Y + fwd * aimOffset.Z;
        if (hardFollow)
        {
            camTrans.position = rig;
            camTrans.LookAt(aim, Vector3.UnitY);
            return;
        }
        var pos = Vector3.Lerp(camTrans.position, rig, Mathf.Clamp01(followStep));
        camTrans.position = pos;
        var d = aim - pos;
        if (keepForwardAlignment) d -= Vector3.UnitX * d.X;
        if (d.LengthSquared() < 1e-12f) return;
        var look = Angles.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        camTrans.rotation = Quaternion.Lerp(camTrans.rotation, look, lookStep);
    }

    /// <summary>Moves the base offset 10 % of the way towards <paramref name="noffset"/>.</summary>
    public void ShiftOffset(Vector3 noffset)
    {
        originalOffset += (noffset - originalOffset) * 0.1f;
        offset = originalOffset;
        originalDist = offset.Length();
        originalDir = originalDist > 0 ? offset / originalDist : Vector3.Zero;
    }

    /// <summary>Lengthens the offset by <paramref name="dist"/> world units along its direction.</summary>
    public void Zoom(float dist) => offset = originalDir * (originalDist + dist);

    public void ResetZoom() => offset = originalOffset;
}
