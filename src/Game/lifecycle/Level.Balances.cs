namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Takes up to <paramref name="amount"/> coins; the balance never goes below 0. Returns what was taken.</summary>
    public int SpendCoins(int amount)
    {
        int old = earnedCoins;
        int taken = Take(ref earnedCoins, amount);
        MainUI.current?.UpdateCoins(old, earnedCoins);
        currentVendor?.Enable(false);
        player?.CoinsUpdated();
        return taken;
    }

    /// <summary>Takes up to <paramref name="amount"/> gems; the balance never goes below 0. Returns what was taken.</summary>
    public int SpendGems(int amount)
    {
        int old = earnedGems;
        int taken = Take(ref earnedGems, amount);
        currentUpgrader?.Refresh();
        MainUI.current?.UpdateGems(old, earnedGems);
        return taken;
    }

    // A negative amount would be a payout disguised as spending; it takes nothing.
    private static int Take(ref int balance, int amount)
    {
        if (amount <= 0) return 0;
        int taken = amount < balance ? amount : balance;
        balance -= taken;
        return taken;
    }

    public void GetRewardCoins(int coins, bool notify)
    {
        int old = earnedCoins;
        earnedCoins = AddClamped(earnedCoins, coins);
        MainUI.current?.UpdateCoins(old, earnedCoins);
        // Workers keep selling while a shop window is open: its prices turn affordable as coins arrive.
        if (currentVendor != null && coins != 0) currentVendor.Enable(false);
        if (notify) NotifyRewardCoins();
    }

    public void NotifyRewardCoins() => player?.CoinsUpdated();

    public void GetRewardGems(int gems)
    {
        int old = earnedGems;
        earnedGems = AddClamped(earnedGems, gems);
        currentUpgrader?.Refresh();
        MainUI.current?.UpdateGems(old, earnedGems);
    }

    /// <summary>Adds mined coins; the counter jumps to the new value.</summary>
    public void CoinMined(int val)
    {
        earnedCoins = AddClamped(earnedCoins, val);
        MainUI.current?.UpdateCoins(earnedCoins, earnedCoins);
    }

    /// <summary>Adds one mined gem; the counter jumps to the new value.</summary>
    public void GemMined()
    {
        earnedGems = AddClamped(earnedGems, 1);
        MainUI.current?.UpdateGems(earnedGems, earnedGems);
    }

    /// <summary>A unit collected a coin nugget: its value is paid and flies into the counter.</summary>
    public void CoinMined(Nugget nugget, GameObject coin, Transform from)
    {
        earnedCoins = AddClamped(earnedCoins, nugget.value);
        MainUI.current?.CollectCoin(coin, from);
        player?.CoinsUpdated();
    }

    /// <summary>A unit collected a gem nugget: one gem, flying into the counter.</summary>
    public void GemMined(Nugget nugget, GameObject gem, Transform from)
    {
        earnedGems = AddClamped(earnedGems, 1);
        MainUI.current?.CollectGem(gem, from);
    }

    public void SetCoins(int coins)
    {
        earnedCoins = coins < 0 ? 0 : coins;
        MainUI.current?.UpdateCoins(earnedCoins, earnedCoins);
    }

    public void FreeItem() => currentVendor?.Enable(false);

    public void UnitUpgraded() => currentVendor?.Enable(false);

    // Balances are 32-bit: a long idle session must saturate rather than wrap to a negative balance.
    private static int AddClamped(int balance, int add)
    {
        long sum = (long)balance + add;
        if (sum > int.MaxValue) return int.MaxValue;
        if (sum < 0) return 0;
        return (int)sum;
    }
}
