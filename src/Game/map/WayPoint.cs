namespace Delve.Game.Map;

/// <summary>Marks a point of a worker path.</summary>
public partial class WayPoint : Behaviour { }
