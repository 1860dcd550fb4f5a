namespace Delve.Game.Units.Boosts;

/// <summary>Spins a part of a model about its local axes.</summary>
public class Rotor : Behaviour
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 speed;
    public Transform? trans;

    protected override void Awake() => trans = transform;

    protected override void Update()
    {
        var t = trans ??= transform;
        var d = speed * Time.deltaTime * (MathF.PI / 180f);
        t.localRotation = t.localRotation * Quaternion.CreateFromYawPitchRoll(d.Y, d.X, d.Z);
    }
}
