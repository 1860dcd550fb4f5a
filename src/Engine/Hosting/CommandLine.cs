/*
 * Turns the program's argument words into a RunOptions, or into an exit code when the run should
 * not go on. Check is the front door: it calls TryParse, which walks the words once from left to
 * right, settles the bare flags itself and hands each flag that carries a value to Apply for
 * validation and storage. The first error ends the walk and travels back as text, and only Check
 * writes to the outputs. Nothing is kept between calls, so a value flag given twice ends up with
 * its later value.
 */
using System.Globalization;

namespace Delve.Engine.Hosting;

/// <summary>
/// Parses the game's flags. Values follow their flag as the next word or after '='
/// ("--seed 7", "--seed=7"). Anything unknown or malformed is an error: the caller prints
/// <see cref="Usage"/> and exits with <see cref="BadUsageExitCode"/>.
/// </summary>
public static class CommandLine
{
    public const int BadUsageExitCode = 2;

    /// <summary>
    /// Kept by hand beside the code: the defaults quoted here repeat the field initialisers in
    /// RunOptions, and the limits, such as 6 pets, repeat the tests in Apply, so a change to one
    /// needs the other.
    /// </summary>
    public const string Usage =
        "Usage: Delve [options]\n" +
        "  --help               show this text and exit\n" +
        "  --data-dir DIR       keep saves, logs, screenshots and analytics in DIR\n" +
        "  --seed N             random seed of the run (default 1)\n" +
        "  --window WxH         window size in pixels (default 540x1200)\n" +
        "  --headless           no window: fixed 1/60 s frames as fast as the machine runs\n" +
        "  --seconds S          stop after S seconds of game time\n" +
        "  --frames N           stop after N frames\n" +
        "  --dump FILE          write a JSON summary of the world at the end\n" +
        "  --screenshot FILE    save a PNG of the last frame (window only)\n" +
        "  --ads ready|never|off  advert readiness (default ready)\n" +
        "  --demo [guided]      the demo player steers the pad (guided: it follows the guide arrow and the tutorial hand)\n" +
        "  --frame-stats        report frame times (simulation, draw, present) at the end and in the --dump summary\n" +
        "  --frame-log FILE     also write every frame's times and draw stages to FILE (comma-separated; window only)\n" +
        "  --mine-depth N       developer aid: dig the home pit down to depth N at the start\n" +
        "  --monument-fill F    developer aid: buy the home monument and fill a share F (0..1) of it\n" +
        "  --player-at X,Z      developer aid: the digger starts at X,Z on the home tile (for pictures)\n" +
        "  --pets N             developer aid: own N pets of the home egg (up to 6) and equip the best three\n" +
        "  --open WINDOW        developer aid: open settings, controls, rate or debug a second into play\n" +
        "  --debug              developer aid: the development panel (coins, gems, adverts off) on the HUD\n" +
        "  --ui-fixture FILE    draw the interface test card, save it as a PNG and exit\n" +
        "  --shots DIR          save a PNG into DIR every --shot-every seconds of game time (window only)\n" +
        "  --shot-every S       game seconds between those pictures (default 60)\n" +
        "Developer checks (each runs alone and exits):\n" +
        "  --render-check       draw small fixture scenes in the window and check the pixels\n" +
        "  --render-fixture FILE  save a look-at scene as a PNG\n" +
        "  --bench-render [frames] [--no-msaa]  time instanced against one-call-per-object drawing\n";

    /// <summary>
    /// The front end's first step: null to go on with <paramref name="options"/>; otherwise the exit
    /// code, after writing the usage (0 for --help, <see cref="BadUsageExitCode"/> with the error first).
    /// </summary>
    public static int? Check(string[] args, TextWriter output, TextWriter errors, out RunOptions options)
    {
        // The whole line is parsed before help is looked at, so "--help --bogus" ends as bad usage
        // with code 2, not as help with code 0.
        if (!TryParse(args, out options, out var error))
        {
            errors.WriteLine("Delve: " + error);
            errors.Write(Usage);
            return BadUsageExitCode;
        }
        // Help that was asked for goes to the normal output, while the usage after an error goes
        // to the error writer, so a redirected output holds only what was requested.
        if (options.help)
        {
            output.Write(Usage);
            return 0;
        }
        return null;
    }

    /// <summary>True with the options filled, or false with a one-line <paramref name="error"/>.</summary>
    public static bool TryParse(string[] args, out RunOptions options, out string? error)
    {
        // Options start from the RunOptions defaults and are filled as the words are read. After a
        // false return they hold whatever came before the bad word, so they should not be used.
        options = new RunOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' only, so "--dump=a=b" gives the flag "--dump" and the value
            // "a=b". Requiring eq > 2 means at least one character of name after the dashes;
            // "--=x" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            switch (arg)
            {
                case "--help": case "-h": options.help = true; break;
                case "--headless": options.headless = true; break;
                case "--demo":
                    options.demo = true;
                    // "--demo guided" (or "--demo=guided") follows the guide arrow and the tutorial hand.
                    if (inline == null && i + 1 < args.Length && args[i + 1] == "guided")
                    {
                        // The next word is taken only when it is exactly "guided", and the extra
                        // step keeps the loop from reading it as a flag. Any other word is left
                        // for the next pass.
                        options.demoGuided = true;
                        i++;
                    }
                    else if (inline != null)
                    {
                        if (inline != "guided") { error = "bad value '" + inline + "' for --demo"; return false; }
                        options.demoGuided = true;
                        // The value has been used, so it is cleared; otherwise the check after the
                        // switch would reject "--demo=guided" as a flag that takes no value.
                        inline = null;
                    }
                    break;
                case "--frame-stats": options.frameStats = true; break;
                case "--debug": options.debug = true; break;
                // A new value flag needs its label here and a case in Apply. With only the label,
                // Apply matches nothing and reports every value as bad.
                case "--data-dir":
                case "--seed":
                case "--window":
                case "--seconds":
                case "--frames":
                case "--dump":
                case "--screenshot":
                case "--ads":
                case "--mine-depth":
                case "--monument-fill":
                case "--player-at":
                case "--pets":
                case "--ui-fixture":
                case "--shots":
                case "--shot-every":
                case "--open":
                case "--frame-log":
                    string? value = inline;
                    if (value == null)
                    {
                        if (i + 1 >= args.Length) { error = arg + " needs a value"; return false; }
                        // Moves past the value, so it is never read as a flag itself. Even a word
                        // starting with "--" is taken: "--seed --headless" fails in Apply as a bad
                        // value for --seed.
                        value = args[++i];
                    }
                    if (!Apply(options, arg, value, out error)) return false;
                    break;
                default:
                    // Quotes the word as typed, since arg may have lost its '=' part by now.
                    error = "unknown option '" + args[i] + "'";
                    return false;
            }
            // Bare flags reach this with their inline text unused, so "--headless=1" is an error
            // instead of being quietly accepted. The or-pattern belongs to arg as a whole, so the
            // null test covers each of the names.
            if (inline != null && arg is "--help" or "-h" or "--headless" or "--demo" or "--frame-stats" or "--debug")
            {
                error = arg + " takes no value";
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Validates one value and stores it in the matching option. Each case returns true as soon as
    /// it has stored; a value that fails its test breaks out to the shared error at the bottom,
    /// leaving the option unchanged.
    /// </summary>
    private static bool Apply(RunOptions o, string flag, string value, out string? error)
    {
        error = null;
        // Numbers read the same under any system language: "0.5" keeps its point as the decimal
        // mark, which also leaves the comma free to separate the pair in --player-at.
        var inv = CultureInfo.InvariantCulture;
        switch (flag)
        {
            case "--data-dir":
            case "--dump":
            case "--screenshot":
            case "--ui-fixture":
            case "--shots":
            case "--frame-log":
                // A path starting with "--" is refused, so "--dump --headless" reports a forgotten
                // file name instead of writing a file called "--headless".
                if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal)) break;
                if (flag == "--data-dir") o.dataDir = value;
                else if (flag == "--dump") o.dump = value;
                else if (flag == "--screenshot") o.screenshot = value;
                else if (flag == "--shots") o.shots = value;
                else if (flag == "--frame-log") { o.frameLog = value; o.frameStats = true; }
                else o.uiFixture = value;
                return true;
            case "--shot-every":
                // The finite test is needed because float parsing accepts "Infinity", which would
                // pass every > 0.
                if (float.TryParse(value, NumberStyles.Float, inv, out float every) && float.IsFinite(every) && every > 0) { o.shotEvery = every; return true; }
                break;
            case "--seed":
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, inv, out int seed)) { o.seed = seed; return true; }
                break;
            case "--window":
                int x = value.IndexOfAny(new[] { 'x', 'X' });
                // For "540x1200" x is 3, giving width 540 and height 1200. NumberStyles.None
                // allows digits only, so signs, spaces and a second 'x' fail, and both sides must
                // lie within 64 to 16384.
                if (x > 0 && int.TryParse(value.AsSpan(0, x), NumberStyles.None, inv, out int w) &&
                    int.TryParse(value.AsSpan(x + 1), NumberStyles.None, inv, out int h) &&
                    w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
                {
                    o.windowWidth = w;
                    o.windowGiven = true;
                    o.windowHeight = h;
                    return true;
                }
                break;
            case "--seconds":
                if (float.TryParse(value, NumberStyles.Float, inv, out float s) && float.IsFinite(s) && s > 0) { o.seconds = s; return true; }
                break;
            case "--frames":
                if (int.TryParse(value, NumberStyles.None, inv, out int f) && f > 0) { o.frames = f; return true; }
                break;
            case "--ads":
                if (value is "ready" or "never" or "off") { o.ads = value; return true; }
                break;
            case "--open":
                if (value is "settings" or "controls" or "rate" or "debug") { o.open = value; return true; }
                break;
            case "--pets":
                // Digits only means no minus sign can get through, so the upper limit is the only
                // range test needed; 0 is accepted and equals the default.
                if (int.TryParse(value, NumberStyles.None, inv, out int pn) && pn <= 6) { o.pets = pn; return true; }
                break;
            case "--mine-depth":
                if (int.TryParse(value, NumberStyles.None, inv, out int d) && d <= 100_000) { o.mineDepth = d; return true; }
                break;
            case "--player-at":
                var xz = value.Split(',');
                // Exactly two parts: "1.5,-3" becomes the vector (1.5, -3), whose Y component
                // carries the tile's Z.
                if (xz.Length == 2 && float.TryParse(xz[0], NumberStyles.Float, inv, out float px) && float.TryParse(xz[1], NumberStyles.Float, inv, out float pz)
                    && float.IsFinite(px) && float.IsFinite(pz)) { o.playerAt = new System.Numerics.Vector2(px, pz); return true; }
                break;
            case "--monument-fill":
                // No finite test is needed here: NaN fails both comparisons and infinity fails m
                // <= 1. Zero is refused, although it is the option's default.
                if (float.TryParse(value, NumberStyles.Float, inv, out float m) && m > 0 && m <= 1) { o.monumentFill = m; return true; }
                break;
        }
        error = "bad value '" + value + "' for " + flag;
        return false;
    }
}
