using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Road;

/// <summary>Duduz Ezuri opened from the game choice in the city: the stick grows under a hold anywhere on the play area, of the Space bar or of its round button, at every window size.</summary>
public sealed class StickHoldRoadTests : GameRoadTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_hold_on_the_sea_the_sky_the_pillars_the_Space_bar_or_the_round_button_grows_the_stick(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        WaitFor(() => Join() is { GameObject.ActiveInHierarchy: true }, "the game choice");
        Host.StepSeconds(1);
        WaitUntilOnTop(Join()!.btn!, "the game's card");
        Host.Input.Click(Join()!.btn!.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => Game()?.popupTutorial is { GameObject.ActiveInHierarchy: true }, "the start menu");
        Host.StepSeconds(1);
        var game = Game()!;
        Host.Input.Click(game.popupTutorial.btnPlay!.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => game.gamePlay.State == StickGameState.Input && game.gamePlay.NextPillar is not null && !game.popupTutorial.GameObject.ActiveSelf,
            "the run to start");
        Host.StepSeconds(0.5);
        var rest = game.gamePlay.CurrentBridge!.Length;
        // Low over the sea, the middle, and high in the sky: each hold grows the stick, each release lets it fall.
        foreach (var share in new[] { new Vector2(0.3f, 0.85f), new Vector2(0.5f, 0.5f), new Vector2(0.8f, 0.25f) })
        {
            var point = share * new Vector2(width, height);
            Host.Input.MoveTo(point);
            Host.Input.Press();
            Host.Step(8);
            var under = string.Join(", ", Utils.GetEventSystemRaycastResults(new Vector3(point, 0)).Select(h => h.GameObject.Name));
            Assert.True(game.gamePlay.CurrentBridge!.Length > rest, $"a hold at {point} did not grow the stick (under it: {under})");
            Host.Input.Release();
            NextStick(game, rest);
        }

        // The Space bar held on a keyboard does the same, and lifting it lets the stick fall.
        Host.Input.Hold(Key.Space);
        Host.Step(8);
        var grown = game.gamePlay.CurrentBridge!.Length;
        Assert.True(grown > rest, "a held Space did not grow the stick");
        Host.Step(4);
        Assert.True(game.gamePlay.CurrentBridge!.Length > grown, "the stick stopped growing while Space was still held");
        Host.Input.Lift(Key.Space);
        Host.Step(2);
        Assert.NotEqual(StickGameState.Input, game.gamePlay.State);
        NextStick(game, rest);

        // The round button does the same for as long as the pointer holds it, and letting go lets the stick fall.
        var button = game.uiGamePlay.holdButton!.GameObject.RectTransform!;
        Host.Input.MoveTo(button.WorldRect.Center);
        Host.Input.Press();
        Host.Step(8);
        grown = game.gamePlay.CurrentBridge!.Length;
        Assert.True(grown > rest, "a hold on the round button did not grow the stick");
        Host.Step(4);
        Assert.True(game.gamePlay.CurrentBridge!.Length > grown, "the stick stopped growing while the round button was still held");
        Host.Input.Release();
        Host.Step(2);
        Assert.NotEqual(StickGameState.Input, game.gamePlay.State);

        // Every screen size shows the world twenty units across, its camera sized for that screen.
        Assert.Equal(20, game.gamePlay.canvasScale3D!.GetXRight() - game.gamePlay.cameraMovement.X, 1);
    }

    private void NextStick(StickGameManager game, float rest) =>
        GameTimeUntil(() => game.gamePlay.State == StickGameState.Input && !game.gamePlay.IsMoving && game.gamePlay.CurrentBridge!.Length <= rest + 0.01f
            && !game.gamePlay.PopupQuest.GameObject.ActiveSelf, "the next stick", 20);

    private static ButtonJoinMiniGame? Join() => EngineObject.FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.StickNinja);

    private static StickGameManager? Game() => EngineObject.FindFirstObjectByType<StickGameManager>();
}
