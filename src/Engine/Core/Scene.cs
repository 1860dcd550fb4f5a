using System.Numerics;

namespace Delve.Engine.Core;

/// <summary>
/// Owns every scene object and runs the frame (the order is written at the top of Component.cs).
/// One scene is active at a time; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class Scene
{
    private static Scene? active;

    /// <summary>The running scene; created on first use.</summary>
    public static Scene Active => active ??= new Scene();

    /// <summary>Replaces the active scene with an empty one and resets time.</summary>
    public static Scene Reset()
    {
        active?.Dispose();
        active = new Scene();
        Time.Reset();
        return active;
    }

    private readonly List<GameObject> objects = new();
    internal readonly BehaviourList fixedList = new(0);
    internal readonly BehaviourList updateList = new(1);
    internal readonly BehaviourList lateList = new(2);
    private readonly List<Behaviour> applicationListeners = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<GameObject> buildCreated = new();
    private int buildDepth;
    private double accumulator;

    /// <summary>Most fixed steps one frame may run; the rest of the time is dropped.</summary>
    public int maxFixedStepsPerFrame = 5;

    /// <summary>Runs at the start of each frame (pointer and keyboard delivery).</summary>
    public Action? inputHook;
    /// <summary>The physics step, run after FixedUpdate in each fixed step; it delivers contact callbacks.</summary>
    public IFixedStepSystem? physics;
    /// <summary>Runs after timed calls and routines.</summary>
    public IFrameSystem? tweens;
    /// <summary>Runs after LateUpdate.</summary>
    public Action? drawHook;

    public IReadOnlyList<GameObject> allObjects => objects;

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

    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.name == name && o.activeInHierarchyValue && !o.destroyRequested) return o;
        }
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public void FindWithTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].tag == tag && objects[i].activeInHierarchyValue) results.Add(objects[i]);
    }

    // ---------------------------------------------------------------- templates

    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        buildDepth++;
        GameObject root;
        try
        {
            root = template.Build(parent);
            if (root.transform.parent != parent) root.transform.SetParent(parent, false);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0) FinishBuild();
        return root;
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        buildDepth++;
        GameObject root;
        try
        {
            root = template.Build(parent);
            if (root.transform.parent != parent) root.transform.SetParent(parent, false);
            root.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0) FinishBuild();
        return root;
    }

    private void FinishBuild()
    {
        // Clear the flags first so that activation below sees a finished tree.
        for (int i = 0; i < buildCreated.Count; i++) buildCreated[i].underConstruction = false;
        var created = buildCreated.ToArray();
        buildCreated.Clear();
        for (int i = 0; i < created.Length; i++)
        {
            var obj = created[i];
            if (obj.destroyed || !obj.activeInHierarchyValue) continue;
            var comps = obj.components;
            for (int c = 0; c < comps.Count; c++) ActivateComponent(comps[c]);
        }
    }

    // ---------------------------------------------------------------- activation

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b && (b.callbacks & BehaviourCallbacks.Application) != 0) applicationListeners.Add(b);
        var obj = c.gameObject;
        if (obj.underConstruction || !obj.activeInHierarchyValue) return;
        ActivateComponent(c);
    }

    /// <summary>Awake (first time) and OnEnable for a component on an active object.</summary>
    private void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            if (!b.awakeCalled) b.CallAwake();
            if (c.destroyed || !c.gameObject.activeInHierarchyValue) return;
            RefreshLive(b);
        }
        else c.InternalActivate();
    }

    /// <summary>Recomputes activeInHierarchy of a subtree and runs the callbacks of every change.</summary>
    internal void RefreshActive(GameObject obj)
    {
        bool parentActive = obj.transform.parent?.gameObject.activeInHierarchyValue ?? true;
        Propagate(obj, parentActive && obj.activeSelf);
    }

    private void Propagate(GameObject obj, bool nowActive)
    {
        bool was = obj.activeInHierarchyValue;
        if (was != nowActive)
        {
            obj.activeInHierarchyValue = nowActive;
            if (!obj.underConstruction && !obj.destroyed)
            {
                var comps = obj.components;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c.destroyed) continue;
                    if (nowActive) ActivateComponent(c);
                    else if (c is Behaviour b)
                    {
                        b.StopTimedWork();
                        RefreshLive(b);
                    }
                    else c.InternalDeactivate();
                }
            }
        }
        var tr = obj.transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            Propagate(child, nowActive && child.activeSelf);
        }
    }

    /// <summary>Brings a behaviour's live state in line with its enabled flag and its object.</summary>
    internal void RefreshLive(Behaviour b)
    {
        var obj = b.gameObject;
        bool shouldLive = b.enabled && obj.activeInHierarchyValue && !obj.underConstruction && !b.destroyed && b.awakeCalled;
        if (!b.awakeCalled && b.enabled && obj.activeInHierarchyValue && !obj.underConstruction && !b.destroyed)
        {
            b.CallAwake();
            shouldLive = b.enabled && obj.activeInHierarchyValue && !b.destroyed;
        }
        if (shouldLive == b.live) return;
        b.live = shouldLive;
        if (shouldLive)
        {
            Join(b);
            b.CallOnEnable();
            if (!b.startCalled && !b.startPending && b.live)
            {
                b.startPending = true;
                pendingStart.Add(b);
            }
        }
        else
        {
            Leave(b);
            b.CallOnDisable();
        }
        b.InternalLiveChanged();
    }

    private void Join(Behaviour b)
    {
        var cb = b.callbacks;
        if ((cb & BehaviourCallbacks.FixedUpdate) != 0) fixedList.Add(b);
        if ((cb & BehaviourCallbacks.Update) != 0) updateList.Add(b);
        if ((cb & BehaviourCallbacks.LateUpdate) != 0) lateList.Add(b);
    }

    private void Leave(Behaviour b)
    {
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
    }

    // ---------------------------------------------------------------- destruction

    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyRequested) return;
        obj.destroyRequested = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Carries out every pending Destroy (the end of the frame does this).</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (obj.destroyed) continue;
            // Deactivate first so every live behaviour sees OnDisable, then OnDestroy bottom-up.
            if (obj.activeSelf) obj.SetActive(false);
            obj.transform.SetParent(null, true);
            DestroyTree(obj);
        }
        destroyQueue.Clear();
    }

    private void DestroyTree(GameObject obj)
    {
        var tr = obj.transform;
        for (int i = tr.childCount - 1; i >= 0; i--) DestroyTree(tr.GetChild(i).gameObject);
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (c is Behaviour b && b.awakeCalled) b.CallOnDestroy();
            MarkDestroyed(c);
        }
        obj.destroyed = true;
        obj.destroyRequested = true;
        objects.Remove(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed || c.owner == null) return;
        if (c is Behaviour b)
        {
            if (b.live)
            {
                b.live = false;
                Leave(b);
                b.CallOnDisable();
            }
            if (b.awakeCalled) b.CallOnDestroy();
        }
        MarkDestroyed(c);
        c.owner.components.Remove(c);
    }

    private void MarkDestroyed(Component c)
    {
        if (c is Behaviour b)
        {
            b.StopTimedWork();
            applicationListeners.Remove(b);
            Leave(b);
            b.live = false;
        }
        c.InternalDestroy();
        c.destroyed = true;
    }

    private void Dispose()
    {
        physics?.Dispose();
        tweens?.Dispose();
    }

    // ---------------------------------------------------------------- application events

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
}
