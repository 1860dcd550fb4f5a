using Delve.Engine.Physics;

namespace Delve.Engine.Core;

/// <summary>
/// A component with lifecycle callbacks. Override only what you need: a behaviour joins the
/// per-step lists only for the callbacks its type overrides, so idle behaviours cost nothing.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledSelf = true;
    internal bool awakeCalled;
    internal bool startCalled;
    internal bool startPending;
    /// <summary>True while OnEnable has run and OnDisable has not (the behaviour is live).</summary>
    internal bool live;
    internal readonly int[] listIndex = { -1, -1, -1 };
    internal BehaviourCallbacks callbacks;

    /// <summary>Enabling or disabling runs OnEnable / OnDisable at once when the object is active.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (owner == null || destroyed) return;
            owner.scene.RefreshLive(this);
        }
    }

    public bool isActiveAndEnabled => live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void CallAwake() { awakeCalled = true; Scene.Guard(this, static b => b.Awake()); }
    internal void CallOnEnable() => Scene.Guard(this, static b => b.OnEnable());
    internal void CallStart() { startCalled = true; startPending = false; Scene.Guard(this, static b => b.Start()); }
    internal void CallFixedUpdate() => Scene.Guard(this, static b => b.FixedUpdate());
    internal void CallUpdate() => Scene.Guard(this, static b => b.Update());
    internal void CallLateUpdate() => Scene.Guard(this, static b => b.LateUpdate());
    internal void CallOnDisable() => Scene.Guard(this, static b => b.OnDisable());
    internal void CallOnDestroy() => Scene.Guard(this, static b => b.OnDestroy());

    internal override void OnAttached() => callbacks = CallbackTable.Of(GetType());
}
