using System.Globalization;
using System.Numerics;

namespace Delve.Engine.Core;

/// <summary>
/// Owns every scene object and runs the frame (the order is written at the top of Component.cs).
/// One scene is active at a time; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class Scene
{
    private static Scene? active;

    // Every number the game shows or saves is written with a point ("1.2k", never "1,2k"). The build
    // runs in invariant globalization, so no machine culture can change that; this also makes
    // threads started later default to the invariant culture should that switch ever be dropped.
    static Scene() => UseInvariantCulture();

    /// <summary>Makes the invariant culture the current and default culture of every thread.</summary>
    public static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>The running scene; created on first use.</summary>
    public static Scene Active => active ??= new Scene();

    /// <summary>Replaces the active scene with an empty one (with an empty tween system) and resets time.</summary>
    public static Scene Reset()
    {
        active?.Dispose();
        UseInvariantCulture();
        active = new Scene();
        Time.Reset();
        return active;
    }

    private readonly List<GameObject> objects = new();
    private int destroyedObjects;
    private readonly List<Component> renderableList = new();
    private readonly List<Component> drawableList = new();
    private readonly List<Component> animatorList = new();
    private int destroyedRenderables;
    internal readonly BehaviourList fixedList = new(0);
    internal readonly BehaviourList updateList = new(1);
    internal readonly BehaviourList lateList = new(2);
    private readonly List<Behaviour> applicationListeners = new();
    private readonly List<Behaviour> pendingStart = new(64);
    private List<GameObject> buildCreated = new();
    private readonly Stack<List<GameObject>> spareBuildLists = new();
    private int buildDepth;
    private double accumulator;

    /// <summary>Most fixed steps one frame may run; the rest of the time is dropped.</summary>
    public int maxFixedStepsPerFrame = 5;

    /// <summary>Runs at the start of each frame (pointer and keyboard delivery).</summary>
    public Action? inputHook;
    /// <summary>The physics step, run after FixedUpdate in each fixed step; it delivers contact callbacks.</summary>
    public IFixedStepSystem? physics;
    /// <summary>Runs after timed calls and routines. The tweening library installs its runner here on first use.</summary>
    public IFrameSystem? tweens;
    /// <summary>Runs after LateUpdate.</summary>
    public Action? drawHook;
    /// <summary>Called when an object that has tweens becomes inactive in the hierarchy (the tween runner cancels them).</summary>
    internal Action<GameObject>? tweenTargetDeactivated;
    /// <summary>Makes the tween system of a new scene; the tweening library sets it when the engine loads.</summary>
    internal static Func<Scene, IFrameSystem>? defaultTweens;

    public Scene() => tweens = defaultTweens?.Invoke(this);

    /// <summary>Every object not yet destroyed, in creation order.</summary>
    public IReadOnlyList<GameObject> allObjects => objects;

    /// <summary>
    /// The components a frame's drawing visits (renderers, sprites, particle systems, trails, animators),
    /// in the order they were added, so the renderer need not walk every object of a big world. Includes
    /// those on inactive objects; a destroyed one is flagged at once and leaves the list at the end of the frame.
    /// </summary>
    public IReadOnlyList<Component> renderables => renderableList;
    /// <summary><see cref="renderables"/> split in two: what is drawn (all but the animators), and the animators.</summary>
    public IReadOnlyList<Component> drawables => drawableList;
    public IReadOnlyList<Component> animators => animatorList;

    internal void Register(GameObject obj)
    {
        objects.Add(obj);
        if (buildDepth > 0)
        {
            obj.underConstruction = true;
            buildCreated.Add(obj);
        }
        obj.activeInHierarchyValue = true;
    }

    /// <summary>The first active object with this name that is not being destroyed, or null.</summary>
    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.activeInHierarchyValue && !o.destroyRequested && o.name == name) return o;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.activeInHierarchyValue && !o.destroyRequested && o.tag == tag) return o;
        }
        return null;
    }

    /// <summary>Adds every active object with this tag to <paramref name="results"/>.</summary>
    public void FindWithTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.activeInHierarchyValue && !o.destroyRequested && o.tag == tag) results.Add(o);
        }
    }

    // ---------------------------------------------------------------- templates

    public GameObject Instantiate(Template template, Transform? parent = null) => Build(template, parent, false, default, default);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(template, parent, true, position, rotation);

    private GameObject Build(Template template, Transform? parent, bool place, Vector3 position, Quaternion rotation)
    {
        buildDepth++;
        GameObject root;
        try
        {
            root = template.Build(parent);
            if (root.transform.parent != parent) root.transform.SetParent(parent, false);
            if (place) root.transform.SetPositionAndRotation(position, rotation);
        }
        catch
        {
            buildDepth--;
            if (buildDepth == 0) AbandonBuild();
            throw;
        }
        buildDepth--;
        if (buildDepth == 0) FinishBuild();
        return root;
    }

    /// <summary>Runs the held-back Awake and OnEnable calls of everything the outermost builder created.</summary>
    private void FinishBuild()
    {
        // A builder's Awake may instantiate again, which fills a fresh list.
        var created = buildCreated;
        buildCreated = spareBuildLists.Count > 0 ? spareBuildLists.Pop() : new List<GameObject>();
        // Clear the flags first so that activation below sees a finished tree.
        for (int i = 0; i < created.Count; i++) created[i].underConstruction = false;
        for (int i = 0; i < created.Count; i++)
        {
            var obj = created[i];
            if (obj.destroyed || !obj.activeInHierarchyValue) continue;
            var comps = obj.components;
            for (int c = 0; c < comps.Count && obj.activeInHierarchyValue; c++) ActivateComponent(comps[c]);
        }
        created.Clear();
        spareBuildLists.Push(created);
    }

    /// <summary>A builder threw: what it made so far never wakes up and is destroyed at the end of the frame.</summary>
    private void AbandonBuild()
    {
        for (int i = 0; i < buildCreated.Count; i++)
        {
            var obj = buildCreated[i];
            obj.underConstruction = false;
            obj.SetActive(false);
            Destroy(obj);
        }
        buildCreated.Clear();
    }

    private void Dispose()
    {
        physics?.Dispose();
        tweens?.Dispose();
    }

    // ---------------------------------------------------------------- application events

    /// <summary>Delivers OnApplicationFocus to every live behaviour that has it.</summary>
    public void SendApplicationFocus(bool focus) => SendApplication(0, focus);
    public void SendApplicationPause(bool paused) => SendApplication(1, paused);
    public void SendApplicationQuit() => SendApplication(2, false);

    private void SendApplication(int kind, bool value)
    {
        var copy = applicationListeners.ToArray();
        foreach (var b in copy)
        {
            if (b.destroyed || !b.live) continue;
            try
            {
                if (kind == 0) b.OnApplicationFocus(value);
                else if (kind == 1) b.OnApplicationPause(value);
                else b.OnApplicationQuit();
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Runs a callback and logs what it throws, so no exception escapes a frame.</summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Runs an engine hook of a component (physics, rendering) and logs what it throws.</summary>
    internal static void GuardHook(Component c, Action<Component> call)
    {
        bool probe = AllocationProbe.Open("engine hook", c);
        try { call(c); }
        catch (Exception e) { Debug.LogException(e); }
        if (probe) AllocationProbe.Close();
    }
}
