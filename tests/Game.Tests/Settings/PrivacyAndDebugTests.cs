/*
 * Three separate features are checked through their visible results. The consent state is set on
 * PublisherSdk and read back from the rows of the settings window. BrowserService gets a launcher
 * that records requests instead of starting a process, which shows which addresses would be
 * opened. The development panel is looked up in a world booted with or without debug, and its
 * buttons are then called directly.
 */
using System.Diagnostics;
using Delve.Game.Tests.UI;

namespace Delve.Game.Tests.Settings;

/// <summary>The privacy rows, the browser service's fixed list, and the development panel's presence.</summary>
public sealed class PrivacyAndDebugTests
{
    /// <summary>
    /// States 1 and 2 show the privacy settings row; 0, 3 and 4 show the policy and terms rows
    /// instead, so the two sets are never visible together.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void TheConsentStateChoosesThePrivacyRows(int consent, bool privacyScreen)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        HudFixture.Over(w);
        // Set before the window opens, so that the settings come up with this state.
        PublisherSdk.privacyConsentState = consent;
        MainUI.current!.Settings();
        w.Step(1);
        var s = MainUI.current.window!.GetComponent<Delve.Game.UI.Preferences.Settings>()!;
        Assert.Equal(privacyScreen, s.privacySettings!.activeSelf);
        Assert.Equal(!privacyScreen, s.privacyPolicy!.activeSelf);
        Assert.Equal(!privacyScreen, s.termsOfUse!.activeSelf);
        if (!privacyScreen) return;
        s.OpenPrivacySettings();
        Assert.True(s.privacyPage!.activeSelf);
    }

    [Fact]
    public void TheBrowserOpensOnlyTheGamesOwnPagesAndSaysWhenItCannot()
    {
        GameStatics.Reset();
        var started = new List<ProcessStartInfo>();
        // The launcher is static, so the finally block has to put it back for other tests.
        BrowserService.launcher = info => { started.Add(info); return true; };
        try
        {
            Assert.True(BrowserService.Open(GameLinks.PrivacyPolicy));
            Assert.True(BrowserService.Open(GameLinks.TermsOfUse));
            foreach (var bad in new[] { "https://example.com/", "file:///etc/passwd", "; rm -rf ~", "", "privacypolicy" })
                Assert.False(BrowserService.Open(bad));
            // The count is still 2, so the bad entries were turned down before the launcher was
            // reached; even "privacypolicy" without a full address is refused.
            Assert.Equal(2, started.Count);
            // With the shell the address is the file name; without it, it is the single argument
            // of the program started. Handling both keeps the test independent of the platform.
            string Address(ProcessStartInfo i) => i.UseShellExecute ? i.FileName : Assert.Single(i.ArgumentList);
            Assert.Equal(GameLinks.Host + "/apps-privacy-policy/", Address(started[0]));
            Assert.Equal(GameLinks.Host + "/terms-of-use/", Address(started[1]));

            // Stands for a system without a program to open links: Open must catch the exception,
            // return false and leave a notice for the player.
            BrowserService.launcher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
            Assert.False(BrowserService.Open(GameLinks.TermsOfUse));
            Assert.Equal(GameTexts.browserFailed, GameNotices.notice);
        }
        finally { BrowserService.Reset(); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDevelopmentPanelIsThereOnlyWithDebug(bool debug)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off", debug = debug });
        var panel = MainUI.current!.GetComponentInChildren<DebugButton>(includeInactive: true);
        // Without debug the panel may be missing or merely inactive; both count as absent.
        Assert.Equal(debug, panel != null && panel.gameObject.activeInHierarchy);
        if (!debug) return;
        int gems = w.level.earnedGems;
        panel!.Debug();
        panel.GiveGems();
        panel.ToggleAdds();
        Assert.Equal(gems + 1000, w.level.earnedGems);
        Assert.False(RewardedAds.showAds);
        // The label names what the next press does, so with ads off it offers to enable them.
        Assert.Equal("ENABLEADS", panel.toggleText!.text);
        panel.ToggleAdds();
        Assert.Equal("DISABLE ADS", panel.toggleText.text);
        panel.Close();
        Assert.False(w.level.player!.frozen);
    }
}
