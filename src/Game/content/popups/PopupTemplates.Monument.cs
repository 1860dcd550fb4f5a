/*
 * Builds the window for a finished monument. The Template is made on the first request and kept in
 * a static field, and its build method gives a MonumentCompletedPopup the parts laid out by the
 * shared helpers of PopupTemplates.
 */
namespace Delve.Game.Content.Popups;

public static partial class PopupTemplates
{
    private static Template? monumentCompleted;

    /// <summary>The finished monument's window: the pit's name, the statue's picture on a gold disc, the new ball value.</summary>
    public static Template MonumentCompleted() => monumentCompleted ??= new Template("MonumentCompletedPopup", BuildMonumentCompleted);

    private static GameObject BuildMonumentCompleted(Transform? parent)
    {
        var root = Root("MonumentCompletedPopup", parent);
        var popup = root.gameObject.AddComponent<MonumentCompletedPopup>();
        var window = Window(root.transform, HudStyle.Coin, out popup.title);
        popup.window = window;
        // With no icon passed the disc stays bare, and the area inset by 22 inside it becomes the
        // popup's modelRoot.
        var disc = IconDisc(window, HudStyle.Coin, null);
        popup.modelRoot = HudStyle.Fill("Model", disc, 22f).transform;
        Line(window, "Caption", MonumentZone.complete, -540f, 64f, Ink).bold = true;
        popup.value = Line(window, "Value", "", -630f, 40f, InkSoft);
        popup.button = OneButton(window, "monumentCompletedOk", popup.Close);
        return root.gameObject;
    }
}
