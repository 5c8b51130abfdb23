/*
 * Lists the ways of earning an event's resources and leads the player to the one chosen. SetData
 * fills the rows through the pooler and gives each the same click handler. That handler hides the
 * popup, tells the opener through OnClickGoTo, blocks the screen, and 0.3 s later lets
 * ActionByType press the matching button and lifts the block. Two of the actions are also covered
 * by a splash screen meanwhile.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>
/// How an exchange event's resources are earned: one row per way, each leading to the place where it is done.
/// Going there closes the popup and the event screen and presses the head-up display's button for it.
/// </summary>
public sealed class ExchangeEventPopupInfomation : Behaviour
{
    /// <summary>
    /// Names the block in ShowLoading and HideLoading; both must use the same key for it to be
    /// lifted.
    /// </summary>
    public const string BlockKey = "BlockUserExchangeEventInformation";

    public AnimationPopup? Popup;
    public Pooler<ExchangeEventInformationItem> pooler = new();
    public ScrollRect? scroller;
    public Button? btnClose;
    private ResourceConfigRespone? _data;

    /// <summary>
    /// Called right after the popup starts to hide and before the button is pressed, so the opener
    /// can leave its own screen first.
    /// </summary>
    public Action? OnClickGoTo { get; set; }

    public ResourceConfigRespone? Data => _data;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(900, 640), UiTheme.Purple, closeButton: true);
        frame.Title.Value = EventTerms.EXCHANGE_event_info_title;
        var view = root.AddComponent<ExchangeEventPopupInfomation>();
        view.btnClose = frame.Close;
        var (scroll, content) = UiScroll.Vertical(frame.Card, "Ways", new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 10),
            new Vector2(ExchangeEventInformationItem.Size.X, 500), 10);
        view.scroller = scroll;
        view.pooler = new Pooler<ExchangeEventInformationItem> { itemPrefab = ExchangeEventInformationItem.Template, parent = content, maxPoolSize = 16 };
        view.Popup = frame.AddAnimationPopup();
    }

    protected override void Start() => btnClose?.OnClick.AddListener(ClickClose);

    public void ClickClose() => Popup?.Hide();

    public void SetData(ResourceConfigRespone config)
    {
        _data = config;
        // Back to the top (1 is the top, 0 the bottom), so a popup filled again does not open
        // where it was last scrolled to.
        if (scroller is not null)
            scroller.VerticalNormalizedPosition = 1;
        StartRoutine(ExchangeEventUtils.Generate<ExchangeEventInformationItem, ResourceConfigDTO>(pooler, config.resourceConfigs, (row, entry) =>
        {
            row.OnClickGoToAction = ClickGoToItemInformation;
            row.SetData(entry);
            // Rows start at no size, and the callback passed to Generate has to bring them into
            // view.
            row.Transform.LocalScale = Vector3.Zero;
        }, 0.1f, Utils.OnAnimationItemPool));
    }

    public void ClickGoToItemInformation(ExchangeEventInformationItem row)
    {
        // Read at once, since the delayed call runs after the popup was told to hide and the row
        // may be reused by then. A row without data gives the enum's default value.
        var action = row.Data?.ActionType ?? default;
        Popup?.Hide();
        OnClickGoTo?.Invoke();
        PopupManager.Instance.ShowLoading(BlockKey, null, 30);
        if (action is ExchangeEventActionTypeEnum.LIKE_PROFILE or ExchangeEventActionTypeEnum.DAILY_QUEST)
        {
            var progress = new ProgressSimple();
            PopupManager.Instance.ShowSplashScreen([progress], PopupManager.Instance.HideSplashScreen);
            // The splash screen's progress jumps to full after 1.2 s, which is 0.9 s after the
            // button was pressed, so the new screen opens behind it.
            Tweens.DelayedCall(1.2f, () => progress.Progress = 1, ignoreTimeScale: true);
        }
        // Both delays ignore the time scale, so they also run out while the game's time is stopped
        // and the block does not stay up.
        Tweens.DelayedCall(0.3f, () =>
        {
            ActionByType(action);
            PopupManager.Instance.HideLoading(BlockKey);
        }, ignoreTimeScale: true);
    }

    /// <summary>Presses the head-up display's button of the action, as a tap would; other actions press nothing.</summary>
    public static void ActionByType(ExchangeEventActionTypeEnum actionType)
    {
        // Without the display this logs and returns normally, so the caller still lifts its block.
        if (UIGlobalScreen.Instance is not { } hud)
        {
            Debugger.Log("UIGlobal is null", LogLevel.ERROR);
            return;
        }
        // A new action needs its own arm here, or its go-to button closes the popup and leads
        // nowhere. If it should open behind the splash screen, it also has to join the test in
        // ClickGoToItemInformation.
        var button = actionType switch
        {
            ExchangeEventActionTypeEnum.LEARN => hud.btnLearn,
            ExchangeEventActionTypeEnum.MINIGAME => hud.btnMiniGame,
            ExchangeEventActionTypeEnum.ARENA => hud.btnMutiplayer,
            ExchangeEventActionTypeEnum.LIKE_PROFILE => hud.buttonFuntionUI?.btnFriend,
            ExchangeEventActionTypeEnum.DAILY_QUEST => hud.btnQuest,
            _ => null,
        };
        button?.OnClick.Invoke();
    }
}
