namespace Delve.Engine.Rendering;

/// <summary>
/// A component that poses its model in code from its object's <see cref="Animator"/> (walk cycles,
/// bobbing, the cheer). <see cref="AnimationSystem.Step"/> calls it once per drawn frame, after
/// LateUpdate, only while the animator is enabled; <paramref name="deltaTime"/> is already
/// multiplied by <see cref="Animator.speed"/>, so speed 0 freezes the pose.
/// </summary>
public interface IProceduralAnimation
{
    void Animate(Animator animator, float deltaTime);
}
