namespace Delve.Game.Units;

// What a block calls on the unit that digs it; the unit controller completes this class.
public partial class UnitController
{
    /// <summary>Breaking a block shows particles, fragments and the push (off for quiet simulated units).</summary>
    public bool effects = true;
    /// <summary>Blocks broken by this unit (the dig animation counts on it later).</summary>
    public int digged;

    /// <summary>The dig animation's trigger; gains its body with the unit controller.</summary>
    public virtual void Dig() { }

    public virtual void Digged() => digged++;

    /// <summary>Overridable hook after a block broke with effects.</summary>
    public virtual void BlockBroken() { }
}
