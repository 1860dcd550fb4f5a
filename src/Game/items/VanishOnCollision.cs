namespace Delve.Game.Items;

/// <summary>
/// Added at run time to every piece of a broken block or hatched egg: the piece shrinks to nothing
/// 0.25 s after it appears at the latest, or earlier when it hits something after its first 0.1 s.
/// </summary>
public partial class VanishOnCollision : Behaviour
{
    /// <summary>Shrink duration, seconds.</summary>
    public const float vanishTime = 0.5f;
    public const float activationTime = 0.1f;
    public const float shrinkTime = 0.25f;

    public bool active, shrinking;

    protected override void OnEnable()
    {
        active = false;
        shrinking = false;
        Invoke(nameof(Activate), activationTime);
        Invoke(nameof(Shrink), shrinkTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (active) Shrink();
    }

    public void Activate() => active = true;

    /// <summary>Shrinks the piece away once.</summary>
    public void Shrink()
    {
        if (shrinking) return;
        shrinking = true;
        Tween.Scale(gameObject, Vector3.Zero, vanishTime).SetEase(Ease.InOutQuad);
    }
}
