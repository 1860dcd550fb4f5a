namespace Delve.Game.Items;

/// <summary>Asked when a nugget's flight ends: true when the receiver keeps it (a monument placed it), false to destroy it.</summary>
public delegate bool KeepNugget(Nugget nugget);
