/*
 * Shows the claw machine's screens and turns button presses into calls on the controller. The
 * usual path is ShowIntro, then OnClickStart for the tap-to-start screen, then OnClickStartGame,
 * which asks for the data, and ShowPlay once the controller has it. During play the controller
 * calls SetUIControl each frame to keep the flat joystick and button over their 3D counterparts,
 * and ImageToy to choose and outline the target. Parts may be left unset, since they are reached
 * through null checks.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The claw machine's head-up display: the intro and tap-to-start screens, the play screen with the target
/// picture and the turn, catch and score counters, the joystick and claw button laid over the cabinet's own,
/// the side views, back, quit and ranking, and the first-use tutorial.
/// </summary>
public sealed class ClawToyUI : MiniGameHud
{
    public GameObject? startGame;
    public GameObject? middleUI;
    public GameObject? uIScreen;
    public GameObject? tapToStart;
    public GameObject? animTapToStart;
    public GameObject? camLeft;
    public GameObject? camRight;
    public GameObject? mainCam;
    public GameObject? btnMainCamUI;
    public GameObject? tutorialStartGame;
    public GameObject? tutorialUIScreen;
    public GameObject? handControl;
    public GameObject? handClaw;
    public Button? btnBack;
    public Button? btnQuit;
    public Button? btnStart;
    public Button? btnStartGame;
    public Button? btnClaw;
    public Button? btnRanking;
    public Button? btnCamLeft;
    public Button? btnCamRight;
    public Button? btnMainCamLeft;
    public Button? btnMainCamRight;
    public Text? txtNumberOfTurns;
    public Text? scoreText;
    public Text? numberclawsuccessText;
    public GameObject? tmpControl;
    public GameObject? tmpClaw;
    public Image? imgToy;
    public ClawInputManager? inputmanager;
    public ClawToySummary? popupSummary;
    public ClawVfx? clawVfx;
    public Transform? joyStick3dPos;
    public Transform? button3dClaw;
    public string button3dClawClick = "Click";
    private ClawToyController? _controller;
    public SpawnToy? spawnToy;
    public ToyPicture? CorrectWordImage;
    /// <summary>
    /// Keeps the newbie's first claw tap from being logged more than once for this HUD.
    /// </summary>
    private bool _isFirstTab = true;
    /// <summary>The views the side-camera buttons switch to; the main view is the game camera's own.</summary>
    public Action<int>? switchView;

    public ClawInputManager? InputManager => inputmanager;

    public ClawVfx? ClawVfx => clawVfx;

    /// <summary>
    /// With no DataManager the newbie stage counts as done, so the back, ranking and quit buttons
    /// stay as they are.
    /// </summary>
    private static bool NewbieDone => MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value != false;

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as ClawToyController;
        // The pop-up reaches the sound player through the controller, so it must have it before
        // the first catch.
        if (_controller is not null)
            clawVfx?.Initalized(_controller);
        // A button bound here also needs its place in the list in Dispose, or its listener stays
        // attached.
        Bind(btnClaw, OnClickClaw);
        Bind(btnStart, OnClickStart);
        Bind(btnRanking, OnClickRanking);
        Bind(btnQuit, OnClickQuit);
        Bind(btnBack, OnClickBack);
        Bind(btnStartGame, OnClickStartGame);
        Bind(btnCamLeft, OnClickCamLeft);
        Bind(btnCamRight, OnClickCamRight);
        Bind(btnMainCamLeft, OnClickMainCamLeft);
        Bind(btnMainCamRight, OnClickMainCamRight);
        // Newbies get no way out of the run through these three buttons.
        if (!NewbieDone)
        {
            ShowHideButtonBack(false);
            ShowHideButtonRanking(false);
            ShowHideButtonQuit(false);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var button in new[] { btnClaw, btnStart, btnRanking, btnQuit, btnBack, btnStartGame, btnCamLeft, btnCamRight, btnMainCamLeft, btnMainCamRight })
            button?.OnClick.RemoveAllListeners();
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    protected override void Start()
    {
        if (MasterManager.DataManager?.TutorialFeatureConfigSO.IsClawMachine == true)
            StartRoutine(Tutorial());
    }

    /// <summary>
    /// Three steps of four seconds each: the start picture, the joystick hint, then the claw hint.
    /// The start button is hidden for the whole twelve seconds, so a run cannot be started from it
    /// before the last hint has gone.
    /// </summary>
    private IEnumerator Tutorial()
    {
        Show(btnStart?.GameObject, false);
        Show(tutorialStartGame, true);
        yield return new WaitForSeconds(4);
        Show(tutorialStartGame, false);
        Show(tmpControl, true);
        Show(handControl, true);
        Show(tutorialUIScreen, true);
        yield return new WaitForSeconds(4);
        Show(tmpControl, false);
        Show(handControl, false);
        Show(tmpClaw, true);
        Show(handClaw, true);
        yield return new WaitForSeconds(4);
        Show(tutorialUIScreen, false);
        Show(tmpClaw, false);
        Show(handClaw, false);
        Show(btnStart?.GameObject, true);
    }

    /// <summary>
    /// Places the flat joystick and claw button over the points of the 3D cabinet they stand for.
    /// It is repeated each frame because the camera can move; without a camera they stay where they
    /// are.
    /// </summary>
    public void SetUIControl()
    {
        var camera = _controller?.MainCamera;
        if (camera is null)
            return;
        Follow(inputmanager?.joystick?.GameObject.RectTransform, joyStick3dPos);
        Follow(btnClaw?.GameObject.RectTransform, button3dClaw);

        void Follow(RectTransform? rect, Transform? anchor)
        {
            if (rect is null || anchor is null)
                return;
            var screen = camera.WorldToScreenPoint(anchor.Position);
            // A point behind the camera has no usable screen position, so the control keeps its
            // last place.
            if (screen.Z <= 0)
                return;
            var canvas = rect.GameObject.GetComponentInParent<Canvas>();
            // Screen pixels are divided by the canvas scale to get canvas units: a point at (960,
            // 540) under a scale of 2 goes to (480, 270). A missing canvas or a scale of zero or
            // less counts as 1, which avoids a division by zero.
            var scale = canvas is null || canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
            // Both anchors go to zero so that the position below is measured from the parent's
            // corner and not from wherever the control was anchored.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        }
    }

    public void DoFrame() => SetUIControl();

    /// <summary>
    /// Puts the HUD back to its first screen and also clears what a run leaves behind: toys, input,
    /// the pop-up with its queue, and both counters. The views are set to the main one as well, in
    /// case the player left from a side view.
    /// </summary>
    public void ShowIntro()
    {
        Show(startGame, true);
        Show(uIScreen, false);
        Show(tapToStart, false);
        Show(camLeft, false);
        Show(camRight, false);
        Show(mainCam, true);
        Show(middleUI, false);
        Show(btnMainCamUI, false);
        Show(animTapToStart, false);
        Show(inputmanager?.GameObject, false);
        spawnToy?.DestroyAllToys();
        inputmanager?.ResetInput();
        clawVfx?.StopVfx();
        ShowScore(0);
        ShowNumberClaw(0);
        switchView?.Invoke(0);
    }

    /// <summary>
    /// The input layer stays hidden behind the tap-to-start screen; StartGame shows it again.
    /// </summary>
    public void OnClickStart()
    {
        Show(startGame, false);
        Show(inputmanager?.GameObject, false);
        Show(tapToStart, true);
        Show(middleUI, false);
        Show(btnMainCamUI, false);
        Show(animTapToStart, true);
        Show(btnStartGame?.GameObject, true);
    }

    public void OnClickStartGame()
    {
        _controller?.StartGame();
        Show(animTapToStart, false);
        // This has to follow StartGame, which raises the flag. It stays low while the data loads,
        // and BeginRun raises it when the run is set up.
        if (_controller is not null)
            _controller.IsEndGame = false;
        Show(btnStartGame?.GameObject, false);
    }

    /// <summary>Shows the play screen once a run's data is ready.</summary>
    public void ShowPlay()
    {
        Show(uIScreen, true);
        Show(tapToStart, false);
        Show(middleUI, true);
    }

    /// <summary>
    /// View numbers given to switchView are 1 for left, 2 for right and 0 for the main view.
    /// </summary>
    public void OnClickCamLeft() => SideView(camLeft, camRight, 1);

    public void OnClickCamRight() => SideView(camRight, camLeft, 2);

    /// <summary>
    /// Moves to a side view and hides the middle part of the HUD. The other side is hidden too, so
    /// going straight from left to right leaves just one side's controls on screen.
    /// </summary>
    private void SideView(GameObject? shown, GameObject? other, int view)
    {
        Show(shown, true);
        Show(btnMainCamUI, true);
        Show(other, false);
        Show(mainCam, false);
        Show(middleUI, false);
        switchView?.Invoke(view);
    }

    public void OnClickMainCamLeft() => MainView();

    public void OnClickMainCamRight() => MainView();

    /// <summary>
    /// Shared way back from either side view, so it hides both sides without asking which one was
    /// open.
    /// </summary>
    private void MainView()
    {
        Show(camLeft, false);
        Show(camRight, false);
        Show(btnMainCamUI, false);
        Show(middleUI, true);
        Show(mainCam, true);
        switchView?.Invoke(0);
    }

    public void OnClickClaw()
    {
        if (button3dClaw is not null)
            ClawToyController.Press(button3dClaw);
        _controller?.ClawMachine?.ChangeToClawDownState();
        // The flag is lowered only when the event is logged, so taps made after the newbie stage
        // leave it untouched.
        if (_isFirstTab && !NewbieDone)
        {
            AnalyticsManager.Instance.LogEvent("Newbie9ClawMachineFirstTap");
            _isFirstTab = false;
        }
    }

    /// <summary>
    /// Leaves for the city map at once, whereas the back button asks first and then returns to this
    /// game's intro.
    /// </summary>
    public void OnClickQuit() => _controller?.Data.BackToCityMap(SceneNameConfig.CLAWMACHINE);

    public void OnClickBack() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game,
        TextTerms.COMMON_yes, TextTerms.COMMON_no, ConfirmBack, null, true);

    private void ConfirmBack()
    {
        if (_controller is null)
            return;
        // Resets the run first, which also cancels its pending end, and then logs that the player
        // left.
        _controller.PrepareToStart();
        _controller.LogEventLeave();
    }

    public void OnClickRanking() => _controller?.ShowRanking();

    /// <summary>
    /// Writes the score and plays the small pop on the text, also when the number has not changed,
    /// as on a reset to 0.
    /// </summary>
    public void ShowScore(int score)
    {
        if (scoreText is null)
            return;
        scoreText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ClawToyController.Pop(scoreText.Transform);
    }

    public void ShowNumberClaw(int numberclaw)
    {
        if (numberclawsuccessText is not null)
            numberclawsuccessText.Value = numberclaw.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateNumberOfTurns(string turn)
    {
        if (txtNumberOfTurns is not null)
            txtNumberOfTurns.Value = turn;
    }

    /// <summary>
    /// Picks the next target toy and marks it. With no turns left it returns early, so the last
    /// picture and outlines stay in place.
    /// </summary>
    public void ImageToy()
    {
        if (_controller is null || _controller.NumberOfTurns <= 0)
            return;
        var picture = spawnToy?.GetNewToySprite();
        if (imgToy is not null)
        {
            imgToy.Sprite = picture?.Sprite;
            // The image is hidden when there is no sprite, so an empty frame does not show.
            imgToy.GameObject.SetActive(picture?.Sprite is not null);
        }
        // Kept so that other code can tell which picture is the current target.
        CorrectWordImage = picture;
        // Matching toys are outlined first, then the rest are cleared. With target A and toys A, A
        // and B, both A toys get the outline and B loses any it had from the turn before.
        ProcessSpawnedAnimals(picture);
        ProcessClearAnimals(picture);
    }

    public void ProcessSpawnedAnimals(ToyPicture? sprite)
    {
        if (sprite is null)
            return;
        foreach (var toy in spawnToy?.SpawnedAnimals ?? [])
        {
            if (!toy.IsDestroyed && toy.sprite == sprite)
                toy.outline?.AddOulineAnimal();
        }
    }

    /// <summary>
    /// Has no early return for null, unlike the method above: with no target, each toy that has a
    /// picture differs from null and loses its outline.
    /// </summary>
    public void ProcessClearAnimals(ToyPicture? sprite)
    {
        foreach (var toy in spawnToy?.SpawnedAnimals ?? [])
        {
            if (!toy.IsDestroyed && toy.sprite != sprite)
                toy.outline?.ClearLastMaterial();
        }
    }

    public void ShowPopupSummary(MiniGameResultResponseDTO? data)
    {
        // Without a result nothing is opened and the input layer is left as it was; the problem is
        // only logged.
        if (data is null)
        {
            Debugger.Log("Data popup summary is null", LogLevel.ERROR);
            return;
        }
        // Input is hidden so that the claw cannot be steered behind the popup. HidePopupSummary
        // does not show it again; on a restart StartGame does.
        Show(inputmanager?.GameObject, false);
        popupSummary?.SetActive(true);
        popupSummary?.SetData(data);
    }

    public void HidePopupSummary() => popupSummary?.SetActive(false);

    public void ShowHideButtonBack(bool isActive) => Show(btnBack?.GameObject, isActive);

    public void ShowHideButtonRanking(bool isActive) => Show(btnRanking?.GameObject, isActive);

    public void ShowHideButtonQuit(bool isActive) => Show(btnQuit?.GameObject, isActive);

    /// <summary>The back button can be pressed, or not while a catch is being celebrated.</summary>
    public void SetBackInteractable(bool on)
    {
        // The chute turns this off when a toy scores, and the controller's CalmAfterPopup turns it
        // on again when the pop-up closes.
        if (btnBack is not null)
            btnBack.Interactable = on;
    }

    /// <summary>
    /// Does nothing for a part that is not set, so callers need no check of their own.
    /// </summary>
    private static void Show(GameObject? target, bool shown) => target?.SetActive(shown);
}
