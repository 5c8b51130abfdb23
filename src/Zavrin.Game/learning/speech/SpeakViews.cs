/*
 * Draws the lines of the speaking chat and passes their button presses to the owner. Data flows
 * down: SpeakChatTextView.Init chooses the child's or the other speaker's SpeakTextView, whose
 * InitQuizSpeak fills in text, buttons, avatar and clip. Presses flow up: PlayButton raises
 * OnDownAction, and the line view calls its own handler with itself as the argument, so the owner
 * knows which line was meant. SetSizeContentTextChat and TemporaryPosition are separate layout
 * helpers; the latter needs Init before its moves do anything.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning.Speaking;

/// <summary>One look of a press button: the object shown in that state.</summary>
public sealed class ButtonStateConfig
{
    public bool IsInteractable;
    public GameObject? objectDisplay;
}

/// <summary>
/// A button that reports the press and the release apart (and every frame held down). A press changes no look
/// by itself: its owner shows the normal, disabled or pressed look.
/// </summary>
public sealed class PlayButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ButtonStateConfig stateNormal = new();
    public ButtonStateConfig stateDisable = new();
    public ButtonStateConfig statePressed = new();
    /// <summary>
    /// Raised by Click, not by the pointer handlers, which report through OnDownAction and
    /// OnUpAction.
    /// </summary>
    public Action? OnClick;
    private ButtonStateConfig? _currentState;
    public Action? OnDownAction;
    public Action? OnUpAction;
    public Action? OnPressingAction;
    public Action<bool>? OnChangeInteractableAction;
    /// <summary>
    /// Pairs a press with its release: a second press before the release is ignored, and so is a
    /// release without a press.
    /// </summary>
    private bool _isDowned;
    private bool _interactable = true;

    public bool interactable
    {
        get => _interactable;
        // Setting this tells the listener even when the value is unchanged, and leaves the look
        // alone; Interactable and NonInteractable change both.
        set
        {
            _interactable = value;
            OnChangeInteractableAction?.Invoke(value);
        }
    }

    /// <summary>The look shown last.</summary>
    public ButtonStateConfig? CurrentState => _currentState;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable || _isDowned)
            return;
        _isDowned = true;
        OnDownAction?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_interactable || !_isDowned)
            return;
        _isDowned = false;
        OnUpAction?.Invoke();
    }

    protected override void Update()
    {
        if (_interactable && _isDowned)
            OnPressingAction?.Invoke();
    }

    /// <summary>
    /// Changes the look without touching the interactable flag; its signature fits
    /// OnChangeInteractableAction, which lets the look follow the flag.
    /// </summary>
    public void OnChangeInteractable(bool value)
    {
        if (value)
            ShowNormal();
        else
            ShowDisable();
    }

    public void Click() => OnClick?.Invoke();

    public void HidelAllState()
    {
        foreach (var state in new[] { stateNormal, stateDisable, statePressed })
            state.objectDisplay?.SetActive(false);
    }

    /// <summary>
    /// Shows this look on top of whatever is visible; ShowSingleState hides the others first.
    /// </summary>
    public void ShowState(ButtonStateConfig config)
    {
        _currentState = config;
        config.objectDisplay?.SetActive(true);
    }

    public void ShowSingleState(ButtonStateConfig config)
    {
        // Hiding comes before showing, so a display object shared by two states still ends up
        // visible.
        HidelAllState();
        ShowState(config);
    }

    public void ShowNormal() => ShowSingleState(stateNormal);

    public void ShowDisable() => ShowSingleState(stateDisable);

    public void ShowPressed() => ShowSingleState(statePressed);

    public void Interactable()
    {
        interactable = true;
        ShowNormal();
    }

    public void NonInteractable()
    {
        interactable = false;
        ShowDisable();
    }
}

/// <summary>One line of the speaking chat: its coloured text, an avatar and the listen, demo and record buttons.</summary>
public sealed class SpeakTextView : Behaviour
{
    public const string FormatNone = "<color=#30A214>{0}</color>";
    public const string FormatRecord = "<color=#145EA2>{0}</color>";
    public const string FormatListenOther = "<color=#EF5DA8>{0}</color>";

    public AudioSource? audioSource;
    public RebuildLayouts rebuilder = new();
    public Text? textContent;
    public PlayButton? buttonRecord;
    public PlayButton? buttonListen;
    public PlayButton? buttonListenDemo;
    public GameObject? objectBotAvatar;
    public GameObject? objectAvatarParent;
    public AvatarDisplay? avatarDisplay;
    private SpeakTextData? _data;
    public Action<SpeakTextView>? OnDownRecordAction;
    public Action<SpeakTextView>? OnUpRecordAction;
    public Action<SpeakTextView>? OnDownListenAction;
    public Action<SpeakTextView>? OnDownListenDemoAction;
    private Routine? _ieWaitAudioTutorialPlayComplete;
    private bool _wired;

    public PlayButton? ButtonRecord => buttonRecord;
    public PlayButton? ButtonListen => buttonListen;
    public PlayButton? ButtonListenDemo => buttonListenDemo;
    public SpeakTextData? Data => _data;
    public bool IsPlayingListenTutorial => audioSource is { IsPlaying: true };

    /// <summary>The latest text recognized for this line.</summary>
    public string AnswerRecord { get; set; } = string.Empty;

    /// <summary>What the label shows now.</summary>
    public string Shown => textContent?.Value ?? string.Empty;

    protected override void Start() => Wire();

    /// <summary>Each button tells its handler; wired once, whether or not the view has started yet.</summary>
    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        // The handler is looked up at the moment of the press, so it may be set or replaced after
        // the wiring.
        if (buttonListen is not null)
            buttonListen.OnDownAction = () => OnDownListenAction?.Invoke(this);
        if (buttonListenDemo is not null)
            buttonListenDemo.OnDownAction = () => OnDownListenDemoAction?.Invoke(this);
        if (buttonRecord is not null)
        {
            buttonRecord.OnDownAction = () => OnDownRecordAction?.Invoke(this);
            buttonRecord.OnUpAction = () => OnUpRecordAction?.Invoke(this);
        }
    }

    public void InitQuizSpeak(SpeakTextData data)
    {
        Wire();
        // The data is stored first because the setters below read it from the field, not from the
        // parameter.
        _data = data;
        SetTextSpeak();
        SetButtonRecord();
        SetButtonListen();
        SetButtonListenDemo();
        SetAvatar();
        // The clip can be null until the voice arrives; the manager then puts it on the line and
        // calls this method again.
        if (audioSource is not null)
            audioSource.Clip = data.Clip;
        buttonListen?.ShowNormal();
        buttonRecord?.ShowNormal();
        buttonListenDemo?.ShowNormal();
        // Filling the view forgets what was heard, so a caller that refreshes the same line must
        // save AnswerRecord before and put it back after, as the manager's OnGetAudioClip does.
        AnswerRecord = string.Empty;
    }

    /// <summary>The line's own text in the colour of its kind; the text is the server's, so it is escaped.</summary>
    public void SetTextSpeak()
    {
        if (_data is null)
            return;
        // For lines that are neither None nor Record the speaker decides: a Listen line of the
        // child's gets FormatRecord, one of the other side's gets FormatListenOther.
        var format = _data.TextType switch
        {
            SpeakTextType.None => FormatNone,
            SpeakTextType.Record => FormatRecord,
            _ => _data.IsMine ? FormatRecord : FormatListenOther,
        };
        SetTextSpeak(string.Format(CultureInfo.InvariantCulture, format, Text.Escape(_data.Text)));
    }

    /// <summary>
    /// Takes finished markup and doesn't escape it, which lets the manager show judged words with
    /// their colour tags; plain text belongs in the overload above.
    /// </summary>
    public void SetTextSpeak(string input)
    {
        if (textContent is not null)
            textContent.Value = input;
    }

    /// <summary>
    /// With no data the comparison is false, so the button is hidden.
    /// </summary>
    public void SetButtonRecord() => buttonRecord?.GameObject.SetActive(_data?.TextType == SpeakTextType.Record);

    public void SetButtonListen() => buttonListen?.GameObject.SetActive(_data?.TextType == SpeakTextType.Listen);

    /// <summary>
    /// A line to say with an underscore in its text, such as "I ___ tea", gets no demo button.
    /// </summary>
    public void SetButtonListenDemo() =>
        buttonListenDemo?.GameObject.SetActive(_data is { TextType: SpeakTextType.Record } line && !line.Text.Contains('_', StringComparison.Ordinal));

    public void SetAvatar()
    {
        // Both avatars are hidden first, since a reused view may still show the one from its
        // previous line.
        objectBotAvatar?.SetActive(false);
        avatarDisplay?.GameObject.SetActive(false);
        // A line without an avatar gives its room to the words and the buttons.
        objectAvatarParent?.SetActive(_data is { HasAvatar: true });
        if (_data is not { HasAvatar: true })
            return;
        // The two branches test the speaker separately, so a child's line with no avatarDisplay
        // shows no avatar rather than the bot's.
        if (_data.IsMine && avatarDisplay is not null)
        {
            avatarDisplay.GameObject.SetActive(true);
            avatarDisplay.InitMine();
        }
        else if (!_data.IsMine)
        {
            objectBotAvatar?.SetActive(true);
        }
    }

    public void PlayListenTutorial()
    {
        buttonListen?.ShowPressed();
        buttonListenDemo?.ShowPressed();
        audioSource?.Play();
        // A timer left from an earlier play would bring back the normal look while the new clip is
        // still sounding.
        StopRoutine(_ieWaitAudioTutorialPlayComplete);
        // The normal look returns after the clip's length; without a source or a clip that length
        // is 0.
        _ieWaitAudioTutorialPlayComplete = StartRoutine(Utils.CoroutineDelayCall(audioSource?.Clip?.Length ?? 0, CallbackFinishListenTutorial));
    }

    public void StopListenTutorial()
    {
        audioSource?.Stop();
        StopRoutine(_ieWaitAudioTutorialPlayComplete);
        // The timer that would have restored the looks has just been stopped, so they are restored
        // by hand. This does no harm on a line that isn't playing, and the manager relies on that
        // when it stops all cells.
        CallbackFinishListenTutorial();
    }

    public void CallbackFinishListenTutorial()
    {
        buttonListen?.ShowNormal();
        buttonListenDemo?.ShowNormal();
    }

    /// <summary>
    /// Stores the line without redrawing; InitQuizSpeak does both.
    /// </summary>
    public void SetData(SpeakTextData data) => _data = data;

    public void RebuildAll() => rebuilder.Rebuild();
}

/// <summary>One cell of the speaking chat: a view laid out for the child's lines and one for the other speaker's.</summary>
public sealed class SpeakChatTextView : Behaviour
{
    public List<RectTransform> rectsSetWidth = [];
    public RebuildLayouts rebuilder = new();
    public SpeakTextView speakTextOtherView = null!;
    public SpeakTextView speakTextMineView = null!;
    private SpeakTextData? _data;

    public SpeakTextView SpeakTextOtherView => speakTextOtherView;
    public SpeakTextView SpeakTextMineView => speakTextMineView;
    public SpeakTextData? Data => _data;

    public void SetUIMineOrOther()
    {
        // Both sides are switched off first, because a cell reused for the other speaker would
        // otherwise show two views. With no data the other speaker's view is shown, unfilled.
        speakTextOtherView.GameObject.SetActive(false);
        speakTextMineView.GameObject.SetActive(false);
        var shown = _data is { IsMine: true } ? speakTextMineView : speakTextOtherView;
        shown.GameObject.SetActive(true);
        if (_data is not null)
            shown.InitQuizSpeak(_data);
    }

    public void Init(SpeakTextData data)
    {
        _data = data;
        SetUIMineOrOther();
    }

    /// <summary>
    /// Stores the line but leaves the views as they are until SetUIMineOrOther runs.
    /// </summary>
    public void SetData(SpeakTextData data) => _data = data;

    public void RebuildAll()
    {
        // The inner views are rebuilt before the cell around them, so the cell is laid out after
        // its contents.
        speakTextOtherView.RebuildAll();
        speakTextMineView.RebuildAll();
        rebuilder.Rebuild();
    }

    /// <summary>
    /// The test looks at the whole hierarchy: inside an inactive cell it yields the other speaker's
    /// view even for a child's line. Read it while the cell is on screen, as the manager does
    /// before returning its cells to the pool.
    /// </summary>
    public SpeakTextView GetSpeakTextViewActive() => speakTextMineView.GameObject.ActiveInHierarchy ? speakTextMineView : speakTextOtherView;

    /// <summary>
    /// The handler is assigned, not added, so setting it again on a reused cell doesn't make one
    /// press count twice.
    /// </summary>
    public void OnDownListenAction(Action<SpeakTextView> action) => Both(v => v.OnDownListenAction = action);

    public void OnDownListenDemoAction(Action<SpeakTextView> action) => Both(v => v.OnDownListenDemoAction = action);

    public void OnDownRecordAction(Action<SpeakTextView> action) => Both(v => v.OnDownRecordAction = action);

    public void OnUpRecordAction(Action<SpeakTextView> action) => Both(v => v.OnUpRecordAction = action);

    public void InteractableButtonListen() => Both(v => v.ButtonListen?.Interactable());

    public void InteractableButtonListenDemo() => Both(v => v.ButtonListenDemo?.Interactable());

    public void InteractableButtonRecord() => Both(v => v.ButtonRecord?.Interactable());

    public void NonInteractableButtonListen() => Both(v => v.ButtonListen?.NonInteractable());

    public void NonInteractableButtonListenDemo() => Both(v => v.ButtonListenDemo?.NonInteractable());

    public void NonInteractableButtonRecord() => Both(v => v.ButtonRecord?.NonInteractable());

    public void StopListenTutorial() => Both(v => v.StopListenTutorial());

    public void SetWidth(float width)
    {
        foreach (var rect in rectsSetWidth)
            Utils.SetWidthRectTransform(rect, width);
    }

    /// <summary>
    /// Acts on the hidden view as well as the shown one, so handlers and button states are already
    /// in place when the cell changes sides.
    /// </summary>
    private void Both(Action<SpeakTextView> act)
    {
        act(speakTextOtherView);
        act(speakTextMineView);
    }
}

/// <summary>Sizes a chat text between a least and a most width, by the width its demo label needs.</summary>
public sealed class SetSizeContentTextChat : Behaviour
{
    public float maxWidth = 640;
    public float minWidth = 120;
    public Text? text;
    public Text? textDemo;
    public List<RectTransform> rects = [];

    /// <summary>
    /// The demo label gets the same text because Rebuild measures that label, so set the text
    /// before rebuilding.
    /// </summary>
    public void SetText(string input)
    {
        if (text is not null)
            text.Value = input;
        if (textDemo is not null)
            textDemo.Value = input;
    }

    public void Rebuild()
    {
        if (textDemo is null)
            return;
        // With the default bounds a preferred width of 80 becomes 120, 300 stays 300 and 900
        // becomes 640. Math.Clamp throws if minWidth is greater than maxWidth.
        var width = Math.Clamp(textDemo.PreferredWidth, minWidth, maxWidth);
        if (text?.RectTransform is { } label)
            Utils.SetWidthRectTransform(label, width);
        foreach (var rect in rects)
            Utils.SetWidthRectTransform(rect, width);
    }
}

/// <summary>Moves an object onto a target's place and size for a while, and back.</summary>
public sealed class TemporaryPosition
{
    private GameObject? _gameObject;
    private GameObject? _targetPosition;
    private Vector3 _oldPosition;
    private Vector2 _sizeOld;

    public void Init(GameObject gameObj, GameObject targetPos)
    {
        (_gameObject, _targetPosition) = (gameObj, targetPos);
        // Place and size are remembered here, not when the object is moved, so the way back leads
        // to where it stood at Init. Calling Init while the object is on the target would make
        // that its old place.
        _oldPosition = gameObj.Transform.Position;
        _sizeOld = gameObj.RectTransform?.SizeDelta ?? Vector2.Zero;
    }

    public void MoveObjectToTarget()
    {
        if (_gameObject is null || _targetPosition is null)
            return;
        // The target's place is read at the time of the move, so a target that has shifted since
        // Init is still met.
        _gameObject.Transform.Position = _targetPosition.Transform.Position;
        // The size is copied when both objects have a RectTransform; otherwise the position alone
        // changes.
        if (_gameObject.RectTransform is { } rect && _targetPosition.RectTransform is { } target)
            rect.SizeDelta = target.SizeDelta;
    }

    public void MoveObjectToOldPosition()
    {
        if (_gameObject is null)
            return;
        _gameObject.Transform.Position = _oldPosition;
        if (_gameObject.RectTransform is { } rect)
            rect.SizeDelta = _sizeOld;
    }
}
