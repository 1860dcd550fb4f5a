namespace Delve.Engine.Tweening;

/// <summary>Easing curves of the tweens.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
