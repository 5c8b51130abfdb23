/*
 * Checks the outfit choice of character creation, from the ids on offer to the equipment the world
 * saves. The first test logs in, opens the selection scene over the city, swaps the trousers and
 * follows that change through the worn meshes, the buttons of each row, the strip of pictures and
 * the saved record. The second checks where the ids on offer come from before and after the
 * catalogue is loaded. The ids stand in one fixed order, head, shirt, trousers, shoes, and the
 * indexes 0 to 3 rely on it.
 */
using Commons.Scripts.API;
using Games.Essentials.SelectCharater;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Login;
using Zavrin.Login.Creation;
using Zavrin.Login.Profile;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

public sealed class CharacterChoiceTests : AccountsTest
{
    private static ItemModel Catalogue(string id) => MasterManager.DataManager!.ItemDataSO.GetItemByItemID(id)!;

    /// <summary>
    /// The mesh now on the character for a part, to be compared by reference with the one LookOf
    /// finds in the look catalogue.
    /// </summary>
    private static Mesh? Worn(LoginSelectCharacter character, ItemTypeEnum part) => character.skinChanges[BaseSkin.GetIndexPart(part)].skinnedMeshRenderer!.Mesh;

    [Fact]
    public void A_part_button_swaps_only_its_part_is_the_one_chosen_of_its_row_and_continue_saves_the_outfit()
    {
        // The catalogue must be loaded before the scene opens: the looks, pictures and item tiers
        // compared below all come from it.
        UseStarterClothes();
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        new LoginService().SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null && IsLoaded(LoginService.CityScene), "the login and its first scene");
        Host.Runtime.Scenes.LoadScene(SelectCharacterScene.Name, Engine.Scenes.LoadSceneMode.Additive);
        Host.Step();
        Host.Step();
        var screen = EngineObject.FindFirstObjectByType<SelectCharacterScreen>()!;
        var view = EngineObject.FindFirstObjectByType<SelectCharacterView>()!;
        var character = EngineObject.FindFirstObjectByType<ItemPreviewStage>()!.Character.GameObject.GetComponent<LoginSelectCharacter>()!;

        Assert.Equal(LoginSelectCharacter.PresetIds, character.listSkin);
        Assert.Same(LookOf(LoginSelectCharacter.PresetIds[0], ItemTypeEnum.HEAD), Worn(character, ItemTypeEnum.HEAD));
        // Each row starts on what the character wears.
        foreach (var group in new[] { view.GroupHead, view.GroupShirt, view.GroupShorts, view.GroupShoe })
            Assert.Equal([false, .. Enumerable.Repeat(true, group.Btns.Count - 1)], group.Btns.Select(b => b.Btn.Interactable));

        // Sorted from left to right, so that a cell's index is also the index of its part in
        // listSkin.
        var cells = EngineObject.FindObjectsByType<ProfilePreviewItem>().OrderBy(c => c.GameObject.RectTransform!.AnchoredPosition.X).ToList();
        Assert.Equal(4, cells.Count);
        // The pictures arrive some frames later. They must be there before the click, or the later
        // wait could take the preset trousers' own picture for the new one.
        WaitFor(() => cells.All(cell => cell.imgItem!.Sprite is not null), "the pictures of the presets");
        var (presetHeadPicture, presetTrousers) = (cells[0].imgItem!.Sprite, cells[2].imgItem!.Sprite);

        var jeans = view.GroupShorts.Btns.Single(b => b.Id == "3ccf674f-cdcd-459d-ba04-a8a4612106ac");
        jeans.Btn.OnClick.Invoke();
        // Only index 2, the trousers, changes; the other three ids stay the presets.
        Assert.Equal([LoginSelectCharacter.PresetIds[0], LoginSelectCharacter.PresetIds[1], jeans.Id, LoginSelectCharacter.PresetIds[3]], character.listSkin);
        Assert.Same(LookOf(jeans.Id, ItemTypeEnum.LOWER_BODY), Worn(character, ItemTypeEnum.LOWER_BODY));
        Assert.Same(LookOf(LoginSelectCharacter.PresetIds[1], ItemTypeEnum.UPPER_BODY), Worn(character, ItemTypeEnum.UPPER_BODY));
        // A disabled button marks the choice of its row, so exactly one may be disabled and the
        // preset's must be enabled again.
        Assert.Equal([jeans], view.GroupShorts.Btns.Where(b => !b.Btn.Interactable));
        Assert.False(view.GroupHead.Btns[0].Btn.Interactable);
        // The strip under the character shows each part's choice: the new trousers' picture replaces the third cell's.
        WaitFor(() => cells[2].imgItem!.Sprite is { } sprite && sprite != presetTrousers, "the trousers' picture");
        Assert.All(cells, cell => Assert.True(cell.imgItem!.GameObject.ActiveSelf));
        // The backgrounds are indexed by item tier, so the first active one must stand at the tier
        // of the new trousers.
        Assert.Equal((int)Catalogue(jeans.Id).ItemTier, cells[2].bgEffects.FindIndex(effect => effect.ActiveSelf));
        Assert.Equal(presetHeadPicture, cells[0].imgItem!.Sprite);

        screen.btnContinue!.OnClick.Invoke();
        WaitFor(() => screen.Sending is { IsCompleted: true }, "the equipment");
        var saved = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        // Both sides are sorted because only the set of worn items matters, not the order in which
        // the world returns them.
        Assert.Equal(character.listSkin.Order(), saved.Equipments!.Order());
        Assert.Equal(character.listSkin.Order(), User.Equipments.Value.Order());
        Settle();
    }

    [Fact]
    public void The_ids_to_choose_from_are_the_presets_until_the_catalogue_is_loaded_then_its_part_defaults()
    {
        var service = new SelectCharacterService();
        Assert.Equal(LoginSelectCharacter.PresetIds, service.GetListSkinId());

        // The same service instance is asked again, so its answer has to follow the catalogue's
        // state rather than be fixed when it is made.
        UseStarterClothes();
        Assert.Equal(
            ["5c9ac0f5-4b93-4861-a78e-2f65382dec31", "4fc60002-8749-439c-9985-b858d887d5e2", "3ccf674f-cdcd-459d-ba04-a8a4612106ac", "916ef0fc-7194-4a3d-a875-fd48d1086853"],
            service.GetListSkinId());
    }
}
