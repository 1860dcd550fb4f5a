using Delve.Game.Tests.Workers;

namespace Delve.Game.Tests.Map;

/// <summary>
/// What a tile or the level is built with but switches on only later in play (a tile's workers
/// when hired, the ladder when the pit is deep enough, the walkway of the bridge to the next tile,
/// the player's magnet, the player-upgrade shop's window zone) had its bodies and shapes made with
/// the tile or the level: switching it on costs the physics nothing. Only the physics'
/// own sites are summed (its stages and the hooks of bodies and colliders); the game's own work
/// around a hire is not this test's business.
/// </summary>
public class SwitchOnAllocationTests
{
    [Theory]
    [InlineData("workers")]
    [InlineData("ladder")]
    [InlineData("walkway")]
    [InlineData("magnet")]
    [InlineData("upgrade shop")]
    public void WhatATileOrTheLevelHoldsSwitchedOffComesOnWithoutPhysicsGarbage(string what)
    {
        // A new game for each try, the least of up to three read: now and then the runtime charges
        // the thread a few bytes at a random moment (see AllocationMeter), while a switch-on that
        // allocates does so in every game.
        string report = "";
        for (int attempt = 0; attempt < 3; attempt++)
        {
            report = SwitchOnOnce(what);
            if (report.Length == 0) return;
        }
        Assert.Fail(report);
    }

    /// <summary>Starts a game, switches <paramref name="what"/> on and answers the physics' allocations (empty for none).</summary>
    private static string SwitchOnOnce(string what)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        w.StepSeconds(1f);
        var body = Switched(w.level, what);
        Assert.False(body.activeInHierarchy && Simulated(body), what + " is on before the test switches it on");
        AllocationProbe.Clear();
        AllocationProbe.enabled = true;
        try
        {
            SwitchOn(w.level, what);
            w.Step(30);
        }
        finally { AllocationProbe.enabled = false; }
        Assert.True(body.activeInHierarchy && Simulated(body), what + " did not come on");
        var report = new System.Text.StringBuilder();
        foreach (var (site, b, frames) in AllocationProbe.Take())
        {
            bool physics = site.stage.StartsWith("physics", StringComparison.Ordinal)
                || (site.stage == "engine hook" && site.type?.Namespace == typeof(Rigidbody).Namespace);
            if (physics) report.Append(site).Append(": ").Append(b).Append(" B in ").Append(frames).Append(" frames; ");
        }
        return report.ToString();
    }

    /// <summary>The object whose collider the case switches on.</summary>
    private static GameObject Switched(Level level, string what) => what switch
    {
        "workers" => WorkerKit.Workers(level.firstTile)[0].gameObject,
        "ladder" => level.firstTile.ladder!.gameObject,
        "walkway" => level.secondTile.bridge!.collider!.gameObject,
        "magnet" => level.player!.magnet!,
        _ => level.playerUpgrades!.trigger!.gameObject,
    };

    private static bool Simulated(GameObject go)
    {
        var c = go.GetComponentInChildren<Collider>();
        return c != null && c.enabled && c.bounds.size != Vector3.Zero;
    }

    private static void SwitchOn(Level level, string what)
    {
        switch (what)
        {
            case "workers":
                for (int i = 0; i < TileTemplate.WorkersPerTile; i++) WorkerKit.Hire(level.firstTile, i);
                break;
            case "ladder":
                level.firstTile.ladder!.Enable();
                break;
            case "walkway":
                level.secondTile.bridge!.Show(true);
                break;
            case "magnet":
                level.player!.magnet!.SetActive(true);
                break;
            default:
                level.playerUpgrades!.trigger!.enabled = true;
                break;
        }
    }
}
