using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Async;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the quiz arena played through with the real scenes against the in-app local world: the lobby, a new
/// room's waiting room with the bot that comes to play, each kind of question met, a question's result, the end banner,
/// the podium, the personal result and the final ranking; then a knock-out room with its countdown, its stage and its
/// result. Meant for a fresh data folder.
/// </summary>
internal static class ArenaShotsRun
{
    private const int MaxFrames = 60000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<ArenaShotDirector>(settings, folder, loggers, log, "Zavrin arena", MaxFrames, "arena screenshots");
}

/// <summary>The way into a new room of the quiz arena that the arena's shot runs share, and what they look at there.</summary>
internal abstract class ArenaShotScript : ShotScript
{
    protected static MultiplayerGamesScreen? Screen => MultiplayerGamesControler.Instance as MultiplayerGamesScreen;

    protected static DerevUdeController? Arena => DerevUdeController.Instance;

    protected static DerevUdeGroupAnswers? Answers => Arena?.Gameplay?.derevUdeGroupAnswers;

    /// <summary>What the champion's button does: the arena's game select, then the normal rooms' lobby.</summary>
    protected void OpenLobby()
    {
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena"));
        Until(() => Screen is { MutiplayerGameSelect.Entries.Count: > 0 } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Do(() => Screen!.OpenMutiplayerLobby(GameType.DerevUde, null, false));
        Until(() => Screen!.MutiplayerLobby!.Rows.Count > 0);
    }

    /// <summary>A new room of the first subject made from the lobby's create popup, until its waiting room shows.</summary>
    protected void CreateRoom(int questions, Func<int> players)
    {
        Do(() => Screen!.MutiplayerLobby!.CreateRoom());
        Until(() => Screen!.MutiplayerLobby!.createPopup!.config is not null);
        Do(() =>
        {
            var create = Screen!.MutiplayerLobby!.createPopup!;
            create.inputName!.Text = "Lớp 2A vui học";
            create.subject = 1;
            create.numberQuestion = questions;
            create.maxPlayer = players();
            create.CreateRoom();
        });
        Until(() => Arena is { derevUdeWaitingUI.IsShown: true } && !LoadingProcess.Instance.GameObject.ActiveSelf);
    }

    internal static async Task BuyTickets()
    {
        var order = new { listItem = new[] { new { MarketPlaceId = "offer-ticket-arena", Amount = 3 } } };
        await ServicesManager.APIServices.PostAsync<System.Text.Json.JsonElement>(Commons.Scripts.API.ZavrinEndPoint.BUY_ITEMS, order, null, null, true, 3, null);
        await MasterManager.DataManager!.UserDataVariable.Refresh();
    }
}

internal sealed class ArenaShotDirector : ArenaShotScript
{
    private const string KnockOutRoom = "5eed0000-0000-4000-8000-000000000100";

    private readonly HashSet<string> _taken = [];
    private readonly ShotWaits _play = new() { Measuring = true };
    private string? _seenQuestion;
    private int _questionFrames;
    private int _players;

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private const string WaitingRoomGreeting = "Chào cả phòng, mình bắt đầu nhé!";

    private static Chat.MessageChatScreen? RoomChat => FindObjectsByType<Chat.MessageChatScreen>().FirstOrDefault(s => !s.IsDestroyed && s.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && TcpInitialized.Instance.IsIdentifySuccess);
        Wait(90);
        CloseWelcome();
        Wait(30);
        // An arena room takes an entry ticket: the child buys three in the shop with the starting gold.
        Task? bought = null;
        Do(() => bought = BuyTickets());
        Until(() => bought!.IsCompleted);

        OpenLobby();
        Wait(30);
        Shot("arena-lobby");
        // The benchmark's match is the full stage: the world's bots fill all eight places when it starts.
        CreateRoom(questions: 10, () => ScreenBench.Active ? 8 : 4);
        Wait(30);
        Shot("arena-waiting-alone");
        // A free place's invite figure opens the invite popup; the child closes it again.
        Do(() => Arena!.playerPositionNormal!.listPosition.First(place => place.inviteMark is { ActiveSelf: true }).inviteMark!
            .GetComponent<Zavrin.Engine.UI.Controls.Button>()!.OnClick.Invoke());
        Until(() => Arena!.derevUdeWaitingUI!.popupInviteFriend is { GameObject.ActiveSelf: true });
        Wait(30);
        Shot("arena-invite-popup");
        Do(() => Arena!.derevUdeWaitingUI!.popupInviteFriend!.Hide());
        // A bot comes to play with a child alone in a new room.
        Until(() => Arena!.GetPlayerCount() > 1, frames: 3000);
        Wait(90);
        Shot("arena-waiting-room");
        // A child of the world on the player's card: avatar, presence and the friend row; then the bot's, which has none.
        Task? card = null;
        Do(() => card = ShowCardOf("Bé Tí"));
        Until(() => card!.IsCompleted);
        Wait(40);
        Shot("arena-player-card");
        Do(() => Arena!.derevUdeWaitingUI!.popupDetailPlayer!.Close());
        // The chat button opens the room's own tab, where the child writes to the room.
        Do(() => Arena!.derevUdeWaitingUI!.btChat!.OnClick.Invoke());
        Until(() => RoomChat is { CurrentChatMode: ChatModeEnum.Room });
        Do(() =>
        {
            RoomChat!.ipfContent.Text = WaitingRoomGreeting;
            RoomChat.btnSend.OnClick.Invoke();
        });
        Until(() => RoomChat?.GetUIChatItemDatas().Any(row => row.chatData.Message == WaitingRoomGreeting) == true);
        Wait(30);
        Shot("arena-waiting-chat");
        Do(() => FindFirstObjectByType<Chat.ChatSceneScreen>()!.btnClose.OnClick.Invoke());
        Until(() => FindFirstObjectByType<Chat.ChatSceneScreen>() is null);
        Do(() => Arena!.derevUdeWaitingUI!.btStart!.OnClick.Invoke());
        Until(() => Arena!.Gameplay!.GameObject.ActiveSelf);
        Wait(20);
        Shot("arena-start-countdown");
        Until(PlayQuestions, frames: 40000);
        // The match's resources come as it ends, over the banner: the child closes their notice first.
        CloseEventNotice(1);
        Wait(10);
        Shot("arena-end-banner");
        Until(() => Arena!.derevudeEndGame!.winLosePopup!.GameObject.ActiveSelf);
        CloseEventNotice(5);
        Wait(30);
        Shot("arena-personal-result");
        Do(() => Arena!.derevudeEndGame!.winLosePopup!.btClaim!.OnClick.Invoke());
        CloseEventNotice(1);
        Wait(30);
        Shot("arena-podium");
        Do(() => Arena!.derevudeEndGame!.popupResult!.btRanking!.OnClick.Invoke());
        Wait(60);
        Shot("arena-final-ranking");
        Do(() => Arena!.derevudeEndGame!.popupResult!.btnClose!.OnClick.Invoke());
        Until(() => Screen is { MutiplayerLobby.GameObject.ActiveSelf: true } && !LoadingProcess.Instance.GameObject.ActiveSelf);

        // A knock-out room: it starts by itself, the ones who answer wrong go out.
        Do(() => TcpInitialized.Instance.OnPlayerJoinRoom(KnockOutRoom, false, string.Empty));
        Until(() => Arena is { derevUdeWaitingUI.IsShown: true } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Shot("knockout-waiting");
        Until(() => Arena!.Gameplay!.GameObject.ActiveSelf && Answers!.NumberOfAnswers > 0 && !Arena.Gameplay.txtCountDown!.Transform.Parent!.GameObject.ActiveSelf,
            frames: 5000);
        Wait(60);
        Shot("knockout-question");
        Do(() => Tap(Answers!.answers[0]));
        Until(() => Arena!.Gameplay!.playerPosDerevudeEvent!.view!.GameObject.ActiveSelf, frames: 5000);
        Wait(50);
        Shot("knockout-stage");
        Until(() => Arena!.derevudeEndGame!.popupResultEventKnockOut!.GameObject.ActiveSelf, frames: 20000);
        CloseEventNotice(2);
        Wait(60);
        Shot("knockout-result");
        End();
    }

    /// <summary>
    /// One frame of the match: a new question is photographed once per kind when its media had time to come, answered
    /// (picking the first answer), and its result photographed once; done when the match has ended.
    /// </summary>
    private bool PlayQuestions()
    {
        if (Arena is not { } arena || arena.derevudeEndGame!.GameObject.ActiveSelf)
        {
            LogFrameTimes();
            return true;
        }
        _play.Tick();
        _players = Math.Max(_players, arena.GetPlayerCount());
        if (Answers is not { NumberOfAnswers: > 0 } answers || arena.Gameplay!.txtCountDown!.Transform.Parent!.GameObject.ActiveSelf)
            return false;
        if (answers.GetQuestionId() != _seenQuestion)
        {
            _seenQuestion = answers.GetQuestionId();
            _questionFrames = 0;
        }
        _questionFrames++;
        var kind = arena.Gameplay.derevUdeGroupQuestionContent!.Current?.mediaType.ToString() ?? "none";
        if (_questionFrames == 150 && _taken.Add("question-" + kind))
            Photo("arena-question-" + kind.ToLowerInvariant().Replace('_', '-'));
        if (_questionFrames == 160 && answers.Selected is null)
            Tap(answers.answers[0]);
        if (answers.answers.Any(a => a.Status == StatusAns.CORRECT) && _taken.Add("result"))
            Photo("arena-question-result");
        return false;
    }

    /// <summary>The play screen's frame times while the match ran, into the folder and the log.</summary>
    private static async Task ShowCardOf(string name)
    {
        var found = await APIMasterCall.SearchFriend(name, 1, 50);
        if (found.friends?.FirstOrDefault(user => user.DisplayName == name) is { } user)
            await Arena!.derevUdeWaitingUI!.popupDetailPlayer!.Show(user);
    }

    private void LogFrameTimes()
    {
        if (_play.Write(Folder, $"arena play screen, {_players} players") is { } line)
            Debugger.Log(line, Zavrin.Common.LogLevel.NORMAL);
    }

    private static void Tap(DerevUdeAnswer answer)
    {
        answer.btn!.OnClick.Invoke();
        Answers!.btnConfirm!.OnClick.Invoke();
    }

    private void Photo(string name)
    {
        if (!ScreenBench.Active)
            Picture(name);
    }
}
