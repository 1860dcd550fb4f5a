using System.Text.Json;

namespace Delve.Game.Tests.Hub;

public class DumpTests
{
    [Fact]
    public void TheRunSummaryListsBalancesTilesAnalyticsAndLogCounts()
    {
        using var w = new WorldFixture();
        w.level.earnedCoins = 12;
        w.StepSeconds(31f);
        var path = Path.Combine(w.dataDir, "dump.json");
        GameHost.WriteDump(path, 31f, 1860, 1);

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        Assert.Equal(31.0, root.GetProperty("seconds").GetDouble(), 3);
        Assert.Equal(1860, root.GetProperty("frames").GetInt32());
        Assert.Equal(12, root.GetProperty("coins").GetInt32());
        var tiles = root.GetProperty("tiles");
        Assert.Equal(2, tiles.GetArrayLength());
        Assert.Equal("Tile001", tiles[1].GetProperty("name").GetString());
        Assert.Equal(2, tiles[1].GetProperty("id").GetInt32());
        Assert.Equal(-0.3, tiles[0].GetProperty("depth").GetDouble(), 3);
        Assert.Equal("missionStarted", root.GetProperty("analytics")[0].GetProperty("event").GetString());
        Assert.True(root.TryGetProperty("log", out _));
        Assert.Equal(DataManager.FileName, root.GetProperty("saveFile").GetString());
        Assert.False(root.TryGetProperty("nuggetsInMonuments", out _));
    }

    [Fact]
    public void BeforeTheStartTheSummaryHasNoWorldFields()
    {
        using var w = new WorldFixture(start: false);
        using var doc = JsonDocument.Parse(GameHost.DumpJson(0f, 0, 1));
        Assert.False(doc.RootElement.TryGetProperty("coins", out _));
        Assert.False(doc.RootElement.TryGetProperty("saveFile", out _));
    }
}
