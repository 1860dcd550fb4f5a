using System.Globalization;

namespace Delve.Game.Demo;

// Pets as the demo plays them: once the worker shop stands it buys its tile's pet shop on the spot,
// hatches the egg in the window that opens (the first visit brings the gems for it), follows the
// lesson to the pet button and equips the pet in the selection window; later it buys another egg
// whenever the gems reach one and equips the best pets again. Every press is a pointer event on
// the real window, where a finger would press.
public partial class DemoPlayer
{
    /// <summary>Seconds between two visits to the pet shop for another egg.</summary>
    public const float eggPause = 90f;

    /// <summary>Seconds the demo looks at a hatched pet before it carries on, as a person would.</summary>
    public const float resultLook = 1.5f;

    private float petShopAgain, petWindowTime, petPressTime, resultSince = -1f;
    /// <summary>The egg count at the demo's last look in the selection window.</summary>
    private int equippedFor = -1;
    private bool petShopWalk;

    /// <summary>On the surface with an empty basket: true when the pets made the decision.</summary>
    private bool DecidePets(MapTile tile)
    {
        petShopWalk = false;
        if (LookAtPets()) return true;
        var shop = tile.petShop;
        if (shop == null || shop.vendor == null || tile.debt > 0 || Time.time < petShopAgain) return false;
        // Workers first: the pet shop waits for the worker shop of the same tile.
        if (tile.unitShop != null && tile.unitShop.debt > 0) return false;
        bool owed = shop.debt > 0;
        if (owed)
        {
            if (level.ownedPets > 0 || shop.purchaseable == null || !shop.purchaseable.gameObject.activeInHierarchy) return false;
            // Only the first pet shop is bought, as soon as the coins reach it: the first egg comes with it.
            if (level.earnedCoins < shop.debt) return false;
            Log.InfoKept(PetLine(ShopLines, tile.id, shop.debt, 0));
        }
        else
        {
            if (level.earnedGems < shop.eggPrice || tile.petsBoughtCount >= MapTile.petsPerEgg) return false;
            Log.InfoKept(PetLine(EggLines, shop.eggPrice, 0, 0));
        }
        petShopWalk = true;
        Enter(DemoState.WalkToShop);
        return true;
    }

    /// <summary>
    /// To the pet shop's spot (or zone) straight up the screen from a point in front of it: the spots
    /// stand in one row, and walking along the row would pay into the neighbours on the way.
    /// </summary>
    private void PlanPetShop()
    {
        var goal = PetShopPoint(workTile!);
        PlanTo(goal + new Vector3(0, 0, -1.3f));
        route.Append(goal);
        routeIndex = 0;
    }

    /// <summary>The bought pet shop's window zone is walked round unless it is where the demo goes.</summary>
    private void AvoidPetShopZone(MapTile t, Vector3 goal)
    {
        var shop = t.petShop;
        if (shop == null || shop.debt > 0 || shop.content == null || !shop.content.activeInHierarchy) return;
        // The zone reaches further than a spot, and the next tile's spot stands close by.
        var p = PetShopPoint(t);
        if (!Near(p, goal)) route.Avoid(p, spotClearance + 0.45f);
    }

    /// <summary>The pet shop's spot while owed, else its window zone.</summary>
    private static Vector3 PetShopPoint(MapTile tile)
    {
        var shop = tile.petShop!;
        if (shop.debt > 0 && shop.purchaseable != null) return shop.purchaseable.transform.position;
        var zone = shop.content != null ? shop.content.transform.Find("WindowZone") : null;
        return zone != null ? zone.position : shop.transform.position;
    }

    /// <summary>While the controls are taken: true when a pet window or the pet lesson had the demo's attention.</summary>
    private bool PetWindows(float dt)
    {
        petWindowTime += dt;
        petPressTime += dt;
        if (Level.currentVendor is VendorWindowPets shop)
        {
            PetShopWindow(shop);
            return true;
        }
        var ui = MainUI.current;
        var select = ui != null && ui.window != null ? ui.window.GetComponent<SelectPets>() : null;
        if (select != null)
        {
            SelectWindow(select);
            return true;
        }
        // The lesson after the first egg: a mask over the world and a finger on the pet button.
        if (MainUI.onboarding && ui?.petButton != null && ui.petButton.activeInHierarchy)
        {
            if (Ready()) PressGraphic(ui.petButton.GetComponent<Button>(), "the pet button");
            return true;
        }
        petWindowTime = 0;
        return false;
    }

    private bool Ready()
    {
        if (petWindowTime < windowSettle || petPressTime < pressInterval) return false;
        petPressTime = 0;
        return true;
    }

    private void PetShopWindow(VendorWindowPets w)
    {
        if (!Ready()) return;
        if (w.backBackground != null && w.backBackground.activeSelf) return; // hatching
        var result = w.eggWnd;
        if (result != null && result.gameObject.activeSelf)
        {
            if (resultSince < 0) resultSince = Time.time;
            if (Time.time - resultSince < resultLook) return;
            resultSince = -1f;
            Log.InfoKept(HatchedLine(result.petName?.text ?? "", result.rarity?.text ?? "", result.boost?.text ?? ""));
            if (PressGraphic(result.doneButon?.gameObject.GetComponent<Button>(), "done")) LeftPetShop();
            return;
        }
        var buy = w.eggButton?.button;
        if (buy != null && buy.interactable && level.earnedGems >= w.eggPrice && w.mapTile != null && w.mapTile.petsBoughtCount < MapTile.petsPerEgg)
        {
            PressGraphic(buy, PetLine(EggButtons, w.eggPrice, 0, 0));
            return;
        }
        var close = w.closeButton;
        if (close != null && close.activeInHierarchy && PressGraphic(close.GetComponent<Button>(), "close")) LeftPetShop();
    }

    private void LeftPetShop()
    {
        petWindowTime = 0;
        petShopAgain = Time.time + eggPause;
        // A new pet is worth a look in the selection window.
        equippedFor = -1;
        if (state == DemoState.Shop || state == DemoState.WalkToShop) Enter(DemoState.Idle);
    }

    private void SelectWindow(SelectPets w)
    {
        if (w.show || !Ready()) return;
        // Counted in eggs, as the look from the pet button is: a second egg of a pet already owned
        // is looked at once too, and not again.
        int eggs = level.ownedPets;
        int slot = SlotWorthBuying();
        if (slot >= 0 && slot < w.selectedPet.Length && w.selectedPet[slot] != null)
        {
            Log.InfoKept(PetLine(SlotLines, slot + 1, level.PetUnlockDebt(slot), eggs));
            if (PressGraphic(w.selectedPet[slot].button, "the locked pet slot")) equippedFor = -1;
            return;
        }
        if (equippedFor != eggs)
        {
            equippedFor = eggs;
            var best = w.window != null ? w.window.transform.Find("EquipBest") : null;
            if (best != null && PressGraphic(best.gameObject.GetComponent<Button>(), "equip best")) return;
        }
        var close = w.closeBtn;
        if (close != null && close.activeInHierarchy) PressGraphic(close.GetComponent<Button>(), "close the pets");
    }

    /// <summary>Opens the selection window from the pet button when pets were hatched since the last look.</summary>
    private bool LookAtPets()
    {
        var ui = MainUI.current;
        if (ui == null || ui.window != null || !level.HasPets()) return false;
        if (equippedFor == level.ownedPets && SlotWorthBuying() < 0) return false;
        if (ui.petButton == null || !ui.petButton.activeInHierarchy) return false;
        return PressGraphic(ui.petButton.GetComponent<Button>(), "the pet button");
    }

    /// <summary>Presses <paramref name="b"/> at the middle of its picture when nothing covers it.</summary>
    private bool PressGraphic(Button? b, string what)
    {
        if (b == null || !b.interactable) return false;
        UILayout.Run();
        var g = b.targetGraphic ?? b.gameObject.GetComponent<Image>();
        if (g == null) return false;
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var es = EventSystem.current;
        var hit = es.RaycastAt(c);
        if (hit == null || (hit != b.gameObject && !hit.transform.IsChildOf(b.transform))) return false;
        if (!pressLines.TryGetValue(what, out var line)) pressLines[what] = line = "Demo: pressing " + what;
        Log.InfoKept(line);
        es.PointerDown(fingerId, c);
        es.PointerUp(fingerId, c);
        return true;
    }

    /// <summary>
    /// The first locked pet slot when it is worth its coins now: there are more pets than open slots
    /// and the price leaves what the next tile costs. -1 otherwise.
    /// </summary>
    private int SlotWorthBuying()
    {
        int open = 0;
        for (int s = 0; s < Level.petSlotCount; s++)
        {
            int debt = level.PetUnlockDebt(s);
            if (debt == 0)
            {
                open++;
                continue;
            }
            return level.ownedPets > open && level.earnedCoins >= debt && Spare(debt) ? s : -1;
        }
        return -1;
    }

    // The demo's pet lines are made once per wording: the same visits, presses and results come
    // back all game long, and a line made at each would be garbage in the frame that logs it.
    private const int ShopLines = 0, EggLines = 1, SlotLines = 2, EggButtons = 3;
    private static readonly Dictionary<(int, int, int, int), string> petLines = new();
    private static readonly Dictionary<string, string> pressLines = new();
    private static readonly Dictionary<(string, string, string), string> hatchedLines = new();

    private static string PetLine(int kind, int a, int b, int c)
    {
        if (petLines.TryGetValue((kind, a, b, c), out var line)) return line;
        line = kind switch
        {
            ShopLines => "Demo: buying the pet shop of " + (FindTileName(a) ?? a.ToString(CultureInfo.InvariantCulture)) + " for " + b.ToString(CultureInfo.InvariantCulture) + " coins",
            EggLines => "Demo: to the pet shop for an egg (" + a.ToString(CultureInfo.InvariantCulture) + " gems)",
            SlotLines => "Demo: opening pet slot " + a.ToString(CultureInfo.InvariantCulture) + " for " + b.ToString(CultureInfo.InvariantCulture) + " coins (" + c.ToString(CultureInfo.InvariantCulture) + " pets, the savings allow it)",
            _ => "the egg for " + a.ToString(CultureInfo.InvariantCulture) + " gems",
        };
        petLines[(kind, a, b, c)] = line;
        return line;
    }

    private static string? FindTileName(int id) => Level.FindTile(id)?.name;

    private static string HatchedLine(string name, string rarity, string boost)
    {
        if (!hatchedLines.TryGetValue((name, rarity, boost), out var line))
            hatchedLines[(name, rarity, boost)] = line = "Demo: hatched " + name + " (" + rarity.Trim() + ", " + boost + ")";
        return line;
    }
}
