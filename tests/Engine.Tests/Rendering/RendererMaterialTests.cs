using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public class RendererMaterialTests
{
    [Fact]
    public void SwitchingTheLookCostsNothingAndNeverWritesIntoAHandedInList()
    {
        Scene.Reset();
        var r = new GameObject("block").AddComponent<MeshRenderer>();
        Material a = new("A"), b = new("B"), c = new("C");
        r.sharedMaterial = a;
        // A flash and back, as a dug block does every hit.
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 100; i++) { r.sharedMaterial = b; r.sharedMaterial = a; } }));
        Assert.Same(a, r.sharedMaterial);
        Assert.Single(r.sharedMaterials);

        // A list the game handed in stays the game's: a later single look goes elsewhere.
        var handed = new[] { b, c };
        r.sharedMaterials = handed;
        r.sharedMaterial = a;
        Assert.Same(b, handed[0]);
        Assert.Same(c, handed[1]);
        Assert.Equal(new[] { a }, r.sharedMaterials);

        // Own copies are made from the current look, and setting one look afterwards replaces them.
        var own = r.materials;
        Assert.NotSame(a, own[0]);
        Assert.Equal("A (Instance)", own[0].name);
        r.sharedMaterial = c;
        Assert.Same(c, r.sharedMaterial);
        Assert.NotSame(c, own[0]);
    }
}
