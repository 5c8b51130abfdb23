/*
 * Builds the solo typing race in code around the lanes, stands and podium already in the scene.
 * Start creates the controller on an inactive holder, hands it the runners, scenery, camera,
 * screen, timer and result card, and activates the holder last. The order matters: BuildHud writes
 * to the player's runner, so the lanes come first, and BuildResult takes the finished hud.
 * RunnerPlate then copies each runner's name to its plate whenever it changes, and TypingRaceTerms
 * supplies the race's texts.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.MiniGame;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Assembles the race alone on the generated track when the scene starts: runners on the lanes (the player's own
/// marked in gold), the track and stands, the cameras, the screen and the result card, then the controller.
/// </summary>
public sealed class TypingRaceSetup : Behaviour
{
    /// <summary>
    /// Null until Start has run, whatever the non-nullable type says, so read it only after that.
    /// </summary>
    public TypingRaceController Controller { get; private set; } = null!;

    // Once every object of the scene is made and shown, so that what the race hides stays hidden.
    protected override void Start()
    {
        var roots = GameObject.Scene.RootObjects;
        RaceScenery.HideReserved(roots);
        var properties = GetComponent<SceneObjectProperties>();
        // An index into the lane list below, counted from 0: the default 1 picks the second lane.
        // It also applies when the object carries no SceneObjectProperties.
        var mineLane = properties?.GetInt("mine", 1) ?? 1;
        var holder = new GameObject("TypingRaceController", Transform);
        // Inactive while it is being wired, so the components added to it below do not start
        // running with half their fields unset. The last line of Start turns it on.
        holder.SetActive(false);
        var race = holder.AddComponent<TypingRaceController>();
        race.tutorials = MasterManager.DataManager?.TutorialFeatureConfigSO;
        Controller = race;

        NamePlateLayer.Create().Transform.SetParent(Transform);
        var lanes = RaceScenery.Numbered(roots, "Lane_");
        for (var i = 0; i < lanes.Count; i++)
        {
            var (runner, body, plate) = RaceScenery.Runner<TypingRacePlayer>("Runner_" + i, lanes[i].Transform, Transform, mine: i == mineLane);
            // Goes on the body's object because RunnerPlate looks its runner up there with
            // GetComponent.
            body.GameObject.AddComponent<RunnerPlate>().plate = plate;
            if (i == mineLane)
                race.myPlayer = runner;
            race.players.Add(runner);
        }
        // Takes the first runner when the configured index matches no lane, for example 5 with
        // four lanes. The scene needs at least one lane, since the camera and the screen below
        // both use myPlayer.
        race.myPlayer ??= race.players.FirstOrDefault();

        var bg = holder.AddComponent<TypingRaceBackground>();
        bg.FindIn(roots);
        race.bg = bg;
        var audiences = holder.AddComponent<TypingRaceAudiences>();
        audiences.FindIn(roots);
        race.audiences = audiences;

        var mine = race.myPlayer!.Transform.Position;
        var camera = RaceScenery.MakeCamera("RaceCamera", Transform, mine - RaceScenery.CameraOffset, mine + RaceScenery.CameraAim, main: true);
        race.camera = camera.GameObject.AddComponent<TypingRaceCamera>();
        // The same offset that placed the camera just above; keep the two equal, or the camera's
        // starting place and its follow distance no longer agree.
        race.camera.offset = RaceScenery.CameraOffset;

        var canvas = UiFactory.Canvas("TypingRaceHud", 30);
        canvas.Transform.SetParent(Transform);
        var hud = BuildHud(canvas.Transform, race);
        race._hud = hud;
        race._question = hud.question;
        race._timer = holder.AddComponent<TypingRaceTimer>();
        race._sound = holder.AddComponent<TypingRaceSound>();
        var popups = UiFactory.Canvas("TypingRaceResult", 34);
        popups.Transform.SetParent(Transform);
        race._resultPopup = BuildResult(popups.Transform, hud, roots, Transform);
        race._ranking = MiniGameLooks.Ranking(popups.Transform, GameType.TypingRace);
        holder.SetActive(true);
    }

    /// <summary>
    /// Creates the playing screen and the start panel under one root and returns the hud holding
    /// their parts. It also changes the race: the player's runner receives its point effect here,
    /// so myPlayer must be set before the call.
    /// </summary>
    private static TypingRaceHud BuildHud(Transform canvas, TypingRaceController race)
    {
        var root = UiFactory.Group(canvas, "Hud");
        var hud = root.GameObject.AddComponent<TypingRaceHud>();
        var playing = UiFactory.Group(root, "Playing");
        hud.uiPlayIngGame = playing.GameObject;
        var (back, level, title, time, warning, score, scorePill) = TypingRaceLook.TopBar(playing);
        hud.btnBackTutorial = back;
        hud.tmpLevel = level;
        hud.txtQuestionTitle = title;
        hud.txtTime = time;
        hud.colorTextDefault = Color.White;
        hud.warning = warning;
        hud.tmpTextScore = score;
        var (question, strip) = TypingRaceLook.SentenceAndStrip(playing);
        hud.question = question;
        hud.strip = strip;
        hud.keyBoard = TypingRaceLook.Keyboard(playing);
        hud.textStartCountDown = TypingRaceLook.Countdown(playing);
        hud.vfxCorrect = TypingRaceLook.CorrectMark(playing);
        hud.handPointer = TypingRaceLook.Hand(playing);
        // Without a point effect, FlyPoints shows the new total at once; with one, the score grows
        // first by the normal points and then by the bonus.
        race.myPlayer!.pointEffectObject = TypingRaceLook.PointEffect(playing, scorePill);
        hud.vfxConfetti = TypingRaceLook.Confetti(canvas);

        var (card, heading, buttons) = TypingRaceLook.Card(root, "StartPanel", new Vector2(700, 420), TextTerms.TYPINGRACE_title);
        // The popup is the card's parent, not the card itself, so hiding it hides everything under
        // that parent as well.
        hud.tutorialPopup = card.Parent!.GameObject;
        var rules = UiFactory.Label(card, TypingRaceTerms.TYPINGRACE_rules, UiTheme.ButtonText, UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter);
        UiFactory.Place(rules.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(600, 150));
        hud.btnShowRankingInTutorial = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        hud.btnPlayGame = UiFactory.Button(buttons, TypingRaceTerms.TYPINGRACE_play, UiTheme.Green, null, new Vector2(260, 72));
        hud.btnBackToMainGame = UiFactory.IconButton(card, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(hud.btnBackToMainGame.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 14),
            new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        _ = heading;
        return hud;
    }

    /// <summary>The podium's figures and camera, and the result card beside them.</summary>
    private static TypingRaceResultPopup BuildResult(Transform canvas, TypingRaceHud hud, IReadOnlyList<GameObject> roots, Transform scene)
    {
        var holder = UiFactory.Group(canvas, "ResultPopup");
        var card = UiFactory.Panel(holder, new Vector2(480, 620), UiTheme.Paper, UiTheme.PaperEdge, "ResultCard");
        UiFactory.Place(card, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(480, 620));
        var popup = holder.GameObject.AddComponent<TypingRaceResultPopup>();
        popup.hud = hud;
        popup.txtTitle = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtTitle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(440, 60));
        // Makes four rows whatever the number of lanes; a race with more runners needs this count
        // raised.
        for (var i = 0; i < 4; i++)
            popup.rows.Add(TypingRaceLook.StandingsRow(card, i));
        var gold = UiFactory.Sliced(card, "Gold", UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(gold.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(220, 60));
        var coin = UiFactory.Icon(gold.Transform, UiIcon.Coin, 44, UiTheme.Gold);
        UiFactory.Place(coin.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(44, 44));
        popup.goldText = UiFactory.Label(gold.Transform, "x0", UiTheme.TitleText, UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.goldText.RectTransform, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(140, 50));
        popup.goldObj = gold.GameObject;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(460, UiTheme.ButtonHeight), 12);
        popup.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple, null, new Vector2(140, UiTheme.ButtonHeight));
        popup.btnReplay = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_replay, UiTheme.Green, null, new Vector2(140, UiTheme.ButtonHeight));
        popup.btnQuit = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_quit, UiTheme.Orange, null, new Vector2(140, UiTheme.ButtonHeight));
        popup.rebuilder.rectToRebuilds = [buttons];

        // A track without a podium still gets its result card; popup.players then stays empty and
        // podiumCamera unset.
        if (RaceScenery.Find(roots, "Podium") is { } podium)
        {
            // Podium places are numbered from Podium_1, hence first: 1.
            var places = RaceScenery.Numbered([.. podium.Transform.Children.Select(c => c.GameObject)], "Podium_", first: 1);
            foreach (var place in places)
            {
                // Each pass adds one figure, so i runs 1, 2, 3 along the places: the first gets
                // Podium_1_Figure and becomes players[0]. The list order therefore follows the
                // place numbers.
                var i = popup.players.Count + 1;
                var (body, animation, plate) = RaceScenery.Character("Podium_" + i + "_Figure", place.Transform, scene);
                body.KeepNear = true;
                var figure = body.GameObject.AddComponent<EndGameTypingRacePlayer>();
                figure.skin = body.Look;
                figure.animator = animation;
                figure.plate = plate;
                body.GameObject.SetActive(false);
                popup.players.Add(figure);
            }
            if (podium.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "PodiumCamera") is { } mark)
            {
                // The scene's marker gives only the position; the view is aimed at a point beside
                // and above the podium's origin. A podium at (10, 0, 50) gives the point (9.4,
                // 1.4, 50).
                var camera = RaceScenery.MakeCamera("PodiumCamera", scene, mark.Position, podium.Transform.Position + new Vector3(-0.6f, 1.4f, 0), main: true);
                PodiumFraming.On(camera, places.Select(place => place.Transform), card);
                // Made with main: true like the race camera, so it is switched off at once and the
                // race keeps its own view until podiumCamera is activated.
                camera.GameObject.SetActive(false);
                popup.podiumCamera = camera.GameObject;
            }
        }
        // Hides this holder rather than the canvas, because the ranking is placed on the same
        // canvas.
        holder.GameObject.SetActive(false);
        return popup;
    }
}

/// <summary>Shows a runner's name on its plate once the race has named it.</summary>
public sealed class RunnerPlate : Behaviour
{
    public NamePlate? plate;
    /// <summary>
    /// The name last sent to the plate. It starts as null, so even an empty DisplayName counts as a
    /// change and is written once.
    /// </summary>
    private string? _shown;
    private TypingRaceRunner? _runner;

    protected override void Awake() => _runner = GetComponent<TypingRaceRunner>();

    protected override void Update()
    {
        var name = _runner?.DisplayName;
        // Returns before _shown is updated while there is no plate, so a name set early is still
        // written once the plate arrives. Comparing names keeps SetName from being called every
        // frame.
        if (plate is null || name == _shown)
            return;
        _shown = name;
        plate.SetName(name);
    }
}

/// <summary>The race's own words.</summary>
public static class TypingRaceTerms
{
    /// <summary>
    /// The property's own name is the lookup key, here and in the properties below, so renaming one
    /// also changes the text it asks for.
    /// </summary>
    public static string TYPINGRACE_rules => TextTerms.Localize(nameof(TYPINGRACE_rules));

    public static string TYPINGRACE_play => TextTerms.Localize(nameof(TYPINGRACE_play));

    public static string TYPINGRACE_quick_play => TextTerms.Localize(nameof(TYPINGRACE_quick_play));

    public static string TYPINGRACE_play_with_friend => TextTerms.Localize(nameof(TYPINGRACE_play_with_friend));

    public static string TYPINGRACE_players => TextTerms.Localize(nameof(TYPINGRACE_players));

    public static string TYPINGRACE_waiting_time => TextTerms.Localize(nameof(TYPINGRACE_waiting_time));

    public static string TYPINGRACE_invite => TextTerms.Localize(nameof(TYPINGRACE_invite));

    public static string TYPINGRACE_declined => TextTerms.Localize(nameof(TYPINGRACE_declined));

    public static string TYPINGRACE_cancel => TextTerms.Localize(nameof(TYPINGRACE_cancel));

    public static string TYPINGRACE_start => TextTerms.Localize(nameof(TYPINGRACE_start));
}
