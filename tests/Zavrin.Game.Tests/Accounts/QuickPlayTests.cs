/*
 * Plays through a device's first start: quick login, choosing an age, dressing and naming the
 * character, and arriving in the city. The tests go in through the login screen and then work on
 * login.Creation, whose Service holds the choices while SkinUser shows them. Clothes are judged by
 * the mesh on the character, and results by the record the world returns or the preference file on
 * disk. Name tests cover both moments of checking, the end of an edit and the tap on Complete.
 */
using Commons.Scripts.API;
using Zavrin.Login;
using Zavrin.Login.Creation;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Model;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Accounts;

public sealed class QuickPlayTests : AccountsTest
{
    /// <summary>
    /// The upper body's default item, which comes back when the chosen item there is tapped again.
    /// </summary>
    private const string ShirtDefault = "4fc60002-8749-439c-9985-b858d887d5e2";

    /// <summary>
    /// Hands out the renderer's own mesh, so Assert.Same can check for the very instance that
    /// LookOf returns for an item.
    /// </summary>
    private static Mesh? Worn(CreateSkinUser skin, ItemTypeEnum part) => skin.skin.partChanges.Dictionary[part].Renderer.Mesh;

    /// <summary>One item per body part is chosen, and the character wears each of them.</summary>
    private void AssertDressedAsChosen(CreateUserService service, CreateSkinUser skin)
    {
        // Comparing the sorted keys catches a part without an item as well as a part too many.
        Assert.Equal(ShopCommonFuntion.BodyParts.Order(), service.DicSkinPlayer.Keys.Order());
        foreach (var (part, id) in service.DicSkinPlayer)
            Assert.Same(LookOf(id, part), Worn(skin, part));
    }

    [Fact]
    public void A_fresh_device_plays_at_once_creates_its_character_and_enters_the_city()
    {
        UseStarterClothes();
        var login = OpenLogin();
        Assert.True(login.Screen.BtnQuickLoginAll.GameObject.ActiveInHierarchy);
        Assert.False(login.Screen.BtnSelectAccount.Root.GameObject.ActiveInHierarchy);

        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        Assert.False(login.Screen.Root.GameObject.ActiveSelf);
        Assert.True(login.Creation.AgeUser.IsShown);
        var quick = new LoginService().GetAccountQuickLogin();
        Assert.NotNull(quick);
        // Quick play asks for no name, so the saved account carries the device's identifier as its
        // user name.
        Assert.Equal(DeviceIdentity.UniqueIdentifier, quick!.UserName);

        var creation = login.Creation;
        // Buttons are counted from zero and do not carry their index as age: index 5 gives age 8.
        creation.AgeUser.btnAge[5].OnClick.Invoke();
        creation.AgeUser.btnComplete.OnClick.Invoke();
        Assert.Equal(8, creation.Service.AgeUser);
        var skin = creation.SkinUser;
        AssertDressedAsChosen(creation.Service, skin);
        // The grid opens on the head items, cheapest first.
        Assert.Equal(["5c9ac0f5-4b93-4861-a78e-2f65382dec31", "1833b01f-bbd7-4202-bebf-03926671f6fa", "hair-long-black", "hat-cap-red"], skin.Cells.Select(c => c.ItemData!.ItemId));
        // Compares whole sequences, so a second selected cell fails as much as a wrong one.
        Assert.Equal(skin.Cells.Where(c => c.ItemData!.ItemId == creation.Service.DicSkinPlayer[ItemTypeEnum.HEAD]), skin.Cells.Where(c => c.IsSelected));

        skin.tabButton.TabOf(ItemTypeEnum.UPPER_BODY).OnClick.Invoke();
        var other = skin.Cells.First(c => !c.IsSelected);
        other.btnSelect.OnClick.Invoke();
        Assert.Same(LookOf(other.ItemData!.ItemId!, ItemTypeEnum.UPPER_BODY), Worn(skin, ItemTypeEnum.UPPER_BODY));
        Assert.Single(skin.Cells, c => c.IsSelected);
        Assert.True(other.IsSelected);
        // Tapping the chosen item again puts the part's default back on.
        other.btnSelect.OnClick.Invoke();
        Assert.Equal(ShirtDefault, creation.Service.DicSkinPlayer[ItemTypeEnum.UPPER_BODY]);
        Assert.Same(LookOf(ShirtDefault, ItemTypeEnum.UPPER_BODY), Worn(skin, ItemTypeEnum.UPPER_BODY));
        Assert.Single(skin.Cells, c => c.IsSelected && c.ItemData!.ItemId == ShirtDefault);
        skin.btnRandomSkin.OnClick.Invoke();
        AssertDressedAsChosen(creation.Service, skin);
        skin.tabButton.TabOf(ItemTypeEnum.UPPER_BODY).OnClick.Invoke();
        var green = skin.Cells.Single(c => c.ItemData!.ItemId == "shirt-long-green");
        // The random outfit may already include this shirt, and a tap on a chosen item would put
        // the default back on instead.
        if (!green.IsSelected)
            green.btnSelect.OnClick.Invoke();
        // The outer spaces go and the inner run shrinks to one, so the name is stored as "Bé Thỏ".
        skin.ipfDisplayName.Text = "  Bé   Thỏ  ";

        var done = skin.Complete();
        // Needs both conditions, as the finished task alone does not say that the city scene is
        // loaded.
        WaitFor(() => done.IsCompleted && IsLoaded(LoginService.CityScene), "the city");
        Assert.True(IsLoaded(LoginService.UIGlobalScene));

        // Read back from the world, to show that name, age and clothes were really stored and the
        // account no longer counts as new.
        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        Assert.False(record.IsCreatedNewAccount);
        Assert.Equal("Bé Thỏ", record.DisplayName);
        Assert.Equal(8, record.Age);
        Assert.Contains("shirt-long-green", record.Equipments!);
        Assert.Equal("Bé Thỏ", new LoginService().GetAccountQuickLogin()!.UserModel.DisplayName);
        Settle();
    }

    [Fact]
    public void The_saved_device_account_keeps_neither_token_nor_device_secret()
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var token = User.Value!.AccessToken!;

        var stored = File.ReadAllText(Path.Combine(DataFolderPath, PreferenceStore.DefaultFileName));
        // Finding the slot's key first proves that the account was written to this file; otherwise
        // the two absences below would prove nothing.
        Assert.Contains(LoginService.SlotKey(TypeLogin.QUICK), stored);
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain(DeviceIdentity.Secret, stored);
        Settle();
    }

    [Fact]
    public void A_taken_name_stays_typed_with_what_to_do_and_complete_works_once_the_name_is_mended()
    {
        UseStarterClothes();
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var skin = login.Creation.SkinUser;
        // Skips the change event, so the name reaches Complete without an earlier check and the
        // refusal must come from there.
        skin.ipfDisplayName.SetTextWithoutNotify("Minh");

        var done = skin.Complete();
        // Waits for the task only, because a refused name loads no city.
        WaitFor(() => done.IsCompleted, "the name check");

        // Refused: nothing is sent, the child's own name stays in the field, the toast says why and what to do.
        Assert.True(skin.toastNotify.GameObject.ActiveSelf);
        Assert.Equal("DISPLAY_NAME_EXISTED\nCREATE_name_try_another", skin.txtWarning.Value);
        Assert.Equal("Minh", skin.ipfDisplayName.Text);
        Assert.False(skin.btnComplete.Interactable);
        Assert.False(skin.btnBg.GameObject.ActiveSelf);
        Assert.False(IsLoaded(LoginService.UIGlobalScene));
        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        // Still marked as new, so the refused attempt has not finished the account on the world's
        // side.
        Assert.True(record.IsCreatedNewAccount);

        // Editing the name makes Complete ready at once; it checks the new name and the child goes on.
        skin.ipfDisplayName.Text = "Minh Khôi";
        Assert.True(skin.btnComplete.Interactable);
        done = skin.Complete();
        WaitFor(() => done.IsCompleted && IsLoaded(LoginService.CityScene), "the city");
        Assert.False(skin.toastNotify.GameObject.ActiveSelf);
        // Fetched again, since the earlier record is a snapshot from before the name was accepted.
        record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        Assert.Equal("Minh Khôi", record.DisplayName);
        Settle();
    }

    [Fact]
    public void Ending_an_edit_on_a_taken_name_keeps_it_and_a_free_one_enables_complete()
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var skin = login.Creation.SkinUser;

        skin.ipfDisplayName.Text = "Minh";
        // Setting the text does not end the edit; the event is raised by hand to start the check.
        skin.ipfDisplayName.OnEndEdit.Invoke("Minh");
        WaitFor(() => skin.toastNotify.GameObject.ActiveSelf, "the refusal");
        // The refusal's words fade in, then stay.
        Assert.InRange(skin.txtWarning.Alpha, 0f, 0.5f);
        // Long enough for the fade to finish, and for a toast that closes itself soon after to be
        // noticed.
        Host.StepSeconds(2.5);
        Assert.Equal(1f, skin.txtWarning.Alpha);
        Assert.True(skin.toastNotify.GameObject.ActiveSelf);
        Assert.Equal("Minh", skin.ipfDisplayName.Text);
        Assert.False(skin.btnComplete.Interactable);

        skin.ipfDisplayName.Text = "Bé Mây";
        skin.ipfDisplayName.OnEndEdit.Invoke("Bé Mây");
        WaitFor(() => !skin.toastNotify.GameObject.ActiveSelf, "the accepted name");
        Assert.True(skin.btnComplete.Interactable);
        // An accepted name is taken over by the user at the end of the edit, before Complete is
        // tapped.
        Assert.Equal("Bé Mây", User.GetDisplayName());
        Settle();
    }
}
