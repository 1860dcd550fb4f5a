namespace Delve.Game.UI.Monuments;

/// <summary>
/// The window that celebrates a finished monument: the pit's name, how much a ball is worth now and
/// a picture of the statue. It pops in like the other centre popups, and its one button closes it.
/// </summary>
public class MonumentCompletedPopup : CentrePopup
{
    public const string interstitial = "postMonumentCompleteWindow";

    public Text? title, value;
    /// <summary>Where the statue's picture goes.</summary>
    public Transform? modelRoot;
    /// <summary>The picture of the statue made for this window.</summary>
    public GameObject? clone;

    protected override string interstitialLocation => interstitial;

    private static readonly System.Globalization.CultureInfo inv = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>Pit <paramref name="til"/> (1-based): ball value from <paramref name="oldv"/> to <paramref name="newv"/>; <paramref name="model"/> is the monument's statue.</summary>
    public void Initialize(int til, int oldv, int newv, GameObject? model)
    {
        if (title != null) title.text = NumberTexts.Of("洞 #", til, " ");
        if (value != null) value.text = "Ball value went up from " + oldv.ToString(inv) + " to " + newv.ToString(inv);
        ShowStatue(model);
        Open();
    }

    // The canvas draws pictures, not meshes: the statue is shown as a picture painted from its voxels.
    private void ShowStatue(GameObject? model)
    {
        if (modelRoot == null) return;
        var zone = model != null ? model.GetComponentInParent<MonumentZone>() : null;
        var picture = zone != null ? MonumentPicture.Of(zone) : null;
        if (picture == null) return;
        var go = new GameObject("Statue") { layer = MainUI.layerUI };
        go.transform.SetParent(modelRoot, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.sprite = picture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        clone = go;
    }
}
