namespace Delve.Game.Content;

public static partial class PurchaseSpot
{
    /// <summary>Half-width of a hire button's plate and of a drop zone's trigger, metres.</summary>
    public const float HireHalfSize = 0.55f, DropHalfSize = 0.8f;

    public static readonly Color DropSparkle = new(1f, 0.88f, 0.35f, 1f);

    /// <summary>
    /// Builds a hire button on <paramref name="anchor"/>: a smaller plate showing the price, which
    /// hires <paramref name="unit"/> for <paramref name="cost"/> coins.
    /// </summary>
    public static HireButton BuildHireButton(Transform anchor, AIUnit? unit, int cost)
    {
        var plateRoot = Child("Plate", anchor, Vector3.Zero);
        plateRoot.localScale = new Vector3(HireHalfSize / HalfSize, 1f, HireHalfSize / HalfSize);
        AddPlate(plateRoot);
        AddTrigger(anchor, HireHalfSize);
        var canvas = AddCanvas(anchor, "PriceCanvas", HireHalfSize);
        Circle(canvas.transform, "Disc", HireHalfSize * 2f * UnitsPerMetre - 16f, Fill);
        var price = AddPrice(canvas.transform);
        price.text = PurchasableLabel.Compact(cost);

        var button = anchor.gameObject.AddComponent<HireButton>();
        button.unit = unit;
        button.cost = cost;
        return button;
    }

    /// <summary>
    /// Builds the drop zone of <paramref name="monument"/> at the place of <paramref name="anchor"/>,
    /// inside the monument's content so that it exists only once the monument is bought.
    /// </summary>
    public static DropZone BuildDropZone(MonumentZone monument, Transform anchor)
    {
        var holder = monument.content != null ? monument.content.transform : anchor;
        var zone = Child("DropZone", holder, Vector3.Zero);
        zone.position = anchor.position;
        AddTrigger(zone, DropHalfSize);
        var drop = zone.gameObject.AddComponent<DropZone>();
        drop.monument = monument;
        var sparkle = Child("DropParticles", zone, new Vector3(0, 0.4f, 0)).gameObject.AddComponent<ParticleSystem>();
        sparkle.startColor = DropSparkle;
        drop.particles = sparkle;
        return drop;
    }
}
