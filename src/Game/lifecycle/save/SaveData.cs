namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// The settings record, the first record of the save file. Apart from <see cref="firstOpen"/> and
/// <see cref="haptics"/> its fields are carried from file to file unchanged; the live balances and
/// switches come from the level record.
/// </summary>
public partial class SaveData
{
    public long gold;
    public int gems = 10;
    public int currentLevel;
    public string activeLanguage = "eng";
    public int languageSet;
    public bool audioEnabled = true;
    public bool removedAds;
    /// <summary>Cleared once a game has loaded.</summary>
    public bool firstOpen = true;
    public bool haptics = true;

    public SaveRecord ToRecord() => ToRecord(new SaveRecord(SaveLayouts.SaveData));

    /// <summary>Fills <paramref name="into"/>, a record of the settings layout.</summary>
    public SaveRecord ToRecord(SaveRecord into) => into
        .Set("gold", gold).Set("gems", gems).Set("currentLevel", currentLevel)
        .Set("activeLanguage", activeLanguage).Set("languageSet", languageSet)
        .Set("audioEnabled", audioEnabled).Set("removedAds", removedAds)
        .Set("firstOpen", firstOpen).Set("haptics", haptics);

    /// <summary>The settings of a read record; a missing language falls back to "eng", an overlong one refuses the file.</summary>
    public static SaveData FromRecord(SaveRecord r)
    {
        var d = Read(r);
        if (d.activeLanguage.Length > SaveLimits.maxLanguageLength)
            throw new InvalidDataException("settings record: activeLanguage is " + d.activeLanguage.Length + " characters long");
        return d;
    }

    private static SaveData Read(SaveRecord r) => new()
    {
        gold = r.GetInt64("gold"),
        gems = r.GetInt32("gems"),
        currentLevel = r.GetInt32("currentLevel"),
        activeLanguage = r.GetString("activeLanguage") ?? "eng",
        languageSet = r.GetInt32("languageSet"),
        audioEnabled = r.GetBoolean("audioEnabled"),
        removedAds = r.GetBoolean("removedAds"),
        firstOpen = r.GetBoolean("firstOpen"),
        haptics = r.GetBoolean("haptics"),
    };
}
