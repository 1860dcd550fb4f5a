namespace Delve.Game.Map;

/// <summary>One plank while its bridge is built: it starts under water, glowing, rises and fades its glow.</summary>
public partial class BridgeTileInfo
{
    public Transform tile;
    public Renderer? rend;
    public Material[] mat;
    public int mcount;

    private readonly Action<float> setGlow;

    /// <summary>Takes the plank's own materials, ready for a later <see cref="Place"/>.</summary>
    public BridgeTileInfo(Transform tr)
    {
        tile = tr;
        rend = tr.gameObject.GetComponent<Renderer>();
        mat = rend != null ? rend.materials : Array.Empty<Material>();
        mcount = mat.Length;
        setGlow = SetGlow;
    }

    /// <summary>Puts the plank at local <paramref name="pos"/> and switches its emission on.</summary>
    public void Place(Vector3 pos)
    {
        tile.localPosition = pos;
        for (int i = 0; i < mcount; i++) mat[i].EnableKeyword(Material.EmissionKeyword);
    }

    /// <summary>Moves the plank up to local Y 0 in <paramref name="tm"/> seconds after <paramref name="delay"/>.</summary>
    public void Raise(float tm, float delay) =>
        Tween.MoveLocalY(tile.gameObject, 0f, tm).SetDelay(delay).SetEase(Ease.InOutQuad);

    /// <summary>Fades the emission from white to black in <paramref name="tm"/> seconds after <paramref name="delay"/>.</summary>
    public void Flash(float tm, float delay) =>
        Tween.Value(tile.gameObject, 1f, 0f, tm, setGlow).SetDelay(delay);

    private void SetGlow(float v)
    {
        var c = Color.white * v;
        for (int i = 0; i < mcount; i++) mat[i].SetColor(Material.EmissionColor, c);
    }
}
