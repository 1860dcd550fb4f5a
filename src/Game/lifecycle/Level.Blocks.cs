namespace Delve.Game.Lifecycle;

// Broken blocks and the fragments they leave, and the fragment burst of a hatching egg.
public partial class Level
{
    /// <summary>How many nuggets a block gets from the level's draw: none, or minNuggets up to (excluding) maxNuggets.</summary>
    public int NuggetsToAdd()
    {
        if (Random.value < nuggetProbablilty) return Random.Range(minNuggets, maxNuggets);
        return 0;
    }

    /// <summary>
    /// The effects of a broken block at <paramref name="tile"/> (the block's transform): shine in a
    /// special layer, dig particles, a fragment burst, and its nuggets released with a push.
    /// </summary>
    public void BreakBlock(Transform tile, MapLayer layer, List<Nugget> nuggets)
    {
        var p = tile.position;
        if (layer.isSpecial && shinePool != null)
            shinePool.Retrieve().Play(p + new Vector3(0, BlockShineEffect.shineAltitude, 0));
        if (layer.isSpecial) FeelSpecialBlock(p);
        Milestones.BlockBroken(playerTile != null ? playerTile.sequence : 0);
        if (playerTile != null && playerTile.sequence > 0) playerTile.EnableLadder();
        World.ShowDigParticles(p, layer.color);

        var e = p + new Vector3(0, -0.5f * explosionRadius, 0);
        var set = fragmentPool?.Retrieve();
        set?.Place(p, layer, e, fragmentExplosionForce, explosionRadius);

        for (int i = 0; i < nuggets.Count; i++)
        {
            var nugget = nuggets[i];
            var body = nugget.Release(false);
            if (body != null) body.AddExplosionForce(fragmentExplosionForce * body.mass, e, explosionRadius);
            if (nugget.hasShell && body != null)
                body.angularVelocity = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f));
        }
    }

    /// <summary>A fresh object name for a hatching egg's fragments ("fargment" + a running number).</summary>
    public string FragmentName()
    {
        fragmentId++;
        return "fargment" + fragmentId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Bursts the pieces of a demolished egg found under name + "_root" away from <paramref name="pos"/>; they expire after fragmentLifetime.</summary>
    public void ProcessFragments(string name, Vector3 pos)
    {
        var root = fragments?.Find(name + "_root");
        if (root == null)
        {
            Log.Break("couldn't find: " + name);
            return;
        }
        fragmentId++;
        fragmentList.Add(new Fragment(root.gameObject, fragmentLifetime));
        for (int i = 0; i < root.childCount; i++)
        {
            var piece = root.GetChild(i);
            piece.gameObject.AddComponent<VanishOnCollision>();
            var body = piece.gameObject.GetComponent<Rigidbody>();
            body?.AddExplosionForce(fragmentExplosionForce * body.mass, pos, explosionRadius);
        }
    }
}
