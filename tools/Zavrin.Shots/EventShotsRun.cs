using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Event.Tournament;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the events from quick play on: letter boxes in the city, picked up until words can be made, the
/// event screen from the display's Events button with the letter panel, the tournament panel in its phases (the
/// device clock moved on for the later ones), its ranking and a player's battle log. Meant for a fresh data folder.
/// </summary>
internal static class EventShotsRun
{
    private const int MaxFrames = 60000;

    // The device and the in-app world share one clock, so a phase moved on is the same on both sides.
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
    {
        var clock = new ShiftedClock();
        return ShotScript.RunGame<EventShotDirector>(settings, folder, loggers, log, "Zavrin events", MaxFrames, "event screenshots",
            director => director.Clock = clock, clock);
    }
}

/// <summary>The real clock moved on by the run.</summary>
internal sealed class ShiftedClock : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
}

internal sealed class EventShotDirector : ShotScript
{
    private int _boxes;
    private bool _cheerShot;
    private Task? _tickets;
    private readonly HashSet<string> _questions = [];

    public ShiftedClock Clock { get; set; } = new();

    private static DerevUdeController? Arena => DerevUdeController.Instance;

    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static Letter3DManager? Letters => Letter3DManager.Instance;

    private static EventController? Screen => FindObjectsByType<EventController>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static TournamentEventDetail? Cup => Screen?.CurrentEventDetail as TournamentEventDetail;

    // The child walks there: moving counts as doing something, so the idle hints keep away as they do from a child at play.
    private static void Walk(System.Numerics.Vector3 to)
    {
        CitySetup.Current!.Player.PlaceAt(to);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
    }

    // The way the camera looks, along the ground: a child who walks up to a box has it ahead, in view.
    private static System.Numerics.Vector3 Ahead()
    {
        var forward = Zavrin.Engine.Rendering.Camera.Main is { } camera ? camera.Transform.Forward : -System.Numerics.Vector3.UnitZ;
        forward.Y = 0;
        return forward.LengthSquared() > 0.001f ? System.Numerics.Vector3.Normalize(forward) : -System.Numerics.Vector3.UnitZ;
    }

    // A hint that came all the same is confirmed, as a child taps its button to go on.
    private static void CloseHint()
    {
        foreach (var hint in FindObjectsByType<HintPopup>().Where(h => h.IsAlive() && h.GameObject.ActiveInHierarchy))
            hint.ClickConfirm();
    }

    protected override void Start()
    {
        EventClock.Use(Clock);
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Until(() => Letters is { Boxes.Count: >= 3 }, 3000);
        Do(() =>
        {
            var box = Letters!.Boxes[0];
            // A step to the side, so the child does not stand in front of the box.
            var ahead = Ahead();
            Walk(box.Transform.Position - ahead * 3.5f + System.Numerics.Vector3.Cross(ahead, System.Numerics.Vector3.UnitY) * 1.5f);
        });
        Wait(90);
        Do(CloseHint);
        Wait(10);
        Shot("city-letter-boxes");
        // The same boxes on the minimap, around the child's arrow.
        Do(() => UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke());
        Wait(60);
        Shot("minimap-letter-boxes");
        Do(() => EngineObject.FindFirstObjectByType<UIMiniMapManager>()!.uiMiniMap.btnBack!.OnClick.Invoke());
        Wait(30);

        // The child picks up the boxes one after another, four cycles' worth, and on until a letter completes a word.
        for (var i = 0; i < 30; i++)
        {
            var first = i == 0;
            var enough = i >= 12;
            Until(() => (enough && _cheerShot) || Letters!.Boxes.Count > 0, 3000);
            Do(() =>
            {
                if (enough && _cheerShot)
                    return;
                _boxes = Letters!.Boxes.Count;
                var box = Letters.Boxes[0];
                Walk(box.Transform.Position + new System.Numerics.Vector3(-1.5f, 0, -1.5f));
                CloseHint();
                box.PickUp();
            });
            if (first)
            {
                Wait(20);
                Shot("city-letter-opening");
            }
            Until(() => (enough && _cheerShot) || Letters!.Boxes.Count < _boxes, 600);
            Until(() => Letters!.CheckingWords is null or { IsCompleted: true });
            // The first letter that completes a word is cheered: photographed while the cheer stays.
            Do(() =>
            {
                if (_cheerShot || PopupManager.Instance.popupCongrationCollectLetter.Cache is not { GameObject.ActiveSelf: true })
                    return;
                _cheerShot = true;
                if (!ScreenBench.Active)
                    Picture("city-word-completed");
            });
        }

        Do(() => UIGlobalScreen.Instance!.BtnEvent!.OnClick.Invoke());
        Until(() => Screen is { CurrentEventDetail: CollectLetterEventDetail });
        Wait(120);
        Shot("event-screen-letters");
        // The event screen's three small popups: a reward tapped, the event's rules, a ranking row's rewards.
        Do(() => FindObjectsByType<EventRewardItem>().First(r => r.GameObject.ActiveInHierarchy && r.Model is { RewardType: (int)RewardTypeEnum.ITEM }).buttonShowInfo!.OnClick.Invoke());
        Until(() => Screen is { rewardInfo.GameObject.ActiveSelf: true });
        Wait(30);
        Shot("event-reward-info");
        Do(() =>
        {
            Screen!.rewardInfo!.Close();
            Screen.CurrentEventDetail!.btnShowInfo!.OnClick.Invoke();
        });
        Wait(30);
        Shot("event-description");
        Do(() =>
        {
            Screen!.popupEventDescription!.Close();
            Screen.ShowListReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 500 }, new RewardItemModel { RewardType = (int)RewardTypeEnum.EXP, Amount = 200 }]);
        });
        Wait(30);
        Shot("tournament-rewards");
        Do(() => Screen!.popupRewardTournament!.OnClickClose());
        Do(() => Screen!.Rows.First(r => r.GetId() == "ev-daily-login").btn!.OnClick.Invoke());
        Wait(90);
        Shot("event-screen-daily-login");
        // The first day's gift taken: the world's notice brings its reward popup, and the display's gold follows.
        long gold = 0;
        Do(() =>
        {
            gold = MasterManager.DataManager!.UserDataVariable.TotalGold.Value;
            var detail = (CollectLetterEventDetail)Screen!.CurrentEventDetail!;
            detail.Missions.First(m => m.Model!.Id == "login-day-1").buttonExchange!.OnClick.Invoke();
        });
        Until(() => FindObjectsByType<EventRewardPopup>().Any(p => p.IsAlive() && p.GameObject.ActiveInHierarchy && p.btnClose!.GameObject.ActiveInHierarchy)
            && MasterManager.DataManager!.UserDataVariable.TotalGold.Value == gold + 50);
        Wait(20);
        Shot("event-daily-login-reward");
        Do(() => FindObjectsByType<EventRewardPopup>().First(p => p.IsAlive() && p.GameObject.ActiveInHierarchy).ClickClose());
        Until(() => !FindObjectsByType<EventRewardPopup>().Any(p => p.IsAlive() && p.GameObject.ActiveInHierarchy));
        Wait(30);
        Shot("event-daily-login-taken");
        // Back in the city the display shows the gold the day paid; then the screen again.
        Do(() => Screen!.RaiseButtonBack());
        Until(() => Screen is null && UIGlobalScreen.Instance is { IsShown: true });
        Wait(40);
        Shot("hud-gold-after-daily-login");
        Do(() => UIGlobalScreen.Instance!.BtnEvent!.OnClick.Invoke());
        Until(() => Screen is { CurrentEventDetail: not null } s && s.Rows.Any(r => r.GetId() == "event-sessional-spring") && s.Rows.Any(r => r.GetId() == "ev-quiz-cup"));
        Wait(30);
        // The sessional event drops its own picture over the screen while it is shown.
        Do(() => Screen!.Rows.First(r => r.GetId() == "event-sessional-spring").btn!.OnClick.Invoke());
        Until(() => Screen is { particleImageDrop: { Picture: not null, Particles.ParticleCount: >= 20 } });
        Shot("event-screen-falling-pictures");
        Do(() => Screen!.Rows.First(r => r.GetId() == "ev-quiz-cup").btn!.OnClick.Invoke());
        Until(() => Cup is { LastSetUp: TournamentSetUp.OpenTime });
        Wait(60);
        Shot("tournament-registration");
        Do(() => Cup!.buttonRegister!.OnClick.Invoke());
        Until(() => Cup is { buttonRegister.GameObject.ActiveSelf: false });
        Wait(30);
        Shot("tournament-registered");
        // Later phases: the device clock moved on, the panel opened again.
        foreach (var (hours, name) in new[] { (1.5, "tournament-before-start"), (4.02, "tournament-match-open"), (4.5, "tournament-match-playing"), (7.5, "tournament-free-session") })
        {
            Do(() =>
            {
                Clock.Offset = TimeSpan.FromHours(hours);
                Screen!.Rows.First(r => r.GetId() == "ev-daily-login").btn!.OnClick.Invoke();
            });
            Wait(20);
            Do(() => Screen!.Rows.First(r => r.GetId() == "ev-quiz-cup").btn!.OnClick.Invoke());
            Until(() => Cup is { LastSetUp: not TournamentSetUp.None and not TournamentSetUp.OpenTime });
            Wait(60);
            // Hours on, the world asks once for a rating of the game: the child closes it, as over any screen.
            Do(() =>
            {
                if (FindFirstObjectByType<PopupRating>() is { GameObject.ActiveInHierarchy: true } rating)
                    rating.btnClose.OnClick.Invoke();
            });
            Wait(20);
            Shot(name);
            if (name != "tournament-match-open")
                continue;
            // Round 1 is a Single round: its ranking by room, the rooms in a drop-down.
            Do(() => Cup!.btnRanking!.OnClick.Invoke());
            Until(() => Screen!.leaderBoard is { GameObject.ActiveInHierarchy: true, Loading.IsCompleted: true, Rows.Count: > 0 } board
                && board.Rows.All(r => r.avatarDisplay is { imgBodyAvatar.Sprite: not null }));
            Wait(40);
            Shot("tournament-single-ranking");
            Do(() => Screen!.leaderBoard!.dropdownRoomID!.Show());
            Wait(20);
            Shot("tournament-single-rooms");
            // The second room chosen in the list: the world's ranking of that room, its own players.
            Do(() => Screen!.leaderBoard!.dropdownRoomID!.Rows[1].OnClick.Invoke());
            Until(() => Screen!.leaderBoard is { Loading.IsCompleted: true, Rows.Count: > 0 } board && board.dropdownRoomID!.Value == 1
                && board.Rows.All(r => r.avatarDisplay is { imgBodyAvatar.Sprite: not null }));
            Wait(40);
            Shot("tournament-single-second-room");
            Do(() => Screen!.leaderBoard!.OnClickBack());
            Wait(20);
        }
        Do(() => Cup!.btnRanking!.OnClick.Invoke());
        Until(() => FindObjectsByType<LeaderBoardTournamentModeFree>().Any(b => b.GameObject.ActiveInHierarchy && b.Rows.Count > 0));
        Wait(60);
        Shot("tournament-leaderboard");
        Do(() => FindObjectsByType<LeaderBoardTournamentModeFree>().First(b => b.GameObject.ActiveInHierarchy).Rows[0].btnBattleLog!.OnClick.Invoke());
        Until(() => FindObjectsByType<BattleLogTournamentModeFree>().Any(b => b.GameObject.ActiveInHierarchy && b.RoomIds.Count > 0));
        Wait(60);
        Shot("tournament-battle-log");

        // The child plays the Free round's knock-out room against bots, then finds the room in the battle log.
        Do(() =>
        {
            FindObjectsByType<BattleLogTournamentModeFree>().First(b => b.GameObject.ActiveInHierarchy).OnClickBack();
            FindObjectsByType<LeaderBoardTournamentModeFree>().First(b => b.GameObject.ActiveInHierarchy).OnClickBack();
            _tickets = ArenaShotDirector.BuyTickets();
        });
        Until(() => _tickets!.IsCompleted);
        Do(() => Cup!.buttonJoin!.OnClick.Invoke());
        Until(() => Arena is { } arena && arena.GetRoomInfo() is not null && arena.Gameplay?.derevUdeGroupAnswers is not null, 3000);
        Wait(120);
        Shot("tournament-free-room");
        Until(() => Arena!.Gameplay!.derevUdeGroupAnswers!.GetQuestionId() is { Length: > 0 } && Arena.Gameplay.derevUdeGroupAnswers.NumberOfAnswers > 0, 6000);
        Wait(60);
        Shot("tournament-free-question");
        Until(() =>
        {
            if (ArenaEnded())
                return true;
            var answers = Arena!.Gameplay!.derevUdeGroupAnswers!;
            if (answers.GetQuestionId() is { Length: > 0 } id && answers.NumberOfAnswers > 0 && _questions.Add(id))
            {
                answers.answers[0].btn!.OnClick.Invoke();
                answers.btnConfirm!.OnClick.Invoke();
            }
            return false;
        }, 12000);
        Wait(90);
        Shot("tournament-free-result", typeof(ExchangeEventPopupReward));
        // The resources the match earned are shown over the result; the child takes them, leaves the room, and opens the events.
        Do(() => PopupManager.Instance.exchangeEventPopupreward.Cache?.Popup?.Hide());
        Wait(30);
        Shot("tournament-free-result-board");
        Do(() => (Arena!.derevudeEndGame!.popupResultEventKnockOut is { GameObject.ActiveSelf: true } knockOut
            ? (Action)knockOut.Close : Arena.derevudeEndGame.popupResult!.Close)());
        Until(() => Arena is null && !LoadingProcess.Instance.GameObject.ActiveSelf, 3000);
        Wait(60);
        Do(() => GameServices.Find<IEventScreenOpener>()!.Open("ev-quiz-cup").Forget("Opening the events"));
        Until(() => Screen is { Rows.Count: > 0 } && Cup is { LastSetUp: not TournamentSetUp.None });
        Do(() => Cup!.btnRanking!.OnClick.Invoke());
        Until(() => FindObjectsByType<LeaderBoardTournamentModeFree>().Any(b => b.GameObject.ActiveInHierarchy && b.Rows.Any(r => r.Data?.UserId == Me)));
        Wait(60);
        Shot("tournament-leaderboard-played");
        Do(() => FindObjectsByType<LeaderBoardTournamentModeFree>().First(b => b.GameObject.ActiveInHierarchy).Rows.First(r => r.Data?.UserId == Me).btnBattleLog!.OnClick.Invoke());
        Until(() => FindObjectsByType<BattleLogTournamentModeFree>().Any(b => b.GameObject.ActiveInHierarchy && b.RoomIds.Count > 0));
        Wait(60);
        Shot("tournament-battle-log-played");
        End();
    }

    private static string? Me => MasterManager.DataManager?.UserDataVariable.Value?.Id;

    private static bool ArenaEnded() => Arena?.derevudeEndGame is { } end
        && (end.popupResult?.GameObject.ActiveSelf == true || end.popupResultEventKnockOut?.GameObject.ActiveSelf == true);
}
