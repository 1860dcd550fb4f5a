namespace Delve.Game.Lifecycle;

// The rating popup of the schedule in Level.Rating.cs: its template, and its gift page opened.
public partial class Level
{
    partial void InitializeRateUs(GameObject popup) => popup.GetComponent<RateUs>()?.Initailize();
}
