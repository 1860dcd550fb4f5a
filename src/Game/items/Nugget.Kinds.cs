namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>
    /// Turns the nugget into kind <paramref name="tp"/>. Inside a tile's block it also takes the
    /// value and colours of that tile; without a tile only the renderers, contents and material change.
    /// </summary>
    public void ConvertTo(NuggetType tp)
    {
        type = tp;
        if (tp == NuggetType.Ball)
        {
            hasShell = false;
            if (shellRenderer != null) shellRenderer.enabled = false;
            if (ballRenderer != null) ballRenderer.enabled = true;
            if (tile != null)
            {
                value = tile.nuggetValue;
                originalColor = tile.nuggetColor;
                // Still inside its block the ball wears the dig colour; the release gives it its own.
                ballMaterial.color = tile.digColor;
                if (body != null) body.constraints = RigidbodyConstraints.None;
            }
            material = ballMaterial;
            return;
        }

        hasShell = true;
        if (ballRenderer != null) ballRenderer.enabled = false;
        if (shellRenderer != null) shellRenderer.enabled = true;
        if (tile != null)
        {
            switch (tp)
            {
                case NuggetType.Magnet:
                    // A magnet stands upright and grows so that it reads from afar.
                    if (body != null)
                    {
                        body.rotation = Quaternion.Identity;
                        body.constraints = RigidbodyConstraints.FreezeRotation;
                    }
                    Tween.Scale(gameObject, originalScale * 2f, vanishTime);
                    break;
                case NuggetType.Coin:
                    if (body != null) body.constraints = RigidbodyConstraints.None;
                    value = 2 * tile.nuggetSellPrice;
                    break;
                default:
                    if (body != null) body.constraints = RigidbodyConstraints.None;
                    value = tile.gemValue;
                    break;
            }
            originalColor = tile.gemColor;
            shellMaterial.color = tile.digColor;
        }
        for (int i = 0; i < nuggetShellTypes && i < contents.Length; i++)
            contents[i]?.SetActive(i == (int)tp);
        material = shellMaterial;
    }
}
