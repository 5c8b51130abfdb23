using System.Globalization;
using MemoryCard;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The play screen's overlay: the seconds left with a warning in the last ten, the crossings, the points with a
/// rising pop-up of each gain, the back button and the hints of a new run.
/// </summary>
public sealed class StickUIGamePlay : MiniGameHud
{
    public Text? textTime;
    public Text? textProgress;
    public Text? textScore;
    public Button? buttonBack;
    public GameObject? objWarming;
    public List<GameObject> tutorialObjects = [];
    public PointBonus? pointBonus;

    /// <summary>The round button to hold instead of the screen: the stick grows for as long as it is held.</summary>
    public HoldButton? holdButton;
    private IntVariable? _score;
    private IntVariable? _currentIndex;
    private TimeCounter? _timeCounter;
    private float _currentScore;
    private bool _bound;

    public Action? OnClickBack { get; set; }
    public StickGameManager? Controller { get; set; }

    public override void Initialize(MiniGameController controller)
    {
        if (_bound)
            return;
        _bound = true;
        buttonBack?.OnClick.AddListener(ClickBack);
    }

    public void ClickBack() => OnClickBack?.Invoke();

    public StickUIGamePlay SetTimeCounter(TimeCounter timeCounter)
    {
        _timeCounter = timeCounter;
        return this;
    }

    public StickUIGamePlay SetScoreVariable(IntVariable score)
    {
        _score = score;
        return this;
    }

    public StickUIGamePlay SetCurrentIndexVariable(IntVariable index)
    {
        _currentIndex = index;
        return this;
    }

    public StickUIGamePlay RegisterTimeCounter()
    {
        _timeCounter?.OnChange(ChangeTime);
        return this;
    }

    public StickUIGamePlay RegisterScoreVariable()
    {
        _score?.AddListener(HandleChangeScore);
        HandleChangeScore();
        return this;
    }

    public StickUIGamePlay RegisterCurrentIndexVariable()
    {
        _currentIndex?.AddListener(HandleChangeCurrentIndex);
        HandleChangeCurrentIndex();
        return this;
    }

    /// <summary>The seconds left, rounded to the nearest, and the warning under ten.</summary>
    public void ChangeTime(float remaining)
    {
        if (textTime is not null)
            textTime.Value = ((int)(remaining + 0.5f)).ToString(CultureInfo.InvariantCulture);
        SetActiveWarming(remaining < 10);
    }

    public void SetActiveWarming(bool active)
    {
        objWarming?.SetActive(active);
        if (Controller?.Sound is not { } sound)
            return;
        if (!active)
            sound.StopSoundWarning();
        else if (sound.SoundWarning is not { IsPlaying: true })
            sound.PlaySoundWarning();
    }

    /// <summary>A gain rises as "+points" and the score counts up to it; a drop (a reset) shows at once.</summary>
    public void HandleChangeScore()
    {
        var value = _score?.Value ?? 0;
        if (_currentScore > value)
        {
            _currentScore = value;
            SetScore(value);
            return;
        }
        if (value == 0)
            return;
        var from = _currentScore;
        if (pointBonus is not null)
        {
            pointBonus.GameObject.SetActive(true);
            pointBonus.ShowBonusPointMove((int)(value - from), () => pointBonus.GameObject.SetActive(false));
        }
        var shown = from;
        Tweens.To(() => shown, v =>
        {
            shown = v;
            SetScore((int)v);
        }, value, 0.5f).SetTarget(this).OnComplete(() => _currentScore = value);
    }

    public void HandleChangeCurrentIndex()
    {
        if (textProgress is not null)
            textProgress.Value = (_currentIndex?.Value ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeQuestIndex(int currentIndex)
    {
        if (textProgress is not null)
            textProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0}", currentIndex);
    }

    public void SetScore(int score)
    {
        if (textScore is not null)
            textScore.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTutorial() => SetActiveTutorial(true);

    public void HideTutorial() => SetActiveTutorial(false);

    public void SetActiveTutorial(bool active) => tutorialObjects.ForEach(o => o.SetActive(active));

    public override void Dispose()
    {
        _score?.RemoveListener(HandleChangeScore);
        _currentIndex?.RemoveListener(HandleChangeCurrentIndex);
        base.Dispose();
    }
}

/// <summary>
/// Turns the screen's touches, and the Space bar on a keyboard, into press, hold and release; a press on a button is
/// not a press of the game. Whichever began the hold ends it.
/// </summary>
public sealed class StickInput : Behaviour
{
    private const Key HoldKey = Key.Space;

    private bool _isDowning;
    private bool _byKey;
    public Action? OnMouseButtonAction;
    public Action? OnMouseButtonUpAction;
    public Action? OnMouseButtonDownAction;

    // A press counts where the play area is on top: a card left beneath it does not stop the stick.
    protected override void Update()
    {
        var input = Engine.Runtime.EngineRuntime.Current.Input;
        if (!_isDowning && (input.GetKeyDown(HoldKey) || (input.GetButtonDown(0) && !Utils.IsPointerOnTopUIElement())))
        {
            (_isDowning, _byKey) = (true, input.GetKeyDown(HoldKey));
            OnMouseButtonDownAction?.Invoke();
        }
        var held = _byKey ? input.GetKey(HoldKey) : input.GetButton(0);
        if (_isDowning && !held)
        {
            _isDowning = false;
            OnMouseButtonUpAction?.Invoke();
        }
        if (_isDowning && held)
            OnMouseButtonAction?.Invoke();
    }

    /// <summary>A press, a hold and a release, as a finger makes them.</summary>
    public void Press() => OnMouseButtonDownAction?.Invoke();

    public void Hold() => OnMouseButtonAction?.Invoke();

    public void Release() => OnMouseButtonUpAction?.Invoke();
}
