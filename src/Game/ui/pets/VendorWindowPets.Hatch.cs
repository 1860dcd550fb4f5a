namespace Delve.Game.UI.Pets;

// Buying an egg: it falls onto the hatching spot, cracks open two seconds after the buy and the pet
// grows out of it; the result page follows a second and a half later.
public partial class VendorWindowPets
{
    /// <summary>Shares of the six pets of an egg, in list order: three common, two rare, one very rare.</summary>
    public static readonly float[] rollLimits = { 0.25f, 0.5f, 0.75f, 0.85f, 0.95f };

    private readonly Action effect;

    // The landing and the video's callbacks are made with the window, not at the first egg or video in play.
    public VendorWindowPets()
    {
        effect = Effect;
        videoResult = VideoReward;
    }

    /// <summary>The buy buttons: pays the egg in gems and hatches it.</summary>
    public void Buy()
    {
        var level = World.level;
        if (level == null || level.earnedGems < eggPrice) return;
        Core.ItemsPurchased(level.earnedGems, "pet", "egg", eggPrice, level.playerTile?.sequence ?? 0);
        level.SpendGems(eggPrice);
        PetMilestones.Purchase("egg");
        GetPet();
    }

    /// <summary>A watched video hatches an egg for free.</summary>
    public void VideoReward(bool success)
    {
        if (!success) return;
        var level = World.level;
        Core.ItemsPurchased(level != null ? level.earnedGems : 0, "pet", "egg", 0, level?.playerTile?.sequence ?? 0);
        GetPet();
    }

    /// <summary>The pet index for a uniform draw <paramref name="r"/> in [0, 1).</summary>
    public static int Roll(float r)
    {
        for (int i = 0; i < rollLimits.Length; i++)
            if (r < rollLimits[i]) return i;
        return rollLimits.Length;
    }

    /// <summary>Chooses the pet, records it as owned, and drops a new egg onto the hatching spot.</summary>
    public void GetPet()
    {
        // The shared generator includes 1; a draw of exactly 1 counts as the last share.
        ix = Roll(Random.value);
        if (ix >= petPrefabs.Length) ix = Math.Max(0, petPrefabs.Length - 1);
        mapTile?.PetBought(ix);
        PetMilestones.Hatched(mapTile, ix);

        mainWindow?.SetActive(false);
        eggWindow?.SetActive(false);
        PutAwayHatching();
        backBackground?.SetActive(true);

        if (FallingEgg() is { } oegg)
        {
            oegg.transform.localPosition = new Vector3(0, eggStartHeight, 0);
            Tween.MoveLocalY(oegg, 0f, eggFallTime).SetEase(Ease.OutBounce).SetOnComplete(effect);
        }
        CancelInvoke(nameof(Hatching));
        CancelInvoke(nameof(EggWindow));
        Invoke(nameof(Hatching), hatchingTime);
    }

    /// <summary>The egg has landed.</summary>
    public void Effect() => eggEffect?.Play();

    /// <summary>The pet grows out of the breaking egg.</summary>
    public void Hatching()
    {
        if (HatchedPet(ix) is { } pet)
        {
            currentPet = pet;
            pet.SetActive(true);
            currentPet.transform.localScale = Vector3.Zero;
            Tween.Scale(currentPet, Vector3.One, growTime).SetEase(Ease.OutBack);
        }
        oegg?.GetComponent<Egg>()?.Hatching();
        Util.Vibrate();
        Invoke(nameof(EggWindow), spawnTime);
    }

    /// <summary>The result page: the pet's name, rarity and boost, and buy-again.</summary>
    public void EggWindow()
    {
        backBackground?.SetActive(false);
        var level = World.level;
        var info = egg?.Info(ix);
        float boost = multiplier * (info?.boost ?? 1f);
        eggWnd?.Show(ResultName(ix, info?.petName ?? ""), ResultBoost(ix, boost), level != null && level.earnedGems >= eggPrice, eggPrice,
            info?.petKind ?? PetKind.Undefined);
    }
}
