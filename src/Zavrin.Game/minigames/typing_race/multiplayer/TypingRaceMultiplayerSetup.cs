/*
 * Builds the race's whole object tree in Awake from the objects already in the scene. Lanes come
 * first, because the track, the stands, the race camera and the play screen all need the player's
 * own runner. The podium then yields the waiting places and two cameras, which the waiting stage
 * and the end popup take as arguments. Each UI builder returns a component with its references
 * filled in and its root hidden, and Awake hangs it on the main UI. The control's holder stays
 * inactive throughout and is switched on last, when the wiring is complete.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Assembles the race over the network on the generated track as the scene loads (so that the live race exists when
/// the room is handed over): three lanes, the player's own in the middle and marked in gold, the waiting stage on the
/// podium with its places, the race screen, the end popup and the invitation popup.
/// </summary>
public sealed class TypingRaceMultiplayerSetup : Behaviour
{
    /// <summary>Where the three waiting places stand on the screen, over the podium's first three steps.</summary>
    private static readonly Vector2[] PlaceOnScreen = [new(590, 330), new(745, 360), new(415, 370)];

    /// <summary>How far the end popup's podium camera stands to the right of the waiting stage's.</summary>
    private const float EndCameraStep = 1.6f;

    /// <summary>
    /// Null until Awake has run. It is set early in Awake, so the control can be reached before its
    /// runners, cameras and screens are filled in; its holder is still inactive then.
    /// </summary>
    public TypingRaceMultiplayerControl Race { get; private set; } = null!;

    protected override void Awake()
    {
        var roots = GameObject.Scene.RootObjects;
        RaceScenery.HideReserved(roots);
        // A zero-based index into the lanes found below, so the fallback of 1 is the middle of
        // three. It must match an existing lane: MyPlayer is set only on that match, and the
        // camera and the play screen dereference it.
        var mineLane = GetComponent<SceneObjectProperties>()?.GetInt("mine", 1) ?? 1;
        var holder = new GameObject("TypingRaceMultiplayerControl", Transform);
        // Kept inactive while components are added and wired; the last statement of Awake turns it
        // on.
        holder.SetActive(false);
        var race = holder.AddComponent<TypingRaceMultiplayerControl>();
        Race = race;
        NamePlateLayer.Create().Transform.SetParent(Transform);

        var lanes = RaceScenery.Numbered(roots, "Lane_");
        for (var i = 0; i < lanes.Count; i++)
        {
            var (runner, body, plate) = RaceScenery.Runner<TypingRaceMultiplayerPlayer>("Runner_" + i, lanes[i].Transform, Transform, mine: i == mineLane);
            runner.txtName = plate;
            // The player's own runner goes to MyPlayer and never into the players list. With three
            // lanes and mineLane 1, players holds the runners of lanes 0 and 2 at indexes 0 and 1,
            // so an index in that list is not a lane number.
            if (i == mineLane)
            {
                race.MyPlayer = runner;
                continue;
            }
            race.players.Add(runner);
            // The other lanes start empty to the eye. A runner's InitData activates its object
            // when a user is put in it, and ClearUser hides it again.
            body.GameObject.SetActive(false);
        }

        var bg = holder.AddComponent<TypingRaceMultiplayerBackground>();
        bg.FindIn(roots);
        // Set before Initialize, which lays the track out: the track finds its own runner through
        // this field and would get null until then. The stands below follow the same order.
        bg.myPlayer = race.MyPlayer;
        bg.Initialize();
        bg.ResetToDefault();
        race.bg = bg;
        var audiences = holder.AddComponent<TypingRaceMultiplayerAudiences>();
        audiences.FindIn(roots);
        audiences.myPlayer = race.MyPlayer;
        audiences.Initialize();
        audiences.ResetToDefault();
        race.audiences = audiences;

        // Read while the runner still stands at its start. The race camera is placed and aimed
        // relative to this point, and its follow component later takes its offset from the two
        // actual positions, so moving either one before that changes the view for the whole race.
        var mine = race.MyPlayer!.Transform.Position;
        var raceCamera = RaceScenery.MakeCamera("RaceCamera", Transform, mine - RaceScenery.CameraOffset, mine + RaceScenery.CameraAim, main: true);
        race.camera = raceCamera.GameObject.AddComponent<TypingRaceMultiplayerCamera>();
        // Needs its camera assigned here, since SetSizeCam does nothing without one. For a
        // perspective camera the view runs from 50 at a screen ratio of 1.3 down to 38 at 2.3: a
        // 16:9 screen (about 1.78) gets 50 - 0.478 * 12, about 44.3.
        var fit = raceCamera.GameObject.AddComponent<TypingRaceMultiplayerSetSizeCamera>();
        fit.came = raceCamera;
        // Off at first, as the waiting stage comes before the race; the waiting popup receives
        // this object as cameraGamePlay along with the stage camera.
        raceCamera.GameObject.SetActive(false);
        race.timer = holder.AddComponent<TypingRaceMultiplayerTimer>();
        race.Sound = holder.AddComponent<TypingRaceMultiplayerSound>();

        var podium = RaceScenery.Find(roots, "Podium");
        // Numbering starts at 1, so Podium_1 becomes places[0]. Without a podium the list is
        // empty: the popups are still built, but with no figures or waiting slots.
        var places = podium is null ? [] : RaceScenery.Numbered([.. podium.Transform.Children.Select(c => c.GameObject)], "Podium_", first: 1)
            .Select(place => place.Transform).ToList();
        // The podium's camera mark is optional. Without it both podium cameras are null, the
        // waiting slots have no camera and the end popup skips its framing. A mark that was found
        // also proves that the podium exists, which the calls below rely on.
        var mark = podium?.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "PodiumCamera");
        var stageCamera = mark is null ? null : PodiumCamera("StageCamera", mark, podium!, sideways: 0);
        // The end card stands on the right of the screen: its camera steps aside so that the podium stands left of it.
        var endCamera = mark is null ? null : PodiumCamera("EndCamera", mark, podium!, sideways: EndCameraStep);
        endCamera?.SetActive(false);

        var canvas = UiFactory.Canvas("TypingRaceMultiplayer", 30);
        // Must come before the builders run: they climb from the canvas to its parent to hang the
        // 3D figures on this object instead of inside the UI.
        canvas.Transform.SetParent(Transform);
        var ui = canvas.GameObject.AddComponent<TypingRaceMultiplayerMainUI>();
        race.typingRaceMultiplayerUI = ui;
        ui.GamePlayUI = BuildGamePlay(canvas.Transform, race);
        ui.PopupWaitingOtherPlayer = BuildWaiting(canvas.Transform, places, stageCamera, raceCamera.GameObject, fit);
        ui.EndGameUI = BuildEnd(canvas.Transform, places, endCamera);
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds the play screen, hidden, and returns it wired. The race's MyPlayer must already be
    /// set, because the point effect is stored on that runner and not on the screen.
    /// </summary>
    internal static TypingRaceMultiplayerGamePlayUI BuildGamePlay(Transform canvas, TypingRaceMultiplayerControl race)
    {
        var root = UiFactory.Group(canvas, "GamePlay");
        var play = root.GameObject.AddComponent<TypingRaceMultiplayerGamePlayUI>();
        play.gameplayObj = root.GameObject;
        var (back, level, title, time, warning, score, scorePill) = TypingRaceLook.TopBar(root);
        play.btnBack = back;
        play.txtLevel = level;
        play.txtQuestionTitle = title;
        play.txtTime = time;
        play.warning = warning;
        play.txtPoint = score;
        (play.question, play.strip) = TypingRaceLook.SentenceAndStrip(root);
        play.keyBoard = TypingRaceLook.Keyboard(root);
        play.txtcountdown = TypingRaceLook.Countdown(root);
        play.vfxCorrect = TypingRaceLook.CorrectMark(root);
        var notice = UiFactory.Sliced(root, "Notice", UiSprites.Pill, UiTheme.Purple.Fill);
        // Under the strip, where the keyboard was: the notice shows once the answer is sent and the keyboard gone.
        TypingRaceLook.ByTheCard(notice.RectTransform, TypingRaceLook.UnderStrip, new Vector2(620, 60));
        play.txtWaitOtherReply = UiFactory.Label(notice.Transform, string.Empty, UiTheme.ButtonText, Color.White, TextAnchor.MiddleCenter, bold: true);
        play.txtWaitOtherReply.RectTransform.StretchToParent();
        play.noticeOb = notice.GameObject;
        // Hidden on its own as well as through the root, so that showing the play screen does not
        // bring the notice up with it.
        notice.GameObject.SetActive(false);
        race.MyPlayer!.pointEffectObject = TypingRaceLook.PointEffect(root, scorePill);
        root.GameObject.SetActive(false);
        return play;
    }

    private static PopupWaitingOtherPlayer BuildWaiting(Transform canvas, List<Transform> places, GameObject? stageCamera, GameObject raceCamera,
        TypingRaceMultiplayerSetSizeCamera fit)
    {
        var root = UiFactory.Group(canvas, "Waiting");
        var popup = root.GameObject.AddComponent<PopupWaitingOtherPlayer>();
        popup.cameraMatching = stageCamera;
        popup.cameraGamePlay = raceCamera;
        popup.setSizeCamera = fit;
        var head = UiFactory.Panel(root, new Vector2(700, 120), UiTheme.Paper, UiTheme.PaperEdge, "Head");
        // Anchors count from the top: 0 is the upper edge and 1 the lower, so a positive offset
        // moves down and a negative one lifts an element off the lower edge.
        UiFactory.Place(head, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(700, 120));
        popup.txtWaitingForPlayer = UiFactory.Label(head, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtWaitingForPlayer.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(660, 50));
        var count = UiFactory.Label(head, string.Empty, UiTheme.TitleText, UiTheme.Orange.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(count.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(300, 50));
        popup.txtCountPlayer = count;
        popup.countPlayerOb = count.GameObject;
        // The clock takes exactly the same rectangle as the player count above. The popup holds
        // both objects so that it can show one at a time; with text in both they would overlap.
        var clock = UiFactory.Label(head, string.Empty, UiTheme.TitleText, UiTheme.Blue.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(clock.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(300, 50));
        popup.txtTime = clock;
        popup.countTimeOb = clock.GameObject;
        popup.txtPlayerRefueInvitation = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtPlayerRefueInvitation.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(700, 40));
        popup.txtPlayerRefueInvitation.GameObject.SetActive(false);
        popup.popupInviteFriend = PopupInviteFriend.Build(canvas, GameType.TypingRace);
        // Stops at three because PlaceOnScreen has three entries, and earlier when the podium has
        // fewer places.
        for (var i = 0; i < 3 && i < places.Count; i++)
        {
            var (body, _, plate) = RaceScenery.Character("Waiting_" + i, places[i], root.Transform.Parent!.Parent!);
            body.KeepNear = true;
            // Place 0 belongs to the player, which is also why it gets no invite button below.
            plate.IsMine = i == 0;
            var slot = GameObject.CreateUI("Place" + i, root).AddComponent<ItemUserInfo>();
            UiFactory.Place(slot.GameObject.RectTransform!, Vector2.Zero, PlaceOnScreen[i], new Vector2(140, 140));
            slot.figure = body.GameObject;
            slot.simpleSkinPlayer = body.Look;
            slot.camera = stageCamera?.GetComponent<Engine.Rendering.Camera>();
            slot.uiRectTransform = root;
            slot.namePlate = plate;
            // The slot's top edge is where the figure's feet are on screen.
            var ring = UiFactory.Sliced(slot.Transform, "SelectRing", UiSprites.Circle, UiTheme.Teal.Fill.WithAlpha(0.6f));
            // The offset is half the ring's height of 36, which centres the ring on the slot's top
            // edge, under the feet.
            UiFactory.Place(ring.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(150, 36));
            slot.vfxSelectChar = ring.GameObject;
            var key = UiFactory.Icon(slot.Transform, UiIcon.Star, 48, UiTheme.Gold);
            UiFactory.Place(key.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(48, 48));
            key.GameObject.SetActive(false);
            slot.playerKey = key.GameObject;
            // Only the places for others get an invite button; btnInviteFriend is left unset on
            // slot 0.
            if (i > 0)
            {
                slot.btnInviteFriend = UiFactory.IconButton(slot.Transform, UiIcon.Plus, UiTheme.Green, null, 96, LobbyTerms.ROOM_invite_send);
                UiFactory.Place(slot.btnInviteFriend.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
                slot.ShowHideButtonInvited(true);
            }
            popup.itemUserInfos.Add(slot);
        }
        var buttons = UiFactory.Row(root, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(700, 72), 40);
        popup.btnCancel = UiFactory.Button(buttons, TypingRaceTerms.TYPINGRACE_cancel, UiTheme.Red, null, new Vector2(260, 72));
        popup.BtnPlay = UiFactory.Button(buttons, TypingRaceTerms.TYPINGRACE_start, UiTheme.Green, null, new Vector2(260, 72));
        popup.BtnPlay.GameObject.SetActive(false);
        popup.BtnChat = UiFactory.IconButton(root, UiIcon.Chat, UiTheme.Teal, null, 80);
        UiFactory.Place(popup.BtnChat.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-40, -30), new Vector2(80, 80));
        popup.noticeMessageChat = UiFactory.Badge(popup.BtnChat.Transform).GameObject;
        popup.noticeMessageChat.SetActive(false);
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>A camera on the podium's mark looking at its figures, moved <paramref name="sideways"/> along its own right.</summary>
    private GameObject PodiumCamera(string name, Transform mark, GameObject podium, float sideways)
    {
        var camera = RaceScenery.MakeCamera(name, Transform, mark.Position, podium.Transform.Position + new Vector3(-0.6f, 1.4f, 0), main: true);
        // Moved after it has been aimed, so it keeps its direction and the podium slides left in
        // the picture. Shifting the position before aiming would turn the camera back to the
        // podium and centre it again.
        camera.Transform.Position += camera.Transform.Right * sideways;
        return camera.GameObject;
    }

    /// <summary>
    /// Builds the end popup, hidden. The stageCamera passed in is the sideways EndCamera, not the
    /// camera of the waiting stage.
    /// </summary>
    private static TypingRaceMultiplayerEndGamePopup BuildEnd(Transform canvas, List<Transform> places, GameObject? stageCamera)
    {
        var holder = UiFactory.Group(canvas, "EndGame");
        var card = UiFactory.Panel(holder, new Vector2(480, 620), UiTheme.Paper, UiTheme.PaperEdge, "EndCard");
        UiFactory.Place(card, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(480, 620));
        var popup = holder.GameObject.AddComponent<TypingRaceMultiplayerEndGamePopup>();
        popup.podiumCamera = stageCamera;
        if (stageCamera?.GetComponent<Engine.Rendering.Camera>() is { } camera)
            PodiumFraming.On(camera, places.Take(3), card);
        popup.txtTitle = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtTitle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(440, 60));
        // Three rows are made whatever the podium holds, while the figures below stop at
        // places.Count, so rows and players can differ in length.
        for (var i = 0; i < 3; i++)
            popup.rows.Add(TypingRaceLook.StandingsRow(card, i));
        var rewards = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(420, 60), 20);
        popup.txtGold = Reward(rewards, UiIcon.Coin, UiTheme.Gold);
        popup.txtExp = Reward(rewards, UiIcon.Star, UiTheme.Purple.Fill);
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(440, 72), 20);
        popup.btnBack = UiFactory.Button(buttons, MiniGame.MiniGameTerms.MINIGAME_result_quit, UiTheme.Orange, null, new Vector2(200, 72));
        popup.btnReplay = UiFactory.Button(buttons, MiniGame.MiniGameTerms.MINIGAME_result_replay, UiTheme.Green, null, new Vector2(200, 72));
        var cost = UiFactory.Sliced(popup.btnReplay.Transform, "Cost", UiSprites.Pill, UiTheme.Paper);
        UiFactory.Place(cost.RectTransform, new Vector2(1, 0), new Vector2(-6, -16), new Vector2(64, 32));
        popup.txtNumberItemRequireRePlay = UiFactory.Label(cost.Transform, "-1", UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        popup.txtNumberItemRequireRePlay.RectTransform.StretchToParent();
        popup.vfxConfetti = TypingRaceLook.Confetti(canvas);
        // The cart needs the user's gold, so it is built only when user data is present; otherwise
        // cartEquipmentView stays null.
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            popup.cartEquipmentView = ShopPopups.EquipmentCart(canvas, user.TotalGold, withAmount: true);
        popup.cartEquipmentView?.GameObject.SetActive(false);
        for (var i = 0; i < 3 && i < places.Count; i++)
        {
            var (body, animation, plate) = RaceScenery.Character("End_" + i, places[i], canvas.Parent!);
            body.KeepNear = true;
            var figure = body.GameObject.AddComponent<EndGameTypingRacePlayer>();
            figure.skin = body.Look;
            figure.animator = animation;
            figure.plate = plate;
            // The figures hang beside the canvas, not under the popup's holder, so hiding the
            // holder would leave them standing; each one is hidden separately.
            body.GameObject.SetActive(false);
            popup.players.Add(figure);
        }
        holder.GameObject.SetActive(false);
        return popup;
    }

    private static Engine.UI.Typography.Text Reward(Transform row, UiIcon icon, Color colour)
    {
        var pill = UiFactory.Sliced(row, "Reward", UiSprites.Pill, UiTheme.Cream);
        pill.RectTransform.SizeDelta = new Vector2(190, 56);
        // The width is given again as a preferred width for the row's layout. Two pills of 190
        // take 380 of the row's 420, so a wider pill or a third one needs a wider row.
        pill.GameObject.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredWidth = 190;
        var mark = UiFactory.Icon(pill.Transform, icon, 40, colour);
        UiFactory.Place(mark.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40));
        var text = UiFactory.Label(pill.Transform, "x0", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(120, 50));
        return text;
    }
}
