namespace Delve.Desktop.App;

/// <summary>
/// A picture every few seconds of game time into one folder (shot-0003-000060.png: the third
/// picture, at game second 60), so a whole run can be looked at afterwards; tools/contact_sheet.sh
/// tiles them.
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
        long mark = (long)Math.Floor(next);
        next += every;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string file = "shot-" + (taken + 1).ToString("D4", inv) + "-" + mark.ToString("D6", inv) + ".png";
        if (Screenshot.Save(Path.Combine(folder, file))) taken++;
    }
}
