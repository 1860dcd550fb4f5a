namespace Delve.Game.UI;

/// <summary>A button's pulse (up by <see cref="scaleUP"/> and back) and its sparkle.</summary>
public partial class EffectUIElement : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public EffectUIElement()
    {
        endPulse = EndPulse;
    }

    /// <summary>Seconds of each half of the pulse.</summary>
    public const float scaleTime = 0.2f;
    public const float scaleUP = 1.1f;

    public Transform? pulseRoot;
    public ParticleSystem? sparkle;
    public Vector3 originalScale = Vector3.One;

    private Action? endPulse;

    protected override void Awake()
    {
        if (pulseRoot != null) originalScale = pulseRoot.localScale;
    }

    public void Pulse()
    {
        if (pulseRoot == null) return;
        Tween.Cancel(pulseRoot.gameObject);
        Tween.Scale(pulseRoot.gameObject, originalScale * scaleUP, scaleTime).SetEase(Ease.InOutQuad).SetOnComplete(endPulse ??= EndPulse);
    }

    public void EndPulse()
    {
        if (pulseRoot == null) return;
        Tween.Scale(pulseRoot.gameObject, originalScale, scaleTime).SetEase(Ease.InOutQuad);
    }

    public void Sparkle() => sparkle?.Play();
}
