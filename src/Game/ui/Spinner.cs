namespace Delve.Game.UI;

/// <summary>Turns its object round at a steady rate while it is shown: the loading indicator of a waiting button.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second, clockwise on screen.</summary>
    public float rate = 300f;

    protected override void Update()
    {
        var t = transform;
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.X, e.Y, e.Z - rate * Time.deltaTime);
    }
}
