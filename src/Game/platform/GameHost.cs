namespace Delve.Game.Platform;

/// <summary>
/// The front ends' one door into the game: build the scene root in the active scene and let the
/// publisher service start the game; write the run summary at the end.
/// CONTRACT STUB: the game fills the bodies in; the signatures stay.
/// </summary>
public static class GameHost
{
    /// <summary>Builds the game in <see cref="Scene.Active"/>; the publisher service calls the start entry once it is ready.</summary>
    public static void Boot(HostOptions options) { }

    /// <summary>Writes the JSON run summary (balances, tiles, units, nuggets, analytics, log counts, milestones).</summary>
    public static void WriteDump(string path, float seconds, int frames, int seed)
    {
        File.WriteAllText(path, "{ \"seconds\": " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"frames\": " + frames + ", \"seed\": " + seed + " }\n");
    }
}
