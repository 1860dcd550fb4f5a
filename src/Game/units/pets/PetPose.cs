namespace Delve.Game.Units.Pets;

/// <summary>
/// Poses a pet figure from its animator's "Walk": a hopping bob with a little sway while it walks,
/// a slow breathing bounce and a tail wag while it stands. Called by the renderer once per drawn
/// frame; a headless world poses nothing.
/// </summary>
public sealed class PetPose : Behaviour, IProceduralAnimation
{
    /// <summary>Hop cycle rate, radians per second.</summary>
    public float hopRate = 14f;
    /// <summary>Height of a hop, world units.</summary>
    public float hopHeight = 0.06f;
    public Transform? model, tail;

    private float phase, idle, weight;

    /// <summary>The template's pose: standing, at the start of both cycles.</summary>
    public void Renew()
    {
        phase = idle = weight = 0f;
        if (model != null)
        {
            model.localPosition = Vector3.Zero;
            model.localScale = Vector3.One;
            model.localEulerAngles = Vector3.Zero;
        }
        if (tail != null) tail.localEulerAngles = Vector3.Zero;
    }

    public void Animate(Animator animator, float dt)
    {
        if (model == null) return;
        weight = Mathf.Lerp(weight, animator.GetBool("Walk") ? 1f : 0f, Mathf.Clamp01(Time.deltaTime * 10f));
        phase += dt * hopRate;
        idle += Time.deltaTime * 2.2f;
        if (phase > MathF.PI * 2f) phase -= MathF.PI * 2f;
        if (idle > MathF.PI * 2f) idle -= MathF.PI * 2f;
        float hop = MathF.Abs(MathF.Sin(phase)) * hopHeight * weight;
        float breathe = 1f + MathF.Sin(idle) * 0.025f * (1f - weight);
        model.localPosition = new Vector3(0, hop, 0);
        model.localScale = new Vector3(1f / MathF.Sqrt(breathe), breathe, 1f / MathF.Sqrt(breathe));
        model.localEulerAngles = new Vector3(0, 0, MathF.Sin(phase) * 6f * weight);
        if (tail != null) tail.localEulerAngles = new Vector3(0, MathF.Sin(idle * 3f) * 25f, 0);
    }
}
