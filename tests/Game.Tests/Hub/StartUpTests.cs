/*
 * Follows the game from the bare scene through its start sequence to a new game ready for play,
 * and then through pause, focus and music events. With start: false the fixture stops before the
 * publisher starts the game, so the core and world exist but no level does. Otherwise the level is
 * ready when the constructor returns. Outcomes are read from the static game state, the recorded
 * publisher events, the log and the files in the data directory.
 */
namespace Delve.Game.Tests.Hub;

public class StartUpTests
{
    [Fact]
    public void NothingOfTheGameExistsBeforeThePublisherStartsIt()
    {
        using var w = new WorldFixture(start: false);
        Assert.NotNull(gv.core);
        Assert.NotNull(World.current);
        Assert.Null(World.level);
        Assert.Equal(0, Level.tileCount);
        Assert.False(w.core.isLoaded);
    }

    [Fact]
    public void TheFirstFrameRunsTheStartSequenceOnce()
    {
        using var w = new WorldFixture();
        Assert.Equal(60, FramePacing.targetFrameRate);
        Assert.Equal(0, FramePacing.vSyncCount);
        Assert.Same(w.level, w.world.currentLevel!.GetComponent<Level>());
        Assert.True(w.level.isReady);
        Assert.True(w.core.isLoaded);
        Assert.False(pd.saveData.firstOpen);
        Assert.Same(w.core.mainCamera, w.core.camShake!.mainCamera);

        var level = w.level;
        w.Step(5);
        // A repeated start call must have no effect: the same level, two tiles and one
        // missionStarted event remain.
        w.core.StartAfterOVPInit();
        Assert.Same(level, World.level);
        Assert.Equal(2, Level.tileCount);
        Assert.Single(PublisherSdk.events, e => e.name == "missionStarted");
    }

    [Fact]
    public void ANewGameHasTheHomeTileAndTheFirstTileForSale()
    {
        using var w = new WorldFixture();
        Assert.Equal(2, Level.tileCount);
        var home = Level.tiles[0];
        var forSale = Level.tiles[1];
        Assert.Equal(("Tile000", 1, 0, 0), (home.name, home.id, home.cost, home.sequence));
        // The price comes from the model at the tile's sequence, which is 1, not at its id, which
        // is 2.
        Assert.Equal(("Tile001", 2, w.level.tilePriceModel.GetPrice(1).tilePrice, 1), (forSale.name, forSale.id, forSale.cost, forSale.sequence));
        Assert.Same(home, w.level.playerTile);
        Assert.Equal((1, 2), (home.nuggetValue, forSale.nuggetValue));
        Assert.Equal(0f, home.transform.position.X);
        // The home tile stands at zero, so the second one starts exactly one tile length along.
        Assert.Equal(home.tileLength, forSale.transform.position.X);
        Assert.True(Level.isNewGame);
        Assert.Equal(0, Level.lastUnlockedTile);
    }

    [Fact]
    public void NewGameReportsMissionOneAndWritesItToTheAnalyticsFile()
    {
        var lines = new List<string>();
        Action<Debug.Level, string> sink = (_, m) => lines.Add(m);
        // The sink has to be in place before the fixture is built, since the mission is reported
        // while the game starts.
        Debug.AddSink(sink);
        using var w = new WorldFixture();
        Debug.RemoveSink(sink);
        Assert.Contains("<color=cyan>[StudioVelmora.Debug]</color> *** MissionStarted(1,0,0,0,0)", lines);
        var started = PublisherSdk.events.Find(e => e.name == "missionStarted")!;
        Assert.Equal(1, started.mission);
        Assert.Equal(0, started.parameters["coins"]);
        var file = File.ReadAllLines(Path.Combine(w.dataDir, "analytics.jsonl"));
        Assert.Contains(file, l => l.Contains("\"missionStarted\"") && l.Contains("\"mission\": 1"));
    }

    [Fact]
    public void FocusLossBeforeTheStartChangesNothing()
    {
        using var w = new WorldFixture(start: false);
        // There is no level to save yet, so both messages must pass without writing a file.
        w.scene.SendApplicationFocus(false);
        w.scene.SendApplicationPause(true);
        Assert.False(w.core.isFocused);
        Assert.False(File.Exists(DataManager.FileName));
    }

    [Fact]
    public void PausingAndResumingSaveEachTime()
    {
        using var w = new WorldFixture();
        w.scene.SendApplicationPause(true);
        Assert.True(File.Exists(DataManager.FileName));
        // Deleting the first save proves that the file found after resuming was written by the
        // resume itself.
        File.Delete(DataManager.FileName);
        w.scene.SendApplicationPause(false);
        Assert.True(File.Exists(DataManager.FileName));
        // Resuming from the pause does not by itself restore the focus flag.
        Assert.False(w.core.isFocused);
    }

    [Fact]
    public void MusicSwitchedOffStaysOffAfterAnAdvert()
    {
        using var w = new WorldFixture();
        var clip = w.world.musicClip!;
        Assert.True(clip.enabled);
        PublisherSdk.RaisePauseGameMusic(true);
        Assert.False(clip.enabled);
        // The advert has already silenced the clip, so the toggle changes only the player's
        // setting, and the end of the advert must respect it.
        w.world.ToggleMusic();
        Assert.False(World.music);
        PublisherSdk.RaisePauseGameMusic(false);
        Assert.False(clip.enabled);
    }

    [Fact]
    public void TogglingMusicOnDuringAnAdvertEnablesItAtOnce()
    {
        using var w = new WorldFixture();
        World.music = false;
        PublisherSdk.RaisePauseGameMusic(true);
        // The setting goes from off to on, and the clip is enabled without waiting for the advert
        // to end.
        w.world.ToggleMusic();
        Assert.True(w.world.musicClip!.enabled);
    }

    /// <summary>
    /// Below one half the curve is 2p², so 0.25 gives 0.125; above it is 1 - 2(1 - p)², so 0.75
    /// gives 0.875. Inputs outside 0 to 1 give the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(2f, 1f)]
    public void WorldEasingIsClamped(float p, float expected)
    {
        Assert.Equal(expected, World.EaseInOutQuad(p), 5);
    }
}
