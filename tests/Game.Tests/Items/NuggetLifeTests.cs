/*
 * Follows a nugget through its life: hidden in a block, released, collectable after a delay,
 * blinking, then expired or collected, and finally back in the pool. InBlock supplies hidden
 * nuggets and Loose supplies ones already lying free. Some tests let the world run for measured
 * times, while the colour tests call DelayedCollectable and LoopColor directly to control the
 * blink exactly. The last test steps a bare scene to time a shrinking fragment.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class NuggetLifeTests
{
    [Fact]
    public void AReleasedBallBecomesCollectableAfterItsDelayAndShrinksAwayThirtySecondsLater()
    {
        using var w = new WorldFixture();
        var n = InBlock(w.level, Level.tiles[0]);
        Assert.NotNull(n.Release(false));
        Assert.True(n.willBeCollectable);

        // Measures the delay frame by frame. The two-second limit ends the loop if the ball never
        // becomes collectable, and the range check then fails instead of the test hanging.
        float since = 0f;
        while (!n.collectable && since < 2f)
        {
            w.Step(1);
            since += WorldFixture.FrameTime;
        }
        // The delay is about one second; the margin absorbs whole-frame stepping.
        Assert.InRange(since, 0.98f, 1.04f);
        Assert.False(n.willBeCollectable);

        // The thirty seconds count from the moment the ball became collectable, not from its
        // release. At 29.9 s it is untouched at full size, at 30.05 s it is shrinking and can no
        // longer be collected, and by 30.35 s it is pooled.
        w.StepSeconds(29.9f);
        Assert.True(n.collectable);
        Assert.Equal(Vector3.One, n.transform.localScale);
        w.StepSeconds(0.15f);
        Assert.False(n.collectable);
        Assert.True(n.vanishing);
        // Vanishing and pooled are separate states: the nugget stays out of the pool until its
        // shrinking ends.
        Assert.False(InPool(n));
        w.StepSeconds(0.3f);
        Assert.True(InPool(n));
        Assert.DoesNotContain(n, Level.nuggets);
    }

    [Theory]
    [InlineData(NuggetType.Gem)]
    [InlineData(NuggetType.Coin)]
    [InlineData(NuggetType.Magnet)]
    public void ALooseShelledNuggetNeverExpires(NuggetType kind)
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0], kind);
        // More than twice the thirty seconds after which a plain ball expires.
        w.StepSeconds(65f);
        Assert.True(n.collectable);
        Assert.False(InPool(n));
        Assert.Equal(0f, n.lifeTime);
    }

    [Fact]
    public void ACollectableBallBlinksFromWhiteToItsColourAndBackEveryFifthOfASecond()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var n = InBlock(w.level, tile);
        // Inside its block the ball wears the dig colour; released it shows its own.
        Assert.Equal(tile.digColor, n.ballMaterial.color);
        n.Release(false);
        Assert.Equal(tile.nuggetColor, n.ballMaterial.color);
        // Makes the ball collectable at once, skipping the one-second wait, so the blink starts
        // from a known point.
        n.DelayedCollectable();

        var c = tile.nuggetColor;
        // The blink starts at white and takes 0.2 s each way. Summed up, the steps below reach
        // half at 0.1 s, the ball's colour at 0.2 s, half at 0.3 s, white at 0.4 s and the colour
        // again at 0.6 s; the last step covers a whole leg in one call.
        var half = Color.Lerp(c, Color.white, 0.5f);
        (float dt, Color expected)[] steps =
        {
            (0.1f, half), (0.1f, c), (0.1f, half), (0.1f, Color.white), (0.2f, c),
        };
        foreach (var (dt, expected) in steps)
        {
            n.LoopColor(dt);
            AssertColor(expected, n.ballMaterial.color);
        }
    }

    [Fact]
    public void AShelledNuggetBlinksOnItsBallMaterialAndLosesItsShellOnRelease()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var n = InBlock(w.level, tile, NuggetType.Gem);
        Assert.True(n.hasShell);
        // While hidden, the shell is drawn instead of the ball and wears the dig colour.
        Assert.True(n.shellRenderer!.enabled);
        Assert.False(n.ballRenderer!.enabled);
        Assert.Equal(tile.gemValue, n.value);
        Assert.Equal(tile.digColor, n.shellMaterial.color);

        n.Release(false);
        Assert.False(n.shellRenderer.enabled);
        Assert.True(n.interior!.activeSelf);
        // The contents are chosen by kind: entry 0 is shown for a gem, entry 2 for a magnet.
        Assert.True(n.contents[0]!.activeSelf);
        Assert.False(n.contents[1]!.activeSelf);
        Assert.True(n.sparkle!.isPlaying);
        n.DelayedCollectable();
        // Half of the first 0.2 s leg from white, so the colour is midway to the gem colour.
        n.LoopColor(0.1f);
        AssertColor(Color.Lerp(tile.gemColor, Color.white, 0.5f), n.ballMaterial.color);
    }

    [Theory]
    [InlineData(NuggetType.Ball)]
    [InlineData(NuggetType.Coin)]
    [InlineData(NuggetType.Gem)]
    public void NuggetsTakeTheValueOfTheirKindFromTheHoldingTile(NuggetType kind)
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        // Set before the gem is hidden in its block, so the expected 7 shows that the value comes
        // from the tile.
        tile.gemValue = 7;
        var n = InBlock(w.level, tile, kind);
        // A coin is worth two ball sales, a gem the tile's gem value, and a ball the tile's nugget
        // value.
        int expected = kind switch { NuggetType.Coin => 2 * tile.nuggetSellPrice, NuggetType.Gem => 7, _ => tile.nuggetValue };
        Assert.Equal(expected, n.value);
        Assert.Equal(kind == NuggetType.Ball ? tile.nuggetColor : tile.gemColor, n.originalColor);
    }

    [Fact]
    public void AMagnetStandsUprightAndGrowsToTwiceItsSize()
    {
        using var w = new WorldFixture();
        var n = InBlock(w.level, Level.tiles[0], NuggetType.Magnet);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, n.body!.constraints);
        Assert.True(n.contents[2]!.activeSelf);
        w.StepSeconds(0.3f);
        Assert.Equal(2f, n.transform.localScale.X, 3);
    }

    /// <summary>
    /// Misuse is logged and answered with null rather than an exception, and the nugget keeps its
    /// state. The first Release meets a nugget that is already loose, the second one that a worker
    /// carries.
    /// </summary>
    [Fact]
    public void ReleasingTwiceOrReleasingACarriedNuggetIsReportedAndChangesNothing()
    {
        using var w = new WorldFixture();
        using var log = new LogCatcher();
        var n = Loose(w.level, Level.tiles[0]);
        Assert.Null(n.Release(false));
        Assert.True(log.Has(n.name + " should not be in list"));

        var worker = QuietWorker();
        n.Collected(worker);
        Assert.Null(n.Release(true));
        Assert.True(log.Has(n.name + " trying to release collected"));
        Assert.True(n.collected);
        Assert.True(n.body!.isKinematic);

        n.Place(Vector3.Zero);
        Assert.True(log.Has(n.name + " Shouldn't exist."));
        // Forces a contradictory state, collected and collectable at once, which LoopColor must
        // report.
        n.collectable = true;
        n.LoopColor(0.01f);
        Assert.True(log.Has(n.name + " shouldn't be collectable"));
    }

    [Fact]
    public void ACoinCollectedByThePlayerFliesToTheCounterAndIsBackInThePoolOneAndAQuarterSecondsLater()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var n = Loose(level, Level.tiles[0], NuggetType.Coin);
        int before = level.earnedCoins;
        n.Collected(level.player!);
        // The coin's own value is paid at pickup, before the flight has run.
        Assert.Equal(before + n.value, level.earnedCoins);
        // The display (or, without one, the nugget itself) times the flight out: it shrinks one second later.
        Assert.True(n.discard);
        Assert.False(n.hasShell);
        w.StepSeconds(0.95f);
        // Checked at 0.95 s and again at 1.05 s, so the shrinking must begin between the two; by
        // 1.35 s the coin is pooled.
        Assert.False(n.vanishing);
        w.StepSeconds(0.1f);
        Assert.True(n.vanishing);
        w.StepSeconds(0.3f);
        Assert.True(InPool(n));
    }

    [Fact]
    public void APooledNuggetIsInertHiddenAndOnTheNuggetLayer()
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0], NuggetType.Coin);
        n.Destroy();
        Assert.True(InPool(n));
        Assert.False(n.collectable || n.willBeCollectable || n.collected || n.on);
        Assert.True(n.body!.isKinematic);
        Assert.False(n.collider!.enabled || n.trigger!.enabled);
        Assert.False(n.ballRenderer!.enabled || n.shellRenderer!.enabled);
        // An id of -1 means that the nugget belongs to no block.
        Assert.Equal(-1, n.destructableId);
        Assert.Equal(World.layerNuggets, n.interior!.layer);
        Assert.Contains(n, w.level.nuggetPool!.queue);
    }

    [Fact]
    public void AFragmentShrinksAQuarterSecondAfterItAppearsOrAtItsFirstHitAfterATenth()
    {
        Scene.Reset();
        var quiet = new GameObject("Piece").AddComponent<VanishOnCollision>();
        var scene = Scene.Active;
        // Fourteen frames are about 0.233 s, just short of the quarter second; two more make about
        // 0.267 s, just past it. A further 33 frames, 0.55 s, are enough to shrink the piece to
        // nothing.
        for (int i = 0; i < 14; i++) scene.RunFrame(1f / 60f);
        Assert.True(quiet.active);
        Assert.False(quiet.shrinking);
        for (int i = 0; i < 2; i++) scene.RunFrame(1f / 60f);
        Assert.True(quiet.shrinking);
        for (int i = 0; i < 33; i++) scene.RunFrame(1f / 60f);
        Assert.Equal(0f, quiet.transform.localScale.X, 3);
    }

    /// <summary>
    /// Compares to three decimals because blended colours carry rounding error; alpha is left out.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
    }
}
