namespace Delve.Game.Map;

public partial class MapTile
{
    // The depth sign's texts are made when they are read, not on every layer: a pit stepping down
    // formats nothing, and a text read twice at one depth is made once.
    private int depthShown, depthTextsFor;
    private string depthText = "0", depthSignText = "深度0";

    /// <summary>The depth shown on the sign: the layer count of the last layer added, less the two block layers.</summary>
    public string depthValueText
    {
        get { RefreshDepthTexts(); return depthText; }
    }

    /// <summary>"深度" and the depth, the sign's label.</summary>
    public string depthSignValueText
    {
        get { RefreshDepthTexts(); return depthSignText; }
    }

    private void RefreshDepthTexts()
    {
        if (depthTextsFor == depthShown) return;
        depthTextsFor = depthShown;
        depthText = depthShown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        depthSignText = "深度" + depthText;
    }
}
