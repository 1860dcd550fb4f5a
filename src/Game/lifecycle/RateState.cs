namespace Delve.Game.Lifecycle;

/// <summary>Progress of the rating prompt; saved as the level record's <c>rated</c>.</summary>
public enum RateState
{
    FirstAttempt = 0,
    DeclinedOnce = 1,
    DeclinedTwice = 2,
    Refused = 3,
    Rated = 4,
}
