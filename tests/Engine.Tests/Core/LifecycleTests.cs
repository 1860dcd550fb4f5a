/*
 * Pins down when the engine calls a behaviour's callbacks, by driving a scene one frame at a time
 * and comparing the recorded call order. Each test calls Scene.Reset() before it builds objects,
 * because new GameObject takes no scene and the tests must not see each other's objects. Probe
 * behaviours append to a list as callbacks arrive, and RunFrame moves time on. Some effects show
 * up inside the call that causes them, such as waking or disabling, while Start, the updates and
 * destruction wait for RunFrame, so where a test asserts matters as much as what it asserts.
 */
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void CallbacksRunInFrameOrderAndAwakeStartOnce()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // AddComponent itself runs Awake and OnEnable on an active object, so both are in the log
        // before any frame has run. Start is still missing because it waits for RunFrame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.log);
        scene.RunFrame(0.02f);
        // A frame of 0.02 s contains one fixed step, so FixedUpdate appears exactly once, after
        // Start and before Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, p.log);
        go.SetActive(false);
        Assert.Equal("OnDisable", p.log[^1]);
        go.SetActive(true);
        Assert.Equal("OnEnable", p.log[^1]);
        scene.RunFrame(0.02f);
        // By now the object has been enabled twice and has lived through two frames, so a repeated
        // Awake or Start would show up as a second entry.
        Assert.Single(p.log, s => s == "Awake");
        Assert.Single(p.log, s => s == "Start");
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeTreeAtOnce()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        // Both probes share one list, so the order between objects can be checked too. The fields
        // are set in the initializer because Awake runs inside AddComponent and would otherwise
        // write to the probe's own default list.
        root.AddComponent(new Probe { log = log, label = "root" });
        child.AddComponent(new Probe { log = log, label = "child" });
        scene.RunFrame(0.02f);
        log.Clear();

        root.SetActive(false);
        // The log is complete without a frame having run: SetActive walks the tree itself, parent
        // before child.
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable" }, log);
        Assert.False(child.activeInHierarchy);
        // activeSelf is the child's own switch and is left alone. Only activeInHierarchy takes the
        // parent into account, which is how the child comes back when the root is switched on
        // again.
        Assert.True(child.activeSelf);
        scene.RunFrame(0.02f);
        // Still the two OnDisable entries: a frame gives a deactivated tree no updates and does
        // not disable it again.
        Assert.Equal(2, log.Count);

        log.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable" }, log);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        var go = new GameObject("a");
        var child = new GameObject("b");
        child.transform.SetParent(go.transform);
        go.AddComponent(new Probe { log = log, label = "a" });
        child.AddComponent(new Probe { log = log, label = "b" });
        scene.RunFrame(0.02f);
        log.Clear();

        Component.Destroy(go);
        // Destroy only puts the object in line; the flag turns true during the next RunFrame.
        Assert.False(go.destroyed);
        Assert.Null(GameObject.Find("a")); // already out of reach of lookups
        scene.RunFrame(0.02f);
        Assert.True(go.destroyed);
        Assert.True(child.destroyed);
        // it still took part in the frame it was destroyed in, then disabled top-down and was destroyed bottom-up
        Assert.Equal(new[] { "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "a.OnDisable", "b.OnDisable", "b.OnDestroy", "a.OnDestroy" }, log);
        // Being marked destroyed is not enough; the scene must also let go of the object.
        Assert.DoesNotContain(go, scene.allObjects);
    }

    [Fact]
    public void DestroyingAComponentRemovesItAtTheEndOfTheFrame()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        scene.RunFrame(0.02f);
        p.log.Clear();
        Component.Destroy(p);
        // A component waiting for destruction can still be fetched from its object, unlike a
        // waiting GameObject, which Find no longer returns.
        Assert.Same(p, go.GetComponent<Probe>());
        scene.RunFrame(0.02f);
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, p.log);
        Assert.Null(go.GetComponent<Probe>());
        // Destroying a component leaves its owner alive.
        Assert.False(go.destroyed);
        scene.RunFrame(0.02f);
        // The five entries all come from the frame that removed the probe; a sixth would mean the
        // scene still calls it.
        Assert.Equal(5, p.log.Count);
    }

    /// <summary>
    /// Logs its object's name when destroyed and then asks for the destruction of the next object,
    /// so a request is made while destruction is already under way. The last link passes null.
    /// </summary>
    private sealed class Chain : Behaviour
    {
        public GameObject? next;
        public List<string> log = new();
        protected override void OnDestroy()
        {
            log.Add(name);
            Destroy(next);
        }
    }

    [Fact]
    public void DestroyAskedForInOnDestroyHappensInTheSameFrame()
    {
        var scene = Scene.Reset();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var log = new List<string>();
        a.AddComponent(new Chain { next = b, log = log });
        b.AddComponent(new Chain { log = log });
        Component.Destroy(a);
        // Only a was queued before this frame. b is queued from a's OnDestroy, so one pass over a
        // list fixed beforehand would leave b alive until the next frame.
        scene.RunFrame(0.02f);
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.True(b.destroyed);
    }

    [Fact]
    public void TemplateCallbacksWaitUntilTheBuilderReturns()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        // The builder ignores its parent argument, so attaching the result to the holder is left
        // to Instantiate.
        var template = new Template("crate", parent =>
        {
            var root = new GameObject("crate");
            var p = root.AddComponent(new Probe { log = log, label = "root" });
            var lid = new GameObject("lid");
            lid.transform.SetParent(root.transform, false);
            lid.AddComponent(new Probe { log = log, label = "lid" });
            // A marker from inside the builder: a callback that ran too early would be logged
            // ahead of it.
            log.Add("built");
            return root;
        });
        var holder = new GameObject("holder");
        var made = scene.Instantiate(template, holder.transform);
        // Waking goes object by object: the root gets both Awake and OnEnable before the lid gets
        // its Awake.
        Assert.Equal(new[] { "built", "root.Awake", "root.OnEnable", "lid.Awake", "lid.OnEnable" }, log);
        Assert.Same(holder.transform, made.transform.parent);
        Assert.Equal("lid", made.transform.Find("lid")!.name);
    }

    [Fact]
    public void TemplateBuiltUnderAnInactiveParentWakesWhenTheParentIsActivated()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        // AddComponent returns the component, so .gameObject leads back to the object that the
        // builder has to return.
        var template = new Template("t", parent => new GameObject("t").AddComponent(new Probe { log = log }).gameObject);
        var holder = new GameObject("holder");
        holder.SetActive(false);
        scene.Instantiate(template, holder.transform);
        // Under an inactive parent even Awake is held back, not just OnEnable. Both arrive when
        // the holder is switched on.
        Assert.Empty(log);
        holder.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, log);
    }

    [Fact]
    public void ABuilderThatThrowsLeavesNothingAwake()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        var template = new Template("bad", parent =>
        {
            // This object exists, with a probe attached, when the builder fails, so Instantiate
            // has to clean it up without waking it.
            new GameObject("half").AddComponent(new Probe { log = log });
            throw new InvalidOperationException("broken template");
        });
        // The builder's exception reaches the caller, unlike one thrown in a frame callback, which
        // is logged.
        Assert.Throws<InvalidOperationException>(() => scene.Instantiate(template));
        scene.RunFrame(0.02f);
        Assert.Empty(log);
        Assert.DoesNotContain(scene.allObjects, o => o.name == "half");
        // the next build is not affected
        scene.Instantiate(new Template("ok", p => new GameObject("ok").AddComponent(new Probe { log = log }).gameObject));
        // Callbacks are held back while a builder runs. This shows that the hold ends after a
        // failed build too, since otherwise the new probe would stay asleep.
        Assert.Equal(new[] { "Awake", "OnEnable" }, log);
    }

    [Fact]
    public void StartRunsBeforeTheFirstFixedUpdateAndBeforeTheFirstUpdate()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        new GameObject("f").AddComponent(new Probe { log = log });
        scene.RunFrame(0.01f); // no fixed step in this frame
        // Start does not depend on a fixed step: with none in this frame it still runs, ahead of
        // Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, log);
    }

    /// <summary>
    /// Creates one probe in the middle of the Update phase. The flag keeps later frames from adding
    /// more.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public List<string> log = new();
        public bool spawned;
        protected override void Update()
        {
            if (spawned) return;
            spawned = true;
            new GameObject("late").AddComponent(new Probe { log = log });
        }
    }

    [Fact]
    public void ABehaviourCreatedInUpdateStartsBeforeItsFirstLateUpdate()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        new GameObject("s").AddComponent(new Spawner { log = log });
        scene.RunFrame(0.02f);
        // The new probe misses this frame's FixedUpdate and Update, but its Start still comes
        // before LateUpdate.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "LateUpdate" }, log);
        scene.RunFrame(0.02f);
        // Skips the four entries of the first frame, leaving one ordinary frame without a second
        // Start.
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate" }, log.Skip(4));
    }

    [Fact]
    public void ABehaviourDisabledInAwakeGetsNoEnableNoStartAndNoUpdates()
    {
        var scene = Scene.Reset();
        // The hook runs inside Awake, before the engine would enable the behaviour.
        var p = new GameObject("d").AddComponent(new Probe { onAwake = self => self.enabled = false });
        scene.RunFrame(0.02f);
        // No OnDisable either, because the behaviour was never enabled.
        Assert.Equal(new[] { "Awake" }, p.log);
        p.enabled = true;
        scene.RunFrame(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, p.log);
    }

    [Fact]
    public void AnObjectSwitchedOffInItsParentsAwakeKeepsItsChildrenAsleep()
    {
        var scene = Scene.Reset();
        var log = new List<string>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        // Switched off before the probes are attached, so that nothing wakes until the whole tree
        // is in place.
        root.SetActive(false);
        root.AddComponent(new Probe { log = log, label = "root", onAwake = self => self.gameObject.SetActive(false) });
        child.AddComponent(new Probe { log = log, label = "child" });
        // Activation wakes the root's probe, whose hook switches the root off again halfway
        // through. The engine has to check the state again after Awake instead of carrying on to
        // OnEnable and the child.
        root.SetActive(true);
        Assert.False(root.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.DoesNotContain("child.Awake", log);
        Assert.Equal(new[] { "root.Awake" }, log);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDisables()
    {
        var scene = Scene.Reset();
        var off = new GameObject("off");
        off.SetActive(false);
        var p = new GameObject("p").AddComponent<Probe>();
        // Moving under an inactive object disables the probe within SetParent, with no frame in
        // between.
        p.transform.SetParent(off.transform);
        Assert.Equal("OnDisable", p.log[^1]);
        Assert.False(p.isActiveAndEnabled);
    }

    [Fact]
    public void FindLooksUpActiveObjectsByNameAndTag()
    {
        Scene.Reset();
        var a = new GameObject("Storage_Fragments") { tag = "Player" };
        var b = new GameObject("other");
        b.layer = 5;
        Assert.Same(a, GameObject.Find("Storage_Fragments"));
        Assert.Same(a, GameObject.FindWithTag("Player"));
        Assert.True(a.CompareTag("Player"));
        Assert.Equal(5, b.layer);
        // Layer 32 is refused with an exception instead of being clamped or wrapped.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.layer = 32);
        // Both lookups skip inactive objects, though the object still exists.
        a.SetActive(false);
        Assert.Null(GameObject.Find("Storage_Fragments"));
        Assert.Null(GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void ExceptionsInCallbacksAreLoggedAndTheFrameGoesOn()
    {
        var scene = Scene.Reset();
        var thrower = new GameObject("t").AddComponent<Thrower>();
        var p = new GameObject("p").AddComponent<Probe>();
        // The counter is static and keeps running across tests, so only the difference means
        // anything.
        int before = Debug.exceptionCount;
        Debug.console = false;
        try { scene.RunFrame(0.02f); }
        finally { Debug.console = true; }
        // One for each of the thrower's three callbacks: an exception in one phase does not keep
        // the same behaviour from being called in the next.
        Assert.True(Debug.exceptionCount >= before + 3);
        Assert.Contains("LateUpdate", p.log);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void FixedUpdate() => throw new InvalidOperationException("fixed");
        protected override void Update() => throw new InvalidOperationException("update");
        protected override void LateUpdate() => throw new InvalidOperationException("late");
    }
}
