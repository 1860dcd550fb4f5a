namespace Delve.Game.UI.Vendors;

/// <summary>
/// A shop's world-space window: it pops up when the player walks into the shop, faces the camera
/// while open, and takes the camera's focus until it is closed.
/// </summary>
public abstract partial class VendorWindow : TriggerReceiver
{
    /// <summary>Seconds of the opening and closing scale.</summary>
    public const float scaleTime = 0.2f;

    public Canvas? canvas;
    public RectTransform? window;
    public Transform? focusObject;
    public MapTile? mapTile;

    public bool active { get; protected set; }
    public GameObject? canvasObj;
    public Transform? canvasTr;
    public PlayerController? player;
    /// <summary>Set from the start of a close until its animation ends; the window cannot reopen meanwhile.</summary>
    public bool closed;

    protected override void Awake()
    {
        if (canvas != null)
        {
            canvas.worldCamera = gv.core?.mainCamera;
            canvasObj = canvas.gameObject;
            canvasTr = canvas.transform;
        }
        if (window != null) window.localScale = Vector3.Zero;
        closed = false;
    }

    /// <summary>The player walked into the shop: the window opens and the camera focuses on it.</summary>
    public override void Trigger(Collider other)
    {
        var p = other.GetComponent<PlayerController>();
        if (p == null || closed || active) return;
        player = p;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            Tween.Scale(window.gameObject, Vector3.One, scaleTime).SetEase(Ease.OutBack);
        }
        canvasObj?.SetActive(true);
        if (camTransform != null) Align(camTransform.forward);
        Level.currentVendor = this;
        Enable(true);
        MainUI.current?.EnablePetButton(false);
        p.YieldFocus(focusObject);
    }

    /// <summary>Turns the canvas to face along <paramref name="fwd"/>, the camera's forward direction.</summary>
    public void Align(Vector3 fwd)
    {
        if (canvasTr == null || fwd.LengthSquared() < 1e-8f) return;
        canvasTr.rotation = Angles.LookRotation(fwd, Vector3.UnitY);
    }

    /// <summary>Closes the window (its close button).</summary>
    public void Close()
    {
        if (closed) return;
        active = false;
        closed = true;
        // The panel's canvas goes off at once, which stops the panel's own tweens; the end of the
        // closing time is timed on the shop instead.
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            window.localScale = Vector3.One;
        }
        Invoke(nameof(FinishedClosing), scaleTime);
        canvasObj?.SetActive(false);
        if (Level.currentVendor == this) Level.currentVendor = null;
        player?.RecoverFocus();
        var level = World.level;
        if (level != null && level.HasPets()) MainUI.current?.EnablePetButton(true);
        CleanUp();
    }

    /// <summary>End of the closing animation: the window may open again.</summary>
    public void FinishedClosing() => closed = false;

    /// <summary>Refreshes the window's buttons; <paramref name="firstCall"/> on opening.</summary>
    public abstract void Enable(bool firstCall);
    public virtual void CleanUp() { }
    public virtual void DisableFreeItems() { }
    public virtual void Buying() { }
    public virtual void Bought() { }

    private static Transform? camTransform => World.level?.camTrans ?? gv.core?.mainCamera?.transform;
}
