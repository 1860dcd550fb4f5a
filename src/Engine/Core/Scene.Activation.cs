/*
 * Turns changes in object activity and component state into Awake, OnEnable and OnDisable calls
 * and keeps the per-frame update lists in step. A new component or a finished build enters through
 * ActivateComponent, while SetActive enters through RefreshActive, which walks the subtree. For
 * behaviours both paths end in RefreshLive, which acts only when the live flag has to change.
 * Callbacks can re-enter this code, so flags are written before a callback runs and read again
 * after it.
 */
namespace Delve.Engine.Core;

public sealed partial class Scene
{
    internal void ComponentAdded(Component c)
    {
        // Listed even while the object is inactive or being built; FlushDestroyed takes the
        // component out again.
        if (c.rendered)
        {
            renderableList.Add(c);
            (c.animates ? animatorList : drawableList).Add(c);
        }
        if (c is Behaviour b && (b.callbacks & BehaviourCallbacks.Application) != 0) applicationListeners.Add(b);
        var obj = c.gameObject;
        // Activation is only postponed: FinishBuild does it for a build, Propagate when the object
        // becomes active.
        if (obj.underConstruction || !obj.activeInHierarchyValue) return;
        ActivateComponent(c);
    }

    /// <summary>Awake (first time) and OnEnable for a component on an active object.</summary>
    private void ActivateComponent(Component c)
    {
        if (c.destroyed || !c.gameObject.activeInHierarchyValue) return;
        if (c is Behaviour b)
        {
            if (!b.awakeCalled) b.CallAwake();
            // Awake may have switched its own object off, in which case OnEnable must not follow.
            if (c.destroyed || !c.gameObject.activeInHierarchyValue) return;
            RefreshLive(b);
        }
        else GuardHook(c, static x => x.InternalActivate());
    }

    /// <summary>Recomputes activeInHierarchy of a subtree and runs the callbacks of every change.</summary>
    internal void RefreshActive(GameObject obj)
    {
        // A root object has no parent and counts as having an active one.
        bool parentActive = obj.transform.parent?.gameObject.activeInHierarchyValue ?? true;
        Propagate(obj, parentActive && obj.activeSelf);
    }

    /// <summary>
    /// Parents run before children, and the walk descends even where this object's own state is
    /// unchanged.
    /// </summary>
    private void Propagate(GameObject obj, bool nowActive)
    {
        bool was = obj.activeInHierarchyValue;
        if (was != nowActive)
        {
            obj.activeInHierarchyValue = nowActive;
            if (!nowActive && obj.tweenHead >= 0) tweenTargetDeactivated?.Invoke(obj);
            // Objects under construction only get their flag updated; FinishBuild reads it later
            // to decide what wakes.
            if (!obj.underConstruction && !obj.destroyed)
            {
                var comps = obj.components;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c.destroyed) continue;
                    if (nowActive)
                    {
                        // an Awake or OnEnable above may have switched the object off again
                        if (!obj.activeInHierarchyValue) break;
                        ActivateComponent(c);
                    }
                    else if (c is Behaviour b)
                    {
                        // Needed here because RefreshLive returns early for a behaviour that was
                        // not live, such as a disabled one.
                        b.StopTimedWork();
                        RefreshLive(b);
                    }
                    else GuardHook(c, static x => x.InternalDeactivate());
                }
            }
        }
        // The callbacks above may have changed this object's state; the children follow what it is now.
        bool childrenActive = obj.activeInHierarchyValue;
        var tr = obj.transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            Propagate(child, childrenActive && child.activeSelf);
        }
    }

    /// <summary>Brings a behaviour's live state in line with its enabled flag and its object.</summary>
    internal void RefreshLive(Behaviour b)
    {
        var obj = b.gameObject;
        bool canLive = obj.activeInHierarchyValue && !obj.underConstruction && !b.destroyed;
        if (canLive && !b.awakeCalled)
        {
            // enabled on an active object before the activation pass reached it
            b.CallAwake();
            canLive = obj.activeInHierarchyValue && !b.destroyed;
        }
        bool shouldLive = canLive && b.enabled;
        if (shouldLive == b.live) return;
        // Set before the callbacks, so an OnEnable that deactivates its object makes the nested
        // call see a live behaviour and run OnDisable.
        b.live = shouldLive;
        if (shouldLive)
        {
            Join(b);
            b.CallOnEnable();
            // OnEnable may have ended the live state again, and startPending keeps a quick off and
            // on from queueing Start twice.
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
        GuardHook(b, static x => x.InternalLiveChanged());
    }

    private void Join(Behaviour b)
    {
        var cb = b.callbacks;
        if ((cb & BehaviourCallbacks.FixedUpdate) != 0) fixedList.Add(b);
        if ((cb & BehaviourCallbacks.Update) != 0) updateList.Add(b);
        if ((cb & BehaviourCallbacks.LateUpdate) != 0) lateList.Add(b);
    }

    /// <summary>
    /// Tries all three lists whatever the callbacks are; MarkDestroyed also calls it for behaviours
    /// that have already left.
    /// </summary>
    private void Leave(Behaviour b)
    {
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
    }
}
