namespace Delve.Game.UI.Preferences;

/// <summary>One on/off row of the settings window: its icon on a tinted disc, its title and "ON" or "OFF".</summary>
public sealed class SettingsToggle : Behaviour
{
    public Color onColor = Color.white, offColor = new(0.6f, 0.6f, 0.65f);
    public Color onColorBkgd = new(0.36f, 0.86f, 0.42f), offColorBkgd = new(0.45f, 0.45f, 0.5f);
    public Sprite? sprite;
    public string text = "";
    public Image? icon, iconBkgd;
    public Text? caption, title;

    public void Initialize(bool isOn)
    {
        if (icon != null) icon.sprite = sprite;
        if (title != null) title.text = text;
        Toggle(isOn);
    }

    public void Toggle(bool isOn)
    {
        if (icon != null) icon.color = isOn ? onColor : offColor;
        if (iconBkgd != null) iconBkgd.color = isOn ? onColorBkgd : offColorBkgd;
        if (caption != null) caption.text = isOn ? "ON" : "OFF";
    }
}
