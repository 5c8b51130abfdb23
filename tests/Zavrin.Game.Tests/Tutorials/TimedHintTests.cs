using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The idle child in the city: a hint after the first idle time, gone at the next press, and the idle time counted again.</summary>
public sealed class TimedHintTests : TutorialRoadTest
{
    [Fact]
    public void A_hint_comes_after_the_first_idle_time_lights_its_feature_and_a_press_on_the_display_hides_it_and_restarts_the_count()
    {
        EnterCity();
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var hud = UIGlobalScreen.Instance!;
        var watcher = hud.GameObject.GetComponent<TrackingHintPopup>()!;
        var idle = MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime;
        Assert.True(idle > 1);
        watcher.OnUserInteraction();

        Host.StepSeconds(idle - 1);
        Assert.Null(Hint);
        var data = MasterManager.DataManager;
        string State() => "idle " + watcher.elapsedTime + " s of " + idle + ", status " + data.ChangeStatusLocalSO.GetLastStatus()
            + ", level " + data.UserDataVariable.Level.Value + ", step " + DevicePrefs.GetInt(TrackingHintPopup.HintClickStep)
            + ", delay " + DevicePrefs.GetInt(TrackingHintPopup.HintClickDelay) + ", watcher enabled " + watcher.Enabled + ", held " + watcher.Held + ", popups shown: "
            + string.Join(", ", EngineObject.FindObjectsByType<Behaviour>().Where(b => b.GameObject.ActiveInHierarchy && b.GetType().Name.Contains("Popup", StringComparison.Ordinal)).Select(b => b.GetType().Name).Distinct());
        try
        {
            // The city's start can restart the count once more (a display layout change as late content arrives):
            // the wait runs from the idle time counted so far, never past the idle time plus a moment.
            GameTimeUntil(() => Hint is not null, "the first hint (" + State() + ")", Math.Max(0, idle - watcher.elapsedTime) + 3);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException(timeout.Message + Environment.NewLine + "After the wait: " + State(), timeout);
        }
        Assert.InRange(Hint!.Feature, 1, 5);
        Assert.False(string.IsNullOrEmpty(Hint.txtContent!.Value));

        // Folding the display's menu is the child doing something: the hint goes and the idle time starts again.
        var hint = Hint;
        Host.Input.Click(hud.tgCollapseExpand!.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => hint.IsDestroyed, "the hint to go");
        Assert.InRange(watcher.elapsedTime, 0, 1);
        Host.StepSeconds(idle - 2);
        Assert.Null(Hint);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_hint_card_stands_clear_of_the_middle_of_the_view_where_the_child_stands(int width, int height)
    {
        Host.Resize(width, height);
        HintInCity();
        Host.StepSeconds(0.5);
        var card = Hint!.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "HintCard").WorldRect;
        var middle = new Engine.Core.RectF(width * 0.35f, height * 0.35f, width * 0.3f, height * 0.3f);
        Assert.False(card.Overlaps(middle), $"the hint card {card} covers the middle {middle}");
        Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= width && card.YMax <= height, $"the hint card {card} is not wholly on screen");
    }

    /// <summary>The city with the first hint up, its idle time run out at once.</summary>
    private (TrackingHintPopup Watcher, int Idle) HintInCity()
    {
        EnterCity();
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var watcher = UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;
        var idle = MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime;
        watcher.elapsedTime = idle;
        GameTimeUntil(() => Hint is not null, "the hint", 3);
        return (watcher, idle);
    }

    [Fact]
    public void A_hint_goes_with_the_display_when_a_game_hides_it_and_none_comes_while_it_is_hidden()
    {
        var (watcher, idle) = HintInCity();

        // Joining a game hides the display: its hint must not stay over the game's play area.
        UIGlobalScreen.NotifyHideUIGlobal();
        WaitFor(() => Hint is null, "the hint to go with the display");
        watcher.elapsedTime = idle;
        Host.StepSeconds(2);
        Assert.Null(Hint);
    }

    [Fact]
    public void A_talk_dialog_puts_away_the_hint_up_and_keeps_the_next_one_until_it_closed()
    {
        var (watcher, idle) = HintInCity();
        var popups = PopupManager.Instance;
        popups.ShowPopupDialog(ENPCType.NPC_BUTLER_HOUSE, null, checkHasQuest: false);
        WaitFor(() => Hint is null, "the hint to go as the dialog opens");

        // The next hint falls due while the dialog is still up: it waits.
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        watcher.elapsedTime = idle;
        Host.StepSeconds(2);
        Assert.Null(Hint);

        popups.HidePopupDialog();
        WaitFor(() => !popups.popupDialog.IsExist(), "the dialog to close");
        watcher.OnUserInteraction();
        watcher.elapsedTime = idle;
        GameTimeUntil(() => Hint is not null, "the hint after the dialog", 3);
    }

    [Fact]
    public void A_hint_up_as_the_child_picks_a_game_goes_with_the_city_and_does_not_lie_under_the_game()
    {
        HintInCity();

        // The game master's choice opens from the world, not from the display, so nothing on the display hides the hint.
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        static MiniGame.ButtonJoinMiniGame? Join() =>
            EngineObject.FindObjectsByType<MiniGame.ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.StickNinja && b.GameObject.ActiveInHierarchy);
        WaitFor(() => Join() is not null, "the game choice");
        Host.StepSeconds(1);
        Join()!.btn!.OnClick.Invoke();
        WaitFor(() => EngineObject.FindFirstObjectByType<StickGameManager>() is { popupTutorial.GameObject.ActiveInHierarchy: true }, "the game's start menu");
        Assert.Null(Hint);
        Assert.False(PopupManager.Instance.popupHint.IsExist(), "the hint card lies under the game");
    }
}
