namespace Delve.Game.Content;

/// <summary>The game's own web pages, the only addresses the game ever opens (see <see cref="BrowserService"/>).</summary>
public static class GameLinks
{
    public const string Host = "https://www.studiovelmora.com";
    public const string PrivacyPolicy = "privacyPolicy", TermsOfUse = "termsOfUse";

    private static readonly Dictionary<string, string> pages = new(StringComparer.Ordinal)
    {
        [PrivacyPolicy] = Host + "/apps-privacy-policy/",
        [TermsOfUse] = Host + "/terms-of-use/",
    };

    public static bool TryGet(string key, out string url) => pages.TryGetValue(key, out url!);
}
