namespace Delve.Game.Map;

/// <summary>
/// The bridge that joins a newly bought tile to the row: its planks rise out of the water one after
/// another, flash, and only then does the walkable surface switch on.
/// </summary>
public partial class Bridge : Behaviour
{
    /// <summary>Local Y a plank starts from.</summary>
    public const float underWater = -1.05f;
    public const float moveTime = 0.2f;
    public const float growTime = 0.2f;
    public const float flashTime = 0.2f;
    /// <summary>Seconds between the starts of two consecutive planks.</summary>
    public const float delayIncrement = 0.15f;
    public const float wayScale = 0.7743f;

    /// <summary>The planks, in laying order.</summary>
    public Transform[] tiles = Array.Empty<Transform>();
    /// <summary>Painted path marks on the bridge.</summary>
    public Transform[] waySprites = Array.Empty<Transform>();
    /// <summary>The walkable surface; off until the planks are all up.</summary>
    public MeshCollider? collider;

    /// <summary>Seconds from <see cref="Build"/> until the collider turns on.</summary>
    public float buildDuration => delayIncrement * tiles.Length + moveTime;

    public void Build()
    {
        gameObject.SetActive(true);
        for (int i = 0; i < waySprites.Length; i++) waySprites[i].localScale = Vector3.Zero;
        Prepare();
        for (int i = 0; i < planks!.Length; i++)
        {
            float delay = delayIncrement * i;
            var info = planks[i];
            info.Place(new Vector3(0, underWater, 0));
            info.Raise(moveTime, delay);
            info.Flash(flashTime, delay + moveTime);
        }
        Invoke(nameof(Enable), buildDuration);
    }

    private BridgeTileInfo[]? planks;

    /// <summary>Takes the planks' materials ahead of the build (with the tile), so buying the tile makes none.</summary>
    public void Prepare()
    {
        if (planks != null) return;
        planks = new BridgeTileInfo[tiles.Length];
        for (int i = 0; i < tiles.Length; i++) planks[i] = new BridgeTileInfo(tiles[i]);
    }

    /// <summary>Shows or hides the bridge together with its walkable surface.</summary>
    public void Show(bool enable)
    {
        gameObject.SetActive(enable);
        if (collider != null) collider.enabled = enable;
    }

    private void Enable()
    {
        if (collider != null) collider.enabled = true;
        for (int i = 0; i < waySprites.Length; i++)
            Tween.Scale(waySprites[i].gameObject, Util.vect(wayScale), growTime).SetEase(Ease.OutQuad);
    }
}
