namespace Delve.Game.Map;

// What workers, portals, shops, the onboarding and the sleeping simulation ask of a tile's monument.
public partial class MapTile
{
    /// <summary>Shown when this tile's monument is completed in play.</summary>
    public Template? monumentCompletedPrefab;

    private ShowPopup? showMonumentCompleted;

    /// <summary>Voxels the tile's monument still misses; 0 without a monument.</summary>
    public int MonumentMissingNuggets() => monument != null ? monument.missing : 0;

    /// <summary>Hands carried <paramref name="nuggets"/> to the monument, which places them at once.</summary>
    public void MonumentFill(List<Nugget> nuggets) => monument?.DirectFill(nuggets);

    /// <summary>A sleeping tile's delivery of <paramref name="count"/> balls that exist only as a number.</summary>
    public void MonumentFill(int count) => monument?.FillWithVirtualNuggets(count);

    /// <summary>Development aid: fills the monument to <paramref name="prog"/>.</summary>
    public void SetMonumentProgress(float prog) => monument?.SetProgress(prog);

    public bool IsMonumentAvailable() => monument != null && monument.available;

    /// <summary>The monument is bought and has no ball yet.</summary>
    public bool IsMonumentNew() => monument != null && monument.debt <= 0 && !monument.started;

    public bool IsNewMonument() => IsMonumentNew();

    /// <summary>The monument is still for sale and <paramref name="coins"/> pay for it.</summary>
    public bool CanBuyMounument(int coins) => monument != null && monument.debt > 0 && coins >= monument.debt;

    public Vector3 MonumentDestination() => monument != null ? monument.Destination() : transform.position;

    /// <summary>
    /// The monument is full: workers deliver to the stall again and the balls of this tile sell for
    /// ten times their value. In play (not <paramref name="load"/>) the player sees the popup.
    /// </summary>
    public void MonumentCompleted(bool load)
    {
        for (int i = 0; i < units.Count; i++)
            units[i]?.WorkOnMonument(false);
        monumentCompleted = true;
        infoPriceText = (nuggetValue * monumentBoost).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (load) return;
        var player = World.level?.player;
        if (player != null && monumentCompletedPrefab != null)
            player.InjectPopup(monumentCompletedPrefab, showMonumentCompleted ??= ShowMonumentCompletedPopup, false);
        Core.MonumentCompleted(sequence);
    }

    private void ShowMonumentCompletedPopup(GameObject go)
    {
        var popup = go.GetComponent<MonumentCompletedPopup>();
        popup?.Initialize(sequence + 1, nuggetValue, nuggetValue * monumentBoost, monument != null ? monument.monument?.gameObject : null);
    }
}
