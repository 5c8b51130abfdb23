using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Runtime;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;
using Zavrin.Popups;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static ButtonJoinMiniGame? JoinCard(GameType game) =>
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == game && b.GameObject.ActiveInHierarchy);

    private static StickGameManager? StickGame => FindFirstObjectByType<StickGameManager>();

    private static BasketballAssembly? Court => FindFirstObjectByType<BasketballAssembly>();

    private static NoticePopup? Confirm => FindObjectsByType<NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.btnConfirm is { GameObject.ActiveInHierarchy: true });

    /// <summary>The game master's choice from the head-up display's games button, and a game's card in it pressed.</summary>
    private void OpenGame(GameType game, string what)
    {
        Tap(() => Hud.btnMiniGame, "the games button");
        TalkUntil(ENPCType.NPC_6_GAMEMASTER, () => JoinCard(game) is not null, "the game master's dialog");
        Wait(60);
        Tap(() => JoinCard(game)?.btn, what + "'s card");
    }

    /// <summary>The way back from a game: the selection it came from closed by its back arrow, and the city.</summary>
    private void BackFromGame(string what)
    {
        Until(() => InCity || FindObjectsByType<MiniGameSelect>().Any(s => s.GameObject.ActiveInHierarchy), 3000, "the way back from " + what);
        TapIf(() => FindObjectsByType<MiniGameSelect>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy)?.btnBack, "the game choice's back arrow");
        Until(() => InCity && !FindObjectsByType<MiniGameSelect>().Any(s => s.GameObject.ActiveInHierarchy), 3000, "the city after " + what);
    }

    /// <summary>
    /// Duduz Ezuri: the stick grown by the pointer held on the sea, then by a held Space, each let go short so the
    /// character falls; then the back arrow, its question answered yes, and the start menu's back arrow to the city.
    /// </summary>
    private void Stick()
    {
        OpenGame(GameType.StickNinja, "Duduz Ezuri");
        Until(() => StickGame?.popupTutorial is { GameObject.ActiveInHierarchy: true }, 3000, "Duduz Ezuri's start menu");
        Wait(60);
        Picture("stick-menu");
        Tap(() => StickGame?.popupTutorial.btnPlay, "Duduz Ezuri's play button");
        Until(() => StickGame is { gamePlay: { State: StickGameState.Input, NextPillar: not null } } game && !game.popupTutorial.GameObject.ActiveSelf,
            "Duduz Ezuri's first stick");
        Wait(30);
        Do(() => RealInput.MoveTo(new Vector2(Screen.Width * 0.4f, Screen.Height * 0.8f)));
        GrowShort(RealInput.Down, RealInput.Up, "the pointer held on the sea", "stick-grown-by-the-pointer");
        GrowShort(() => RealInput.KeyDown("space"), () => RealInput.KeyUp("space"), "Space held", "stick-grown-by-space");
        Tap(() => StickGame?.uiGamePlay.buttonBack, "Duduz Ezuri's back arrow");
        Until(() => Confirm is not null, "Duduz Ezuri's question whether to leave");
        Wait(20);
        Picture("stick-leave");
        Tap(() => Confirm?.btnConfirm, "Duduz Ezuri's \"Có\"");
        Until(() => StickGame?.popupTutorial is { GameObject.ActiveInHierarchy: true }, "Duduz Ezuri's start menu again");
        Wait(30);
        Tap(() => StickGame?.popupTutorial.btnBack, "the start menu's back arrow");
        BackFromGame("Duduz Ezuri");
        Wait(30);
        Picture("city-after-stick");
    }

    /// <summary>Held until the stick is short of the next pillar, photographed, let go; the fall and the next stick.</summary>
    private void GrowShort(Action hold, Action letGo, string what, string picture)
    {
        var rest = 0f;
        var wanted = 0f;
        Do(() =>
        {
            var play = StickGame!.gamePlay;
            rest = play.CurrentBridge!.Length;
            wanted = rest + (play.NextPillar!.GetTopMiddle().X - play.CurrentBridge.Base.X) * 0.15f;
        });
        Do(hold);
        // Let go in the frame the stick is long enough: a step later it would have grown on to the pillar.
        var shot = Numbered(picture);
        Until(() =>
        {
            if (StickGame!.gamePlay.CurrentBridge!.Length < wanted)
                return false;
            Picture(shot);
            letGo();
            return true;
        }, "the stick to grow with " + what);
        Watched(() => StickGame!.gamePlay.State != StickGameState.Input, 0, "the stick to fall when " + what + " ends", StickState);
        Watched(() => StickGame!.gamePlay is { State: StickGameState.Input, IsMoving: false }, 1200, "the next stick after " + what, StickState);
        Wait(20);
    }

    private static string StickState() => StickGame is { gamePlay: { } play } ? $"the game is in {play.State}, moving {play.IsMoving}, its question shown {play.PopupQuest.GameObject.ActiveSelf}" : "no game";

    /// <summary>
    /// Basketball left mid-match by its back arrow, then a whole match thrown with the hold button held by the pointer,
    /// and left from its result: both times the child is back in the city, the second time beside the court.
    /// </summary>
    private void Basketball()
    {
        OpenGame(GameType.Basketball, "basketball");
        Until(() => Court?.GamePlay is { IsGamePlaying: true }, 3000, "the first match to start");
        Wait(30);
        Picture("basketball-match");
        Tap(() => Court?.GamePlay?.btnBack, "the match's back arrow");
        LeaveCourt("mid-match");
        Wait(30);
        Picture("city-after-leaving-mid-match");

        OpenGame(GameType.Basketball, "basketball again");
        Until(() => Court?.GamePlay is { IsGamePlaying: true }, 3000, "the second match to start");
        var spot = Vector3.Zero;
        Do(() => spot = Court!.GamePlay!.Data.PositionPlayerBackToCityMap);
        Throws();
        Until(() => Court?.EndGame is { GameObject.ActiveInHierarchy: true }, 3000, "the match's result");
        CloseResourceNotice(5);
        Wait(60);
        Picture("basketball-result");
        Tap(() => Court?.EndGame?.btnBack, "the result's way back");
        LeaveCourt("after the result");
        Wait(30);
        Do(() => Debugger.Log($"Road play: back from the court at {Player.Position}, {Vector3.Distance(spot, Player.Position):0.0} m from the court's spot {spot}",
            LogLevel.NORMAL));
        Until(() => Vector3.Distance(spot, Player.Position) < 3, "the child beside the court");
        Picture("city-beside-the-court");
    }

    private void LeaveCourt(string when)
    {
        Until(() => Confirm is not null, "basketball's question whether to leave " + when);
        CloseResourceNotice(1);
        Wait(20);
        Tap(() => Confirm?.btnConfirm, "basketball's \"Có\" " + when);
        Until(() => Court is null && InCity, 3000, "the city after leaving basketball " + when);
    }

    /// <summary>
    /// Every throw of the match: the pointer down on the hold button while the ball is ready, up once the bar is in the
    /// band, until the result shows.
    /// </summary>
    private void Throws()
    {
        var holding = false;
        var moved = 0;
        Until(() =>
        {
            if (Court is not { GamePlay: { } play } court || court.EndGame is { GameObject.ActiveInHierarchy: true })
            {
                if (holding)
                    RealInput.Up();
                return true;
            }
            if (holding)
            {
                var band = play.slider!.valueCorrect;
                if (MathF.Abs(play.slider.GetValueSlider() - (band.X + band.Y) / 2) < 0.03f || !play.IsGamePlaying)
                {
                    RealInput.Up();
                    holding = false;
                }
                return false;
            }
            if (!play.IsGamePlaying || !play.IsReadyThrowBall || RealInput.Reach(play.btnHold, out _) is not { } at)
            {
                moved = 0;
                return false;
            }
            if (moved++ == 0)
                RealInput.MoveTo(at);
            else if (moved > 3)
            {
                RealInput.Down();
                holding = true;
                moved = 0;
            }
            return false;
        }, 7200, "the match's throws");
    }
}
