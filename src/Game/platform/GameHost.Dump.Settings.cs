using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's settings: the language every text is shown in.
public static partial class GameHost
{
    private static void WriteSettings(Utf8JsonWriter w) => w.WriteString("language", Lang.current == GameLanguage.Chinese ? "zh" : "en");
}
