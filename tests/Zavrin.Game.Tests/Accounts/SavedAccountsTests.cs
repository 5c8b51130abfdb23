/*
 * Checks how logins are remembered on the device: two slots for named accounts, a quick play entry
 * beside them in the login list, and passwords and tokens kept unreadable on disk. Most tests call
 * LoginService directly and compare what it returns with the raw stored text; the last one looks
 * at the list on the login screen. The order of saves matters, because it decides which account
 * holds which slot.
 */
using Zavrin.Login;
using Zavrin.Model;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Accounts;

public sealed class SavedAccountsTests : AccountsTest
{
    /// <summary>
    /// Without a name the id is shown. The fixed token prefixes let a test search the file for the
    /// tokens of all accounts at once.
    /// </summary>
    private static UserModel Account(string id, string name = "") => new()
    {
        Id = id,
        DisplayName = name.Length > 0 ? name : id,
        AccessToken = "token-of-" + id,
        RefreshToken = "refresh-of-" + id,
        accountType = AccountTypeEnum.NORMAL,
    };

    /// <summary>
    /// Gives null when the slot is empty, so a test can assert that too.
    /// </summary>
    private static string? Slot(LoginService service, TypeLogin type) => service.GetListAccounts().FirstOrDefault(a => a.Type == type)?.UserModel.Id;

    [Fact]
    public void Accounts_rotate_through_the_two_slots_and_no_secret_is_stored_in_the_clear()
    {
        var service = new LoginService();
        service.SaveLoginInfo(Account("A"), "user_a", "secret-a");
        // The newest account takes SECOND_NORMAL, the one before moves to NORMAL and the oldest
        // drops out. Written as (second, normal), the saves give (A, none), (B, A), (C, B) and at
        // last (A, C).
        Assert.Equal(("A", (string?)null), (Slot(service, TypeLogin.SECOND_NORMAL), Slot(service, TypeLogin.NORMAL)));
        service.SaveLoginInfo(Account("B"), "user_b", "secret-b");
        service.SaveLoginInfo(Account("C"), "user_c", "secret-c");
        Assert.Equal(("C", "B"), (Slot(service, TypeLogin.SECOND_NORMAL), Slot(service, TypeLogin.NORMAL)));
        service.SaveLoginInfo(Account("A"), "user_a", "secret-a");

        Assert.Equal(("A", "C"), (Slot(service, TypeLogin.SECOND_NORMAL), Slot(service, TypeLogin.NORMAL)));
        Assert.Equal("A", service.GetCurrentAccount()!.UserModel.Id);
        Assert.Equal("secret-c", service.GetListAccounts().Single(a => a.UserModel.Id == "C").Password);
        var stored = File.ReadAllText(Path.Combine(DataFolderPath, PreferenceStore.DefaultFileName));
        foreach (var secret in (string[])["secret-a", "secret-c", "token-of-", "refresh-of-"])
            Assert.DoesNotContain(secret, stored);
    }

    [Fact]
    public void The_same_account_in_another_letter_case_keeps_its_slot_and_deleting_clears_the_last_account()
    {
        var service = new LoginService();
        service.SaveLoginInfo(Account("abc"), "user_a", "secret-a");
        service.SaveLoginInfo(Account("xyz"), "user_x", "secret-x");
        // Matches "abc" without regard to case, so two accounts remain; taken as a third, it would
        // have pushed one out.
        service.SaveLoginInfo(Account("ABC"), "user_a", "secret-a");
        Assert.Equal(2, service.GetListAccounts().Count);

        service.DeleteLoginInfo(Account("nobody"));
        Assert.NotNull(service.GetCurrentAccount());
        // Deleting ignores case as well and removes "xyz". The current account is cleared even
        // though "ABC" was saved after it and stays in the list; an unknown id, as above, leaves
        // it alone.
        service.DeleteLoginInfo(Account("XYZ"));
        Assert.Null(service.GetCurrentAccount());
        Assert.Equal("ABC", Assert.Single(service.GetListAccounts()).UserModel.Id);
    }

    [Fact]
    public void A_record_of_an_older_install_with_a_clear_password_is_read_and_protected_on_its_next_save()
    {
        // Writes the record straight into the slot, past the service, so the password lies there
        // in plain text.
        DevicePrefs.SetString(LoginService.SlotKey(TypeLogin.SECOND_NORMAL),
            """{"Type":2,"UserName":"old_user","Password":"old-secret","UserModel":{"Id":"old","DisplayName":"Cũ"},"SaveIndex":0}""");
        var service = new LoginService();
        Assert.Equal("old-secret", Assert.Single(service.GetListAccounts()).Password);

        // Passes neither user name nor password: the stored password has to survive the save, and
        // the raw slot must no longer show it.
        service.SaveLoginInfo(new UserModel { Id = "old", DisplayName = "Mới" });

        Assert.Equal("old-secret", Assert.Single(service.GetListAccounts()).Password);
        Assert.DoesNotContain("old-secret", DevicePrefs.GetString(LoginService.SlotKey(TypeLogin.SECOND_NORMAL)));
    }

    [Fact]
    public void The_list_offers_quick_play_second_and_a_badge_shows_each_account_s_own_frame()
    {
        var service = new LoginService();
        // Marks the app as opened before, so the screen offers the saved accounts instead of the
        // single quick play button.
        DevicePrefs.SetInt(LoginService.FirstOpenAppKey, 1);
        service.SaveLoginInfo(new UserModel { Id = "a", DisplayName = "Na", AvatarFrameUniqueName = "frame_gold" }, "user_na", "pw1");
        service.SaveLoginInfo(new UserModel { Id = "b", DisplayName = "Khôi", AvatarFrameUniqueName = "frame_star" }, "user_khoi", "pw2");
        var login = OpenLogin();

        var items = login.Screen.BtnSelectAccount.Items;
        Assert.Equal(["Na", "COMMON_quick_play", "Khôi"], items.Select(i => i.Data.UserModel.DisplayName));
        // Looked up by id, because quick play stands between the two accounts in the list.
        Assert.Equal("frame_gold", items.Single(i => i.Data.UserModel.Id == "a").Badge.FrameName);
        Assert.Equal("frame_star", items.Single(i => i.Data.UserModel.Id == "b").Badge.FrameName);
        Assert.False(login.Screen.BtnQuickLoginAll.GameObject.ActiveInHierarchy);
        // The account saved last is the one offered by default.
        Assert.Equal("Khôi", login.Screen.BtnSelectAccount.txtDefaultAccount.Value);
    }
}
