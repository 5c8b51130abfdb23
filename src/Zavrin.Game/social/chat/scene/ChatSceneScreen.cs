/*
 * Builds the chat window in code and runs its column of tabs, leaving the content of each mode to
 * listeners. A tab click or a call to Show raises one of the onClick events; the title and the
 * chosen tab change only when a ShowUi method is called in answer, and those methods end in
 * DeActiveButton, which also records that a choice was made. Start wires the buttons that Build
 * stored, so the fields must be filled before it runs. Showing or hiding the room and invitation
 * tabs restacks the column through PlaceTabs.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>The chat scene's frame: four mode tabs with unread badges, the title and the close button.</summary>
public sealed class ChatSceneScreen : Behaviour
{
    public const int SortingOrder = 290;
    public static readonly Vector2 PanelSize = new(1180, 690);

    public event Action? onClickGlobalChatBtn, onClickPrivateChatBtn, onClickRoomChatBtn, onClickInviteDerevUdeBtn, onClickBtnClose;

    public Button globalChatBtn = null!, privateChatBtn = null!, roomChatBtn = null!, inviteDerevUdeBtn = null!, btnClose = null!;
    public GameObject globalChatNotify = null!, privateChatNotify = null!, roomChatNotify = null!, inviteDerevUdeNotify = null!;
    public Text title = null!;
    public RectTransform Content = null!;

    public Button InviteDerevUdeBtn => inviteDerevUdeBtn;

    // Set once a tab was chosen; an opener that chooses none (the head-up display) gets the global tab.
    private bool _chosen;

    protected override void Start()
    {
        // The lambdas read the events at the moment of the click, so a listener that subscribes
        // after Start is still reached.
        globalChatBtn.OnClick.AddListener(() => onClickGlobalChatBtn?.Invoke());
        roomChatBtn.OnClick.AddListener(() => onClickRoomChatBtn?.Invoke());
        privateChatBtn.OnClick.AddListener(() => onClickPrivateChatBtn?.Invoke());
        inviteDerevUdeBtn.OnClick.AddListener(() =>
        {
            onClickInviteDerevUdeBtn?.Invoke();
            // Logged for a click on the tab only: Show raises the same event without this entry.
            // The global and private entries are logged in their ShowUi methods instead, so they
            // also count openings that did not come from a click.
            UiApp.Current.LogEvent("TabInvitationInChat");
        });
        btnClose.OnClick.AddListener(() => onClickBtnClose?.Invoke());
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_CHAT);
        // The short delay gives whoever opened the scene time to choose a tab first, which sets
        // _chosen and cancels this default. It ignores the time scale, so the default also arrives
        // while the game's time is stopped. The screen may be closed in the meantime, hence the
        // IsDestroyed check.
        Zavrin.Engine.Tweening.Tweens.DelayedCall(0.01f, () =>
        {
            if (_chosen || IsDestroyed)
                return;
            SetActiveButtonRoomChat(false);
            SetActiveInviteDerevUde(true);
            Show(ChatModeEnum.Global);
        }, ignoreTimeScale: true);
    }

    /// <summary>
    /// Acts like a click on the tab by raising its event. Without a listener that calls the
    /// matching ShowUi method, title and tabs stay as they are and _chosen stays false.
    /// </summary>
    public void Show(ChatModeEnum chatMode)
    {
        switch (chatMode)
        {
            case ChatModeEnum.Global: onClickGlobalChatBtn?.Invoke(); break;
            case ChatModeEnum.Private: onClickPrivateChatBtn?.Invoke(); break;
            case ChatModeEnum.Room: onClickRoomChatBtn?.Invoke(); break;
            case ChatModeEnum.Inivte: onClickInviteDerevUdeBtn?.Invoke(); break;
        }
    }

    public void SetActiveButtonRoomChat(bool active)
    {
        roomChatBtn.GameObject.SetActive(active);
        PlaceTabs();
    }

    public void SetActiveInviteDerevUde(bool active)
    {
        inviteDerevUdeBtn.GameObject.SetActive(active);
        PlaceTabs();
    }

    // The shown tabs stand one under the other: a hidden tab leaves no hole in the column.
    private void PlaceTabs()
    {
        var row = 0;
        foreach (var button in new[] { globalChatBtn, privateChatBtn, roomChatBtn, inviteDerevUdeBtn })
        {
            // A skipped tab does not advance row. With the room tab hidden, the global, private
            // and invitation tabs get rows 0, 1 and 2, so the invitation tab moves up from 300 to
            // 208.
            if (!button.GameObject.ActiveSelf)
                continue;
            var rect = button.GameObject.RectTransform!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, TabTop(row++));
        }
    }

    /// <summary>
    /// Tabs are 70 high and 92 apart, which leaves a gap of 22: the tops are 24, 116, 208 and 300.
    /// Build and PlaceTabs share this formula, so a restacked tab lands exactly on a built
    /// position.
    /// </summary>
    private static float TabTop(int row) => 24 + row * 92;

    public void ShowUiForGlobalChat()
    {
        title.Value = TextTerms.CHAT_global_title;
        UiApp.Current.LogEvent("ClickGlobalChat");
        DeActiveButton(globalChatBtn);
    }

    public void ShowUiForRoomChat()
    {
        title.Value = ChatTerms.CHAT_tab_room;
        DeActiveButton(roomChatBtn);
    }

    public void ShowUiForListFriendPrivateChat()
    {
        title.Value = TextTerms.CHAT_friend_title;
        UiApp.Current.LogEvent("ClickPrivateChat");
        DeActiveButton(privateChatBtn);
    }

    /// <summary>
    /// An open conversation keeps the private tab chosen, as the friend list does; only the title
    /// differs, and no click is logged.
    /// </summary>
    public void ShowUiForPrivateChat(string friendName)
    {
        title.Value = TextTerms.Format(TextTerms.CHAT_friend_format, friendName);
        DeActiveButton(privateChatBtn);
    }

    public void ShowUIForInviteDerevUde()
    {
        title.Value = ChatTerms.CHAT_tab_invite;
        DeActiveButton(inviteDerevUdeBtn);
    }

    public void DeActiveButton(Button btn)
    {
        _chosen = true;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        // All four are enabled before the chosen one is disabled, so exactly one tab is off
        // afterwards and the previous choice can be clicked again. In the reverse order the chosen
        // tab would be switched back on.
        foreach (var button in new[] { globalChatBtn, privateChatBtn, roomChatBtn, inviteDerevUdeBtn })
            button.Interactable = true;
        btn.Interactable = false;
    }

    /// <summary>
    /// The badge only tells whether something is unread: zero or a negative number hides it, and
    /// the count itself is not shown.
    /// </summary>
    public void SetNotifyGlobal(int number) => globalChatNotify.SetActive(number > 0);

    public void SetNotifyRoom(int number) => roomChatNotify.SetActive(number > 0);

    public void SetNotifyPrivate(int number) => privateChatNotify.SetActive(number > 0);

    public void SetNotifyInivteDerevUde(int number) => inviteDerevUdeNotify.SetActive(number > 0);

    public static ChatSceneScreen Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("ChatCanvas", SortingOrder, parent);
        var screen = canvas.GameObject.AddComponent<ChatSceneScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "ChatPanel");
        var ribbon = UiFactory.Sliced(panel, "Title", UiSprites.Pill, UiTheme.Teal.Fill);
        // Straddling the panel's edge but inside a 720-high window, where the panel nearly fills the height.
        UiFactory.Place(ribbon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(420, 64));
        screen.title = UiFactory.Label(ribbon.Transform, string.Empty, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        // The title can hold a friend's name, so markup in it is shown as plain characters.
        screen.title.RichText = false;
        // A long name shrinks to fit the ribbon, down to the small text size.
        screen.title.ResizeTextForBestFit = true;
        screen.title.ResizeTextMinSize = (int)UiTheme.SmallText;
        screen.title.ResizeTextMaxSize = (int)UiTheme.TitleText;
        screen.btnClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        // Over the panel's corner, clear of the message list under it.
        UiFactory.Place(screen.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-8, -12), new Vector2(64, 64));
        var tabs = UiFactory.Sliced(panel, "Tabs", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(tabs.RectTransform, Vector2.Zero, new Vector2(20, 60), new Vector2(220, PanelSize.Y - 80));
        (Button, GameObject) Tab(int index, string caption, ButtonStyle style)
        {
            // No click action is passed here, because Start adds the listeners once the fields are
            // set.
            var button = UiFactory.Button(tabs.Transform, caption, style, null, new Vector2(190, 70));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, TabTop(index)), new Vector2(190, 70));
            ChosenTab.On(button);
            var badge = UiFactory.Badge(button.Transform).GameObject;
            badge.SetActive(false);
            return (button, badge);
        }
        (screen.globalChatBtn, screen.globalChatNotify) = Tab(0, ChatTerms.CHAT_tab_global, UiTheme.Blue);
        (screen.privateChatBtn, screen.privateChatNotify) = Tab(1, ChatTerms.CHAT_tab_private, UiTheme.Green);
        (screen.roomChatBtn, screen.roomChatNotify) = Tab(2, ChatTerms.CHAT_tab_room, UiTheme.Purple);
        (screen.inviteDerevUdeBtn, screen.inviteDerevUdeNotify) = Tab(3, ChatTerms.CHAT_tab_invite, UiTheme.Orange);
        screen.Content = UiFactory.Group(panel, "Content", stretch: false);
        // The tab column ends at 20 + 220 = 240, so the content starts at 260 after a gap of 20.
        // Its width of 1180 - 280 = 900 leaves the same 20 at the right edge.
        UiFactory.Place(screen.Content, Vector2.Zero, new Vector2(260, 60), new Vector2(PanelSize.X - 280, PanelSize.Y - 80));
        return screen;
    }
}
