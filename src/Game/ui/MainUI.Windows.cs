namespace Delve.Game.UI;

public partial class MainUI
{
    /// <summary>The settings button: opens the settings window unless a window is open.</summary>
    public void Settings()
    {
        if (window != null) return;
        if (settingsPrefab == null)
        {
            Log.Info("No settings window to open yet.");
            return;
        }
        OpenWindow(settingsPrefab);
    }

    /// <summary>The pet button: opens the pet selection unless a window is open.</summary>
    public void SelectPets()
    {
        if (window != null) return;
        if (selectPetsPrefab == null)
        {
            Log.Info("No pet selection window to open yet.");
            return;
        }
        // The window closed last time is opened again rather than built anew.
        if (keptPetWindow != null && !keptPetWindow.destroyed && keptPetTemplate == selectPetsPrefab)
        {
            window = keptPetWindow;
            window.SetActive(true);
            World.level?.player?.Freeze();
            petButton?.SetActive(false);
        }
        else
        {
            if (keptPetWindow != null && !keptPetWindow.destroyed) Component.Destroy(keptPetWindow);
            OpenWindow(selectPetsPrefab);
            keptPetWindow = window;
            keptPetTemplate = selectPetsPrefab;
        }
        window?.GetComponent<global::Delve.Game.UI.Pets.SelectPets>()?.Initialize();
    }

    private GameObject? keptPetWindow;
    private Template? keptPetTemplate;

    /// <summary>Builds the pet selection window now, hidden, for its first opening in play to show (done when the game starts).</summary>
    public void PreparePetWindow()
    {
        if (selectPetsPrefab == null || (keptPetWindow != null && !keptPetWindow.destroyed)) return;
        keptPetWindow = Component.Instantiate(selectPetsPrefab, hudCanvas != null ? hudCanvas.transform : trans);
        keptPetTemplate = selectPetsPrefab;
        keptPetWindow.SetActive(false);
        if (World.level != null) PreparePetWindowFor(World.level);
        PreparePetFocus();
    }

    private GameObject? keptFocus;
    private Template? keptFocusTemplate;

    // The pet lesson's mask, built hidden with the pet window and kept.
    private void PreparePetFocus()
    {
        if (petFocus == null || (keptFocus != null && !keptFocus.destroyed)) return;
        keptFocus = Component.Instantiate(petFocus, hudCanvas != null ? hudCanvas.transform : trans);
        keptFocusTemplate = petFocus;
        keptFocus.GetComponent<UIFocus>()?.Prepare();
        keptFocus.SetActive(false);
        // The finger on the pet button takes its pose and the hand's picture now, not at the lesson.
        petBtnFinger?.Initialize();
    }

    /// <summary>The kept pet window makes ahead what it shows of <paramref name="level"/>'s pets (done when a tile is built).</summary>
    public void PreparePetWindowFor(Level level)
    {
        if (keptPetWindow == null || keptPetWindow.destroyed) return;
        keptPetWindow.GetComponent<global::Delve.Game.UI.Pets.SelectPets>()?.Prepare(level);
    }

    private void OpenWindow(Template prefab)
    {
        window = Component.Instantiate(prefab, hudCanvas != null ? hudCanvas.transform : trans);
        World.level?.player?.Freeze();
        petButton?.SetActive(false);
    }

    /// <summary>The settings or pet window closed: controls and the pet button come back.</summary>
    public void WindowClosed()
    {
        if (window == null) return;
        World.level?.player?.Defrost();
        petButton?.SetActive(World.level == null || World.level.HasPets());
        window = null;
    }

    /// <summary>After the first egg: a dark mask with a hole and a finger lead the player to the pet button.</summary>
    public void OnboardingPets()
    {
        if (onboarding) return;
        onboarding = true;
        // The mask goes over the whole HUD with its hole on the pet button: a press in the hole
        // reaches the button, one anywhere else stops at the mask. The hole is wide enough for the hand's whole slide.
        // The mask built with the pet window is shown; it closes in again from its start.
        bool kept = keptFocus != null && !keptFocus.destroyed && keptFocusTemplate == petFocus;
        if (kept)
        {
            focus = keptFocus!;
            // Over everything the display gained since it was built, as a mask made now would be.
            focus.transform.SetAsLastSibling();
            focus.SetActive(true);
        }
        else if (petFocus != null) focus = Component.Instantiate(petFocus, hudCanvas != null ? hudCanvas.transform : trans);
        var mask = focus != null ? focus.GetComponent<UIFocus>() : null;
        if (mask != null && petButton != null) mask.target = petButton.GetComponent<RectTransform>();
        if (kept) mask?.Restart();
        World.level?.player?.Freeze();
        petBtnFinger?.Play();
        petButton?.SetActive(true);
    }

    public void DisableOnboarding()
    {
        if (!onboarding) return;
        onboarding = false;
        World.level?.player?.Defrost();
        petBtnFinger?.Disable();
        if (focus != null)
        {
            if (focus == keptFocus) focus.SetActive(false);
            else Component.Destroy(focus);
            focus = null;
        }
    }

    /// <summary>The counters, bar and buttons, hidden while the camera looks elsewhere.</summary>
    public void ShowEscentials(bool sw) => escentials?.SetActive(sw);

    public void ShowGemCounter(bool sw) => gemCounter?.SetActive(sw);

    public void ShowSettingsButton(bool enable) => settingsContainer?.SetActive(enable);

    public void EnablePetButton(bool sw) => petButton?.SetActive(sw);
}
