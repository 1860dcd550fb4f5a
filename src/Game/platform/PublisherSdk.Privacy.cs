namespace Delve.Game.Platform;

// The publisher's privacy consent and banner operations. The desktop edition shows no
// banner (its height is always 0) and asks no consent (state 0); the privacy screen is the settings
// window's own page.
public static partial class PublisherSdk
{
    /// <summary>The player's privacy consent state as the publisher keeps it; 1 and 2 offer the privacy screen.</summary>
    public static int privacyConsentState;

    /// <summary>Raised with the banner's height in pixels when the banner changes.</summary>
    public static event Action<int>? bannerStatus;

    /// <summary>Opens the publisher's privacy screen; on the desktop the settings window shows its own page.</summary>
    public static event Action? privacyScreen;

    public static void ShowPrivacySettings() => privacyScreen?.Invoke();

    public static void RaiseBannerStatus(int height) => bannerStatus?.Invoke(height);

    private static void ResetPrivacy()
    {
        privacyConsentState = 0;
        bannerStatus = null;
        privacyScreen = null;
    }
}
