namespace Delve.Game.Lifecycle;

/// <summary>Moves the idle vendor set to the next tile (true) or the previous one (false).</summary>
public delegate void TeleportShops(bool next);
