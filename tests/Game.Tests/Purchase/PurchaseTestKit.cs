namespace Delve.Game.Tests.Purchase;

/// <summary>Moves the world's real player onto and off spots, and builds spots beside the home tile.</summary>
internal static class PurchaseTestKit
{
    /// <summary>Where nothing of the home tile reacts to the player.</summary>
    public static readonly Vector3 Aside = new(3.5f, 0f, 1.9f);

    /// <summary>A free place on the home tile (its right strip, near side) for spots the tests build.</summary>
    public static readonly Vector3 Free = new(3.5f, 0f, -1.5f);

    public static PlayerController Player(WorldFixture w) => w.level.player ?? throw new InvalidOperationException("No player.");

    /// <summary>Puts the player on <paramref name="spot"/> (a visit starts in the next physics step) and runs a few frames.</summary>
    public static void StepOn(WorldFixture w, Transform spot)
    {
        Player(w).transform.position = spot.position;
        w.Step(3);
    }

    /// <summary>Takes the player off every spot.</summary>
    public static void StepOff(WorldFixture w)
    {
        Player(w).transform.position = Aside;
        w.Step(3);
    }

    /// <summary>A shop spot on the home tile's ground, away from its stall and shops.</summary>
    public static PurchasableWithLock ShopSpot(out GameObject content)
    {
        var anchor = new GameObject("TestShopSpot");
        anchor.transform.position = PurchaseTestKit.Free;
        var spot = PurchaseSpot.BuildWithLock(anchor.transform);
        content = new GameObject("TestShopContent");
        return spot;
    }

    public static string Label(int debt) => "<sprite=0>" + debt.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
