namespace Delve.Game.UI.Vendors;

/// <summary>
/// Something that reacts to a trigger collider on another object: a <see cref="TriggerForwarder"/> on
/// that collider passes its enter and exit contacts here.
/// </summary>
public abstract class TriggerReceiver : Behaviour
{
    /// <summary>A collider entered the forwarded trigger.</summary>
    public virtual void Trigger(Collider other) { }

    /// <summary>A collider left the forwarded trigger.</summary>
    public virtual void TriggerExit(Collider other) { }
}
