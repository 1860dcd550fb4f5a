namespace Delve.Game.Content;

public static partial class HudTemplate
{
    /// <summary>Offer colour (video green) and running colour (gold) of every boost icon.</summary>
    public static readonly Color BoostWaiting = HudStyle.Good, BoostActive = new(1f, 0.72f, 0.2f);

    /// <summary>
    /// Each boost's times and advert location. The offers stay up long enough to be seen and reached
    /// (ten seconds); the warm-ups space them so the player is offered something every minute or two
    /// of digging, never all at once.
    /// </summary>
    private static void TuneBoost(TimerIcon icon, string name)
    {
        // A running boost takes no tap but must read at full strength, not greyed out.
        if (icon.button != null) icon.button.disabledColor = Color.white;
        icon.waitColor = BoostWaiting;
        icon.activeColor = BoostActive;
        icon.userWaitTime = 10f;
        icon.rvLocation = name switch
        {
            "Scooter" => "scooter",
            "Magnet" => "magnet",
            "DoubleSpeed" => "doubleSpeed",
            "BallsIntoGems" => "ballsIntoGems",
            _ => "unlimitedCapacity",
        };
        icon.boostName = icon.rvLocation;
        switch (name)
        {
            case "Scooter":
                // Only ever shown running: the scooter is taken on its spot on the ground.
                icon.activeTime = 90f;
                // The spot records the scooter itself.
                icon.boostName = "";
                break;
            case "Magnet":
                icon.warmUpTime = 40f;
                icon.activeTime = 30f;
                icon.boostName = "";
                break;
            case "DoubleSpeed":
                icon.warmUpTime = 90f;
                icon.activeTime = 60f;
                break;
            case "BallsIntoGems":
                icon.warmUpTime = 75f;
                icon.activeTime = 20f;
                break;
            default:
                icon.warmUpTime = 30f;
                icon.activeTime = 45f;
                break;
        }
    }
}
