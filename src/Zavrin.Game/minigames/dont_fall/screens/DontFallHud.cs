/*
 * Switches between the start menu and the play screen and turns button clicks into calls on the
 * controller. Initialize hands over the controller, OnEnable connects the buttons and the life and
 * score variables, and Init opens the play screen with the question total. From then on the life
 * and score texts follow the variables' Changed events. The same fields feed the topic display and
 * the balloon's animations, which raise and lower objMask around their tweens.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>Don't Fall's screens: the start menu, the play screen with the topic, lives and score, the balloon and the bird.</summary>
public partial class DontFallHud : MiniGameHud, IReadyTutorial, ISuccessTutorial
{
    public List<GameObject> listSticker = [];
    /// <summary>
    /// The stickers of listSticker not yet revealed in this round; it shrinks by one with each
    /// crack.
    /// </summary>
    public List<GameObject> listClone = [];
    public Text? txtLife;
    public Text? txtScore;
    public Text? txtLevel;
    public Text? txtQuestion;
    public Text? txtQuestionTitle;
    public Image? imgTopic;
    public AudioSource? soundTopic;
    public AudioSource? soundTopicbig;
    public Button? btnJoinGame;
    public Button? btnBack;
    public Button? btnRanking;
    public Button? btnSound;
    public Button? btnSoundBig;
    public GameObject? vfxSmoke;
    public GameObject? vfxSmokebig;
    public GameObject? vfxConfetti;
    public Bobbing? birdFly;
    public Bobbing? floatingHotAirBalloon;
    public GameObject? objStartGame;
    public GameObject? objInGame;
    public GameObject? bgPlayGame;
    public GameObject? popShowLevel;
    public GameObject? BlockClick;
    /// <summary>
    /// The life count is read in two ways: its Changed event updates the text, and the balloon's
    /// shake reads the value to choose its strength.
    /// </summary>
    public ValueAsset<int> lifeVariable = new();
    public ValueAsset<int> scoreVariable = new();
    public DontFallConfig config = new();
    public DontFallPopup? dontFallPopup;
    public DontFallGameTimer? timer;
    public RectTransform? imgHotAirBalloon;
    public RectTransform? imgBird;
    public RectTransform? imgCrack;
    public RectTransform? imgBoom;
    public RectTransform? posResetHotAirBalloon;
    public GameObject? objMask;
    /// <summary>
    /// Placeholder 0 is the score and 1 the question total. Until Init loads the configured format,
    /// only the score is shown.
    /// </summary>
    private string _scoreFormat = "{0}";
    private int _countData;
    private DontFallController? _controller;

    public override void Initialize(MiniGameController controller)
    {
        // A controller of another type becomes null here; calls made through it are then skipped,
        // and the play button does nothing.
        _controller = controller as DontFallController;
        timer?.Initialize(controller);
    }

    protected override void OnEnable()
    {
        // A tween cut short could have left the mask up, so each enable starts with it down.
        objMask?.SetActive(false);
        btnBack?.OnClick.AddListener(OnClickBack);
        btnJoinGame?.OnClick.AddListener(OnClickPlayGame);
        btnRanking?.OnClick.AddListener(OnclickRanking);
        btnSound?.OnClick.AddListener(PlaySound);
        btnSoundBig?.OnClick.AddListener(PlaySound);
        lifeVariable.Changed += OnLifeChangeValue;
        scoreVariable.Changed += OnScoreChangeValue;
    }

    /// <summary>
    /// Mirrors OnEnable line for line. A listener added there but not removed here would run twice
    /// after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        btnBack?.OnClick.RemoveListener(OnClickBack);
        btnJoinGame?.OnClick.RemoveListener(OnClickPlayGame);
        btnRanking?.OnClick.RemoveListener(OnclickRanking);
        btnSound?.OnClick.RemoveListener(PlaySound);
        btnSoundBig?.OnClick.RemoveListener(PlaySound);
        lifeVariable.Changed -= OnLifeChangeValue;
        scoreVariable.Changed -= OnScoreChangeValue;
    }

    public void ShowStartGame()
    {
        objStartGame?.SetActive(true);
        objInGame?.SetActive(false);
        bgPlayGame?.SetActive(false);
    }

    public void HideAllUI()
    {
        objStartGame?.SetActive(false);
        bgPlayGame?.SetActive(false);
        objInGame?.SetActive(false);
        dontFallPopup?.Hide();
    }

    /// <summary>
    /// Opens the play screen for a run of countData questions and snaps the balloon home without a
    /// tween.
    /// </summary>
    public void Init(int countData)
    {
        objStartGame?.SetActive(false);
        objInGame?.SetActive(true);
        bgPlayGame?.SetActive(true);
        ResetHotAirBalloon();
        _countData = countData;
        _scoreFormat = config.SCORE_FORMAT;
        // The total and the format must be set before this call, because the score text uses both.
        // Both handlers are called by hand since they otherwise run only on a change, and the
        // texts would keep the last run's figures if the values stayed the same.
        OnScoreChangeValue(scoreVariable.Value);
        OnLifeChangeValue(lifeVariable.Value);
    }

    /// <summary>Back to the start menu during play: the run stops there and sends nothing.</summary>
    public void ShowIntro()
    {
        objInGame?.SetActive(false);
        bgPlayGame?.SetActive(false);
        objStartGame?.SetActive(true);
        popShowLevel?.SetActive(false);
        timer?.EndWarning();
        _controller?.AbandonRun();
        _controller?.LeaveStudy();
        _controller?.handPoint?.SetActive(false);
        _controller?.ClearList();
    }

    public void OnClickBack()
    {
        // Outside play, which includes a missing play screen, there is no run to lose, so the
        // button leaves for the city map without asking.
        if (objInGame?.ActiveSelf != true)
        {
            _controller?.Data.BackToCityMap(DontFallController.SceneName);
            return;
        }
        // The run is only given up inside the confirm callback; declining passes null and leaves
        // play as it was.
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game, TextTerms.COMMON_yes, TextTerms.COMMON_no, () =>
        {
            ShowIntro();
            var learning = MasterManager.DataManager?.LearningDataSO;
            // Training logs the game's name; study also logs the grade and unit, which are null
            // when no learning data is loaded. Other modes log nothing.
            if (_controller?.GameMode == MiniGameMode.Training)
                AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_GAME, new Dictionary<string, object?> { ["GameName"] = DontFallController.SceneName });
            else if (_controller?.GameMode == MiniGameMode.Study)
                AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_ACTIVITY, new Dictionary<string, object?>
                {
                    ["Activity"] = DontFallController.SceneName,
                    ["Grade"] = learning?.currentGrade?.name,
                    ["Unit"] = learning?.currentUnit?.name,
                });
        }, null, true);
    }

    public void OnClickPlayGame()
    {
        if (_controller is null || !GameManager.Instance.HasInternet(true))
            return;
        // Study is kept only if it was chosen beforehand; whatever else MODE holds is overwritten
        // with Training, so the status event below reports the mode that was really started.
        if (MiniGameController.MODE == MiniGameMode.Study)
            _controller.StartLearning();
        else
        {
            MiniGameController.MODE = MiniGameMode.Training;
            _controller.StartTraining();
        }
        BlockClick?.SetActive(false);
        ChangeStatusUserSO.AddEventWithSceneObjectMiniGame(GameObject, MiniGameController.MODE, UserStatusEnum.MINIGAME_FLYUP_MODE_LEARN, UserStatusEnum.MINIGAME_FLYUP_MODE_PLAY);
    }

    public void OnclickRanking()
    {
        if (GameManager.Instance.HasInternet(true))
            _controller?.ShowRanking();
    }

    public void PlaySound()
    {
        // The topic's layout decides which of the two sources is active, so this follows it: the
        // small one first, then the large one. A source that is hidden or has no clip is passed
        // over, and a topic without sound plays nothing.
        if (soundTopic is not null && soundTopic.GameObject.ActiveSelf && soundTopic.Clip is not null)
            soundTopic.Play();
        else if (soundTopicbig is not null && soundTopicbig.GameObject.ActiveSelf && soundTopicbig.Clip is not null)
            soundTopicbig.Play();
    }

    public void HideBtnRanking() => btnRanking?.GameObject.SetActive(false);

    public void ShowNextLevel()
    {
        BlockClick?.SetActive(false);
        if (txtLevel is not null)
            txtLevel.Value = TextTerms.Format(TextTerms.MINIGAME_level, config.CURRENT_LEVEL);
        // Switched off and on again so that a popup still showing from the last level starts
        // afresh; a lone switch on would change nothing for it.
        popShowLevel?.SetActive(false);
        popShowLevel?.SetActive(true);
    }

    public void OnLifeChangeValue(int value)
    {
        if (txtLife is not null)
            txtLife.Value = Math.Max(0, value).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnScoreChangeValue(int value)
    {
        // The score is held at 0 or above for display only; with a format of "{0}/{1}", a score of
        // -2 out of 10 would read 0/10.
        if (txtScore is not null)
            txtScore.Value = TextTerms.Format(_scoreFormat, Math.Max(0, value), _countData);
    }

    public void SetActiveMask(bool active) => objMask?.SetActive(active);

    public void HidePopuResult() => dontFallPopup?.Hide();

    public void ShowEndGame(MiniGameResultResponseDTO result) => dontFallPopup?.ShowNotice(result);

    public void PlayConfetti(bool isSuccess)
    {
        if (!isSuccess || vfxConfetti is null)
            return;
        vfxConfetti.SetActive(true);
        _controller?.Sound?.PlaySoundSFXFirework2();
        // Runs on unscaled time, so the confetti goes away after 2.5 seconds even if the game's
        // time is paused.
        Tweens.DelayedCall(2.5f, () => vfxConfetti.SetActive(false), ignoreTimeScale: true);
    }

    /// <summary>
    /// Without a data manager the tutorial counts as not wanted.
    /// </summary>
    public bool IsReadyTutorial() => MasterManager.DataManager?.TutorialFeatureConfigSO.IsFlyUp ?? false;

    public void SuccessTutorial()
    {
        // Clears the flag that IsReadyTutorial reads, so it answers false from here on.
        if (MasterManager.DataManager?.TutorialFeatureConfigSO is { } flags)
            flags.IsFlyUp = false;
    }

    /// <summary>
    /// Only computes the shifted position; the rectangle itself is not moved.
    /// </summary>
    public static Vector2 Offset(RectTransform a, Vector2 delta) => a.AnchoredPosition + delta;
}
