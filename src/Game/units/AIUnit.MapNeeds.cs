namespace Delve.Game.Units;

// A hired worker as its tile knows it; the worker code completes this class.
public partial class AIUnit : UnitController
{
}
