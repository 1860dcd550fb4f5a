namespace Delve.Game.UI.Adverts;

/// <summary>What an advert floor spot asks before it offers a video to a collider that steps on it.</summary>
public class GroundAdManager : Behaviour
{
    /// <summary>The spot may offer now.</summary>
    public virtual bool IsAvailable(Collider other) => true;

    /// <summary>The collider already has what the spot offers.</summary>
    public virtual bool HasContract(Collider other) => false;
}
