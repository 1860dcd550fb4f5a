namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>The finger went down on the pad; ignored while frozen.</summary>
    public void TouchOn()
    {
        if (frozen) return;
        touch = true;
        if (ladder != 0 && climbStoped)
        {
            climbStoped = false;
            if (animator != null) animator.speed = climbAnimSpeed;
        }
    }

    /// <summary>Releases the touch: the unit stops and a climb pauses where it is.</summary>
    public void FingerLifted()
    {
        touch = false;
        Stop();
        animator?.SetBool("Scooter", false);
        if (ladder != 0 && climb)
        {
            climbStoped = true;
            if (animator != null) animator.speed = 0;
        }
        direction = Vector3.Zero;
        anchor = new Vector2(-1, -1);
    }

    public void TouchOff() => FingerLifted();

    /// <summary>Latest finger position in screen pixels (y up); ignored while frozen.</summary>
    public void TouchMove(Vector2 pos)
    {
        if (!frozen) screenPosition = pos;
    }
}
