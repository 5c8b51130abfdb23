/*
 * Checks how the look catalogue finds meshes and materials by name, and how its editor step fills
 * the foot options from a character model. Meshes need a whole name, while a material fits when
 * its name occurs inside the part's name. The editor step joins both rules: it refreshes the
 * options already there, then appends parts of the model that have none.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

/// <summary>How the authors fill the look catalogue from a character model named after its part meshes.</summary>
public sealed class SkinAuthoringTests : GameTest
{
    /// <summary>
    /// A single triangle is enough, since only the name and the identity of the mesh matter here.
    /// </summary>
    private static Mesh MeshNamed(string name) =>
        new([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], name: name);

    [Fact]
    public void Meshes_match_by_whole_name_and_materials_by_a_name_the_part_contains()
    {
        var skins = new SkinDataSO
        {
            meshs = [MeshNamed("head_cap"), MeshNamed("head_cap_red")],
            materials = [new Material { Name = "cap" }, new Material { Name = "head" }],
        };

        Assert.Equal("head_cap_red", skins.GetMesh("head_cap_red")!.Name);
        Assert.Null(skins.GetMesh("head_ca"));
        // The first material in the list whose name the part's name holds, not the longest.
        Assert.Equal("cap", skins.GetMaterialByName("head_cap_red")!.Name);
        Assert.Null(skins.GetMaterialByName("shoes_boot"));
    }

    [Fact]
    public void The_editor_refreshes_the_options_and_appends_the_models_unused_parts_of_its_word_sorted()
    {
        var model = new GameObject("kid");
        var body = new GameObject("Armature");
        body.Transform.SetParent(model.Transform);
        foreach (var name in new[] { "shoes_sandal", "head_cap", "shoes_boot" })
            new GameObject(name).Transform.SetParent(body.Transform);
        // A second boot directly under the model, beside the one in the armature, gives the
        // duplicate name.
        new GameObject("shoes_boot").Transform.SetParent(model.Transform);
        var boot = MeshNamed("shoes_boot");
        var skins = new SkinDataSO
        {
            model = model,
            meshs = [boot, MeshNamed("shoes_sandal"), MeshNamed("shoes_clog")],
            materials = [new Material { Name = "sandal" }, new Material { Name = "boot" }],
            footOptions = [new MaterialOptionModel { Id = "boot-id", Mesh = MeshNamed("shoes_boot") }],
        };

        // Names come depth first: the armature's children precede the model's second child, and
        // duplicates are kept.
        Assert.Equal(["Armature", "shoes_sandal", "head_cap", "shoes_boot", "shoes_boot"], SkinDataSO.GetAllNameChilds(model));
        skins.GetFootEditor();

        // The existing option now holds the authoring mesh; the model's boot, named twice, is not added again.
        Assert.Equal(["boot-id", null], skins.footOptions.Select(o => o.Id));
        // The option began with another mesh of the same name, so Same proves that it was
        // exchanged for the one in meshs.
        Assert.Same(boot, skins.footOptions[0].Mesh);
        Assert.Equal("boot", skins.footOptions[0].Materials.Single().Name);
        Assert.Equal(("shoes_sandal", "sandal"), (skins.footOptions[1].Mesh!.Name, skins.footOptions[1].Materials.Single().Name));
        Assert.Empty(skins.headOptions);
    }
}
