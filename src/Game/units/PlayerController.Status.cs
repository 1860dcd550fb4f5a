namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>Value of the top carried nugget; 0 when the basket is empty.</summary>
    public int TopNuggetValue() => nuggets != null && nuggets.Count > 0 ? nuggets[nuggets.Count - 1].value : 0;

    /// <summary>From a restore or a new game: the level's effects are rebuilt, the status found from the ground below.</summary>
    public override void StartWorking()
    {
        tileId = -1;
        base.StartWorking();
        for (int i = 0; i < level; i++)
        {
            maxNuggets += levelUpBalls;
            levelUpBlocks = (int)((levelUpBlockIncrease + 1f) * levelUpBlocks);
        }
        playerUI?.UpdateLevel(level + 1);
        playerUI?.UpdateBalls(collected, maxNuggets);
        playerUI?.UpdateProgress(LevelFill());
        isPlayer = true;
        if (collected == maxNuggets) status = Status.Full;
        else if (GroundBelow(trans.position + new Vector3(0, 0.5f, 0), playerFallDistance, out _))
            status = groundHit.collider.CompareTag("Destructable") ? Status.Mining : Status.Empty;
        else status = Status.Empty;
        LevelSpeedBoost();
        LevelPickupBoost();
    }

    public override void UpdateNuggetCounter()
    {
        if (collected == maxNuggets)
        {
            status = Status.Full;
            StatusChanged();
        }
        playerUI?.UpdateBalls(collected, maxNuggets);
    }

    public override void EmptyBasket()
    {
        status = Status.Empty;
        if (hasDestination) OnboardingWait();
    }

    /// <summary>After every block the visible player breaks: level progress, the digging status, the pit floor flag.</summary>
    public override void BlockBroken()
    {
        levelProgress++;
        if (levelProgress >= levelUpBlocks) DirectLevelUp();
        if (status != Status.Mining && collected < maxNuggets)
        {
            status = Status.Mining;
            StatusChanged();
        }
        onPitFloor = trans.position.Y < belowGround;
        if (onPitFloor && onboarding != Onboarding.Pit && RewardedAds.isAdReady) unlimitedCapacity?.Show(true);
        playerUI?.UpdateProgress(LevelFill());
    }

    /// <summary>The carrying status changed: the guide arrow and the full-basket report follow it.</summary>
    public void StatusChanged()
    {
        GuideStatusChanged();
        if (onboarding == Onboarding.Idle && status == Status.Full && !keepDigging && onPitFloor) World.level?.PackFull();
    }

    /// <summary>The next shelled nugget dug became the magnet.</summary>
    public void MagnetSpawned(Nugget nugget) => spawnMagnet = false;

    /// <summary>A special layer started: its description pops up green at the basket.</summary>
    public void StruckSpecialLayer(string msg)
    {
        lastSpecialLayer = msg;
        MainUI.current?.PopupMessage(BasketPosition(), msg, Color.green, 0.5f);
    }

    /// <summary>The player crossed into <see cref="currentTile"/>: the guidance re-aims or lets go.</summary>
    public void EnteredTile() => GuideEnteredTile();

    /// <summary>A balance changed: the guidance re-checks what the player can do now.</summary>
    public void CoinsUpdated() => CheckOnboardingSoon();

    private Vector3 BasketPosition() => collector != null ? collector.position : trans.position;

    private float LevelFill() => levelUpBlocks > 0 ? (float)levelProgress / levelUpBlocks : 0f;

    /// <summary>The guidance's reaction to a status change; the onboarding sequence gives it its body.</summary>
    partial void GuideStatusChanged();

    /// <summary>Drops guidance and checks again; the onboarding sequence gives it its body.</summary>
    partial void OnboardingWait();

    /// <summary>The guidance's reaction to a new tile; the onboarding sequence gives it its body.</summary>
    partial void GuideEnteredTile();

    /// <summary>Starts the onboarding check; the onboarding sequence gives it its body.</summary>
    partial void CheckOnboardingSoon();
}
