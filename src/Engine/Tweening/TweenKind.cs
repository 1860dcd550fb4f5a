namespace Delve.Engine.Tweening;

/// <summary>What a tween writes each update.</summary>
internal enum TweenKind : byte
{
    Move,
    MoveLocal,
    MoveLocalY,
    Scale,
    Rotate,
    RotateTo,
    ValueFloat,
    ValueVector,
    ValueColor,
    Call,
}
