namespace Delve.Game.Platform;

/// <summary>Marks the store-review object of the scene; no code reads it.</summary>
public partial class GoogReview : Behaviour { }
