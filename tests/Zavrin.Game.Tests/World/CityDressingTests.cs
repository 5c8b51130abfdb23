/*
 * Dresses characters from a small made-up wardrobe and checks which pieces end up on which bones.
 * The constructor puts the options into the shared skin data before a test creates a character;
 * Init or SetInfo then names the item ids, and the host is stepped before the renderers are read.
 * Worn finds the drawn clothes on a bone by their plain blue material, and Heights turns them into
 * world heights.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Model;

namespace Zavrin.Game.Tests.World;

public class CityDressingTests : WorldTest
{
    /// <summary>
    /// Jeans and shorts differ only in name and height, 0.4 against 0.55, so a piece's height tells
    /// which of the two is worn.
    /// </summary>
    private readonly Mesh _jeans = Pair("Jeans", 0.1f, 0.4f);
    private readonly Mesh _shorts = Pair("Shorts", 0.1f, 0.55f);
    private readonly Mesh _shirt = PrimitiveMeshes.Cube();

    public CityDressingTests()
    {
        var skins = Data.SkinDataSO;
        skins.headOptions = [Option("hat", PrimitiveMeshes.Cube())];
        skins.upperBodyOptions = [Option("shirt", _shirt)];
        skins.lowerBodyOptions = [Option("jeans", _jeans), Option("shorts", _shorts)];
        skins.footOptions = [Option("boots", Pair("Boots", 0.1f, 0.05f))];
        skins.Clear();
    }

    private static MaterialOptionModel Option(string id, Mesh mesh) => new() { Id = id, Mesh = mesh, Materials = [new Material(Color.Blue)] };

    /// <summary>Two boxes a hip's width apart at a height, as trousers and shoes are made.</summary>
    private static Mesh Pair(string name, float x, float y)
    {
        // Both boxes go into one mesh, at -x and x, so the item has to be divided before each leg
        // can carry its own half.
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(0.15f, 0.3f, 0.15f) * Matrix4x4.CreateTranslation(-x, y, 0), Color.White);
        combiner.Add(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(0.15f, 0.3f, 0.15f) * Matrix4x4.CreateTranslation(x, y, 0), Color.White);
        return combiner.ToMesh(name);
    }

    /// <summary>
    /// Relies on the blue, pictureless material that Option gives each item; a renderer that is
    /// switched off does not count, even if it hangs on the bone.
    /// </summary>
    private static IEnumerable<MeshRenderer> Worn(MainPlayer player, string bone) =>
        player.GetComponent<CharacterBody>()!.Rig.GetBone(bone)!.GameObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Material.Texture is null && r.Material.Color == Color.Blue);

    [Fact]
    public void Worn_clothes_follow_the_bones_and_an_outfit_change_shows_at_the_next_frame()
    {
        var friend = PlayerCharacter.CreateOther();
        friend.Init(new UserModel { UserId = "u1", DisplayName = "Lan", Equipments = ["hat", "shirt", "jeans", "boots"] }, false);
        Host.Step();

        // One trouser leg and one shoe on each leg, so that they swing with it.
        foreach (var leg in new[] { HumanoidBones.LegLeft, HumanoidBones.LegRight })
            Assert.Equal(2, Worn(friend, leg).Count());
        Assert.Single(Worn(friend, HumanoidBones.Head));
        // Clothes sit where the look put them: the left leg's boots and jeans keep their heights.
        Assert.Equal([0.05f, 0.4f], Heights(friend, HumanoidBones.LegLeft));

        // Only the jeans are swapped for shorts: 0.4 must give way to 0.55, while the boots stay
        // at 0.05.
        friend.Init(new UserModel { UserId = "u1", DisplayName = "Lan", Equipments = ["hat", "shirt", "shorts", "boots"] }, false);
        Host.Step();

        Assert.Equal([0.05f, 0.55f], Heights(friend, HumanoidBones.LegLeft));
        Assert.Equal([0.05f, 0.55f], Heights(friend, HumanoidBones.LegRight));
    }

    /// <summary>The heights of the worn pieces' centres on a bone, lowest first.</summary>
    private static List<float> Heights(MainPlayer player, string bone) =>
        [.. Worn(player, bone).Select(r => MathF.Round(Vector3.Transform(r.Mesh!.Bounds.Center, r.Transform.LocalToWorldMatrix).Y, 3)).Order()];

    [Fact]
    public void The_local_player_and_a_bot_are_dressed_by_the_items_dressing_and_share_the_cut_clothes()
    {
        var me = PlayerCharacter.CreateMine();
        me.Init(new UserModel { Id = "me", DisplayName = "Minh", Equipments = ["hat", "shirt", "jeans", "boots"] });
        var bot = PlayerCharacter.CreateBot(new GameObject("City").Transform);
        bot.SetInfo("b1", "Bot", 1, ["hat", "shirt", "jeans", "boots"]);
        Host.Step();

        Assert.Equal(["hat", "shirt", "jeans", "boots"], me.Skin!.CurrentIds);
        var mine = Worn(me, HumanoidBones.LegRight).Select(r => r.Mesh).ToHashSet();
        // Nothing is filtered by material or visibility here, so the set may hold more than
        // clothes; hence the check for a subset below.
        var bots = bot.GetComponent<CharacterBody>()!.Rig.GetBone(HumanoidBones.LegRight)!.GameObject
            .GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToHashSet();
        // Jeans and boots give two meshes; without this count an empty set would pass as a subset.
        Assert.Equal(2, mine.Count);
        Assert.Subset(bots, mine);
    }
}
