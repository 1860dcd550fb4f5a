namespace Delve.Engine.Hosting;

/// <summary>What the command line asked of one run.</summary>
public sealed class RunOptions
{
    public bool help;
    public string? dataDir;
    public int seed = 1;
    public int windowWidth = 540, windowHeight = 1200;
    /// <summary>--window was given: it wins over the size remembered from the last run.</summary>
    public bool windowGiven;
    /// <summary>Developer check: open this window a second into play (settings, controls, rate, debug).</summary>
    public string? open;
    /// <summary>--debug: the development panel is on the HUD.</summary>
    public bool debug;
    public bool headless;
    /// <summary>Stop after this much game time (seconds); null runs on.</summary>
    public float? seconds;
    /// <summary>Stop after this many frames; null runs on.</summary>
    public int? frames;
    public string? dump;
    public string? screenshot;
    /// <summary>"ready", "never" or "off".</summary>
    public string ads = "ready";
    public bool demo;
    /// <summary>The demo follows the guide arrow and presses what the tutorial hand points at.</summary>
    public bool demoGuided;
    /// <summary>Measure every frame and report the times at the end (and in the summary as "frameMs").</summary>
    public bool frameStats;
    /// <summary>Window only: every frame's times and draw stages are written to this file at the end (sets <see cref="frameStats"/>).</summary>
    public string? frameLog;
    /// <summary>Developer aid: the home pit is dug down to this depth at the start (0: not).</summary>
    public int mineDepth;
    /// <summary>Developer aid: the home monument is bought and this share of it filled (0: not).</summary>
    public float monumentFill;
    /// <summary>Developer aid: where on the home tile the digger starts (X, Z), for pictures; null: where it would.</summary>
    public System.Numerics.Vector2? playerAt;
    /// <summary>Developer aid: pets of the home egg owned and equipped at the start.</summary>
    public int pets;
    /// <summary>Developer check: draw the interface test card, save it to this file and exit.</summary>
    public string? uiFixture;
    /// <summary>Window only: save a PNG into this folder every <see cref="shotEvery"/> seconds of game time.</summary>
    public string? shots;
    /// <summary>Game seconds between the <see cref="shots"/> pictures.</summary>
    public float shotEvery = 60f;
}
