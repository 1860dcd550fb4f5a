using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>Runs every <see cref="IProceduralAnimation"/> of a scene; the renderer calls it before drawing.</summary>
public static class AnimationSystem
{
    /// <summary>Poses each active animated object; exceptions are logged, never thrown.</summary>
    public static void Step(Scene scene, float deltaTime)
    {
        // Only the scene's animators are looked at: a big world has thousands of objects and drawn components.
        var list = scene.animators;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Animator animator || animator.destroyed || !animator.enabled) continue;
            var obj = animator.gameObject;
            if (!obj.activeInHierarchy || obj.destroyed) continue;
            float dt = deltaTime * animator.speed;
            var comps = obj.GetAllComponents();
            for (int c = 0; c < comps.Count; c++)
            {
                if (comps[c] is not IProceduralAnimation anim || comps[c].destroyed) continue;
                try { anim.Animate(animator, dt); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
    }
}
