using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The quest chain opened over the city answers a real tap on its current stop with the quest's detail.</summary>
public sealed class QuestStopTapTests : GameRoadTest
{
    private static QuestUIScreen? Screen => EngineObject.FindObjectsByType<QuestUIScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_tap_on_the_current_stop_opens_its_detail_and_its_close_button_shuts_it()
    {
        EnterCity();
        WaitFor(() => MasterManager.DataManager!.QuestDataSO.IsInit, "the quests");
        UIGlobalScreen.Instance!.btnQuest!.OnClick.Invoke();
        WaitFor(() => Screen is { CurrentTab: 2 }, "the check-in tab, first of the day");
        Screen!.tabButtonMainQuest!.OnClick.Invoke();
        Host.Step(2);
        var stop = Screen.MainQuestScreen!.GameObject.RectTransform!.Find("Road")!.GetChild(0).GameObject.GetComponent<Button>()!;
        var center = stop.GameObject.RectTransform!.WorldRect.Center;
        // A notice the world sends after the login may stand over the road for a moment: the child taps once it has gone.
        WaitFor(() => EventSystem.Current.RaycastAll(center) is [var top, ..] && top.GameObject.Name == "Stop1", "the first stop on top");
        Host.Input.Click(center);
        WaitFor(() => Screen.MainQuestScreen.popupQuestDetail!.GameObject.ActiveSelf, "the current quest's detail");
        var detail = Screen.MainQuestScreen.popupQuestDetail!;
        Assert.Equal("1. " + MasterManager.DataManager!.QuestDataSO.MainQuestVariables.GetCurrentMainQuestVariable().Value!.name, detail.textTitle!.Value);
        Assert.Equal(TextTerms.QUEST_button_go, detail.txtBtn!.Value);
        detail.OnClickBtnClose();
        Assert.False(detail.GameObject.ActiveSelf);
        Settle();
    }
}
