using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.MiniGame;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Duduz Ezuri played from the city as a child plays it, photographed into a folder: opened from the game
/// master's selection, a stick too short, then crossings with the speaking question answered aloud (espeak-ng
/// speaks into a WAV file that stands in for the microphone), one sentence said wrong, to the end of the run
/// and its result and leaderboard. The play screen's frame times are written beside the pictures.
/// </summary>
internal static class StickShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        MinigameShots.Run<StickShotDirector>(settings, folder, loggers, log, "Zavrin Duduz Ezuri", 20_000, StickLook.Register);
}

/// <summary>Walks the stick game through its screens, waiting on the game rather than on frame counts.</summary>
internal sealed class StickShotDirector : PlayShotDirector
{
    private int _said;

    protected override IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        yield return Frames(30);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Frames(40);
        FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.StickNinja)?.btn?.OnClick.Invoke();
        StickGameManager? game = null;
        yield return Until(() => (game = FindFirstObjectByType<StickGameManager>()) is not null && game.popupTutorial.GameObject.ActiveSelf);
        yield return Frames(60);
        Shot("stick-menu");
        yield return Frames(2);
        game!.popupTutorial.btnPlay!.OnClick.Invoke();
        var play = game.gamePlay;
        yield return Until(() => !game.popupTutorial.GameObject.ActiveSelf && play.State == StickGameState.Input && play.NextPillar is not null);
        yield return Frames(30);
        Shot("stick-start");
        Timing.Measuring = true;

        // A first stick too short, grown by the Space bar held on the keyboard (a real key through the window): the
        // character falls into the sea and comes back. A benchmark phase shares the X server with the phases beside
        // it, whose windows may hold the keyboard's focus, so it holds the stick as the other crossings do.
        yield return ScreenBench.Active ? Grow(play, 0.2f) : GrowBySpace(play, 0.2f);
        yield return Until(() => play.playerAnimation.IsDrifting);
        yield return Frames(20);
        Shot("stick-fall");
        yield return Until(() => play.State == StickGameState.Input && !play.IsMoving);

        var crossing = 0;
        while (!game.miniGameResultPopup!.GameObject.ActiveSelf)
        {
            yield return Grow(play, 1);
            crossing++;
            if (crossing == 1)
            {
                yield return Until(() => play.candyParticles is { GameObject.ActiveSelf: true });
                yield return Frames(12);
                Shot("stick-candy");
                yield return Frames(8);
                Shot("stick-walk");
            }
            yield return Until(() => play.PopupQuest.GameObject.ActiveSelf || game.miniGameResultPopup.GameObject.ActiveSelf);
            if (!play.PopupQuest.GameObject.ActiveSelf)
                break;
            yield return Frames(30);
            if (crossing == 1)
                Shot("stick-question");
            // The second question is first read wrong: the next pillar grows narrow and it is asked again.
            var sentence = play.Quest!.content ?? string.Empty;
            yield return Say(play.PopupQuest, crossing == 2 ? "the dog is small" : sentence);
            if (crossing == 1)
                Shot("stick-right");
            if (crossing == 2)
            {
                Shot("stick-wrong");
                yield return Until(() => play.PopupQuest.GameObject.ActiveSelf && !play.PopupQuest.BlockRecord && play.PopupQuest.Data is not null
                    && !play.PopupQuest.IsListening);
                yield return Frames(20);
                yield return Say(play.PopupQuest, sentence);
            }
            yield return Until(() => (play.State == StickGameState.Input && !play.IsMoving) || game.miniGameResultPopup.GameObject.ActiveSelf);
            if (crossing == 1)
            {
                yield return Frames(10);
                Shot("stick-grown");
            }
        }
        Timing.Measuring = false;
        yield return Until(() => game.miniGameResultPopup!.GameObject.ActiveSelf);
        yield return ShotWaits.Settled();
        Shot("stick-result");
        yield return Frames(3);
        game.miniGameResultPopup!.btnRanking!.OnClick.Invoke();
        yield return Until(() => game.popupRanking!.GameObject.ActiveSelf);
        yield return ShotWaits.Settled();
        Shot("stick-ranking");
        Timing.Write(Folder, "stick");
        Host.Quit();
    }

    /// <summary>Holds the screen until the stick reaches the next pillar's middle times <paramref name="share"/>, then lets go.</summary>
    private static IEnumerator Grow(StickGamePlay play, float share)
    {
        var input = play.GameObject.GetComponent<StickInput>()!;
        var bridge = play.CurrentBridge!;
        var wanted = (play.NextPillar!.GetTopMiddle().X - bridge.Base.X) * share;
        input.Press();
        while (bridge.Length < wanted - 0.05f && bridge.Length < bridge.maxScale)
        {
            input.Hold();
            yield return null;
        }
        bridge.ScaleY(wanted);
        input.Release();
    }

    /// <summary>
    /// Holds the Space bar down through the X server (xdotool) until the stick reaches the next pillar's middle times
    /// <paramref name="share"/>, photographs it held, then lifts the key. The stick grows on while the picture is taken
    /// and the key goes up, so the share leaves room to stay short of the pillar.
    /// </summary>
    private IEnumerator GrowBySpace(StickGamePlay play, float share)
    {
        var bridge = play.CurrentBridge!;
        var wanted = (play.NextPillar!.GetTopMiddle().X - bridge.Base.X) * share;
        RealInput.KeyDown("space");
        yield return Until(() => bridge.Length >= wanted || bridge.Length >= bridge.maxScale, 30);
        Shot("stick-space-held");
        yield return Frames(1);
        RealInput.KeyUp("space");
    }

    /// <summary>espeak-ng says <paramref name="sentence"/> into the file the recognizer records from; the record button is pressed.</summary>
    private IEnumerator Say(StickPopupQuest popup, string sentence)
    {
        var wav = Path.Combine(Folder, "said-" + _said++ + ".wav");
        ShotWaits.SayIntoMicrophone(sentence, wav);
        yield return Until(() => !popup.BlockRecord);
        popup.ClickStartRecordingButton();
        yield return Until(() => !popup.IsListening);
        yield return Frames(50);
        File.Delete(wav);
    }
}
