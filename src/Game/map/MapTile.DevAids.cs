namespace Delve.Game.Map;

// The developer's depth aid (--mine-depth, the development panel) and the merchant's unlock.
public partial class MapTile
{
    /// <summary>
    /// Development aid: empties layer after layer (their nuggets go with them) until the tile's
    /// displayed depth reaches <paramref name="dp"/>, with every milestone on the way.
    /// </summary>
    public void SetMineDepth(int dp)
    {
        // Each pass empties one layer; the bound guards against a layer that never completes.
        for (int guard = 0; layerCount - 2 < dp && guard < dp + 2; guard++)
        {
            // The last block completes the layer, which is refilled below at once: the pass stops
            // there rather than emptying the fresh layer too.
            var layer = previousLayer;
            var blocks = layer.blocks;
            for (int i = 0; i < blocks.Length && previousLayer == layer; i++)
                if (blocks[i].active) blocks[i].Destroy();
        }
    }

    public void UnlockTravelingMechant() => travelingMerchant = true;
}
