/*
 * Builds a whole game world for each test, steps its clock by hand and reads where a new player is
 * being led: the onboarding step, the guide hint and the end of the arrow path. The hint tests
 * first wait out the hint's delay and pop, and the vendor tests wait out the vendor's spawn time,
 * since neither exists for the player before that. Advert mode is part of the setup, because a
 * sale at the vendor goes through a rewarded advert. The pet lesson is judged by raycasts, which
 * show who would receive a press.
 */
using Delve.Game.Tests.Items;
using Delve.Game.Tests.Purchase;
using Delve.Game.Tests.Shops;
using Delve.Game.Tests.Workers;

namespace Delve.Game.Tests.Guides;

/// <summary>The guidance of a first game in the real world: the first hint over the digger, the upgrade shop's lead.</summary>
public class FirstGameGuidanceTests
{
    [Fact]
    public void ABrandNewGameSaysHowToMoveUntilTheDiggerIsDrivenThenWhatToDoForAFewSeconds()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var p = w.level.player!;
        Assert.Null(p.guideHint);
        // The extra 0.1 s steps past both the delay and the pop, so the position and scale read
        // below are the settled ones.
        w.StepSeconds(PlayerController.digHintDelay + GuideHint.popTime + 0.1f);
        var hint = p.guideHint!;
        Assert.True(hint.gameObject.activeSelf);
        Assert.Equal(GuideHints.dragToMove, hint.label!.text);
        // Above the digger, facing the camera, and at a size the screen can show whole.
        var over = hint.transform.position - p.transform.position;
        Assert.InRange(over.Y, 2f, 5f);
        Assert.InRange(MathF.Abs(over.X), 0f, 0.01f);
        // The plate's own width times the hint's scale gives the width it is shown at; the range
        // rejects a speck as well as a plate wider than 8 units.
        float wide = hint.transform.localScale.X * GuideHintTemplate.PlateWidth;
        Assert.InRange(wide, 0.5f, 8f);

        // The digger breaks the block it stands on by itself, but nobody drives it: the hint waits.
        w.StepSeconds(GuideHint.showTime * 3f);
        // Three times showTime has passed and the hint still stands, so its countdown is not
        // started by appearing, only by the player driving.
        Assert.True(hint.gameObject.activeSelf);
        Assert.Equal(GuideHints.dragToMove, hint.label.text);

        // The touch changes the text and starts the countdown. Lifting the finger below neither
        // brings back the first text nor stops the clock: the hint is still up 0.5 s before
        // showTime ends and gone 0.1 s after it.
        p.TouchOn();
        w.Step(2);
        Assert.Equal(GuideHints.digDown, hint.label.text);
        p.FingerLifted();
        w.StepSeconds(GuideHint.showTime - 0.5f);
        Assert.True(hint.gameObject.activeSelf);
        w.StepSeconds(0.6f);
        Assert.False(hint.gameObject.activeSelf);
    }

    [Fact]
    public void ADiggerAlreadyDrivenWhenTheHintComesIsToldOnlyWhatToDo()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var p = w.level.player!;
        // Touching before the delay has run out skips the first text, and one further showTime is
        // then enough to hide the hint without another touch.
        p.TouchOn();
        w.StepSeconds(PlayerController.digHintDelay + GuideHint.popTime + 0.1f);
        Assert.Equal(GuideHints.digDown, p.guideHint!.label!.text);
        w.StepSeconds(GuideHint.showTime);
        Assert.False(p.guideHint.gameObject.activeSelf);
    }

    [Fact]
    public void BrushingTheSneakyVendorKeepsANewPlayersLeadAndEndsOnlyTheWalkToIt()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "ready" });
        var p = w.level.player!;
        w.StepSeconds(Level.sneakySpawnTime + 0.5f);
        var vendor = w.level.travelingSets[0]!.sneakyVendor!;
        Assert.True(vendor.gameObject.activeInHierarchy);
        Assert.Equal(Onboarding.Pit, p.onboarding);

        // Touching the vendor may end only the SneakySell step. During Pit it must change nothing,
        // or a new player would lose the lead to the stall.
        PurchaseTestKit.StepOn(w, vendor.adTrigger!.transform);
        Assert.Equal(Onboarding.Pit, p.onboarding);
        // The basket fills later: the arrow still leads to the stall.
        PurchaseTestKit.StepOff(w);
        // The count is set directly, without real nuggets, so the counter update is called by hand
        // to let the guidance react to a full basket.
        p.collected = p.maxNuggets;
        p.UpdateNuggetCounter();
        Assert.True(p.hasDestination);
        Assert.Equal(Level.tiles[0].onboardingSellPoint, p.arrowPath!.endPoints[^1]);

        // Led to the vendor, reaching it ends that walk.
        p.onboarding = Onboarding.SneakySell;
        PurchaseTestKit.StepOn(w, vendor.adTrigger!.transform);
        Assert.NotEqual(Onboarding.SneakySell, p.onboarding);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAFirstSaleAtTheSneakyVendorTheNextFullBasketIsLedToTheStallUntilAWorkerIsHired(bool hired)
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "ready" });
        var p = w.level.player!;
        var home = Level.tiles[0];
        w.StepSeconds(Level.sneakySpawnTime + 0.5f);
        var vendor = w.level.travelingSets[0]!.sneakyVendor!;
        // Real nuggets at the home tile's value are carried here, because this basket is actually
        // sold.
        ItemsTestKit.Carry(w.level, p, p.maxNuggets, home.nuggetValue);
        PurchaseTestKit.StepOn(w, vendor.adTrigger!.transform);
        // The advert card has to run its full rewarded time before it is closed; the sale then
        // shows as an empty basket and an Idle step within three frames.
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        PublisherSdk.card!.Close();
        w.Step(3);
        Assert.Equal(0, p.collected);
        Assert.Equal(Onboarding.Idle, p.onboarding);
        if (hired) WorkerKit.Hire(home, 0);

        p.transform.position = home.transform.position + new Vector3(0, -0.3f, 0);
        w.Step(3);
        ItemsTestKit.Carry(w.level, p, p.maxNuggets, home.nuggetValue);
        w.Step(2);
        // One line covers both cases: without a worker there must be a destination, with one there
        // must be none. The arrow's end is read only when there is a destination.
        Assert.Equal(!hired, p.hasDestination);
        if (!hired) Assert.Equal(home.onboardingSellPoint, p.arrowPath!.endPoints[^1]);
    }

    [Fact]
    public void AGameThatHasSoldGetsNoDigHint()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var p = w.level.player!;
        // Earned coins are what mark this game as one that has sold, so even a direct request for
        // the hint must show nothing.
        w.level.earnedCoins = 10;
        p.ShowDigHint();
        // The hint may not have been made at all, or may exist switched off; either counts as not
        // shown.
        Assert.True(p.guideHint == null || !p.guideHint.gameObject.activeSelf);
    }

    [Fact]
    public void TheUpgradeShopOpeningLeadsThereUntilTheFirstUpgradeIsBought()
    {
        using var w = ShopKit.NoAdverts();
        var p = w.level.player!;
        // Starting from Idle means that UpgradeStore can only come from the depth changes below.
        p.onboarding = Onboarding.Idle;
        // One layer short must not lead to the shop and the unlock layer itself must, so the limit
        // is inclusive.
        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer - 1);
        Assert.NotEqual(Onboarding.UpgradeStore, p.onboarding);

        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer);
        Assert.Equal(Onboarding.UpgradeStore, p.onboarding);
        Assert.True(p.hasDestination);
        Assert.Equal(w.level.UpgradePoint(), p.arrowPath!.endPoints[^1]);
        // A coin change while on the way keeps the lead.
        w.Step(2);
        ShopKit.CloseMilestonePopups(w);
        p.CoinsUpdated();
        w.Step(2);
        Assert.Equal(Onboarding.UpgradeStore, p.onboarding);

        // A sale drops the lead (the basket emptied while guided); the next check takes it up again.
        p.DropGuidance();
        w.Step(2);
        Assert.Equal(Onboarding.UpgradeStore, p.onboarding);
        Assert.Equal(w.level.UpgradePoint(), p.arrowPath!.endPoints[^1]);

        var window = ShopKit.Enter(w);
        Assert.True(ShopKit.PressBuy(window.rows[0]));
        w.Step(3);
        Assert.NotEqual(Onboarding.UpgradeStore, p.onboarding);
        // Dropping the lead is what made the check take it up again earlier; after the purchase
        // the same call must not bring it back.
        p.DropGuidance();
        w.Step(2);
        Assert.NotEqual(Onboarding.UpgradeStore, p.onboarding);
    }

    [Fact]
    public void ThePetLessonsMaskLetsPressesThroughOnlyOverThePetButton()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var ui = MainUI.current!;
        ui.OnboardingPets();
        w.StepSeconds(UIFocus.animationTime + 0.1f);
        UILayout.Run();
        var es = EventSystem.current;
        var panel = ui.petButton!.GetComponent<Button>()!.targetGraphic!;
        // The mean of all four corners is the centre whatever order the corners come in.
        var centre = (panel.corner0 + panel.corner1 + panel.corner2 + panel.corner3) * 0.25f;
        Assert.True(es.RaycastAt(centre)!.transform.IsChildOf(ui.petButton.transform));
        // Anywhere else the mask takes the press: the settings button beside it, the middle of the screen (the pad).
        var settings = ui.settingsContainer!.GetComponent<Button>()!.targetGraphic!;
        Assert.Equal("PetFocus", es.RaycastAt((settings.corner0 + settings.corner2) * 0.5f)!.name);
        Assert.Equal("PetFocus", es.RaycastAt(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f))!.name);

        ui.DisableOnboarding();
        w.Step(2);
        Assert.Null(ui.focus);
        Assert.False(w.level.player!.frozen);
    }
}
