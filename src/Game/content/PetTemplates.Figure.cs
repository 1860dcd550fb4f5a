/*
 * Builds a pet's 3D figure out of stretched balls and cones, taking proportions, colours and
 * feature choices from a Design. Figure lays down the body, belly, feet and face, then passes the
 * head joint to Snouts and EarsOf, both the model and the head to Extras, and the model to TailOf,
 * whose joint goes back to the caller. Part creates each visible piece, drawing on meshes that are
 * built once on first use and on the materials cached by Paint. The figure stands on y = 0 and
 * looks along +z, and its measures derive from BodyRadius and the design's shape.
 */
namespace Delve.Game.Content;

public static partial class PetTemplates
{
    /// <summary>Body radius of every pet before its shape stretch, world units.</summary>
    public const float BodyRadius = 0.17f;

    /// <summary>
    /// Null until first use; read them through the properties below, which build each mesh once and
    /// then share it between all pets.
    /// </summary>
    private static Mesh? ball, smallBall, cone;

    // Shared meshes: every part is a stretched ball or cone, coloured by its material.
    private static Mesh Ball => ball ??= PlayerTemplate.Sphere(1f, 6, 10, "PetBall");
    /// <summary>
    /// Takes 3 and 6 where Ball takes 6 and 10, for small pieces such as feet, eyes and noses,
    /// whose scales stay at 0.06 or less.
    /// </summary>
    private static Mesh SmallBall => smallBall ??= PlayerTemplate.Sphere(1f, 3, 6, "PetBead");
    /// <summary>
    /// Its origin is the centre of the base, not the middle, so a cone's position marks where it is
    /// rooted and its y scale is its full height. A ball's position is its centre and its scale is
    /// half its size.
    /// </summary>
    private static Mesh Cone => cone ??= ConeMesh(8);

    /// <summary>Builds the figure under <paramref name="model"/>; returns the tail's joint (or null), which the pose wags.</summary>
    private static Transform? Figure(Transform model, Design d)
    {
        var s = d.shape;
        float r = BodyRadius;
        // Lifts the body by its own half-height plus 0.04, so its underside stays 0.04 above the
        // ground whatever the stretch. The turtle, with shape Y 0.7, gets 0.119 + 0.04 = 0.159.
        float bodyY = r * s.Y + 0.04f;
        Part("Body", model, new Vector3(0, bodyY, 0), new Vector3(r * s.X, r * s.Y, r * s.Z), Ball, d.body);
        // The belly is smaller than the body but pushed forward: its front reaches 0.55 + 0.5 =
        // 1.05 of the body's half-depth, just past the body's own surface, so its colour shows in
        // front only.
        Part("Belly", model, new Vector3(0, bodyY - r * 0.15f * s.Y, r * 0.55f * s.Z), new Vector3(r * 0.7f * s.X, r * 0.7f * s.Y, r * 0.5f * s.Z), Ball, d.belly);

        // Four stubby feet.
        for (int i = 0; i < 4; i++)
        {
            // Even numbers go left and odd right; 0 and 1 are the front pair, 2 and 3 the back
            // pair. With shape 1 the first foot lands at x = -0.0935, z = 0.085.
            float fx = (i % 2 == 0 ? -1 : 1) * r * 0.55f * s.X, fz = (i < 2 ? 1 : -1) * r * 0.5f * s.Z;
            // The centre height equals the half-height, 0.035, so the soles rest exactly on y = 0.
            // Foot size ignores the shape; only the spacing follows it.
            Part("Foot" + i, model, new Vector3(fx, 0.035f, fz), new Vector3(0.05f, 0.035f, 0.06f), SmallBall, d.accent);
        }

        // About 0.122 for each pet: the shape moves the head but does not resize it, so features
        // measured in hr fit all designs.
        float hr = r * 0.72f;
        // The joint itself gets no stretch; that goes on the Face piece below it. Features hung on
        // the joint therefore keep their own proportions.
        var head = TileTemplate.Child("Head", model, new Vector3(0, bodyY + r * s.Y * 0.75f, r * s.Z * 0.55f));
        Part("Face", head, Vector3.Zero, new Vector3(hr, hr * 0.95f, hr), Ball, d.body);
        Part("EyeL", head, new Vector3(-hr * 0.42f, hr * 0.18f, hr * 0.86f), new Vector3(0.028f, 0.032f, 0.02f), SmallBall, Eye);
        Part("EyeR", head, new Vector3(hr * 0.42f, hr * 0.18f, hr * 0.86f), new Vector3(0.028f, 0.032f, 0.02f), SmallBall, Eye);
        Snouts(head, hr, d);
        EarsOf(head, hr, d);
        Extras(model, head, hr, bodyY, d);
        // Null when the design has no tail.
        return TailOf(model, bodyY, d);
    }

    private static void Snouts(Transform head, float hr, Design d)
    {
        // Snout.None has no case, so the face stays bare, as on the frog.
        switch (d.snout)
        {
            case Snout.Beak:
                // The cone grows along y, so a quarter turn about x lays it along z, rooted near
                // the front of the face.
                Part("Beak", head, new Vector3(0, -hr * 0.1f, hr * 0.95f), new Vector3(0.05f, 0.09f, 0.05f), Cone, d.accent).localEulerAngles = new Vector3(90, 0, 0);
                break;
            case Snout.Nose:
                Part("Nose", head, new Vector3(0, -hr * 0.05f, hr * 0.97f), new Vector3(0.025f, 0.02f, 0.02f), SmallBall, d.accent);
                break;
            case Snout.Muzzle:
                Part("Muzzle", head, new Vector3(0, -hr * 0.3f, hr * 0.8f), new Vector3(hr * 0.5f, hr * 0.36f, hr * 0.4f), Ball, d.belly);
                // The muzzle ends at 0.8 + 0.4 = 1.2 hr, so the nose sits at 1.17 hr to stay
                // visible on it. It takes the dark eye colour, unlike the plain nose, which takes
                // the accent.
                Part("Nose", head, new Vector3(0, -hr * 0.18f, hr * 1.17f), new Vector3(0.024f, 0.018f, 0.018f), SmallBall, Eye);
                break;
            case Snout.Trunk:
                var trunk = Part("Trunk", head, new Vector3(0, -hr * 0.55f, hr * 0.95f), new Vector3(0.045f, 0.16f, 0.045f), Ball, d.body);
                trunk.localEulerAngles = new Vector3(25, 0, 0);
                break;
        }
    }

    private static void EarsOf(Transform head, float hr, Design d)
    {
        // Runs for -1 and 1 only; multiplying x and the z tilt by side mirrors one ear into the
        // other.
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "EarL" : "EarR";
            switch (d.ears)
            {
                case Ears.Long:
                    var e = Part(n, head, new Vector3(side * hr * 0.4f, hr * 1.25f, -hr * 0.1f), new Vector3(0.04f, 0.13f, 0.025f), Ball, d.body);
                    e.localEulerAngles = new Vector3(-8, 0, side * -10);
                    // Child of the stretched ear, so these numbers are fractions of the ear's
                    // size: the width is 0.55 × 0.04 = 0.022 and the forward offset 0.6 × 0.025 =
                    // 0.015. World-sized values here would shrink to almost nothing.
                    Part(n + "In", e, new Vector3(0, 0, 0.6f), new Vector3(0.55f, 0.8f, 0.4f), Ball, d.accent);
                    break;
                case Ears.Round:
                    Part(n, head, new Vector3(side * hr * 0.72f, hr * 0.8f, -hr * 0.1f), new Vector3(0.05f, 0.05f, 0.025f), Ball, d.accent);
                    break;
                case Ears.Pointy:
                    Part(n, head, new Vector3(side * hr * 0.55f, hr * 0.9f, 0), new Vector3(0.045f, 0.1f, 0.03f), Cone, d.accent).localEulerAngles = new Vector3(0, 0, side * -15);
                    break;
                case Ears.Tuft:
                    Part(n, head, new Vector3(side * hr * 0.62f, hr * 0.9f, 0), new Vector3(0.07f, 0.16f, 0.03f), Cone, d.body).localEulerAngles = new Vector3(0, 0, side * -25);
                    break;
            }
        }
    }

    private static void Extras(Transform model, Transform head, float hr, float bodyY, Design d)
    {
        var s = d.shape;
        float r = BodyRadius;
        switch (d.extra)
        {
            case Extra.Horn:
                // The snout decides what Horn means: tusks beside a trunk, otherwise a single horn
                // on the forehead. The portrait makes the same choice, so change both together.
                if (d.snout == Snout.Trunk)
                {
                    // Tusks, curving forward from under the trunk.
                    Part("TuskL", head, new Vector3(-hr * 0.4f, -hr * 0.55f, hr * 0.75f), new Vector3(0.022f, 0.09f, 0.022f), Cone, d.accent).localEulerAngles = new Vector3(110, 0, 0);
                    Part("TuskR", head, new Vector3(hr * 0.4f, -hr * 0.55f, hr * 0.75f), new Vector3(0.022f, 0.09f, 0.022f), Cone, d.accent).localEulerAngles = new Vector3(110, 0, 0);
                }
                else
                {
                    // A fixed gold rather than the accent; the portrait repeats the same colour.
                    Part("Horn", head, new Vector3(0, hr * 0.95f, hr * 0.45f), new Vector3(0.03f, 0.14f, 0.03f), Cone, new Color(1f, 0.85f, 0.3f)).localEulerAngles = new Vector3(25, 0, 0);
                }
                break;
            case Extra.Wings:
                // Wings hang on the model and use the shape's width, so they stay against the
                // sides of narrow and wide bodies alike.
                Part("WingL", model, new Vector3(-r * s.X * 0.95f, bodyY + 0.01f, -0.01f), new Vector3(0.03f, r * 0.6f, r * 0.75f), Ball, d.body).localEulerAngles = new Vector3(0, 0, 15);
                Part("WingR", model, new Vector3(r * s.X * 0.95f, bodyY + 0.01f, -0.01f), new Vector3(0.03f, r * 0.6f, r * 0.75f), Ball, d.body).localEulerAngles = new Vector3(0, 0, -15);
                break;
            case Extra.Spikes:
                // Runs from front to back along the spine, at 0.45, 0.15, -0.15 and -0.45 of the
                // body's half-depth.
                for (int i = 0; i < 4; i++)
                    Part("Spike" + i, model, new Vector3(0, bodyY + r * s.Y * 0.92f, r * s.Z * (0.45f - i * 0.3f)), new Vector3(0.035f, 0.07f, 0.035f), Cone, d.accent);
                break;
            case Extra.Crown:
                // Three crests fanned 20 degrees apart, named Crest0 to Crest2; the middle one is
                // 0.13 tall against 0.09 for its neighbours.
                for (int i = -1; i <= 1; i++)
                    Part("Crest" + (i + 1), head, new Vector3(i * 0.03f, hr * 0.95f, -hr * 0.1f), new Vector3(0.025f, 0.09f + (i == 0 ? 0.04f : 0f), 0.025f), Cone, d.accent).localEulerAngles = new Vector3(-15, 0, i * -20);
                break;
            case Extra.Hump:
                // Rises to 0.75 + 0.55 = 1.3 of the body's half-height above its centre. It serves
                // both as the camel's hump and the turtle's shell.
                Part("Hump", model, new Vector3(0, bodyY + r * s.Y * 0.75f, -r * s.Z * 0.15f), new Vector3(r * s.X * 0.7f, r * s.Y * 0.55f, r * s.Z * 0.7f), Ball, d.accent);
                break;
        }
    }

    private static Transform? TailOf(Transform model, float bodyY, Design d)
    {
        if (d.tail == Tail.None) return null;
        var s = d.shape;
        float r = BodyRadius;
        // An unscaled joint at the rump; the tail's pieces are placed relative to it, so turning
        // the joint swings them together.
        var joint = TileTemplate.Child("Tail", model, new Vector3(0, bodyY + r * 0.1f, -r * s.Z * 0.92f));
        switch (d.tail)
        {
            case Tail.Puff:
                Part("Puff", joint, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.06f), Ball, d.belly);
                break;
            case Tail.Long:
                Part("Brush", joint, new Vector3(0, 0.05f, -0.09f), new Vector3(0.05f, 0.05f, 0.13f), Ball, d.body).localEulerAngles = new Vector3(-30, 0, 0);
                Part("Tip", joint, new Vector3(0, 0.11f, -0.19f), new Vector3(0.04f, 0.04f, 0.05f), Ball, d.belly);
                break;
            case Tail.Curl:
                Part("Curl", joint, new Vector3(0, 0.03f, -0.02f), new Vector3(0.035f, 0.035f, 0.035f), SmallBall, d.accent);
                Part("Curl2", joint, new Vector3(0, 0.065f, -0.045f), new Vector3(0.028f, 0.028f, 0.028f), SmallBall, d.accent);
                break;
            case Tail.Fan:
                Part("Fan", joint, new Vector3(0, 0.06f, -0.02f), new Vector3(0.1f, 0.09f, 0.025f), Ball, d.accent).localEulerAngles = new Vector3(-25, 0, 0);
                break;
        }
        return joint;
    }

    /// <summary>
    /// The stretch is set on the piece's own transform, so anything parented to a returned piece
    /// inherits it.
    /// </summary>
    private static Transform Part(string name, Transform parent, Vector3 pos, Vector3 scale, Mesh mesh, Color color)
    {
        var t = TileTemplate.Child(name, parent, pos);
        t.localScale = scale;
        TileTemplate.Visual(t, mesh, Paint(color));
        return t;
    }

    // Pets share one material per colour, so a line of pets draws in few batches.
    private static readonly Dictionary<Color, Material> paints = new();

    /// <summary>
    /// Equal colours get the same material object, so altering a returned material recolours each
    /// piece that uses that colour.
    /// </summary>
    private static Material Paint(Color c)
    {
        if (!paints.TryGetValue(c, out var m))
        {
            m = TileTemplate.Lit("Pet", c);
            paints[c] = m;
        }
        return m;
    }

    /// <summary>A cone of height 1 from y = 0 to its tip at y = 1, base radius 1, flat-shaded.</summary>
    private static Mesh ConeMesh(int sides)
    {
        // Needs at least 3 sides: with 2, the opposite rim points cancel out and the outward
        // direction below cannot be normalised.
        var v = new List<Vector3>();
        var tris = new List<int>();
        var tip = new Vector3(0, 1, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.PI * 2 * i / sides, a1 = MathF.PI * 2 * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // Points away from the axis at the middle of this edge and somewhat upward, giving
            // AddFacing the outward side of the wall.
            var side = Vector3.Normalize(p0 + p1) + new Vector3(0, 0.5f, 0);
            Facets.AddFacing(v, tris, p0, p1, tip, side);
            // Closes the base with one triangle per side, facing down, so 8 sides ask for 16
            // triangles in total.
            Facets.AddFacing(v, tris, p0, p1, Vector3.Zero, -Vector3.UnitY);
        }
        var mesh = new Mesh("PetCone") { vertices = v.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        // Normals are computed from the triangles, so this must follow SetTriangles.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
