using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's boosts and adverts: the boosts running at the end, and how many adverts were shown.
public static partial class GameHost
{
    private static void WriteBoosts(Utf8JsonWriter w, Level level)
    {
        w.WriteStartObject("boosts");
        w.WriteStartArray("active");
        var active = new List<string>();
        level.player?.ActiveBoosts(active);
        for (int i = 0; i < active.Count; i++) w.WriteStringValue(active[i]);
        w.WriteEndArray();
        w.WriteNumber("taken", Milestones.Count(Milestones.BoostTaken));
        w.WriteEndObject();

        w.WriteStartObject("adverts");
        w.WriteNumber("rewardedShown", PublisherSdk.rewardedShown);
        w.WriteNumber("rewardedWatched", PublisherSdk.rewardedWatched);
        w.WriteNumber("interstitialsShown", PublisherSdk.interstitialsShown);
        w.WriteEndObject();
    }
}
