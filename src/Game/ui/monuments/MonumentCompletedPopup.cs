namespace Delve.Game.UI.Monuments;

/// <summary>
/// The window that celebrates a finished monument: the pit's name, how much a ball is worth now and
/// a picture of the statue. It pops in, and its one button closes it.
/// </summary>
public class MonumentCompletedPopup : Behaviour
{
    public const float scaleTime = 0.2f, scaleTimeLong = 0.3f;

    public RectTransform? window;
    public Text? title, value;
    /// <summary>Where the statue's picture goes.</summary>
    public Transform? modelRoot;
    /// <summary>The picture of the statue made for this window.</summary>
    public GameObject? clone;
    public Button? button;

    private bool closing;
    private Action? close, destroy;

    private static readonly System.Globalization.CultureInfo inv = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>Pit <paramref name="til"/> (1-based): ball value from <paramref name="oldv"/> to <paramref name="newv"/>; <paramref name="model"/> is the monument's statue.</summary>
    public void Initialize(int til, int oldv, int newv, GameObject? model)
    {
        if (title != null) title.text = string.Format(inv, "洞 #{0} ", til);
        if (value != null) value.text = "Ball value went up from " + oldv.ToString(inv) + " to " + newv.ToString(inv);
        if (button != null) button.onClick.AddListener(close ??= Close);
        if (window != null)
        {
            window.localScale = Vector3.Zero;
            float s = MainUI.designerScale;
            Tween.Scale(window.gameObject, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutQuad);
        }
        World.level?.player?.YieldFocus(null);
        ShowStatue(model);
    }

    // The canvas draws pictures, not meshes: the statue is shown as a picture painted from its voxels.
    private void ShowStatue(GameObject? model)
    {
        if (modelRoot == null) return;
        var zone = model != null ? model.GetComponentInParent<MonumentZone>() : null;
        var picture = zone != null ? MonumentPicture.Of(zone) : null;
        if (picture == null) return;
        var go = new GameObject("Statue");
        go.transform.SetParent(modelRoot, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = picture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        rt.gameObject.layer = 5;
        clone = rt.gameObject;
    }

    /// <summary>Shrinks the window away and removes the popup; the camera goes back to the player.</summary>
    public void Close()
    {
        if (closing) return;
        closing = true;
        World.level?.player?.RecoverFocus();
        RewardedAds.Interstitial(null, "postMonumentCompleteWindow");
        if (window == null) { Destroy(); return; }
        Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(destroy ??= Destroy);
    }

    public void Destroy() => Destroy(gameObject);
}
