/*
 * Writes the demo's position, basket, tile and route to the console as one line, then the camera's
 * position and direction as a second when there is a main camera, changing nothing but its own
 * timer.
 */
using System.Globalization;

namespace Delve.Game.Demo;

// A developer's view of the demo: with DELVE_DEMO_TRACE=1 in the environment it prints its state twice a second.
public partial class DemoPlayer
{
    /// <summary>
    /// Read once, when the type is initialised, so a later change to the environment has no effect;
    /// Trace does not test it itself.
    /// </summary>
    private static readonly bool trace = Environment.GetEnvironmentVariable("DELVE_DEMO_TRACE") == "1";
    private float traceTime;

    private void Trace(float dt)
    {
        traceTime += dt;
        if (traceTime < 0.5f) return;
        // Restarting from zero drops the overshoot: with frames of 0.2 s a report comes every 0.6
        // s.
        traceTime = 0;
        var p = player.position;
        // A work tile must be set before this runs, since its name is read below without a null
        // check.
        var tile = workTile!;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "demo t={0:0.0} {1} at ({2:0.00}, {3:0.00}, {4:0.00}) basket {5}/{6} touch {7} ladder {8} {9} depth {10} standing {11} coins {12} route {13}/{14}",
            Time.time, state, p.X, p.Y, p.Z, player.collected, player.maxNuggets, player.touch, player.ladder,
            tile.name, tile.displayedDepth, tile.previousLayer != null ? tile.previousLayer.children : 0, level.earnedCoins, routeIndex, route.count));
        var cam = Camera.main;
        if (cam != null)
        {
            var c = cam.transform.position;
            var f = cam.transform.forward;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "demo camera at ({0:0.00}, {1:0.00}, {2:0.00}) looking ({3:0.00}, {4:0.00}, {5:0.00})", c.X, c.Y, c.Z, f.X, f.Y, f.Z));
        }
    }
}
