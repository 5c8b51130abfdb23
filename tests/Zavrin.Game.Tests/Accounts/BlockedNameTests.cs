/*
 * Types names into the outfit panel of character creation and checks which ones are turned down. A
 * refusal must leave the old name both in the game's user data and in the world's record, while an
 * accepted name reaches the user data.
 */
using Commons.Scripts.API;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>Character creation turns down a name with a blocked word, however it is written, and keeps what was typed.</summary>
public sealed class BlockedNameTests : AccountsTest
{
    private const string Blocked = "NAME_notice_word_not_allow\nCREATE_name_try_another";

    /// <summary>
    /// Capitals, accents and dots between letters do not hide a blocked word, but a longer word
    /// that merely begins with one passes: "Nguyên" starts with "Ngu".
    /// </summary>
    [Theory]
    [InlineData("Đồ Ngu", Blocked)]
    [InlineData("bé STUPID", Blocked)]
    [InlineData("I.d.i.o.t", Blocked)]
    [InlineData("Ídiot", Blocked)]
    [InlineData("ĐỒ NGÚ", Blocked)]
    [InlineData("Bé Nguyên", null)]
    public void A_typed_name_is_checked_against_the_blocked_words(string name, string? refusal)
    {
        var login = OpenLogin();
        login.Screen.OnClickQuickLogin();
        WaitFor(() => login.Creation.IsShown, "character creation");
        var skin = login.Creation.SkinUser;
        var before = User.GetDisplayName();

        skin.ipfDisplayName.Text = name;
        skin.ipfDisplayName.OnEndEdit.Invoke(name);
        // The two outcomes show differently: an accepted name enables Complete, a refused one
        // brings up the toast.
        WaitFor(() => refusal is null ? skin.btnComplete.Interactable : skin.toastNotify.GameObject.ActiveSelf, "the name check");

        Assert.Equal(name, skin.ipfDisplayName.Text);
        if (refusal is null)
        {
            Assert.False(skin.toastNotify.GameObject.ActiveSelf);
            Assert.Equal(name, User.GetDisplayName());
        }
        else
        {
            Assert.Equal(refusal, skin.txtWarning.Value);
            Assert.False(skin.btnComplete.Interactable);
            Assert.Equal(before, User.GetDisplayName());
            // Asks the world itself, since the local user data alone would not show a name sent by
            // mistake.
            var record = Host.Run(() => ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO));
            Assert.Equal(before, record.DisplayName);
        }
        Settle();
    }
}
