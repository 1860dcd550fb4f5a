namespace Delve.Game.UI.Preferences;

/// <summary>
/// The settings window, opened by the HUD's gear button or Esc: the music and haptics switches (kept
/// in the save), the desktop's language, volumes and full screen (kept in the settings file), the
/// controls help page and the privacy rows. It grows in over 0.2 s and shrinks away over 0.3 s; the
/// game runs on behind it with the player's controls held.
/// </summary>
public sealed partial class Settings : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public Settings()
    {
        privacyScreen = ShowPrivacyPage;
        destroy = Finish;
    }

    public const float scaleTime = 0.2f, scaleTimeLong = 0.3f;

    public Transform? window;
    public SettingsToggle? music, haptics, fullScreen, smoothEdges;
    public GameObject? privacySettings, privacyPolicy, termsOfUse;
    public VolumeSlider? musicVolume, effectsVolume;
    /// <summary>The language buttons' faces, lit for the language in use.</summary>
    public Image? english, chinese;
    /// <summary>The main rows, and the pages shown in their place.</summary>
    public GameObject? rows, controlsPage, privacyPage;

    private bool closing;
    private Action? destroy;
    private Action? privacyScreen;

    protected override void Start()
    {
        if (window != null)
        {
            window.localScale = Vector3.Zero;
            float s = MainUI.designerScale;
            Tween.Scale(window.gameObject, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutQuad);
        }
        music?.Initialize(World.music);
        haptics?.Initialize(World.haptics);
        fullScreen?.Initialize(GameWindow.fullScreen);
        smoothEdges?.Initialize(GameSettings.current.smoothEdges);
        bool consent = ShouldShowPrivacySettings();
        privacySettings?.SetActive(consent);
        privacyPolicy?.SetActive(!consent);
        termsOfUse?.SetActive(!consent);
        var s2 = GameSettings.current;
        if (musicVolume != null)
        {
            musicVolume.Show(s2.musicVolume);
            musicVolume.changed = SetMusicVolume;
        }
        if (effectsVolume != null)
        {
            effectsVolume.Show(s2.effectsVolume);
            effectsVolume.changed = SetEffectsVolume;
        }
        ShowLanguage();
        started = true;
        ShowPage(pendingPage);
        PublisherSdk.privacyScreen += privacyScreen ??= ShowPrivacyPage;
    }

    protected override void OnDestroy()
    {
        if (privacyScreen != null) PublisherSdk.privacyScreen -= privacyScreen;
    }

    /// <summary>The window is open and not on its way out.</summary>
    public bool isOpen => !closing;

    public void Close()
    {
        if (closing) return;
        closing = true;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(destroy ??= Finish);
        }
        else Finish();
    }

    private void Finish()
    {
        MainUI.current?.WindowClosed();
        Component.Destroy(gameObject);
    }

    public void ToggleMusic()
    {
        World.current?.ToggleMusic();
        music?.Toggle(World.music);
    }

    public void ToggleHaptics()
    {
        World.current?.ToggleHaptics();
        haptics?.Toggle(World.haptics);
    }

    public void ToggleFullScreen()
    {
        bool on = !GameWindow.fullScreen;
        GameWindow.SetFullScreen(on);
        GameSettings.current.fullScreen = on;
        GameSettings.current.Save();
        fullScreen?.Toggle(on);
    }

    /// <summary>The edge filter over the world on or off (off draws faster on a machine without a graphics card).</summary>
    public void ToggleSmoothEdges()
    {
        bool on = !GameSettings.current.smoothEdges;
        GameSettings.current.smoothEdges = on;
        GameSettings.current.Save();
        smoothEdges?.Toggle(on);
    }

    public void UseEnglish() => UseLanguage(GameLanguage.English);
    public void UseChinese() => UseLanguage(GameLanguage.Chinese);

    /// <summary>Every open text switches at its next draw; the choice is written to the settings file.</summary>
    public void UseLanguage(GameLanguage language)
    {
        GameSettings.current.language = language;
        GameSettings.current.Save();
        ShowLanguage();
    }

    private void SetMusicVolume(float v)
    {
        GameSettings.current.musicVolume = v;
        GameSettings.current.Save();
    }

    private void SetEffectsVolume(float v)
    {
        GameSettings.current.effectsVolume = v;
        GameSettings.current.Save();
    }

    private void ShowLanguage()
    {
        bool zh = Lang.current == GameLanguage.Chinese;
        if (english != null) english.color = zh ? SettingsColors.Idle : SettingsColors.Chosen;
        if (chinese != null) chinese.color = zh ? SettingsColors.Chosen : SettingsColors.Idle;
    }
}
