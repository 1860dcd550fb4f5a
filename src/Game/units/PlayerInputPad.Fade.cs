namespace Delve.Game.Units;

public partial class PlayerInputPad
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public PlayerInputPad()
    {
        fadeIn = SetColors;
        fadeOut = FadeOutStep;
        fadeOutDone = HidePad;
    }

    private void FadeIn()
    {
        if (pad == null) return;
        Tween.Cancel(pad);
        pad.SetActive(true);
        SetColors(0);
        fadeIn ??= SetColors;
        Tween.Value(pad, 0f, 1f, fadeTime, fadeIn).SetEase(Ease.OutQuad);
    }

    private void FadeOut()
    {
        if (pad == null) return;
        Tween.Cancel(pad);
        SetColors(1);
        fadeOut ??= FadeOutStep;
        fadeOutDone ??= HidePad;
        Tween.Value(pad, 0f, 1f, fadeTime, fadeOut).SetEase(Ease.OutQuad).SetOnComplete(fadeOutDone);
    }

    private void FadeOutStep(float t) => SetColors(1 - t);

    /// <summary>Blends both images from transparent (0) to their own colour (1).</summary>
    private void SetColors(float t)
    {
        if (iPad != null) iPad.color = Color.Lerp(padTransparent, padColor, t);
        if (iStick != null) iStick.color = Color.Lerp(stickTransparent, stickColor, t);
    }

    private void HidePad() => pad?.SetActive(false);
}
