namespace Delve.Game.Platform;

/// <summary>What the command line asks of a run of the game.</summary>
public sealed class HostOptions
{
    /// <summary>Random seed of the run (Random.InitState).</summary>
    public int seed = 1;
    /// <summary>Advert readiness: "ready", "never" or "off".</summary>
    public string ads = "ready";
    public bool headless;
    /// <summary>The demo player steers the pad.</summary>
    public bool demo;
}
