namespace Delve.Game.Lifecycle.Save;

// The game's code names this facade "pd" everywhere; the lower-case name is kept on purpose.
#pragma warning disable CS8981
/// <summary>The settings record of the save file and a save call, for the whole game.</summary>
public static class pd
#pragma warning restore CS8981
{
    // Without an application component (tools, tests of the file alone) the record lives here.
    private static SaveData early = new();

    /// <summary>The application component's settings record (<see cref="Core.saveData"/>).</summary>
    public static SaveData saveData
    {
        get => gv.core != null ? gv.core.saveData : early;
        set
        {
            if (gv.core != null) gv.core.saveData = value;
            else early = value;
        }
    }

    public static void save() => DataManager.Save();
}
