using Commons.Scripts.API;
using Zavrin.Login;
using Zavrin.Model;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Accounts;

public sealed class QuickPlayTests : AccountsTest
{
    [Fact]
    public void A_fresh_device_plays_at_once_creates_its_character_and_enters_the_city()
    {
        ServeMaps();
        var login = OpenLogin();
        Assert.True(login.Screen.BtnQuickLoginAll.GameObject.ActiveInHierarchy);
        Assert.False(login.Screen.BtnSelectAccount.Root.GameObject.ActiveInHierarchy);

        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        Assert.False(login.Screen.Root.GameObject.ActiveSelf);
        Assert.True(login.Creation.AgeUser.IsShown);
        var quick = new LoginService().GetAccountQuickLogin();
        Assert.NotNull(quick);
        Assert.Equal(DeviceIdentity.UniqueIdentifier, quick!.UserName);

        var creation = login.Creation;
        creation.AgeUser.btnAge[5].OnClick.Invoke();
        creation.AgeUser.btnComplete.OnClick.Invoke();
        Assert.Equal(8, creation.Service.AgeUser);
        var skin = creation.SkinUser;
        Assert.Equal(4, creation.Service.DicSkinPlayer.Count);
        skin.tabButton.TabOf(ItemTypeEnum.UPPER_BODY).OnClick.Invoke();
        var other = skin.Cells.First(c => !c.IsSelected);
        other.btnSelect.OnClick.Invoke();
        Assert.Equal(other.ItemData!.ItemId, skin.skin!.Worn[ItemTypeEnum.UPPER_BODY]);
        Assert.True(other.IsSelected);
        Assert.Single(skin.Cells, c => c.IsSelected);
        other.btnSelect.OnClick.Invoke();
        Assert.Equal("shirt-blue", skin.skin.Worn[ItemTypeEnum.UPPER_BODY]);
        skin.tabButton.TabOf(ItemTypeEnum.UPPER_BODY).OnClick.Invoke();
        var pink = skin.Cells.Single(c => c.ItemData!.ItemId == "shirt-pink");
        if (!pink.IsSelected)
            pink.btnSelect.OnClick.Invoke();
        skin.ipfDisplayName.Text = "  Bé   Thỏ  ";

        var done = skin.Complete();
        WaitFor(() => done.IsCompleted && IsLoaded(LoginService.CityScene), "the city");
        Assert.True(IsLoaded(LoginService.UIGlobalScene));

        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        Assert.False(record.IsCreatedNewAccount);
        Assert.Equal("Bé Thỏ", record.DisplayName);
        Assert.Equal(8, record.Age);
        Assert.Contains("shirt-pink", record.Equipments!);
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
        Assert.Contains(LoginService.SlotKey(TypeLogin.QUICK), stored);
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain(DeviceIdentity.Secret, stored);
        Settle();
    }

    [Fact]
    public void A_name_the_server_refuses_at_complete_sends_no_outfit()
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var skin = login.Creation.SkinUser;
        skin.ipfDisplayName.SetTextWithoutNotify("Minh");

        var done = skin.Complete();
        WaitFor(() => done.IsCompleted, "the name check");

        Assert.True(skin.toastNotify.GameObject.ActiveSelf);
        Assert.Equal("DISPLAY_NAME_EXISTED", skin.txtWarning.Value);
        Assert.False(skin.btnBg.GameObject.ActiveSelf);
        Assert.False(IsLoaded(LoginService.UIGlobalScene));
        var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
        Assert.True(record.IsCreatedNewAccount);
        Settle();
    }
}
