namespace Delve.Game.Items;

/// <summary>A kill zone: any nugget that reaches it (fallen off the world) goes back to its pool.</summary>
public partial class NuggetLimit : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) => Take(collision.rigidbody);

    protected override void OnTriggerEnter(Collider other) => Take(other.attachedRigidbody);

    private static void Take(Rigidbody? body)
    {
        if (body == null) return;
        var nugget = body.GetComponent<Nugget>();
        if (nugget != null && nugget.gameObject.activeSelf) nugget.Destroy();
    }
}
