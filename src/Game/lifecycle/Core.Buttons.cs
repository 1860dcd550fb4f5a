namespace Delve.Game.Lifecycle;

public partial class Core
{
    /// <summary>Id of the heads-up settings button: a click opens the settings window.</summary>
    public const string settingsButton = "settings";
    /// <summary>Id of the music button: a click turns the music on or off.</summary>
    public const string audioButton = "audio";

    /// <summary>Every <see cref="ButtonCore"/> reports its press here.</summary>
    public void ButtonDown(string _type, ButtonCore btn) => Log.InfoKept(ButtonLine(downLines, "Button Down: ", _type));

    public void ButtonUp(string _type, ButtonCore btn) => Log.InfoKept(ButtonLine(upLines, "Button Up: ", _type));

    // The log lines of each button id, made at its first press: buttons are pressed all through play.
    private static readonly Dictionary<string, string> downLines = new(), upLines = new(), clickLines = new();

    private static string ButtonLine(Dictionary<string, string> lines, string what, string? id)
    {
        id ??= "";
        if (!lines.TryGetValue(id, out var line))
        {
            line = what + id;
            lines[id] = line;
        }
        return line;
    }

    /// <summary>Logs the click and acts on the ids the hub owns; every other id is the button's own business.</summary>
    public void ButtonClick(string _type, ButtonCore btn)
    {
        Log.InfoKept(ButtonLine(clickLines, "Button Clicked: ", _type));
        switch (_type)
        {
            case settingsButton:
                (mainUI ?? MainUI.current)?.Settings();
                break;
            case audioButton:
                ToggleMusicVolume();
                break;
        }
    }

    private void ToggleMusicVolume()
    {
        if (music == null) return;
        bool on = music.volume < 0.5f;
        music.volume = on ? 1f : 0f;
        if (musicIcon != null) musicIcon.color = Util.GetColor("FFFFFF", on ? 1.0 : 0.5);
    }
}
