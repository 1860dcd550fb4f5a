namespace Delve.Game.Map.Monuments;

public partial class MonumentZone
{
    /// <summary>Emission of the solid part while it fills, as a share of the tile's ball colour.</summary>
    public const float fillingGlow = 0.22f, completeGlow = 0.08f;
    /// <summary>Opacity of the see-through statue that shows the goal.</summary>
    public const float ghostAlpha = 0.16f;

    private static readonly System.Globalization.CultureInfo inv = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>"filled/voxelCount" while filling, "COMPLETE" once full.</summary>
    public string progressText => completed ? complete : string.Format(inv, "{0}/{1}", filled, voxelCount);

    private void ShowProgress()
    {
        if (progress != null) progress.text = progressText;
    }

    /// <summary>Shows the statue cut at the top of <paramref name="level"/> as the solid part; −1 shows none.</summary>
    private void ShowLevel(int level)
    {
        if (filledMonument == null) return;
        var mesh = shape != null && level >= 0 && level < shape.sliced.Length ? shape.sliced[level] : null;
        filledMonument.sharedMesh = mesh;
        filledMonument.transform.position = position;
        var rend = filledMonument.GetComponent<MeshRenderer>();
        if (rend != null) rend.enabled = mesh != null;
    }

    /// <summary>The mesh the solid part shows now (none before the first level is complete).</summary>
    public Mesh? shownLevel => filledMonument != null ? filledMonument.sharedMesh : null;

    /// <summary>
    /// Colours the statue in the tile's ball colour: the solid part glows faintly while the monument
    /// fills and settles once complete; the see-through goal shows only while there is more to fill.
    /// </summary>
    private void ApplyLook()
    {
        var color = tile != null && tile.mapData != null ? tile.mapData.nuggetColor : Color.white;
        var rend = filledMonument != null ? filledMonument.GetComponent<MeshRenderer>() : null;
        if (rend != null)
        {
            var m = rend.material;
            m.color = color;
            m.EnableKeyword(Material.EmissionKeyword);
            float glow = completed ? completeGlow : fillingGlow;
            m.SetColor(Material.EmissionColor, new Color(color.r * glow, color.g * glow, color.b * glow, 1f));
        }
        if (ghost != null)
        {
            ghost.enabled = !completed && voxelCount > 0;
            ghost.material.color = new Color(color.r, color.g, color.b, ghostAlpha);
        }
    }
}
