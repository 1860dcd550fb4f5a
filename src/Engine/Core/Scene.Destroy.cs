namespace Delve.Engine.Core;

public sealed partial class Scene
{
    // Room for a busy frame's destroyed objects from the start: the first destroy in play grows nothing.
    private readonly List<GameObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);

    /// <summary>Destroys the object and its children at the end of the frame (OnDisable, then OnDestroy bottom-up).</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyRequested) return;
        obj.destroyRequested = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.destroyed || c.destroyRequested) return;
        c.destroyRequested = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Carries out every pending Destroy, including those asked for by OnDestroy (the end of the frame does this).</summary>
    public void FlushDestroyed()
    {
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            for (int i = 0; i < componentDestroyQueue.Count; i++)
            {
                try { DestroyComponentNow(componentDestroyQueue[i]); }
                catch (Exception e) { Debug.LogException(e); }
            }
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                var obj = destroyQueue[i];
                if (obj.destroyed) continue;
                try
                {
                    // Deactivate first so every live behaviour sees OnDisable, then OnDestroy bottom-up.
                    if (obj.activeSelf) obj.SetActive(false);
                    obj.transform.SetParent(null, true);
                    DestroyTree(obj);
                }
                catch (Exception e) { Debug.LogException(e); }
            }
            destroyQueue.Clear();
        }
        if (destroyedObjects > 0)
        {
            objects.RemoveAll(static o => o.destroyed);
            destroyedObjects = 0;
        }
        if (destroyedRenderables > 0)
        {
            renderableList.RemoveAll(static c => c.destroyed);
            drawableList.RemoveAll(static c => c.destroyed);
            animatorList.RemoveAll(static c => c.destroyed);
            destroyedRenderables = 0;
        }
    }

    private void DestroyTree(GameObject obj)
    {
        if (obj.destroyed) return;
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
        destroyedObjects++;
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
        GuardHook(c, static x => x.InternalDestroy());
        c.destroyed = true;
        if (c.rendered) destroyedRenderables++;
    }
}
