namespace Delve.Engine.Core;

// The frame, written once for the whole engine (Scene.RunFrame does exactly this):
//   1. input hook (pointer and keyboard events are delivered here)
//   2. 0..n fixed steps of Time.fixedDeltaTime, the count taken from accumulated time and capped
//      at Scene.maxFixedStepsPerFrame so a slow frame cannot spiral; each step runs
//        pending Start calls, FixedUpdate of every behaviour, the physics step, contact callbacks
//   3. pending Start calls, then Update of every behaviour
//   4. timed calls (Invoke) and waiting routines (StartCoroutine), in that order
//   5. tweens (a tween of an object that goes inactive ends at once, silently)
//   6. pending Start calls, then LateUpdate of every behaviour
//   7. draw hook
//   8. end of frame: deferred Destroy calls are carried out, including those asked for by OnDestroy
// Objects created or activated during a phase join the per-frame lists at once but are first
// updated in the next phase that iterates them; Start always runs before a behaviour's first
// FixedUpdate, Update or LateUpdate. Deactivation runs OnDisable at once and ends the object's
// timed calls, routines and tweens; Awake and Start run once in a behaviour's life.

/// <summary>Something attached to a <see cref="GameObject"/>. Only <see cref="Behaviour"/>s get callbacks.</summary>
public abstract class Component
{
    internal GameObject? owner;

    /// <summary>True for the kinds the renderer visits every frame; the scene keeps those in <see cref="Scene.renderables"/>.</summary>
    internal virtual bool rendered => false;
    /// <summary>True for animators (rendered, but posed rather than drawn); the scene also keeps them in <see cref="Scene.animators"/>.</summary>
    internal virtual bool animates => false;

    /// <summary>The object this component is attached to; valid from the moment it is added.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>True once Destroy has been carried out (end of frame).</summary>
    public bool destroyed { get; internal set; }
    internal bool destroyRequested;

    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Destroys an object or a component at the end of the current frame.</summary>
    public static void Destroy(GameObject? obj) => (obj?.scene ?? Scene.Active).Destroy(obj);
    public static void Destroy(Component? component) => (component?.owner?.scene ?? Scene.Active).Destroy(component);
    public static GameObject Instantiate(Template template, Transform? parent = null) => Scene.Active.Instantiate(template, parent);
    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Scene.Active.Instantiate(template, position, rotation, parent);
    public static T Instantiate<T>(Template template, Transform? parent = null) where T : class
        => Scene.Active.Instantiate(template, parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.name}' has no {typeof(T).Name}.");

    /// <summary>Called when the component is added, before it takes part in the lifecycle.</summary>
    internal virtual void OnAttached() { }
    /// <summary>The component's object became active in the hierarchy (or the component was enabled on an active object).</summary>
    internal virtual void InternalActivate() { }
    internal virtual void InternalDeactivate() { }
    internal virtual void InternalDestroy() { }
    internal virtual void InternalLayerChanged() { }
    /// <summary>A behaviour went live or stopped being live (after its OnEnable / OnDisable).</summary>
    internal virtual void InternalLiveChanged() { }
}
