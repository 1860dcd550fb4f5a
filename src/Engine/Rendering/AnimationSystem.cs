using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>Runs every <see cref="IProceduralAnimation"/> of a scene; the renderer calls it before drawing.</summary>
public static class AnimationSystem
{
    /// <summary>Poses each active animated object; exceptions are logged, never thrown.</summary>
    public static void Step(Scene scene, float deltaTime)
    {
        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.activeInHierarchy || obj.destroyed) continue;
            var comps = obj.GetAllComponents();
            Animator? animator = null;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is Animator a) { animator = a; break; }
            if (animator == null || !animator.enabled) continue;
            float dt = deltaTime * animator.speed;
            for (int c = 0; c < comps.Count; c++)
            {
                if (comps[c] is not IProceduralAnimation anim || comps[c].destroyed) continue;
                try { anim.Animate(animator, dt); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
    }
}
