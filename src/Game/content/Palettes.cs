/*
 * Supplies the colour sets of the map tiles as MapTileSO objects filled in code. All calls the
 * four palette methods in order, and each of them turns its colour strings into Colors through Hex
 * and calls LayerKinds.Create for its layer manager. Nothing is cached here, so every call builds
 * new objects.
 */
namespace Delve.Game.Content;

/// <summary>
/// The tile looks, used in turn along the row so neighbouring islands differ clearly: meadow,
/// desert, glacier and dusk. Each palette has its own layer manager.
/// </summary>
public static partial class Palettes
{
    /// <summary>
    /// The order is part of the result: index 2 is Glacier, and a palette inserted before it would
    /// shift it and Dusk along.
    /// </summary>
    public static MapTileSO[] All() => new[] { Meadow(), Desert(), Glacier(), Dusk() };

    /// <summary>
    /// Shade order kept by all four palettes: evenColor is lighter than digColor, digColor lighter
    /// than oddColor, and depthLabelColor darker still; topLayerColor is lighter than surfaceColor.
    /// </summary>
    public static MapTileSO Meadow() => new()
    {
        pitName = "Meadow",
        surfaceColor = Hex("6CC04A"),
        topLayerColor = Hex("7ED957"),
        digColor = Hex("B07A4A"),
        evenColor = Hex("C48A52"),
        oddColor = Hex("9C6B3F"),
        nuggetColor = Hex("FFD23F"),
        gemColor = Hex("3FE0FF"),
        wayColor = Hex("F4E9C8"),
        progressBackColor = Hex("2E4A1F"),
        progressFillColor = Hex("8BE05A"),
        depthLabelColor = Hex("8C5E36"),
        layerManager = LayerKinds.Create(),
    };

    /// <summary>
    /// Blue nuggets stand out here against the orange ground shades.
    /// </summary>
    public static MapTileSO Desert() => new()
    {
        pitName = "Desert",
        surfaceColor = Hex("E8C77E"),
        topLayerColor = Hex("F2D48F"),
        digColor = Hex("C8663B"),
        evenColor = Hex("D9774A"),
        oddColor = Hex("B35533"),
        nuggetColor = Hex("4FC3F7"),
        gemColor = Hex("B388FF"),
        wayColor = Hex("FFF3D6"),
        progressBackColor = Hex("5A3420"),
        progressFillColor = Hex("FF9E5A"),
        depthLabelColor = Hex("A24E2C"),
        layerManager = LayerKinds.Create(),
    };

    /// <summary>
    /// The ground is blue, so the nuggets are pink.
    /// </summary>
    public static MapTileSO Glacier() => new()
    {
        pitName = "Glacier",
        surfaceColor = Hex("E2EEF8"),
        topLayerColor = Hex("F6FAFF"),
        digColor = Hex("7FB6E0"),
        evenColor = Hex("9CCBEB"),
        oddColor = Hex("6FA3D1"),
        nuggetColor = Hex("FF6FA8"),
        gemColor = Hex("7CFFC4"),
        wayColor = Hex("C9DDF0"),
        progressBackColor = Hex("23425E"),
        progressFillColor = Hex("8FD3FF"),
        depthLabelColor = Hex("5A8FBF"),
        layerManager = LayerKinds.Create(),
    };

    /// <summary>
    /// Grey-blue ground under a violet surface, with orange nuggets for contrast.
    /// </summary>
    public static MapTileSO Dusk() => new()
    {
        pitName = "Dusk",
        surfaceColor = Hex("B9A3E3"),
        topLayerColor = Hex("C9B6F0"),
        digColor = Hex("6E7891"),
        evenColor = Hex("7F8AA6"),
        oddColor = Hex("5D6680"),
        nuggetColor = Hex("FF9F43"),
        gemColor = Hex("FF5ED1"),
        wayColor = Hex("EDE4FF"),
        progressBackColor = Hex("2F2A45"),
        progressFillColor = Hex("C39BFF"),
        depthLabelColor = Hex("565E78"),
        layerManager = LayerKinds.Create(),
    };

    /// <summary>
    /// Takes six hex digits without the leading #, which is added here: "6CC04A" gives red 108,
    /// green 192, blue 74.
    /// </summary>
    private static Color Hex(string rgb) => Color.Html("#" + rgb);
}
