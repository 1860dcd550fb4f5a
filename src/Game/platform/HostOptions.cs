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
    /// <summary>The demo follows the guidance (the arrow and the tutorial hand) wherever it is on.</summary>
    public bool demoGuided;
    /// <summary>Developer aid: the home pit is dug down to this depth once the game has started (0: not).</summary>
    public int mineDepth;
    /// <summary>Developer aid: the home monument is bought and this share of its voxels filled with balls (0: not).</summary>
    public float monumentFill;
    /// <summary>Developer aid: the digger starts here on the home tile (X, Z); null: where it would.</summary>
    public Vector2? playerAt;
    /// <summary>Developer aid: pets of the home egg owned and equipped at the start.</summary>
    public int pets;
    /// <summary>Read the save file at start-up (on in the shipped game).</summary>
    public bool loadGame = true;
    /// <summary>Write the save file (on in the shipped game).</summary>
    public bool saveGame = true;
    /// <summary>Restore unit poses and carried nuggets from the save file (on in the shipped game).</summary>
    public bool restoreUnitPositions = true;
    /// <summary>Write analytics.jsonl into the data folder.</summary>
    public bool writeAnalytics = true;
    /// <summary>Developer check: a window to open a second into play (see <see cref="DebugOpenWindow"/>).</summary>
    public string? open;
    /// <summary>The development panel's button is on the HUD (never in a normal run).</summary>
    public bool debug;
}
