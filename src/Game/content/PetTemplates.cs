/*
 * Holds the pet designs of the three eggs and turns them into game objects and egg definitions.
 * Egg walks a design array and fills three parallel lists: templates for the 3D pets, their listed
 * facts, and their portraits. Build is what a pet template runs: it creates the object, copies the
 * design's numbers onto the Pet, and has Figure make the visible model. Since each output reads
 * the same Design, a change to one entry reaches the pet, its listing and its portrait together.
 */
namespace Delve.Game.Content;

/// <summary>
/// The pets of the three egg kinds, six to an egg, built from round shapes: a family per egg (the
/// meadow's farm animals, the desert's sand dwellers, the glacier's snow animals), each pet with its
/// own colours, ears, tail and snout. Rarity and boost sit on the template, and on the egg's
/// <see cref="EggSO.petInfo"/> beside it; the first three of an egg are common, two rare, one very rare.
/// </summary>
public static partial class PetTemplates
{
    /// <summary>
    /// In these four enums None has no case in the drawing switches, so the feature is simply left
    /// out. A new value likewise stays invisible until the figure and the portrait each get a case
    /// for it.
    /// </summary>
    public enum Ears { None, Long, Round, Pointy, Tuft }
    /// <summary>
    /// The figure builds a joint for each value but None; the portrait shows only Fan.
    /// </summary>
    public enum Tail { None, Puff, Long, Curl, Fan }
    public enum Snout { None, Beak, Nose, Muzzle, Trunk }
    /// <summary>
    /// Horn turns into tusks when the snout is a Trunk. Wings and Hump appear on the 3D figure
    /// only.
    /// </summary>
    public enum Extra { None, Horn, Wings, Spikes, Crown, Hump }

    /// <summary>One pet's look and numbers.</summary>
    public sealed record Design(string name, PetKind kind, float boost, Color body, Color belly, Color accent,
        Ears ears, Tail tail, Snout snout, Extra extra, Vector3 shape);

    /// <summary>
    /// Shared by figure and portrait, and used for the nose on a muzzle as well as for the eyes.
    /// </summary>
    private static readonly Color Eye = new(0.1f, 0.08f, 0.1f);

    /// <summary>
    /// Position matters: a design's index becomes its index in the egg's three lists and the number
    /// in its template names, so reordering entries renumbers the pets. The shape stretches the
    /// body's width, height and depth in that order, 1 leaving it round.
    /// </summary>
    public static readonly Design[] Meadow =
    {
        new("小兔", PetKind.Common, 1.1f, Color.white, new Color(1f, 0.85f, 0.88f), new Color(1f, 0.6f, 0.7f), Ears.Long, Tail.Puff, Snout.Nose, Extra.None, new Vector3(1f, 1f, 1f)),
        new("小鸡", PetKind.Common, 1.1f, new Color(1f, 0.86f, 0.25f), new Color(1f, 0.94f, 0.6f), new Color(1f, 0.5f, 0.1f), Ears.None, Tail.Fan, Snout.Beak, Extra.Wings, new Vector3(0.9f, 0.95f, 0.9f)),
        new("小猪", PetKind.Common, 1.15f, new Color(1f, 0.66f, 0.72f), new Color(1f, 0.78f, 0.82f), new Color(0.92f, 0.45f, 0.55f), Ears.Round, Tail.Curl, Snout.Muzzle, Extra.None, new Vector3(1.2f, 0.9f, 1.15f)),
        new("青蛙", PetKind.Rare, 1.25f, new Color(0.38f, 0.78f, 0.3f), new Color(0.85f, 0.95f, 0.55f), new Color(0.2f, 0.5f, 0.18f), Ears.Round, Tail.None, Snout.None, Extra.None, new Vector3(1.25f, 0.75f, 1.05f)),
        new("狐狸", PetKind.Rare, 1.3f, new Color(0.95f, 0.5f, 0.15f), Color.white, new Color(0.3f, 0.18f, 0.12f), Ears.Pointy, Tail.Long, Snout.Muzzle, Extra.None, new Vector3(0.95f, 0.95f, 1.15f)),
        new("独角兽", PetKind.VeryRare, 1.5f, new Color(0.96f, 0.94f, 1f), new Color(0.85f, 0.8f, 1f), new Color(0.75f, 0.45f, 1f), Ears.Pointy, Tail.Long, Snout.Muzzle, Extra.Horn, new Vector3(1f, 1.05f, 1.2f)),
    };

    /// <summary>
    /// The turtle's shell and the camel's hump are the same Hump piece in the accent colour, made
    /// to differ by the body's shape: 0.7 high for the turtle, 1.1 for the camel.
    /// </summary>
    public static readonly Design[] Desert =
    {
        new("沙鼠", PetKind.Common, 1.1f, new Color(0.86f, 0.68f, 0.45f), new Color(0.98f, 0.9f, 0.75f), new Color(0.6f, 0.42f, 0.28f), Ears.Round, Tail.Long, Snout.Nose, Extra.None, new Vector3(0.9f, 0.9f, 1f)),
        new("乌龟", PetKind.Common, 1.1f, new Color(0.45f, 0.62f, 0.3f), new Color(0.85f, 0.8f, 0.5f), new Color(0.55f, 0.4f, 0.22f), Ears.None, Tail.None, Snout.Nose, Extra.Hump, new Vector3(1.25f, 0.7f, 1.2f)),
        new("蜥蜴", PetKind.Common, 1.15f, new Color(0.95f, 0.55f, 0.25f), new Color(1f, 0.85f, 0.5f), new Color(0.35f, 0.7f, 0.75f), Ears.None, Tail.Long, Snout.Nose, Extra.Spikes, new Vector3(0.85f, 0.7f, 1.35f)),
        new("骆驼", PetKind.Rare, 1.25f, new Color(0.82f, 0.62f, 0.38f), new Color(0.92f, 0.8f, 0.6f), new Color(0.5f, 0.34f, 0.2f), Ears.Round, Tail.Puff, Snout.Muzzle, Extra.Hump, new Vector3(1f, 1.1f, 1.2f)),
        new("耳廓狐", PetKind.Rare, 1.3f, new Color(0.98f, 0.86f, 0.62f), Color.white, new Color(1f, 0.62f, 0.55f), Ears.Tuft, Tail.Long, Snout.Muzzle, Extra.None, new Vector3(0.9f, 0.95f, 1f)),
        new("凤凰", PetKind.VeryRare, 1.5f, new Color(0.95f, 0.25f, 0.15f), new Color(1f, 0.75f, 0.2f), new Color(1f, 0.85f, 0.2f), Ears.None, Tail.Fan, Snout.Beak, Extra.Crown, new Vector3(0.9f, 1f, 1f)),
    };

    /// <summary>
    /// The mammoth is the one design with a Trunk, so its Horn yields two tusks in its ivory accent
    /// instead of the gold horn.
    /// </summary>
    public static readonly Design[] Glacier =
    {
        new("企鹅", PetKind.Common, 1.1f, new Color(0.18f, 0.2f, 0.28f), Color.white, new Color(1f, 0.62f, 0.12f), Ears.None, Tail.None, Snout.Beak, Extra.Wings, new Vector3(0.9f, 1.15f, 0.9f)),
        new("海豹", PetKind.Common, 1.1f, new Color(0.7f, 0.74f, 0.8f), new Color(0.9f, 0.92f, 0.95f), new Color(0.3f, 0.32f, 0.38f), Ears.None, Tail.Fan, Snout.Muzzle, Extra.None, new Vector3(1f, 0.8f, 1.35f)),
        new("雪兔", PetKind.Common, 1.15f, new Color(0.94f, 0.97f, 1f), new Color(0.8f, 0.88f, 1f), new Color(0.55f, 0.75f, 1f), Ears.Long, Tail.Puff, Snout.Nose, Extra.None, new Vector3(0.95f, 1f, 1f)),
        new("北极熊", PetKind.Rare, 1.25f, new Color(0.97f, 0.97f, 0.93f), new Color(0.9f, 0.9f, 0.85f), new Color(0.15f, 0.15f, 0.18f), Ears.Round, Tail.Puff, Snout.Muzzle, Extra.None, new Vector3(1.2f, 1.05f, 1.2f)),
        new("雪鸮", PetKind.Rare, 1.3f, new Color(0.92f, 0.92f, 0.95f), Color.white, new Color(1f, 0.78f, 0.15f), Ears.Tuft, Tail.Fan, Snout.Beak, Extra.Wings, new Vector3(1f, 1.1f, 0.95f)),
        new("猛犸", PetKind.VeryRare, 1.5f, new Color(0.55f, 0.36f, 0.24f), new Color(0.7f, 0.5f, 0.35f), new Color(0.96f, 0.94f, 0.85f), Ears.Round, Tail.Long, Snout.Trunk, Extra.Horn, new Vector3(1.25f, 1.1f, 1.25f)),
    };

    /// <summary>An egg definition with its model and its six pets.</summary>
    public static EggSO Egg(string name, float boostBase, Design[] designs, Color shell, Color spots)
    {
        // The boostBase is only stored on the egg; it is not combined here with the boosts of the
        // pets.
        var egg = new EggSO { name = name, boostBase = boostBase, eggPrefab = EggTemplate.Create(name, shell, spots) };
        // The three arrays share one length and one index: entry i of each describes the same pet.
        // An empty design array gives empty lists.
        egg.petList = new Template[designs.Length];
        egg.petInfo = new PetInfo[designs.Length];
        egg.petPortraits = new Template[designs.Length];
        for (int i = 0; i < designs.Length; i++)
        {
            // The lambda below must capture this per-pass local. Capturing i instead would share
            // one variable across the loop, and after six designs each template would look up
            // designs[6], past the end.
            var d = designs[i];
            // Only the recipe is stored; the pet is made when the template runs it.
            egg.petList[i] = new Template(name + "Pet" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), p => Build(p, d));
            // Taken from the same design that Build reads, so the listed kind and boost match
            // those on the hatched pet.
            egg.petInfo[i] = new PetInfo(d.name, d.kind, d.boost);
            egg.petPortraits[i] = Portrait(name + "Portrait" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), d);
        }
        return egg;
    }

    /// <summary>The pet object: a <see cref="Pet"/> with its animator and pose, the figure facing local +z.</summary>
    public static GameObject Build(Transform? parent, Design d)
    {
        var go = new GameObject("Pet_" + d.name);
        // Passing false keeps the local position, rotation and scale, so the pet takes its place
        // relative to the parent. A null parent leaves it at the scene root.
        go.transform.SetParent(parent, false);
        var animator = go.AddComponent<Animator>();
        var pet = go.AddComponent<Pet>();
        pet.petName = d.name;
        pet.petKind = d.kind;
        pet.boost = d.boost;
        pet.animator = animator;
        var pose = go.AddComponent<PetPose>();
        // The figure goes on a child, not on the pet's own transform, so the model can be posed
        // apart from the root. It must exist before Figure runs, which builds beneath it.
        pose.model = TileTemplate.Child("Model", go.transform, Vector3.Zero);
        // Null for pets without a tail, such as the frog, turtle and penguin, so code that reads
        // the tail has to allow for that.
        pose.tail = Figure(pose.model, d);
        // The shadow grows with wide or long bodies but never drops below 1.3: the frog, 1.25
        // wide, gets 1.625 across, while the chick at 0.9 still gets 1.3.
        FigureShadow.AddTo(go.transform, 1.3f * MathF.Max(d.shape.X, 1f), 1.3f * MathF.Max(d.shape.Z, 1f), pose.model.gameObject);
        return go;
    }
}
