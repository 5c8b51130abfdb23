/*
 * Checks how a list of equipment ids becomes the meshes a character wears, also while the
 * catalogue of looks is still empty. The constructor fills the shared SkinDataSO with a few
 * options per part, and the tests dress characters through CharacterDresser or through the shop
 * preview. Results are read in two ways: CurrentIds gives the outfit asked for, and Worn gives the
 * mesh really on the renderer. The two can differ until the options have loaded.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class DressingTests : GameTest
{
    private readonly SkinDataSO _skins;

    public DressingTests()
    {
        _skins = LoadMaster().dataManager!.SkinDataSO;
        // Each part's first option is its default; the defaults are the four default equipment ids.
        _skins.headOptions = Options(SimpleSkinPlayer.DefaultEquipment[0], "hat", "cap", " pony ");
        _skins.upperBodyOptions = Options(SimpleSkinPlayer.DefaultEquipment[1], "shirt");
        _skins.lowerBodyOptions = Options(SimpleSkinPlayer.DefaultEquipment[2], "skirt");
        // The id hat exists here as well as among the heads, so the tests also show that the head
        // part wins for a shared id.
        _skins.footOptions = Options(SimpleSkinPlayer.DefaultEquipment[3], "boots", "hat");
        _skins.Clear();
    }

    private static List<MaterialOptionModel> Options(params string[] ids)
        => ids.Select(id => new MaterialOptionModel { Id = id, Mesh = PrimitiveMeshes.Cube(), Materials = [new Material()] }).ToList();

    /// <summary>
    /// Single makes a wrong id or one listed twice fail at once instead of comparing a null mesh.
    /// </summary>
    private Mesh? MeshOf(string id, ItemTypeEnum type) => _skins.GetOptions(type).Single(o => o.Id == id).Mesh;

    private static Mesh? Worn(SimpleSkinPlayer skin, ItemTypeEnum type) => skin.partChanges.Dictionary[type].Renderer.Mesh;

    /// <summary>
    /// The last case has three valid ids. One short of four is enough to drop the whole list, so
    /// even its hat is not worn.
    /// </summary>
    public static TheoryData<string[]?> TooShort => new() { null, Array.Empty<string>(), new[] { "hat", "shirt", "skirt" } };

    [Theory]
    [MemberData(nameof(TooShort))]
    public void A_missing_or_short_list_dresses_the_default_equipment(string[]? ids)
    {
        var skin = CharacterDresser.Dress(new GameObject("Kid"), ids?.ToList());

        Assert.Equal(SimpleSkinPlayer.DefaultEquipment, skin.CurrentIds);
        Assert.Same(MeshOf(SimpleSkinPlayer.DefaultEquipment[0], ItemTypeEnum.HEAD), Worn(skin, ItemTypeEnum.HEAD));
    }

    [Fact]
    public void Each_id_goes_to_its_part_the_first_of_a_part_wins_and_gaps_get_the_default()
    {
        // The capture has to begin before dressing, since the warnings are logged during that
        // call.
        using var capture = new LogCapture();
        var kid = new GameObject("Kid");

        var skin = CharacterDresser.Dress(kid, ["boots", "hat", "shirt", "nothing", "cap"]);

        // The result runs head, upper body, lower body, foot, whatever the order of the input.
        // Here hat comes before cap and wins, nothing is unknown, and no id fits the lower body,
        // so that part gets its default.
        Assert.Equal(["hat", "shirt", SimpleSkinPlayer.DefaultEquipment[2], "boots"], skin.CurrentIds);
        Assert.Same(MeshOf("hat", ItemTypeEnum.HEAD), Worn(skin, ItemTypeEnum.HEAD));
        Assert.Same(MeshOf("boots", ItemTypeEnum.FOOT), Worn(skin, ItemTypeEnum.FOOT));
        var log = string.Join("\n", capture.Lines.Select(l => l.Message));
        Assert.Contains("There is no skin with id : nothing", log);
        Assert.Contains("There are more than 2 HEAD items: ", log);
        Assert.Contains("There is no skin with item type : LOWER_BODY", log);
        // Dressing again reuses the one look of the character.
        Assert.Same(skin, CharacterDresser.Dress(kid, ["cap", "shirt", "skirt", "boots"]));
        // The same look object now carries the new list, so a holder of the first reference sees
        // the change.
        Assert.Equal("cap", skin.CurrentIds[0]);
    }

    [Fact]
    public void Dressing_while_the_look_catalogue_is_still_loading_logs_no_error()
    {
        // The loader fills the parts one after another: the heads are there, the rest not yet.
        _skins.upperBodyOptions = new();
        // With these lists empty, three of the four default ids cannot be found, which must count
        // as still loading and not as an error.
        _skins.lowerBodyOptions = new();
        _skins.footOptions = new();
        _skins.Clear();
        using var capture = new LogCapture();

        CharacterDresser.Dress(new GameObject("Kid"), SimpleSkinPlayer.GetEquipmentsDefault());

        Assert.DoesNotContain(capture.Lines, line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
    }

    [Fact]
    public void Characters_dressed_while_the_catalogue_loads_wear_their_last_list_once_it_arrives()
    {
        // The full lists are set aside so that they can arrive later, as a finished load would
        // bring them.
        var (heads, uppers, lowers, feet) = (_skins.headOptions, _skins.upperBodyOptions, _skins.lowerBodyOptions, _skins.footOptions);
        (_skins.headOptions, _skins.upperBodyOptions, _skins.lowerBodyOptions, _skins.footOptions) = ([], [], [], []);
        _skins.Clear();
        var kid = CharacterDresser.Dress(new GameObject("Kid"), ["hat", "shirt", "skirt", "boots"]);
        // Changed again before the catalogue came: that list is the one to wear.
        CharacterDresser.Dress(kid.Transform.Parent!.GameObject, ["cap", "shirt", "skirt", "boots"]);
        // Three characters wait: one changed twice before the load, one to be dressed again just
        // after it, and one destroyed while waiting.
        var changed = CharacterDresser.Dress(new GameObject("Changed"), ["cap", "shirt", "skirt", "boots"]);
        var gone = CharacterDresser.Dress(new GameObject("Gone"), ["hat", "shirt", "skirt", "boots"]);
        // The look sits on a child object, so its parent is the character itself.
        EngineObject.DestroyImmediate(gone.Transform.Parent!.GameObject);
        // The ids are already remembered, but there is no mesh to show yet.
        Assert.Null(Worn(kid, ItemTypeEnum.HEAD));

        (_skins.headOptions, _skins.upperBodyOptions, _skins.lowerBodyOptions, _skins.footOptions) = (heads, uppers, lowers, feet);
        _skins.Clear();
        using var capture = new LogCapture();
        // The waiting characters are not dressed within this call; the next lines use that gap.
        _skins.NotifyOptionsLoaded();
        // Dressed anew in the moment between the catalogue's arrival and the waiting dressings: that outfit stays.
        CharacterDresser.Dress(changed.Transform.Parent!.GameObject, ["hat", "shirt", "skirt", "boots"]);
        FramesUntil(() => Worn(kid, ItemTypeEnum.HEAD) is not null, "the kid dressed");
        // Two more steps give a late dressing time to overwrite the newer outfit, which the check
        // on changed would then reveal.
        Host.Step(2);

        Assert.Equal(["cap", "shirt", "skirt", "boots"], kid.CurrentIds);
        Assert.Same(MeshOf("cap", ItemTypeEnum.HEAD), Worn(kid, ItemTypeEnum.HEAD));
        Assert.Same(MeshOf("boots", ItemTypeEnum.FOOT), Worn(kid, ItemTypeEnum.FOOT));
        Assert.Same(MeshOf("hat", ItemTypeEnum.HEAD), Worn(changed, ItemTypeEnum.HEAD));
        // The destroyed character must be passed over quietly when the waiting ones are dressed.
        Assert.DoesNotContain(capture.Lines, line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
    }

    [Fact]
    public void Part_lookups_compare_exactly_but_options_are_found_trimmed_and_in_any_case()
    {
        // The search for a part wants the exact id: HAT fails on case, and pony fails because the
        // stored id has spaces around it.
        Assert.Equal(ItemTypeEnum.HEAD, _skins.GetEquipmentItemType("hat"));
        Assert.Equal(ItemTypeEnum.None, _skins.GetEquipmentItemType("HAT"));
        Assert.Equal(ItemTypeEnum.None, _skins.GetEquipmentItemType("pony"));
        Assert.Equal(" pony ", _skins.GetData("PONY", ItemTypeEnum.HEAD).Id);
        // Without a part the search falls back to the heads, where boots is unknown, so the
        // default head comes out.
        Assert.Equal(SimpleSkinPlayer.DefaultEquipment[0], _skins.GetData("boots", ItemTypeEnum.None).Id);
        Assert.Equal(0, BaseSkin.GetIndexPart(ItemTypeEnum.None));
    }

    [Fact]
    public void The_preview_follows_worn_and_tried_clothes_only_while_four_are_worn()
    {
        var worn = new InventoryItemVariableCollection();
        var tried = new InventoryItemVariableCollection();
        var preview = new GameObject("Preview").AddComponent<ShopSkinPlayer>();
        preview.currentlyWornClothes = worn;
        preview.beingTriedClothes = tried;
        // Ensure gives the object a look without dressing it, which is why CurrentIds is still
        // empty further down.
        preview.skin = CharacterDresser.Ensure(preview.GameObject);
        preview.Register();
        InventoryItemVariable Piece(string id, ItemTypeEnum type) => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, ItemType = type });

        worn.Add(Piece("hat", ItemTypeEnum.HEAD));
        worn.Add(Piece("shirt", ItemTypeEnum.UPPER_BODY));
        worn.Add(Piece("skirt", ItemTypeEnum.LOWER_BODY));
        // Three worn pieces change nothing; the fourth completes the outfit and dresses the
        // preview.
        Assert.Empty(preview.skin.CurrentIds);
        worn.Add(Piece("boots", ItemTypeEnum.FOOT));
        Assert.Equal(["hat", "shirt", "skirt", "boots"], preview.skin.CurrentIds);

        tried.Add(Piece("cap", ItemTypeEnum.HEAD));
        // The tried cap replaces the worn hat in its part, and the other three parts keep the worn
        // pieces.
        Assert.Equal(["cap", "shirt", "skirt", "boots"], preview.skin.CurrentIds);
        Assert.Same(MeshOf("cap", ItemTypeEnum.HEAD), Worn(preview.skin, ItemTypeEnum.HEAD));
        preview.Unregister();
        // Once unregistered, the preview no longer follows the collections, so emptying the tried
        // clothes leaves the cap on.
        tried.Clear();
        Assert.Equal("cap", preview.skin.CurrentIds[0]);
    }

    [Fact]
    public void The_shop_and_bag_preview_starts_in_the_default_outfit_and_keeps_it_while_the_worn_clothes_are_not_four()
    {
        var stage = new GameObject("Stage").AddComponent<ItemPreviewStage>();
        var preview = stage.Character;
        preview.Register();

        // Nothing is worn yet, so the outfit does not come from the collection.
        Assert.Equal(SimpleSkinPlayer.DefaultEquipment, preview.skin!.CurrentIds);
        Assert.Same(MeshOf(SimpleSkinPlayer.DefaultEquipment[1], ItemTypeEnum.UPPER_BODY), Worn(preview.skin, ItemTypeEnum.UPPER_BODY));
        preview.currentlyWornClothes.Add(InventoryItemVariable.Create(new InventoryItemModel { ItemId = "hat", ItemType = ItemTypeEnum.HEAD }));
        // Even a direct call leaves the default in place, since one worn piece is fewer than four.
        preview.Apply();
        Assert.Equal(SimpleSkinPlayer.DefaultEquipment, preview.skin.CurrentIds);
        preview.Unregister();
    }
}
