using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Runtime;
using Zavrin.MiniGame;
using Zavrin.MiniGame.ClawToy;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the claw machine from a real start-up, played as a child would: quick play into the city, the
/// game master's button to the minigame selection, the claw machine's tile, start, then every turn: steer over
/// the target toy, press the claw button, watch the catch and its word, and at the end the result and the ranking.
/// </summary>
internal static class ClawShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<ClawShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 40000, Title = "Zavrin claw machine" },
            "claw machine screenshots");
}

internal sealed class ClawShotDirector : ShotScript
{
    private static ClawToyController? Game => FindFirstObjectByType<ClawToyController>();

    protected override void Start()
    {
        QuickPlay("Bé Thỏ");
        Until(() => FindFirstObjectByType<UIGlobal.UIGlobalScreen>() is not null && FindObjectsByType<BaseNPC>().Count > 0);
        Wait(60);
        CloseWelcome();
        // What the game master's button does.
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect));
        Wait(60);
        Shot("01-minigame-select");
        Do(() => FindObjectsByType<ButtonJoinMiniGame>().First(b => b.gameType == GameType.ClawMachine).btn!.OnClick.Invoke());
        Until(() => Game?.ClawToyUI?.startGame?.ActiveInHierarchy == true);
        // The child closes the welcome notice that followed them in.
        Do(() => Popups.PopupManager.Instance.DestroyUpComing());
        Wait(90);
        Shot("02-intro");
        Do(() => Game!.ClawToyUI!.btnStart!.OnClick.Invoke());
        Wait(30);
        Shot("03-tap-to-start");
        Do(() => Game!.ClawToyUI!.btnStartGame!.OnClick.Invoke());
        Until(() => Game is { CanPlay: true });
        Wait(150);
        Shot("04-play");
        // The first catch's word card, whichever turn it comes in, half a second after it shows.
        Do(() => GameObject.AddComponent<WordCardShot>().Director = this);
        Do(() => _play.Measuring = true);
        for (var turn = 0; turn < 5; turn++)
            Turn(turn);
        Until(() => Game?.LastResult is not null);
        Do(WriteFrameTimes);
        CloseEventNotice(5);
        Wait(90);
        Shot("09-result");
        Do(() => Game!.ResultPopup!.btnRanking!.OnClick.Invoke());
        Wait(120);
        Shot("10-ranking");
        Do(() => Game!.Ranking!.btnBack!.OnClick.Invoke());
        Wait(20);
        Do(() => Game!.ResultPopup!.btnQuit!.OnClick.Invoke());
        Until(() => Game is null && FindFirstObjectByType<UIGlobal.UIGlobalScreen>() is not null);
        Wait(90);
        Shot("11-back-in-city");
        // The selection closed: the city as the child finds it again, the camera behind the child.
        Do(() => FindFirstObjectByType<MiniGameSelect>()?.Back());
        Until(() => FindFirstObjectByType<MiniGameSelect>() is not { GameObject.ActiveInHierarchy: true });
        Wait(60);
        Shot("12-city-after-the-selection");
        End();
    }

    // The play screen's frames, from the first turn to the result.
    private readonly ShotWaits _play = new();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        _play.Tick();
    }

    private void WriteFrameTimes()
    {
        _play.Measuring = false;
        if (_play.Write(Folder, "claw machine play") is { } line)
            Debugger.Log(line, Common.LogLevel.NORMAL);
    }

    /// <summary>One turn: the carriage goes over the target toy (as the joystick would take it), then the claw button.</summary>
    private void Turn(int turn)
    {
        Until(() => Game is { CanPlay: true } game && game.ClawMachine?.State == ClawMachineState.FreeMove);
        Wait(60);
        Until(() => SteerTowardsTarget());
        Wait(30);
        if (turn == 0)
            Shot("05-over-target");
        Do(() => Game!.ClawToyUI!.btnClaw!.OnClick.Invoke());
        Until(() => Game!.ClawMachine!.State == ClawMachineState.ClawUp);
        Wait(100);
        if (turn == 0)
            Shot("06-claw-grabbing");
        // The catch's word, or (nothing caught) the next turn or the end.
        Until(() => Game!.ClawToyUI!.ClawVfx is { IsClawVfxRunning: true } || Game.LastResult is not null
            || Game.ClawMachine!.State == ClawMachineState.FreeMove && Game.CanPlay);
        Wait(20);
        if (turn == 1)
            Shot("08-second-turn");
    }

    /// <summary>Steers with the arrow keys (the joystick's own) towards the outlined toy; true once over it, keys let go.</summary>
    private static bool SteerTowardsTarget()
    {
        var keys = EngineRuntime.Current.Input.ExtraKeysHeld;
        keys.Clear();
        keys.UnionWith(ClawSteering.Wanted(Game!));
        return keys.Count == 0;
    }
}

/// <summary>Photographs the first word card of the run a moment after it shows.</summary>
internal sealed class WordCardShot : Behaviour
{
    private int _shownFrames;

    public ClawShotDirector? Director { get; set; }

    protected override void Update()
    {
        var card = FindFirstObjectByType<ClawToyController>()?.ClawToyUI?.ClawVfx;
        _shownFrames = card is { IsClawVfxRunning: true } ? _shownFrames + 1 : 0;
        if (_shownFrames != 30 || Director is null)
            return;
        if (!ScreenBench.Active)
            Director.Picture("07-word-popup");
        Enabled = false;
    }
}
