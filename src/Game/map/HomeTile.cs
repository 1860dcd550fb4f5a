namespace Delve.Game.Map;

/// <summary>Marks the start area of the row; the level keeps a reference to it.</summary>
public partial class HomeTile : Behaviour { }
