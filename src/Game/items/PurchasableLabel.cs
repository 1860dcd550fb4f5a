using System.Globalization;

namespace Delve.Game.Items;

/// <summary>
/// The price label and radial fill of a purchase spot: the debt with the coin icon in front of it,
/// and the paid fraction. After a payment both run from their old values to the new ones.
/// </summary>
public sealed partial class PurchasableLabel
{
    /// <summary>The coin icon of the display's texts.</summary>
    public const string CoinIcon = "<sprite=0>";

    private readonly Action<float> step;
    private Text? price;
    private Image? progress;
    private int fromDebt, toDebt, shown = int.MinValue;
    private float fromFill, toFill;

    public PurchasableLabel() => step = Step;

    // Labels made so far, by their compact amount: a payment counts the label down every frame.
    private static readonly Dictionary<string, string> compactLabels = new();

    /// <summary>What the label shows for <paramref name="debt"/>: the coin icon and the compact amount.</summary>
    public static string Compact(int debt)
    {
        string amount = Util.CompactAmount(debt);
        if (!compactLabels.TryGetValue(amount, out var label))
        {
            label = CoinIcon + amount;
            compactLabels[amount] = label;
        }
        return label;
    }

    /// <summary>The label for <paramref name="debt"/> as a plain integer.</summary>
    public static string Plain(int debt) => CoinIcon + debt.ToString(CultureInfo.InvariantCulture);

    /// <summary>Paid fraction of <paramref name="cost"/>; a free purchase counts as filled.</summary>
    public static float Fraction(int payed, int cost) => cost > 0 ? (float)payed / cost : 1f;

    public void Attach(Text? priceText, Image? fill)
    {
        price = priceText;
        progress = fill;
    }

    public void ShowDebt(int debt)
    {
        shown = debt;
        if (price != null) price.text = Compact(debt);
    }

    public void ShowPlain(int debt)
    {
        shown = int.MinValue;
        if (price != null) price.text = Plain(debt);
    }

    public void ShowFill(float fraction)
    {
        if (progress != null) progress.fillAmount = float.IsFinite(fraction) ? fraction : 0f;
    }

    /// <summary>
    /// Runs the label from <paramref name="debt"/> to <paramref name="newDebt"/> and the fill from
    /// <paramref name="fill"/> to <paramref name="newFill"/> over <paramref name="seconds"/>, linearly,
    /// on <paramref name="target"/>; <paramref name="done"/> runs at the end. A run still going on the
    /// target is dropped first, so two visits never fight over the label.
    /// </summary>
    public void Run(GameObject target, int debt, int newDebt, float fill, float newFill, float seconds, Action done)
    {
        Tween.Cancel(target);
        fromDebt = debt;
        toDebt = newDebt;
        fromFill = fill;
        toFill = newFill;
        Tween.Value(target, 0f, 1f, seconds, step).SetEase(Ease.Linear).SetOnComplete(done);
    }

    private void Step(float t)
    {
        int d = (int)(fromDebt + (toDebt - fromDebt) * t);
        // The text is rebuilt only when the shown amount changes.
        if (d != shown) ShowDebt(d);
        ShowFill(fromFill + (toFill - fromFill) * t);
    }
}
