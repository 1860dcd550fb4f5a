namespace Delve.Game.Lifecycle;

// The questions the guidance and the shops ask about the player's progress, and the flags they set.
public partial class Level
{
    /// <summary>
    /// A new player with nothing built yet on the home tile and fewer coins than
    /// <paramref name="mincoins"/> of its balls would pay.
    /// </summary>
    public bool IsVacant(int mincoins) =>
        tileCount == 2 && earnedCoins < mincoins * firstTile.nuggetValue && !secondTile.isActive && firstTile.Vacant();

    public bool OnboardingComplete() => tileCount >= 3 && firstTile.OnboardingComplete();

    public bool IsFirstPetShop() => !petShopVisited;

    public bool CanBuyFirstPetShop() => !petShopVisited && tileCount > 0 && firstTile.CanBuyPetShop(earnedCoins);

    /// <summary>The pet shop may be suggested: after the worker shop when it is affordable, or once owned while no pet has been bought.</summary>
    public bool CanBuyPetShop()
    {
        if (tileCount == 0) return false;
        if (unitShopVisited && firstTile.CanBuyPetShop(earnedCoins)) return true;
        if (firstTile.OwnPetShop()) return !HasPets();
        return false;
    }

    public bool CanBuyMonument() =>
        !startedMonument && tileCount >= 3 && playerTile != null && playerTile.CanBuyMounument(earnedCoins);

    public bool IsMonumentNew() => !startedMonument && playerTile != null && playerTile.IsMonumentNew();

    public bool CanBuySecondTile()
    {
        if (tileCount < 2 || !firstTile.AllShopsActive()) return false;
        int d = secondTile.debt;
        return d > 0 && earnedCoins >= d;
    }

    public bool SecondTileIsNew() => tileCount >= 2 && secondTile.debt == 0 && secondTile.isNew;

    /// <summary>The pet shop window has closed for the first time.</summary>
    public void PetShopVisited() => petShopVisited = true;

    /// <summary>The first pet shop's visit: enough gems for its first egg.</summary>
    public void RewardGemsForFirstShop()
    {
        petShopVisited = true;
        if (tileCount > 0) SetGemsMinCount(firstTile.EggPrice());
    }
}
