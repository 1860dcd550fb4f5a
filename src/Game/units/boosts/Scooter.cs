namespace Delve.Game.Units.Boosts;

/// <summary>The scooter model: its smoke puff and the point from which it looks for the ground below.</summary>
public class Scooter : Behaviour
{
    public ParticleSystem? smoke;
    public Transform? groundDetector;

    /// <summary>The ground straight below is the pit floor (layer 6): the scooter is riding into the pit.</summary>
    public bool IsEnteringPit()
    {
        var from = groundDetector != null ? groundDetector.position : transform.position;
        if (!Physics.Raycast(from, new Vector3(0, -1, 0), out var hit, 100f, 192)) return false;
        return hit.collider != null && hit.collider.gameObject.layer == 6;
    }

    public void EnableSmoke(bool enable)
    {
        if (smoke == null) return;
        if (enable) smoke.Play();
        else smoke.Stop();
    }
}
