using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.MiniGame.Dorovez;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Dorovez played from the city as a child plays it, photographed into a folder: opened from the game master's
/// selection, the tutorial, a right and a wrong door with their reaction scenes, the clock running out, the end
/// popup. The play screen's frame times are written beside the pictures.
/// </summary>
internal static class DorovezShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<DorovezShotDirector>(settings, folder, loggers, log, "Zavrin Dorovez", 20_000, DorovezScene.Register);
}

/// <summary>Walks the game through its screens, waiting on the game rather than on frame counts.</summary>
internal sealed class DorovezShotDirector : ScriptedShotDirector
{
    protected override IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        yield return Frames(30);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Frames(40);
        Shot("dorovez-select");
        yield return Frames(2);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.Dorovez)?.btn?.OnClick.Invoke();
        DorovezController? game = null;
        yield return Until(() => (game = FindFirstObjectByType<DorovezController>()) is { buttonAnswers.Count: > 0 });
        yield return Frames(120);
        Shot("dorovez-start");
        yield return Frames(2);
        game!.hud!.btnEndTuto!.OnClick.Invoke();
        _timing.Measuring = true;
        // The video question, then a wrong door, then right doors; the last question is left to the clock.
        bool[] plan = [true, false, true, true];
        for (var i = 0; i < plan.Length; i++)
        {
            var number = i + 1;
            yield return Until(() => game._currentIndex.Value == number && game.buttonAnswers.Count > 0 && !game.IsAnswering);
            yield return Frames(i == 0 ? 60 : 30);
            Shot($"dorovez-question-{number}");
            yield return Frames(2);
            var door = game.buttonAnswers.First(d => d.AnswerModel!.isCorrect == plan[i]);
            yield return Tap(door);
            if (i < 2)
            {
                yield return Until(() => game.CamAnswer?.cam is { } cam && Vector3Distance(cam.Transform.Position, door.PosZoomCam.Position) < 0.05f);
                yield return Frames(20);
                Shot(plan[i] ? "dorovez-right-door" : "dorovez-wrong-door");
                yield return Frames(2);
                var scene = plan[i] ? game.hud.objectAnimMeow! : game.hud.objectAnimDog!;
                yield return Until(() => scene.ActiveSelf);
                yield return Frames(plan[i] ? 75 : 50);
                Shot(plan[i] ? "dorovez-right-reaction" : "dorovez-wrong-reaction");
                yield return Frames(2);
            }
        }
        yield return Until(() => game._currentIndex.Value == 5 && game.buttonAnswers.Count > 0);
        yield return Until(() => game.questionTime!._time < 4.6f);
        Shot("dorovez-clock");
        yield return Frames(2);
        _timing.Measuring = false;
        yield return Until(() => game.hud.popupsVariable.popupWinCur is { canTouch: true } || game.hud.popupsVariable.popupLoseCur is { canTouch: true });
        yield return Frames(30);
        Shot("dorovez-end");
        yield return Frames(2);
        _timing.Write(Folder, "dorovez");
        Host.Quit();
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);

    /// <summary>The door's press and its choice (the tests tap the doors through the pointer; a real window takes no scripted pointer).</summary>
    private static IEnumerator Tap(ButtonAnswer door)
    {
        door.AnimationChoose();
        yield return Frames(8);
        door.Answer();
    }
}
