namespace Delve.Game.Content;

public static partial class PurchaseSpot
{
    public static readonly Color LockTint = new(0.62f, 0.66f, 0.74f, 1f);

    private static Sprite? lockIcon;

    /// <summary>
    /// Builds a shop item's purchase spot on <paramref name="anchor"/>: the plate and label of a tile's
    /// spot in a part that shrinks when bought, the price and fill in one container, and a lock symbol
    /// with its description in another, shown while the item is locked.
    /// </summary>
    public static PurchasableWithLock BuildWithLock(Transform anchor)
    {
        var scalable = Child("Scalable", anchor, Vector3.Zero);
        AddPlate(scalable);
        var trigger = AddTrigger(anchor, HalfSize);
        var canvas = AddCanvas(scalable, "PriceCanvas", HalfSize);

        var priceContainer = Element(canvas.transform, "PriceContainer", canvas.rectTransform.sizeDelta, Vector2.Zero).transform;
        var lockContainer = Element(canvas.transform, "LockContainer", canvas.rectTransform.sizeDelta, Vector2.Zero).transform;

        var spot = anchor.gameObject.AddComponent<PurchasableWithLock>();
        spot.canvas = canvas;
        spot.scalable = scalable;
        spot.trigger = trigger;
        spot.obj = anchor.gameObject;
        spot.progress = AddRing(priceContainer);
        spot.price = AddPrice(priceContainer);
        spot.priceContainer = priceContainer.gameObject;

        Circle(lockContainer, "LockDisc", RingSize, LockTint);
        var icon = Element(lockContainer, "Lock", new Vector2(60f, 60f), new Vector2(0, 14f)).gameObject.AddComponent<Image>();
        icon.sprite = lockIcon ??= Sprite.Create(Sprites.Get("lock"));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        spot.lockDescription = AddDescription(lockContainer);
        spot.lockContainer = lockContainer.gameObject;
        lockContainer.gameObject.SetActive(false);
        return spot;
    }

    private static Text AddDescription(Transform parent)
    {
        // Lying on the ground, seen at a slant: 28 units (0.28 m) is what reads at the smallest window.
        var text = Element(parent, "LockDescription", new Vector2(RingSize + 20f, 42f), new Vector2(0, -36f)).gameObject.AddComponent<Text>();
        text.fontSize = 28f;
        text.bold = true;
        text.color = Color.white;
        text.outlineWidth = 2f;
        text.overflow = TextOverflow.Shrink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }
}
