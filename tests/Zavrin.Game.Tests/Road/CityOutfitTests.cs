using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The look catalogue can arrive after the city is entered on a slow start: whoever was drawn before it is dressed once it comes.</summary>
public sealed class CityOutfitTests : GameRoadTest
{
    [Fact]
    public void A_look_catalogue_that_comes_after_the_city_dresses_the_child_a_bot_and_the_card_in_every_worn_piece()
    {
        // The catalogues as start-up loads them (the configuration's own load of the looks included), then the looks
        // taken away again: the city comes before they arrive.
        UseStarterClothes();
        var skins = Master.dataManager!.SkinDataSO;
        (skins.headOptions, skins.upperBodyOptions, skins.lowerBodyOptions, skins.footOptions) = ([], [], [], []);
        skins.Clear();
        var city = EnterCity();
        WaitFor(() => ActiveBots().Any(bot => bot.Skin.Count > 3), "a bot in the city");
        Assert.False(skins.IsReady);
        var card = UIGlobalScreen.Instance!.AvatarSlot!.GetComponentsInChildren<AvatarDisplay>().Single();
        Assert.Null(card.imgBodyAvatar!.Sprite);

        Run(() => ItemsStartup.Apply(null, ContentController.Catalogue));

        var bot = ActiveBots().First(b => b.Skin.Count > 3);
        try
        {
            WaitFor(() => Wears(city.Player.Skin!, User.Equipments.Value) && Wears(Look(bot), bot.Skin), "the child and the bot dressed");
        }
        catch (TimeoutException failure)
        {
            throw new TimeoutException($"{failure.Message} The child wears {string.Join(",", city.Player.Skin!.CurrentIds)} for {string.Join(",", User.Equipments.Value)};"
                + $" the bot {string.Join(",", Look(bot).CurrentIds)} for {string.Join(",", bot.Skin)}.", failure);
        }
        WaitFor(() => card.imgHeadAvatar!.Sprite is not null && card.imgBodyAvatar.Sprite is not null, "the card's head and clothes");
        Assert.Equal(4, User.Equipments.Value.Select(skins.GetEquipmentItemType).Distinct().Count(type => type != ItemTypeEnum.None));
        Settle();
    }

    [Fact]
    public void A_child_who_never_chose_an_outfit_wears_the_default_one_on_the_character_and_on_the_card()
    {
        UseStarterClothes();
        TakeOffEverything("demo_be");
        LogInWithForm("demo_be", "demo123");
        WaitFor(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        Assert.Empty(User.Equipments.Value);

        var card = UIGlobalScreen.Instance!.AvatarSlot!.GetComponentsInChildren<AvatarDisplay>().Single();
        Assert.True(Wears(CitySetup.Current!.Player.Skin!, [.. SimpleSkinPlayer.DefaultEquipment]));
        WaitFor(() => card.imgHeadAvatar!.Sprite is not null && card.imgBodyAvatar!.Sprite is not null, "the default outfit on the card");
        Settle();
    }

    // The seed children are dressed; an account saved before its outfit was chosen wears nothing.
    private void TakeOffEverything(string username)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET equipments = '[]' WHERE username = $name";
        command.Parameters.AddWithValue("$name", username);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private static List<Bot> ActiveBots() => [.. EngineObject.FindObjectsByType<Bot>().Where(bot => bot.GameObject.ActiveInHierarchy)];

    private static SimpleSkinPlayer Look(Bot bot) => bot.GetComponent<CharacterBody>()!.Look;

    /// <summary>Every id of the list is on its own body part, with that item's own mesh.</summary>
    private bool Wears(SimpleSkinPlayer look, List<string> ids)
    {
        var skins = Master.dataManager!.SkinDataSO;
        return skins.IsReady && ids.All(id => skins.GetEquipmentItemType(id) is var part && part != ItemTypeEnum.None
            && look.partChanges.Dictionary[part].Renderer.Mesh is { } worn && ReferenceEquals(worn, LookOf(id, part)));
    }
}
