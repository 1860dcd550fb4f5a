namespace Delve.Desktop.App;

/// <summary>
/// A picture every few seconds of game time into one folder (shot-0000060.png names the game
/// second), so a whole run can be looked at afterwards; tools/contact_sheet.sh tiles them.
/// </summary>
public sealed class ShotSeries
{
    private readonly string folder;
    private readonly double every;
    private double next;
    public int taken { get; private set; }

    public ShotSeries(string folder, float every)
    {
        this.folder = folder;
        this.every = every;
        next = every;
        Directory.CreateDirectory(folder);
    }

    /// <summary>Called while the frame is drawn; saves when the run's game time has passed the next mark.</summary>
    public void Take(double seconds)
    {
        if (seconds + 1e-6 < next) return;
        long mark = (long)Math.Round(next);
        next += every;
        if (Screenshot.Save(Path.Combine(folder, "shot-" + mark.ToString("D7", System.Globalization.CultureInfo.InvariantCulture) + ".png"))) taken++;
    }
}
