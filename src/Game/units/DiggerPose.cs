namespace Delve.Game.Units;

/// <summary>
/// Poses the digger figure in code from its animator's bools: a bobbing walk with swinging arms and
/// legs, a shovel swing while "Dig" is on, an arm-over-arm climb on "ClimbUp"/"ClimbDown" and a
/// crouch on "Scooter". The renderer calls it once per drawn frame with the time already scaled by
/// the animator's playback rate, so a paused climb holds its pose and a disabled animator freezes
/// the figure; a headless world poses nothing.
/// </summary>
public partial class DiggerPose : Behaviour, IProceduralAnimation
{
    /// <summary>Walk cycle, dig swing and climb cycle rates, radians per second at playback rate 1.</summary>
    public float walkRate = 13f, digRate = 22f, climbRate = 2.6f;
    /// <summary>How fast the limbs blend between poses, per second.</summary>
    public float blendRate = 14f;

    public Transform? model, torso, head, armL, armR, legL, legR;

    private float walkPhase, digPhase, climbPhase, idlePhase;
    private float walkWeight, digWeight, climbWeight, scooterWeight;

    public void Animate(Animator animator, float dt)
    {
        if (model == null) return;
        bool climbing = animator.GetBool("ClimbUp") || animator.GetBool("ClimbDown");
        float k = Mathf.Clamp01(Time.deltaTime * blendRate);
        walkWeight = Mathf.Lerp(walkWeight, animator.GetBool("Walk") && !climbing ? 1f : 0f, k);
        digWeight = Mathf.Lerp(digWeight, animator.GetBool("Dig") ? 1f : 0f, k);
        climbWeight = Mathf.Lerp(climbWeight, climbing ? 1f : 0f, k);
        scooterWeight = Mathf.Lerp(scooterWeight, animator.GetBool("Scooter") ? 1f : 0f, k);

        walkPhase += dt * walkRate;
        digPhase += dt * digRate;
        climbPhase += dt * climbRate * MathF.PI;
        idlePhase += Time.deltaTime * 2f;
        Wrap(ref walkPhase);
        Wrap(ref digPhase);
        Wrap(ref climbPhase);
        Wrap(ref idlePhase);

        Pose();
    }

    private void Pose()
    {
        float walk = MathF.Sin(walkPhase) * walkWeight * (1 - scooterWeight);
        float bob = MathF.Abs(MathF.Sin(walkPhase)) * 0.035f * walkWeight + MathF.Sin(idlePhase) * 0.006f;
        float climb = MathF.Sin(climbPhase) * climbWeight;
        float crouch = scooterWeight * 0.06f;
        model!.localPosition = new Vector3(0, bob - crouch - sunk, 0);
        if (torso != null) torso.localEulerAngles = new Vector3(6f * walkWeight + 14f * digWeight - 8f * climbWeight + 10f * scooterWeight, 0, 0);
        if (head != null) head.localEulerAngles = new Vector3(-10f * climbWeight + 4f * MathF.Sin(idlePhase), 0, 0);

        // The shovel arm scoops down and forward, then lifts back, twice a dig.
        float scoop = 0.5f + 0.5f * MathF.Sin(digPhase);
        float armRDig = -35f - 70f * scoop;
        float armRWalk = -30f * walk;
        float armRClimb = -150f - 25f * climb;
        float right = Blend(armRWalk, armRDig, digWeight);
        right = Blend(right, armRClimb, climbWeight);
        right = Blend(right, -50f, scooterWeight * (1 - digWeight));
        float left = Blend(30f * walk, -40f, digWeight * 0.6f);
        left = Blend(left, -150f + 25f * climb, climbWeight);
        left = Blend(left, -50f, scooterWeight);
        if (armR != null) armR.localEulerAngles = new Vector3(right, 0, -4f * (1 - climbWeight));
        if (armL != null) armL.localEulerAngles = new Vector3(left, 0, 4f * (1 - climbWeight));

        float legSwing = 32f * walk;
        float legClimb = 30f * climb;
        if (legL != null) legL.localEulerAngles = new Vector3(Blend(legSwing, -20f - legClimb, climbWeight) - 25f * scooterWeight, 0, 0);
        if (legR != null) legR.localEulerAngles = new Vector3(Blend(-legSwing, -20f + legClimb, climbWeight) - 25f * scooterWeight, 0, 0);
    }

    private static float Blend(float a, float b, float w) => a + (b - a) * w;

    private static void Wrap(ref float phase)
    {
        if (phase > MathF.PI * 2) phase -= MathF.PI * 2;
    }
}
