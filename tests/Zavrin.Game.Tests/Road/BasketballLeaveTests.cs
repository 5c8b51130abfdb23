using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Road;

/// <summary>The court is left with the pointer, from the play screen and from the result, back beside it in the city.</summary>
public sealed class BasketballLeaveTests : GameRoadTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_arrow_mid_match_and_the_result_s_way_back_both_return_to_the_city_beside_the_court(bool afterTheMatch)
    {
        var city = EnterCity();
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        WaitFor(() => JoinButton() is { GameObject.ActiveInHierarchy: true }, "the game choice");
        // The choice opens with a short animation.
        Host.StepSeconds(1);
        WaitUntilOnTop(JoinButton()!.btn!, "the game's card");
        Tap(JoinButton()!.btn!);
        WaitFor(() => Court()?.GamePlay is not null, "the court");
        GameTimeUntil(() => Court()!.GamePlay!.IsGamePlaying, "the matching and the countdown", 20);
        var play = Court()!.GamePlay!;
        if (afterTheMatch)
        {
            play.basketballData.listDataLevel.RemoveRange(1, play.basketballData.listDataLevel.Count - 1);
            GameTimeUntil(() => Court()!.EndGame!.GameObject.ActiveInHierarchy, "the result screen", 40);
            Host.Step(30);
            CloseResourceNotice();
            Tap(Court()!.EndGame!.btnBack!);
        }
        else
            Tap(play.btnBack!);
        WaitFor(() => Ask() is not null, "the question whether to leave");
        Host.Step(20);
        CloseResourceNotice();
        Tap(Ask()!.btnConfirm!);
        WaitFor(() => !IsLoaded("Basketball") && CitySetup.Current is { IsDestroyed: false } back && back != city, "the city again");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        Host.Step(10);
        var spot = play.Data.PositionPlayerBackToCityMap;
        Assert.True(Vector3.Distance(spot, CitySetup.Current!.Player.Transform.Position) < 3,
            $"the child stands at {CitySetup.Current.Player.Transform.Position}, not beside the court at {spot}");
    }

    private void Tap(Button button) => Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);

    private static ButtonJoinMiniGame? JoinButton() =>
        EngineObject.FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.Basketball);

    private static BasketballAssembly? Court() => EngineObject.FindFirstObjectByType<BasketballAssembly>();

    private static NoticePopup? Ask() => EngineObject.FindObjectsByType<NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value == TextTerms.COMMON_confirm_quit_game);

    /// <summary>
    /// The world may give the running exchange event's resources for the match, and their notice then stands over the
    /// screen: the child closes it first, as a child would.
    /// </summary>
    private void CloseResourceNotice()
    {
        if (EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is not { btnClose: { } close })
            return;
        Tap(close);
        Host.Step(30);
    }
}
