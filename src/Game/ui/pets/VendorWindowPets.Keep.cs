using System.Globalization;

namespace Delve.Game.UI.Pets;

// What the shop shows is built with its tile, hidden, and kept: the egg on the stand, the previews,
// the egg that falls and hatches (with its shell's pieces), each pet it can hatch and the result
// page's texts. A visit, a purchase and a hatching in play then only show and hide them.
public partial class VendorWindowPets
{
    /// <summary>The pets the egg hatches, by index, each built once and hidden between hatchings.</summary>
    public GameObject?[] hatchedPets = Array.Empty<GameObject?>();
    // The result page's name and boost per pet of the egg.
    private string[] resultNames = Array.Empty<string>(), resultBoosts = Array.Empty<string>();
    private EggSO? preparedEgg;

    /// <summary>Builds the shop's egg, previews and hatchable pets now, hidden (done when the tile is built).</summary>
    public void Prepare()
    {
        if (egg == null || ReferenceEquals(preparedEgg, egg)) return;
        Unprepare();
        preparedEgg = egg;
        petPrefabs = egg.petList ?? Array.Empty<Template>();
        if (egg.eggPrefab != null)
        {
            if (eggContainerMain != null)
            {
                wegg = Instantiate(egg.eggPrefab, eggContainerMain);
                wegg.SetActive(false);
            }
            if (eggContainerHatching != null)
            {
                oegg = Instantiate(egg.eggPrefab, eggContainerHatching);
                // The shell's pieces take the size the egg has in the open window.
                var closedScale = window != null ? window.localScale : Vector3.One;
                if (window != null) window.localScale = Vector3.One;
                oegg.GetComponent<Egg>()?.Prepare();
                if (window != null) window.localScale = closedScale;
                oegg.SetActive(false);
            }
        }
        for (int i = 0; i < petInfo.Length && i < maxPetsPerTile; i++)
        {
            var look = PreviewLook(i);
            if (look == null) continue;
            petInfo[i].Initialize(look, multiplier * (egg.Info(i)?.boost ?? 1f));
            petInfo[i].PutAway();
        }
        // The buy page's and the result page's video buttons take their callback, and the lesson's
        // finger its pose and picture, now rather than at the first visit.
        videoResult ??= VideoReward;
        videoReward?.Initialize(videoResult);
        var resultVideo = eggWindow != null ? eggWindow.GetComponent<ShopEggWindow>()?.videoReward?.GetComponent<VideoRewardButton>() : null;
        resultVideo?.Initialize(videoResult);
        pointerFinger?.Initialize();
        WarmTimedCall(nameof(AnimateEgg));
        WarmTimedCall(nameof(Hatching));
        WarmTimedCall(nameof(EggWindow));
        hatchedPets = new GameObject?[petPrefabs.Length];
        resultNames = new string[petPrefabs.Length];
        resultBoosts = new string[petPrefabs.Length];
        for (int i = 0; i < petPrefabs.Length; i++)
        {
            if (petContainer != null)
            {
                var pet = Instantiate(petPrefabs[i], petContainer);
                pet.SetActive(false);
                hatchedPets[i] = pet;
            }
            var info = egg.Info(i);
            string name = info?.petName ?? "";
            resultNames[i] = loop != 0 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, loop + 1) : name;
            resultBoosts[i] = string.Format(CultureInfo.InvariantCulture, "{0:0.0}x<sprite=0>", multiplier * (info?.boost ?? 1f));
        }
    }

    // A timed call is looked up by its name the first time it is asked for: asked for once and
    // cancelled here, the first visit's calls find it made.
    private void WarmTimedCall(string method)
    {
        if (!gameObject.activeInHierarchy) return;
        Invoke(method, 3600f);
        CancelInvoke(method);
    }

    // The shop's egg changed: what was built for the old one goes.
    private void Unprepare()
    {
        if (wegg != null) { Destroy(wegg); wegg = null; }
        if (oegg != null) { Destroy(oegg); oegg = null; }
        for (int i = 0; i < hatchedPets.Length; i++)
            if (hatchedPets[i] != null) Destroy(hatchedPets[i]!);
        hatchedPets = Array.Empty<GameObject?>();
        currentPet = null;
        for (int i = 0; i < petInfo.Length; i++) petInfo[i].CleanUp();
    }

    // The window's pictures would cover a model, so the previews show the pets' portraits.
    private Template? PreviewLook(int i) =>
        egg != null && i < egg.petPortraits.Length ? egg.petPortraits[i] : i < petPrefabs.Length ? petPrefabs[i] : null;

    /// <summary>The kept pet of index <paramref name="i"/>, built now if the shop was not prepared.</summary>
    private GameObject? HatchedPet(int i)
    {
        if (i < 0 || i >= petPrefabs.Length || petContainer == null) return null;
        if (hatchedPets.Length != petPrefabs.Length) Array.Resize(ref hatchedPets, petPrefabs.Length);
        var pet = hatchedPets[i];
        if (pet == null || pet.destroyed) hatchedPets[i] = pet = Instantiate(petPrefabs[i], petContainer);
        return pet;
    }

    /// <summary>The kept falling egg, whole again; built now if the shop was not prepared.</summary>
    private GameObject? FallingEgg()
    {
        if (oegg == null || oegg.destroyed)
        {
            oegg = null;
            if (egg?.eggPrefab == null || eggContainerHatching == null) return null;
            oegg = Instantiate(egg.eggPrefab, eggContainerHatching);
        }
        oegg.GetComponent<Egg>()?.Mend();
        oegg.SetActive(true);
        return oegg;
    }

    /// <summary>The egg and the pet of the last hatching are put away for the next one.</summary>
    private void PutAwayHatching()
    {
        if (currentPet != null)
        {
            Tween.Cancel(currentPet);
            currentPet.SetActive(false);
            currentPet = null;
        }
        if (oegg != null)
        {
            Tween.Cancel(oegg);
            oegg.SetActive(false);
        }
    }

    private string ResultName(int i, string name) =>
        i >= 0 && i < resultNames.Length ? resultNames[i] : loop != 0 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, loop + 1) : name;

    private string ResultBoost(int i, float bst) =>
        i >= 0 && i < resultBoosts.Length ? resultBoosts[i] : string.Format(CultureInfo.InvariantCulture, "{0:0.0}x<sprite=0>", bst);
}
