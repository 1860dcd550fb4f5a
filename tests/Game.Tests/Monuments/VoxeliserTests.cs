namespace Delve.Game.Tests.Monuments;

/// <summary>The voxeliser alone, on closed shapes whose voxel counts can be worked out by hand or by volume.</summary>
public class VoxeliserTests
{
    private static MonumentShape Voxelize(StatueParts parts, float vs = 1f, string name = "Test") =>
        Voxeliser.Voxelize(parts.vertices.ToArray(), Array.Empty<Vector2>(), parts.triangles.ToArray(), vs, name);

    [Fact]
    public void CubeOfThreeVoxelsGivesTwoFullLevelsOfSixteen()
    {
        // A 3 × 3 × 3 cube from the origin, voxel edge 1: planes at y = 1, 2, 3. The top face lies on
        // the last plane, so that level has no outline. Each other level's outline runs through the
        // cell centres 0..3, a 4 × 4 ring whose inside rows 1 and 2 are filled: 16 cells per level.
        var shape = Voxelize(new StatueParts().Box(new Vector3(1.5f, 1.5f, 1.5f), new Vector3(3, 3, 3)));
        Assert.True(shape.closed);
        Assert.Equal(3, shape.layerCount);
        Assert.Equal(32, shape.voxelCount);
        Assert.Equal(new[] { 16, 0, 32 }, shape.layers);
        // Voxels sit on their level's top plane, in cell-centre steps.
        Assert.All(shape.voxels, v => Assert.Contains(v.Y, new[] { 1f, 2f }));
    }

    [Theory]
    // Volume over voxel volume, within the rasteriser's error: outlines turn on every cell they
    // touch (growing the shape), while rows bounded by a thick run of outline cells stay empty.
    [InlineData("cylinder", 0.6f, 1.2f)]
    [InlineData("sphere", 0.5f, 1.3f)]
    public void RoundShapesComeCloseToTheirVolume(string kind, float low, float high)
    {
        const float vs = 0.15f;
        var parts = new StatueParts();
        float volume;
        if (kind == "cylinder")
        {
            parts.Cylinder(Vector3.Zero, 0.6f, 1.01f, 24);
            volume = MathF.PI * 0.6f * 0.6f * 1.01f;
        }
        else
        {
            parts.Ball(new Vector3(0, 0.7f, 0), 0.7f, 24, 16);
            volume = 4f / 3f * MathF.PI * 0.7f * 0.7f * 0.7f;
        }
        var shape = Voxelize(parts, vs);
        float expected = volume / (vs * vs * vs);
        Assert.True(shape.closed);
        Assert.InRange(shape.voxelCount, expected * low, expected * high);
    }

    [Fact]
    public void VoxelsFillFromTheBottomLevelUpAndTheTableCountsEachLevel()
    {
        var shape = Voxelize(new StatueParts().Ball(new Vector3(0, 0.7f, 0), 0.7f, 16, 10), 0.15f);
        for (int i = 1; i < shape.voxelCount; i++) Assert.True(shape.voxels[i].Y >= shape.voxels[i - 1].Y);
        Assert.Equal(shape.voxelCount, shape.layers[^1]);
        // Every entry but empty trailing ones is the index of the first voxel one level up.
        for (int e = 0; e < shape.layerCount - 1 && shape.layers[e] > 0; e++)
        {
            int ix = shape.layers[e];
            Assert.True(shape.voxels[ix].Y > shape.voxels[ix - 1].Y);
        }
    }

    [Fact]
    public void LevelMeshesAreTheStatueCutAtEachPlaneAndCapped()
    {
        var shape = Voxelize(new StatueParts().Cylinder(Vector3.Zero, 0.5f, 0.9f, 12), 0.15f);
        for (int j = 0; j < shape.layerCount; j++)
        {
            var mesh = shape.sliced[j];
            Assert.True(mesh.bounds.max.Y <= 0.15f * (j + 1) + 1e-4f);
            // A cap faces up: some triangle's normal points straight up at the cut.
            Assert.Contains(mesh.normals, n => n.Y > 0.99f);
        }
    }

    [Fact]
    public void OpenMeshIsRefusedWithALogLineInsteadOfAWrongFill()
    {
        var parts = new StatueParts().Box(Vector3.One, new Vector3(2, 2, 2));
        parts.triangles.RemoveRange(0, 3);
        var lines = new List<string>();
        Action<Delve.Engine.Core.Debug.Level, string> sink = (_, m) => lines.Add(m);
        Debug.AddSink(sink);
        try
        {
            var shape = Voxelize(parts, 0.5f, "Broken");
            Assert.False(shape.closed);
            Assert.Equal(0, shape.voxelCount);
        }
        finally { Debug.RemoveSink(sink); }
        Assert.Contains(lines, l => l.Contains("'Broken' is not a closed mesh"));
    }

    [Fact]
    public void FlippedFaceCountsAsOpen()
    {
        var parts = new StatueParts().Box(Vector3.One, new Vector3(2, 2, 2));
        (parts.triangles[1], parts.triangles[2]) = (parts.triangles[2], parts.triangles[1]);
        Assert.NotEqual(0, MeshClosure.OpenEdges(parts.vertices.ToArray(), parts.triangles.ToArray()));
    }

    [Fact]
    public void EveryStatueIsClosedAndBigEnoughToBeWorthFilling()
    {
        foreach (var statue in Statues.All())
        {
            var shape = statue.Shape(0.15f);
            Assert.True(shape.closed, statue.name + " has " + shape.openEdges + " open edges");
            Assert.InRange(shape.voxelCount, 250, 900);
            Assert.Same(shape, statue.Shape(0.15f));
        }
    }
}
