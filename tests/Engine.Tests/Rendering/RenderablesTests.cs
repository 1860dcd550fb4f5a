using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

// The renderer walks the scene's list of drawn components instead of every object, so that list
// must hold exactly what can draw or pose, survive deactivation and lose whatever is destroyed.
public sealed class RenderablesTests
{
    private sealed class Pose : Behaviour, IProceduralAnimation
    {
        public int calls;
        public void Animate(Animator animator, float deltaTime) => calls++;
    }

    [Fact]
    public void TheListHoldsDrawnKindsOnlyKeepsInactiveOnesAndDropsDestroyedOnes()
    {
        var scene = Scene.Reset();
        var crate = new GameObject("crate");
        crate.AddComponent<MeshFilter>();
        var look = crate.AddComponent<MeshRenderer>();
        var dust = crate.AddComponent<ParticleSystem>();
        var rig = new GameObject("rig");
        rig.transform.SetParent(crate.transform, false);
        var animator = rig.AddComponent<Animator>();
        var pose = rig.AddComponent<Pose>();
        var mark = new GameObject("mark").AddComponent<SpriteQuad>();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        Assert.Equal(new Component[] { look, dust, animator, mark, trail }, scene.renderables);
        // The renderer walks what draws, the animation pass what poses.
        Assert.Equal(new Component[] { look, dust, mark, trail }, scene.drawables);
        Assert.Equal(new Component[] { animator }, scene.animators);

        // A pooled object put away keeps its place: it draws again when it comes back.
        crate.SetActive(false);
        AnimationSystem.Step(scene, 0.1f);
        Assert.Equal(0, pose.calls);
        Assert.Contains(animator, scene.renderables);
        crate.SetActive(true);
        AnimationSystem.Step(scene, 0.1f);
        Assert.Equal(1, pose.calls);

        // A destroyed component is flagged at once and gone at the end of the frame; so are an object's and its children's.
        scene.Destroy(dust);
        scene.FlushDestroyed();
        Assert.Equal(new Component[] { look, animator, mark, trail }, scene.renderables);
        scene.Destroy(crate);
        scene.FlushDestroyed();
        Assert.Equal(new Component[] { mark, trail }, scene.renderables);
        Assert.Equal(new Component[] { mark, trail }, scene.drawables);
        Assert.Empty(scene.animators);
        AnimationSystem.Step(scene, 0.1f);
        Assert.Equal(1, pose.calls);
    }
}
