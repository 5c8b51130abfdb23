/*
 * Drives the tournament panel from the clock. Init sorts the rounds, resets the state and calls
 * Update, which then advances the current round, asks TournamentPhase.Of for the phase, refreshes
 * the countdown and applies the phase's button set-up if it is not yet in _done. The buttons lead
 * to registration, the ranking boards, or a room to play in or watch. The handlers share
 * _indexCurrentRound with Update, so they act on the round that the clock has reached.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>
/// The tournament panel: from the current UTC time, every frame, the phase of the tournament and its current round,
/// a countdown with its phase text, and the register, rules, join, watch and ranking buttons of that phase. Each
/// phase's set-up runs once per round (registration and start ones once per opening).
/// </summary>
public sealed class TournamentEventDetail : EventDetail
{
    /// <summary>
    /// ShowLoading and HideLoading must get the same key for the loading display to be matched and
    /// removed.
    /// </summary>
    private const string MatchKey = "GetTournamentMatch";

    public Button? buttonRegister, buttonDetail, buttonJoin, buttonView, btnRanking;
    public Text? timeCountDown;

    private int _indexCurrentRound;
    private List<TournamentRoundDto> _rounds = [];
    /// <summary>
    /// Set-ups already applied. Without it Update would reset the buttons each frame and undo what
    /// a click handler changed, such as the disabled join button.
    /// </summary>
    private readonly HashSet<TournamentSetUp> _done = [];

    public int CurrentRoundIndex => _indexCurrentRound;

    /// <summary>
    /// The set-up applied last, which can be older than the current phase when that phase brings no
    /// set-up of its own.
    /// </summary>
    public TournamentSetUp LastSetUp { get; private set; }

    protected override void Start()
    {
        base.Start();
        buttonJoin?.OnClick.AddListener(OnClickJoin);
        buttonView?.OnClick.AddListener(OnClickView);
        btnRanking?.OnClick.AddListener(OnClickRanking);
        buttonDetail?.OnClick.AddListener(OnClickShowInfo);
        buttonRegister?.OnClick.AddListener(OnClickRegister);
    }

    public override void Init(BaseEventDto model, EventController eventController)
    {
        base.Init(model, eventController);
        // Forgets the set-ups of the previous event, so that the Update call below can apply this
        // event's buttons from scratch.
        _done.Clear();
        LastSetUp = TournamentSetUp.None;
        _rounds = [];
        if (model.TournamentEvent is { rounds: { } rounds } tournament)
        {
            _rounds = [.. rounds.OrderBy(r => r.index)];
            // Writes the sorted list back to the event because OnClickJoinOrView indexes the
            // event's own list with _indexCurrentRound; both must have the same order.
            tournament.rounds = _rounds;
            // In a tournament that opens with a Free round, registration and the player role agree.
            if (_rounds.Count > 0 && _rounds[0].roundMode == RoundMode.Free)
            {
                // Registration is checked first: a registered user becomes a player whatever the
                // role was, and only an unregistered user with the player role has the flag
                // raised.
                if (tournament.registered)
                    tournament.playerRole = TournamentEventPlayerRole.player;
                else if (tournament.playerRole == TournamentEventPlayerRole.player)
                    tournament.registered = true;
            }
        }
        // Visibility of the ranking button is decided here alone; ShowButtons only changes whether
        // it can be pressed.
        btnRanking?.GameObject.SetActive(_rounds.Count > 0);
        _indexCurrentRound = 0;
        SetTitle(model.Title ?? string.Empty);
        // Runs one update at once so the countdown and buttons match the new event without waiting
        // for the next frame.
        Update();
    }

    protected override void Update()
    {
        if (Dto is not { } dto || _rounds.Count == 0)
            return;
        var now = EventClock.UtcNow;
        // Skips each round that has ended but stays on the last one. With ends at 10:00, 11:00 and
        // 12:00, opening at 11:30 moves the index from 0 to 2, and at 13:00 it is still 2. A round
        // counts as over at its exact end time.
        while (_indexCurrentRound + 1 < _rounds.Count && now >= _rounds[_indexCurrentRound].endTime)
        {
            _indexCurrentRound++;
            // These three belong to a single round, so they are released for the next one; the
            // remaining set-ups stay marked until Init.
            _done.Remove(TournamentSetUp.BeforeRoomOpen);
            _done.Remove(TournamentSetUp.MatchOpen);
            _done.Remove(TournamentSetUp.MatchStart);
        }
        SetTitle();
        var phase = TournamentPhase.Of(dto, _rounds[_indexCurrentRound], now);
        // Nothing applies any more, so the countdown and buttons keep their last state.
        if (!phase.Changes)
            return;
        // The countdown is rewritten on each pass, whereas the buttons change only when Add
        // reports a set-up not seen before. A phase with None, such as a Free round with no
        // session left, moves only the countdown.
        UpdateTimeCountDown(phase.Description, phase.CountDownTo);
        if (phase.SetUp != TournamentSetUp.None && _done.Add(phase.SetUp))
            Apply(phase.SetUp);
    }

    /// <summary>The phase's text followed by the time left until <paramref name="countDownTo"/>.</summary>
    public void UpdateTimeCountDown(string description, DateTime countDownTo)
    {
        if (timeCountDown is not null)
            timeCountDown.Value = TournamentPhase.CountDownText(description, countDownTo, EventClock.UtcNow);
    }

    public void SetTitle()
    {
        if (Dto is not { } dto)
            return;
        // A single round shows the bare title. With more, the round's own index is added, not its
        // list position, for example "Cup - Round 2" if the round term reads "Round".
        SetTitle(_rounds.Count < 2 ? dto.Title ?? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "{0} - {1} {2}", dto.Title, TextTerms.COMMON_round, _rounds[_indexCurrentRound].index));
    }

    private void Apply(TournamentSetUp setUp)
    {
        LastSetUp = setUp;
        switch (setUp)
        {
            case TournamentSetUp.OpenTime: OnOpenTime(); break;
            case TournamentSetUp.PrepareTime: OnPrepareTime(); break;
            case TournamentSetUp.StartTime: OnStartTime(); break;
            case TournamentSetUp.BeforeRoomOpen: OnBeforeRoomOpen(); break;
            case TournamentSetUp.MatchOpen: OnMatchOpen(); break;
            case TournamentSetUp.MatchStart: OnMatchStart(); break;
            // EndTime lands here: the rules stay visible and the ranking can be opened.
            default: ShowButtons(false, true, false, false, true); break;
        }
    }

    private TournamentEventPlayerRole Role => Dto?.TournamentEvent?.playerRole ?? TournamentEventPlayerRole.none;

    /// <summary>Registration open: register until registered, then the rules.</summary>
    public void OnOpenTime()
    {
        var t = Dto!.TournamentEvent!;
        // The two conditions are opposites, so exactly one button shows: open and unregistered
        // gives register, while closed or registered gives the rules.
        ShowButtons(t.allowRegister && !t.registered, !t.allowRegister || t.registered, false, false, false);
    }

    public void OnPrepareTime() => ShowButtons(false, true, false, false, false);

    public void OnStartTime() => ShowButtons(false, true, false, false, true);

    public void OnBeforeRoomOpen() => ShowButtons(false, true, false, false, true);

    /// <summary>The room is open: a player joins when the round lets them; anyone else with a role watches.</summary>
    public void OnMatchOpen()
    {
        // A player whose round has enableJoin off gets the watch button instead, and a user with
        // role none gets the rules. Exactly one of the three is visible.
        var join = Role == TournamentEventPlayerRole.player && _rounds[_indexCurrentRound].enableJoin;
        ShowButtons(false, Role == TournamentEventPlayerRole.none, join, !join && Role != TournamentEventPlayerRole.none, true);
    }

    /// <summary>
    /// Joining is no longer offered once the match has started, so players watch like anyone else
    /// with a role.
    /// </summary>
    public void OnMatchStart() => ShowButtons(false, Role == TournamentEventPlayerRole.none, false, Role != TournamentEventPlayerRole.none, true);

    private void ShowButtons(bool register, bool detail, bool join, bool view, bool ranking)
    {
        buttonRegister?.GameObject.SetActive(register);
        buttonDetail?.GameObject.SetActive(detail);
        buttonJoin?.GameObject.SetActive(join);
        // Lifts the lock that OnClickJoinOrView puts on the button, so a new set-up never starts
        // with join disabled.
        if (buttonJoin is not null)
            buttonJoin.Interactable = true;
        buttonView?.GameObject.SetActive(view);
        if (btnRanking is not null)
            btnRanking.Interactable = ranking;
    }

    public async void OnClickRegister()
    {
        if (Dto is not { Id: { } id, TournamentEvent: { } t })
            return;
        // The panel may be destroyed while the request is pending, so it is checked before any
        // button is touched.
        if (!await EventApi.Instance.RegisterTournament(id, null) || !this.IsAlive())
            return;
        // Changes the event captured before the await, which is the one the request was made for.
        // The buttons are switched by hand because OpenTime is already in _done and would not be
        // applied again.
        t.registered = true;
        buttonDetail?.GameObject.SetActive(true);
        buttonRegister?.GameObject.SetActive(false);
    }

    public void OnClickRanking()
    {
        if (Dto?.Id is not { } id || _rounds.Count == 0 || _eventController is null)
            return;
        // Free rounds have their own board; both boards receive the current position and the
        // sorted rounds.
        if (_rounds[_indexCurrentRound].roundMode == RoundMode.Free)
            _eventController.ShowLeaderBoardModeFree(id, _indexCurrentRound, _rounds);
        else
            _eventController.ShowLeaderBoardModeSingle(id, _indexCurrentRound, _rounds);
    }

    public void OnClickJoin() => _ = OnClickJoinOrView(false);

    public void OnClickView() => _ = OnClickJoinOrView(true);

    public async Task OnClickJoinOrView(bool isViewer)
    {
        if (Dto is not { Id: { } id, TournamentEvent.rounds: { } rounds } || _indexCurrentRound >= rounds.Count)
            return;
        if (rounds[_indexCurrentRound].roundMode == RoundMode.Free)
        {
            OpenDerevUdeListRoom(isViewer);
            return;
        }
        // Blocks a second press while the match is being fetched. The callback passed to
        // GetTournamentMatch or the next ShowButtons enables the button again.
        if (buttonJoin is not null)
            buttonJoin.Interactable = false;
        PopupManager.Instance.ShowLoading(MatchKey, null, 30f);
        var match = await EventApi.Instance.GetTournamentMatch(id, () =>
        {
            if (buttonJoin is not null)
                buttonJoin.Interactable = true;
        });
        PopupManager.Instance.HideLoading(MatchKey);
        // Without a match or a room id nothing is joined; a missing pass key is sent as an empty
        // string.
        if (match?.roomId is { } room)
            TcpInitialized.Instance.OnPlayerJoinRoom(room, isViewer, match.passKey ?? string.Empty);
    }

    /// <summary>A Free round: a player quick-joins a knock-out room of the event; a viewer picks one in the multiplayer lobby.</summary>
    public void OpenDerevUdeListRoom(bool isViewer)
    {
        if (Dto?.Id is not { } id)
            return;
        if (!isViewer)
        {
            TcpInitialized.Instance.OnPlayerQuickJoinRoom(GameType.DEREVUDE_KNOCKOUT, id);
            return;
        }
        // The lobby is opened from the load callback because the multiplayer screen is looked up
        // through its Instance after the scene change.
        SceneGameManager.Instance.LoadScene(SceneNameConfig.MultiplayerGames, Engine.Scenes.LoadSceneMode.Single, () =>
        {
            if (MultiplayerGamesControler.Instance is MultiplayerGamesScreen screen)
                screen.OpenMutiplayerLobby(GameType.DEREVUDE_KNOCKOUT, id, true);
            SoundManager.Instance.LeaveDerevude();
        }, false);
    }

    public static EventDetail Build(Transform parent)
    {
        var root = UiFactory.Group(parent, "Panel TOURNAMENT");
        var panel = root.GameObject.AddComponent<TournamentEventDetail>();
        var card = BuildCard(root, panel, EventType.TOURNAMENT);
        var clock = UiFactory.Sliced(card, "Countdown", UiSprites.Pill, UiTheme.Title);
        UiFactory.Place(clock.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(640, 64));
        panel.timeCountDown = UiFactory.Label(clock.Transform, string.Empty, UiTheme.BodyText + 2, Color.White, bold: true);
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(780, UiTheme.ButtonHeight), 14);
        panel.buttonRegister = UiFactory.Button(buttons, EventTerms.TOURNAMENT_register, UiTheme.Green, null, new Vector2(180, UiTheme.ButtonHeight));
        panel.buttonDetail = UiFactory.Button(buttons, EventTerms.TOURNAMENT_detail, UiTheme.Blue, null, new Vector2(180, UiTheme.ButtonHeight));
        panel.buttonJoin = UiFactory.Button(buttons, EventTerms.TOURNAMENT_join, UiTheme.Orange, null, new Vector2(180, UiTheme.ButtonHeight));
        panel.buttonView = UiFactory.Button(buttons, EventTerms.TOURNAMENT_view, UiTheme.Purple, null, new Vector2(180, UiTheme.ButtonHeight));
        panel.btnRanking = UiFactory.Button(buttons, EventTerms.TOURNAMENT_ranking, UiTheme.Teal, null, new Vector2(180, UiTheme.ButtonHeight));
        // These four wait for the first set-up to show them; the ranking button is left out
        // because Init sets its visibility.
        foreach (var button in (Button[])[panel.buttonRegister, panel.buttonDetail, panel.buttonJoin, panel.buttonView])
            button.GameObject.SetActive(false);
        return panel;
    }
}
