namespace Delve.Game.UI.Shops;

// The grey look of a shop that is locked or still owed.
public partial class ShopWindowTrigger
{
    /// <summary>The shop cannot be used yet: it is locked or still owes coins.</summary>
    public bool isGrey => info == null || info.locked || info.debt > 0;

    private void CacheMaterials()
    {
        rendCount = renderers.Length;
        imageCount = images.Length;
        rendMaterials = new Material?[rendCount];
        for (int i = 0; i < rendCount; i++) rendMaterials[i] = renderers[i] != null ? renderers[i].sharedMaterial : null;
        imageMaterials = new Material?[imageCount];
        for (int i = 0; i < imageCount; i++) imageMaterials[i] = images[i] != null ? images[i].material : null;
    }

    /// <summary>Locked or owed: every mesh in the grey material and every sign image drawn grey; otherwise each gets its own back.</summary>
    public void SetStatus()
    {
        bool grey = isGrey;
        for (int i = 0; i < rendCount; i++)
        {
            var r = renderers[i];
            if (r == null) continue;
            r.sharedMaterial = grey && disabledMaterial != null ? disabledMaterial : rendMaterials[i];
        }
        for (int i = 0; i < imageCount; i++)
        {
            var img = images[i];
            if (img == null) continue;
            img.material = grey ? Graphic.greyMaterial : imageMaterials[i];
        }
    }
}
