namespace Delve.Game.UI.Vendors;

/// <summary>Sits on a trigger collider and hands its enter and exit contacts to <see cref="receiver"/>.</summary>
public sealed class TriggerForwarder : Behaviour
{
    public TriggerReceiver? receiver;

    protected override void OnTriggerEnter(Collider other) => receiver?.Trigger(other);

    protected override void OnTriggerExit(Collider other) => receiver?.TriggerExit(other);
}
