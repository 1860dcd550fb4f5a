namespace Delve.Game.Lifecycle;

/// <summary>Outcome of one advert request; true when the reward is to be granted.</summary>
public delegate void RewardResult(bool success);
