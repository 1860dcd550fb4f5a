namespace Delve.Game.UI.Preferences;

public sealed partial class Settings
{
    /// <summary>The publisher's privacy screen is offered while the consent state is 1 or 2.</summary>
    public bool ShouldShowPrivacySettings() => PublisherSdk.privacyConsentState is 1 or 2;

    public void OpenPrivacySettings() => PublisherSdk.ShowPrivacySettings();

    public void OpenPrivacyPolicy() => BrowserService.Open(GameLinks.PrivacyPolicy);

    public void OpenTermsOfUse() => BrowserService.Open(GameLinks.TermsOfUse);

    public void ShowControls() => ShowPage(controlsPage);

    private void ShowPrivacyPage() => ShowPage(privacyPage);

    // A page asked for before the window's first frame is shown once it is up.
    private GameObject? pendingPage;
    private bool started;

    /// <summary>Back from a page to the main rows.</summary>
    public void Back() => ShowPage(null);

    /// <summary>A page is showing in place of the rows (Esc goes back from it first).</summary>
    public bool pageOpen => (controlsPage != null && controlsPage.activeSelf) || (privacyPage != null && privacyPage.activeSelf);

    private void ShowPage(GameObject? page)
    {
        if (!started)
        {
            pendingPage = page;
            return;
        }
        controlsPage?.SetActive(page == controlsPage && page != null);
        privacyPage?.SetActive(page == privacyPage && page != null);
        rows?.SetActive(page == null);
    }

    /// <summary>Esc on the window: a page goes back to the rows, else the window closes.</summary>
    public void Escape()
    {
        if (pageOpen) Back();
        else Close();
    }
}

/// <summary>Colours of the settings window's choices.</summary>
public static class SettingsColors
{
    public static readonly Color Chosen = new(0.36f, 0.86f, 0.42f);
    public static readonly Color Idle = new(0.55f, 0.57f, 0.66f);
}
