namespace Delve.Game.Platform;

/// <summary>
/// Developer aid behind --open: a second after play begins, opens a window the way the player would
/// (the settings as the gear does, the rating prompt as the rating schedule does, the development
/// page as its button does), so its look can be checked in a screenshot.
/// </summary>
public sealed class DebugOpenWindow : Behaviour
{
    public const string Names = "settings, controls, rate, debug";
    public string what = "";
    private float waited;

    public static bool Known(string name) => name is "settings" or "controls" or "rate" or "debug";

    public static DebugOpenWindow Launch(string what)
    {
        var d = new GameObject("DebugOpenWindow").AddComponent<DebugOpenWindow>();
        d.what = what;
        return d;
    }

    protected override void Update()
    {
        var level = World.level;
        var ui = MainUI.current;
        if (level == null || !level.isReady || ui == null) return;
        waited += Time.deltaTime;
        if (waited < 1f) return;
        switch (what)
        {
            case "settings":
            case "controls":
                ui.Escape();
                if (what == "controls") ui.window?.GetComponent<Delve.Game.UI.Preferences.Settings>()?.ShowControls();
                break;
            case "rate": level.DelayedRateApp(); break;
            case "debug": ui.debugButton?.GetComponent<DebugButton>()?.Debug(); break;
        }
        Destroy(gameObject);
    }
}
