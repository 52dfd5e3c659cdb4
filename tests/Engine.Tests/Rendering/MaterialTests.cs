/*
 * Checks that materials can be shared between renderers and still be changed for one of them.
 * Material.Copy gives an independent material, while a renderer's InstanceMaterial swaps the
 * shared material for one of its own, which its Material property returns from then on. The tests
 * write to one side and read the other to show that nothing leaks across.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class MaterialTests
{
    private readonly World world = new();

    [Fact]
    public void A_copy_changes_alone_and_new_materials_start_fully_visible()
    {
        var shared = new Material("crate") { Color = Color.Red };
        shared.SetFloat("_Glow", 2f);
        var copy = shared.Copy();

        copy.Color = Color.Blue;
        copy.SetFloat(Material.DissolveProgress, 0.25f);
        copy.SetFloat("_Glow", 3f);

        Assert.Equal(Color.Red, shared.Color);
        // Nothing set the dissolve progress on this material, so 1 is its starting value, and the
        // copy's 0.25 has not reached it.
        Assert.Equal(1f, shared.GetFloat(Material.DissolveProgress));
        Assert.Equal(2f, shared.GetFloat("_Glow"));
        Assert.Equal(0.25f, copy.GetFloat(Material.DissolveProgress));
        // The fallback is returned without being stored, so the next line still finds no such
        // float.
        Assert.Equal(7f, copy.GetFloat("_Missing", 7f));
        Assert.False(copy.HasFloat("_Missing"));
    }

    [Fact]
    public void Dissolving_one_enemy_leaves_the_others_that_share_its_material()
    {
        var skin = new Material("enemy");
        var first = new GameObject("enemy 1").AddComponent<MeshRenderer>();
        first.Material = skin;
        // Both renderers share skin at this point, because the clone is taken before either asks
        // for its own material.
        var second = GameObject.Clone(first.GameObject).GetComponent<MeshRenderer>()!;

        first.InstanceMaterial().SetFloat(Material.DissolveProgress, 0.5f);
        var own = second.InstanceMaterial();
        own.SetFloat(Material.DissolveProgress, 0.1f);

        // Asking again must return the material already made, so repeated calls do not pile up
        // copies.
        Assert.Same(own, second.InstanceMaterial());
        Assert.NotSame(first.Material, second.Material);
        Assert.Equal(0.5f, first.Material.GetFloat(Material.DissolveProgress));
        Assert.Equal(1f, skin.GetFloat(Material.DissolveProgress));
    }

    [Fact]
    public void A_copy_of_an_object_with_its_own_material_makes_its_own_again()
    {
        var first = new GameObject("enemy").AddComponent<MeshRenderer>();
        first.InstanceMaterial().SetFloat(Material.DissolveProgress, 0.5f);
        var second = GameObject.Clone(first.GameObject).GetComponent<MeshRenderer>()!;

        // The clone was taken when first already owned its material. If that ownership were copied
        // along, this write would land in first's material and its 0.5 would turn into 0.
        second.InstanceMaterial().SetFloat(Material.DissolveProgress, 0f);

        Assert.Equal(0.5f, first.Material.GetFloat(Material.DissolveProgress));
    }
}
