using Zavrin.Engine.Core;
using Zavrin.Common;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// The screens a child opens from the head-up display say where the child is on the local status stack while they are
/// open, so that what waits for the city (a pet's recall notice) holds back over them; closing them gives the city back.
/// </summary>
public sealed class WhereTheChildIsTests : GameRoadTest
{
    public static TheoryData<string, string, UserStatusEnum> Screens => new()
    {
        { "mail", SceneNameConfig.MAIL_BOX, UserStatusEnum.IN_MAILBOX },
        { "quest", SceneNameConfig.QUEST_NEW, UserStatusEnum.IN_QUEST },
        { "friends", SceneNameConfig.FRIEND, UserStatusEnum.IN_FRIEND },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_opened_from_the_display_is_where_the_child_is_until_it_closes(string button, string scene, UserStatusEnum status)
    {
        EnterCity();
        var hud = UIGlobalScreen.Instance!;
        var functions = EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!;
        var target = button switch
        {
            "mail" => hud.btnMailBox!,
            "quest" => hud.btnQuest!,
            _ => functions.BtnFriend!,
        };
        var stack = MasterManager.DataManager!.ChangeStatusLocalSO;
        Assert.NotEqual(status, stack.GetLastStatus());

        WaitUntilOnTop(target, "the " + button + " button");
        Host.Input.Click(target.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => IsLoaded(scene) && stack.GetLastStatus() == status, "the " + button + " screen on the status stack");

        SceneGameManager.Instance.RemoveScene(scene);
        WaitFor(() => !IsLoaded(scene), "the " + button + " screen closed");
        Settle();
        Assert.DoesNotContain(status, stack.Statuses);
    }
}
