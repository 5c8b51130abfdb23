using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One dressed figure of the stage with its labels: name and level, a chat bubble, the owner's key and the local
/// player's mark. The labels live on the stage's overlay and follow the figure.
/// </summary>
public sealed class PlayerWaitingRoom : Behaviour
{
    public const float BubbleSeconds = 5f;

    public SimpleSkinPlayer? simpleSkinPlayer;
    public Text? txtPlayerName;
    public Text? txtLevel;
    public Text? txtChat;
    public GameObject? objChat;
    public GameObject? objIsMine;
    public GameObject? objIsOwner;
    public Vector3 offset;
    public PlayerPositionEventItem? playerPositionEventItem;

    /// <summary>The labels' holder on the overlay; none for a figure without labels.</summary>
    public RectTransform? canvas;

    public ArenaStageView? view;
    public float labelHeight = 1.85f;

    private Sequence? tweenHideMessage;
    private bool _labelsShown;
    private int pos;
    private string playerId = string.Empty;

    public int Pos => pos;

    /// <summary>The normal stage's figure: name and level on, dressed, the local player marked.</summary>
    public void Show(string id, string name, int level, int place, List<string>? skins, bool isMine)
    {
        (playerId, pos) = (id, place);
        objChat?.SetActive(false);
        GameObject.SetActive(true);
        Transform.LocalPosition = offset;
        SetLabels(name, level);
        simpleSkinPlayer?.InitSkin(skins ?? []);
        objIsMine?.SetActive(isMine);
        ShowLabels(true);
    }

    /// <summary>The knock-out stage's figure: only the local player's shows its labels.</summary>
    public void Show(string id, PlayerPositionEventItem place, string name, int level, int number, List<string>? skins, bool isMine)
    {
        (playerId, pos, playerPositionEventItem) = (id, number, place);
        objChat?.SetActive(false);
        GameObject.SetActive(true);
        Transform.LocalPosition = offset;
        simpleSkinPlayer?.InitSkin(skins ?? []);
        ShowLabels(isMine);
        if (isMine)
            SetLabels(name, level);
        objIsMine?.SetActive(isMine);
    }

    public void UpdateUserInfo(string name, int level, List<string>? skins)
    {
        SetLabels(name, level);
        Debugger.Log("Start Init Skin", LogLevel.NORMAL);
        simpleSkinPlayer?.InitSkin(skins ?? []);
        Debugger.Log("End Init Skin", LogLevel.NORMAL);
    }

    private void SetLabels(string name, int level)
    {
        if (txtPlayerName is not null)
            txtPlayerName.Value = name;
        if (txtLevel is not null)
            txtLevel.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Goes down and out of sight, leaving its place unlit.</summary>
    public void AnimationLose()
    {
        if (playerPositionEventItem is not { } place)
            return;
        Debugger.Log("AnimationLose start " + playerId, LogLevel.NORMAL);
        place.isLoser = true;
        place.SetLit(false);
        ShowLabels(false);
        Transform.MoveTo(Transform.Position - new Vector3(0, 10, 0), 2f).OnComplete(() =>
        {
            Debugger.Log("AnimationLose end " + playerId, LogLevel.NORMAL);
            SetLose();
        });
    }

    public void SetLose()
    {
        GameObject.SetActive(false);
        ShowLabels(false);
        playerPositionEventItem?.GameObject.SetActive(false);
        if (playerPositionEventItem is not null)
            playerPositionEventItem.isLoser = true;
    }

    public void ChatMessage(string text)
    {
        tweenHideMessage?.Kill();
        if (txtChat is not null)
            txtChat.Value = text;
        objChat?.SetActive(true);
        tweenHideMessage = Tweens.DelayedCall(BubbleSeconds, HideChat, ignoreTimeScale: true);
    }

    public void ChangeOwnerStatus(bool isOwner) => objIsOwner?.SetActive(isOwner);

    public string GetPlayerId() => playerId;

    public void Hide()
    {
        GameObject.SetActive(false);
        ShowLabels(false);
    }

    // The plate lives on the overlay, outside the figure's own objects, and only the figure's late update moves it: it
    // shows only while the figure itself is in the scene, so a place switched off under its figure takes the plate too.
    private void ShowLabels(bool shown)
    {
        _labelsShown = shown;
        PlaceLabels();
    }

    private void PlaceLabels()
    {
        if (canvas is null)
            return;
        var shown = _labelsShown && GameObject.ActiveInHierarchy;
        canvas.GameObject.SetActive(shown);
        if (shown && view?.Project(Transform.Position + new Vector3(0, labelHeight, 0)) is { } at)
            canvas.AnchoredPosition = at;
    }

    protected override void OnEnable() => PlaceLabels();

    protected override void OnDisable() => PlaceLabels();

    public void HideChat() => objChat?.SetActive(false);

    protected override void LateUpdate() => PlaceLabels();

    protected override void OnDestroy()
    {
        tweenHideMessage?.Kill();
        if (canvas is not null)
            Destroy(canvas.GameObject);
    }
}
