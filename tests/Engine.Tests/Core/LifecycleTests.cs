using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> log = new();
        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
        protected override void FixedUpdate() => log.Add("FixedUpdate");
        protected override void Update() => log.Add("Update");
        protected override void LateUpdate() => log.Add("LateUpdate");
        protected override void OnDisable() => log.Add("OnDisable");
        protected override void OnDestroy() => log.Add("OnDestroy");
    }

    [Fact]
    public void CallbacksRunInFrameOrderAndAwakeStartOnce()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.log);
        scene.RunFrame(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, p.log);
        go.SetActive(false);
        Assert.Equal("OnDisable", p.log[^1]);
        go.SetActive(true);
        Assert.Equal("OnEnable", p.log[^1]);
        Assert.Single(p.log, s => s == "Awake");
        Assert.Single(p.log, s => s == "Start");
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var scene = Scene.Reset();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        Component.Destroy(go);
        Assert.False(go.destroyed);
        scene.RunFrame(0.02f);
        Assert.True(go.destroyed);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, p.log.TakeLast(2));
        Assert.Null(GameObject.Find("a"));
    }
}
