namespace Delve.Game.UI;

// The popup canvas above the player as the player drives it; the display code completes this class.
public partial class PlayerPopups : Behaviour
{
    public virtual void Initialize(Camera? cam, Transform? camTr) { }
    public virtual void Tick() { }

    /// <summary>Creates a popup from <paramref name="prefab"/> under this canvas.</summary>
    public virtual GameObject Inject(Template prefab) => Component.Instantiate(prefab, transform);
}
