using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's save figures, inside "log".
public static partial class GameHost
{
    private static void WriteSaveCounts(Utf8JsonWriter w) => w.WriteNumber("saveFailures", DataManager.saveFailures);
}
