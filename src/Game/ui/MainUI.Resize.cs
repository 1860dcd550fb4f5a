namespace Delve.Game.UI;

// A desktop window can be resized while the game runs: the layout is shrunk again from its design
// values for the new size, and the geometry and flight targets follow, as they were set at start.
public partial class MainUI
{
    private Vector3[] designScale = Array.Empty<Vector3>(), designScalableScale = Array.Empty<Vector3>();
    private Vector2[] designPosition = Array.Empty<Vector2>();
    private int laidOutWidth, laidOutHeight;

    private void RememberDesign()
    {
        laidOutWidth = Screen.width;
        laidOutHeight = Screen.height;
        designScale = new Vector3[resizables.Length];
        designPosition = new Vector2[resizables.Length];
        for (int i = 0; i < resizables.Length; i++)
        {
            if (resizables[i] == null) continue;
            designScale[i] = resizables[i].localScale;
            designPosition[i] = resizables[i].anchoredPosition;
        }
        designScalableScale = new Vector3[scalables.Length];
        for (int i = 0; i < scalables.Length; i++)
            if (scalables[i] != null) designScalableScale[i] = scalables[i].localScale;
    }

    protected override void LateUpdate()
    {
        if (Screen.width == laidOutWidth && Screen.height == laidOutHeight) return;
        laidOutWidth = Screen.width;
        laidOutHeight = Screen.height;
        float k = MathF.Min(1f, designerScale);
        for (int i = 0; i < resizables.Length; i++)
        {
            var r = resizables[i];
            if (r == null) continue;
            r.localScale = designScale[i] * k;
            // The bar may be mid-drop; its resting place is what scales.
            if (r != progressBarRt) r.anchoredPosition = designPosition[i] * k;
        }
        for (int i = 0; i < scalables.Length; i++)
            if (scalables[i] != null) scalables[i].localScale = designScalableScale[i] * k;
        if (progressBarRt != null)
        {
            int ix = Array.IndexOf(resizables, progressBarRt);
            if (ix >= 0)
            {
                progressBarPos = designPosition[ix] * k;
                if (!Tween.IsTweening(progressBarRt.gameObject)) progressBarRt.anchoredPosition = progressBarPos;
            }
        }
        MeasureCamera();
        FitFlightCanvas();
        RecordIconPositions();
    }
}
