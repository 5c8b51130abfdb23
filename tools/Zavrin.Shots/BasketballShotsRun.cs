using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;
using Zavrin.Popups;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Basketball played from the city as a child plays it, photographed into a folder: the game opens from the game
/// master's selection, a match is played to its result (a hit, a miss, the throws in the air), and the play screen's
/// frame times are written beside the pictures.
/// </summary>
internal static class BasketballShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<BasketballShotDirector>(settings, folder, loggers, log, "Zavrin basketball", 20_000, content =>
        {
            BasketballScene.Register(content);
            // The way back to the city goes through the head-up display's own scene.
            GameShell.RegisterHud(Engine.Runtime.EngineRuntime.Current);
        });
}

/// <summary>Walks a match through its screens, waiting on the game rather than on frame counts.</summary>
internal sealed class BasketballShotDirector : ScriptedShotDirector
{
    protected override IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        yield return Frames(30);
        // The court in the city: standing on it asks whether to play; the child says no, then comes by the game master.
        var city = CitySetup.Current!;
        city.Player.PlaceAt(new System.Numerics.Vector3(-48, 0, 11));
        NoticePopup? ask = null;
        yield return Until(() => (ask = Notice(TextTerms.BASKETBALL_popup_join)) is not null);
        yield return Frames(30);
        Shot("basketball-court-popup");
        yield return Frames(5);
        ask!.btnCancel?.OnClick.Invoke();
        yield return Frames(20);
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Frames(40);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.Basketball)?.btn?.OnClick.Invoke();
        BasketballAssembly? court = null;
        yield return Until(() => (court = FindFirstObjectByType<BasketballAssembly>()) is { GamePlay: not null });
        var game = court!.GamePlay!;
        yield return Frames(100);
        Shot("basketball-matching");
        yield return Until(() => court.Matching!.otherPlayerReal?.ActiveSelf == true);
        yield return Frames(40);
        Shot("basketball-matched");
        yield return Until(() => game.IsGamePlaying);
        yield return Frames(20);
        Shot("basketball-play");
        _timing.Measuring = true;
        var levels = game.Data.ListDataLevel.Count;
        for (var level = 0; level < levels; level++)
        {
            // The second level is thrown short on purpose: a missed throw.
            var miss = level == 1;
            yield return Throw(game, miss);
            yield return Frames(level == 0 ? 28 : 40);
            if (level == 0)
                Shot("basketball-throw");
            if (level == 1)
            {
                yield return Until(() => game.LevelStatusMyPlayer[1].StatusLevel == StatusLevel.Cancel || game.level.Value != 1);
                yield return Frames(10);
                Shot("basketball-missed");
            }
            if (level == 0)
            {
                yield return Until(() => game.LevelStatusMyPlayer[0].StatusLevel != StatusLevel.None || game.level.Value != 0);
                yield return Frames(8);
                Shot("basketball-scored");
            }
            if (level == 3)
            {
                yield return Until(() => game.LevelStatusMyPlayer[3].StatusLevel != StatusLevel.None || game.level.Value != 3);
                yield return Frames(4);
                Shot("basketball-combo");
            }
            if (level < levels - 1)
                yield return Until(() => game.level.Value == level + 1 || !game.GameObject.ActiveSelf);
        }
        _timing.Measuring = false;
        yield return Until(() => court.EndGame!.GameObject.ActiveSelf);
        yield return ShotWaits.CloseEventNotice(5);
        yield return Frames(90);
        Shot("basketball-result");
        yield return Frames(5);
        court.EndGame!.btnBack!.OnClick.Invoke();
        NoticePopup? leave = null;
        yield return Until(() => (leave = Notice(TextTerms.COMMON_confirm_quit_game)) is not null);
        yield return Frames(20);
        Shot("basketball-leave");
        yield return Frames(5);
        leave!.btnConfirm?.OnClick.Invoke();
        yield return Until(() => CitySetup.Current is { IsDestroyed: false } back && back != city);
        yield return Frames(120);
        Shot("basketball-back-in-city");
        _timing.Write(Folder, "basketball");
        yield return Frames(5);
        Host.Quit();
    }

    private static NoticePopup? Notice(string content) =>
        FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value == content);

    /// <summary>Holds the button until the bar is inside the band (or near the bottom for a miss), then lets go.</summary>
    private IEnumerator Throw(BasketballGamePlay game, bool miss)
    {
        yield return Until(() => game.IsGamePlaying && game.IsReadyThrowBall);
        yield return Frames(20);
        game.btnHold!.Press();
        var band = game.slider!.valueCorrect;
        var aim = (band.X + band.Y) / 2;
        yield return Until(() =>
        {
            var v = game.slider.GetValueSlider();
            return miss ? v >= 0.12f : MathF.Abs(v - aim) < 0.03f;
        });
        game.btnHold.Release();
    }
}
