using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The result: the framework's figures under the game's own title. A lost run first shows the time-up panel for
/// three seconds, then the result.
/// </summary>
public sealed class MemorycardResultPopup : MiniGameResultPopup
{
    public const float TimeUpSeconds = 3f;

    public GameObject? endTime;
    public GameObject? popupWinLose;
    public GameObject? lightingOb;
    public GameObject? animOb;
    public MemoryCardController? memoryController;
    private Tween? _reveal;

    public bool IsWin { get; private set; }

    public void InitPopup(MiniGameMode mode, bool win, MiniGameResultResponseDTO response, MemoryCardController? owner)
    {
        InviteFriendRoomManager.Instance.SetShowStatus(true);
        SetData(response);
        SetDataCustom(mode, win, response, owner);
    }

    public void SetDataCustom(MiniGameMode mode, bool win, MiniGameResultResponseDTO response, MemoryCardController? owner)
    {
        memoryController = owner;
        IsWin = win;
        owner?.LogEventAnalyticsEndGame((int)mode, win);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (txtTitle is not null)
            txtTitle.Value = win ? TextTerms.MINIGAME_end_game_goodjob : TextTerms.COMMON_keep_it_up;
        lightingOb?.SetActive(win);
        animOb?.SetActive(win);
        emojiWin?.SetActive(win);
        emojiLose?.SetActive(!win);
        _reveal?.Kill();
        if (win)
            ShowResultPanel(true);
        else
        {
            ShowResultPanel(false);
            _reveal = Tweens.DelayedCall(TimeUpSeconds, () => ShowResultPanel(true), ignoreTimeScale: true);
        }
        owner?.levelController?.ResetLevel();
    }

    /// <summary>The result panel or the time-up panel: one of the two, the layout rebuilt at each change.</summary>
    private void ShowResultPanel(bool result)
    {
        popupWinLose?.SetActive(result);
        endTime?.SetActive(!result);
        ReBuilderPopup();
    }

    public bool ShowsTimeUp => endTime?.ActiveSelf == true;

    protected override void OnDisable() => _reveal?.Kill();
}
