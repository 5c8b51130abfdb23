using System.Numerics;
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The objects of the friends screen: the tabs down the left, the list title, the six lists (one shown at a time)
/// with the empty-list notes, the search bar of the find tab with the way back from a search's results, and the
/// private chat that opens over the lists under its friend's name.
/// </summary>
public sealed class FriendMainScreen : Behaviour
{
    public const int SortingOrder = 280;
    public static readonly Vector2 PanelSize = new(1240, 690);
    public static readonly Vector2 ListPosition = new(276, 150);
    public static readonly Vector2 ListSize = new(940, 520);
    public const float ListTitleTop = 80;
    public const float RowWidth = 920;
    public const float ChatNameTop = 76;

    public Button btnTabFriend = null!, btnTabAddFriend = null!, btnTabSendRequestFriend = null!, btnTabSearch = null!, btnTabGiftFriend = null!;
    public Button BtnClose = null!;
    public Button BtnCloseChat = null!;
    public GameObject friendNumberOb = null!;
    public Text txtFriendNumber = null!;
    public GameObject popupNoDataTabMyFriend = null!, popupNoDataTabAddFriend = null!, popupNoDataTabSearch = null!, popupNoDataGift = null!;
    public DotCatagory dotCatagoryAddFriend = null!;
    public GameObject dotCatagoryGift = null!;
    /// <summary>The lists' panels, one per view; the scene hands them over as it makes the lists.</summary>
    public GameObject myFrPanel = null!, addFrPanel = null!, senRequestPanel = null!, searchFrPanel = null!, giftFrPanel = null!;
    public GameObject searchOb = null!, returnOb = null!;
    public Button btnReturn = null!;
    public Text txtSearch = null!;
    public Text txtFriendNameInChat = null!;
    public RectTransform Panel = null!;
    public RectTransform ListArea = null!;
    public MessageChatScreen messageChatScreen = null!;
    public PopupFriendInfomation popupFriendInfomation = null!;
    public ChooseGiftScreen chooseGiftScreen = null!;
    public AddFriendScreen addFriendScreen = null!;
    public SendGiftSuccessScreen sendGiftSuccessScreen = null!;
    public IFriendTutorial? friendTutorial;

    public GameObject FriendNumberOb => friendNumberOb;

    // While the screen is open the child is among friends: the popups that wait for the city (a pet's recall) hold back.
    protected override void Start() => ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_FRIEND);

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventNameFriend.ClickSendGift, ShowChoseGiftPopup);
        EventManager.Instance.AddEvent(EventNameFriend.ClickCancelSendGift, CancelGiftPopup);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventNameFriend.ClickSendGift, ShowChoseGiftPopup);
        EventManager.Instance.RemoveEvent(EventNameFriend.ClickCancelSendGift, CancelGiftPopup);
    }

    /// <summary>A friend's send-gift button: the gift dialog for that friend, over the list.</summary>
    public void ShowChoseGiftPopup(Model.UserModel friend)
    {
        chooseGiftScreen.InitChooseGiftScreen(friend);
        ShowChoseGiftPopup();
        _giftPanelUnderDialog = giftFrPanel.ActiveSelf;
        HideGiftPopup();
        HideFriendNumberOb();
    }

    private bool _giftPanelUnderDialog;

    public void ShowChoseGiftPopup() => chooseGiftScreen.Show();

    public void HideChoseGiftPopup() => chooseGiftScreen.GameObject.SetActive(false);

    /// <summary>
    /// The gift dialog let go (cancelled, or its gift sent): the gift list it stood over comes back. A dialog opened from the friend's card over
    /// another list gives back only the title, so that list stays as it was.
    /// </summary>
    public void CancelGiftPopup()
    {
        if (!_giftPanelUnderDialog)
        {
            ShowFriendNumberOb();
            return;
        }
        HideAllPanel();
        ShowGiftPanel();
        OnGiftListBack?.Invoke();
    }

    /// <summary>The gift list shows again: the friends reloaded while the dialog hid it are drawn in it.</summary>
    public Action? OnGiftListBack { get; set; }

    public void HideAllPanel()
    {
        ShowFriendNumberOb();
        foreach (var panel in new[] { myFrPanel, addFrPanel, senRequestPanel, searchFrPanel, giftFrPanel, searchOb, returnOb })
            panel.SetActive(false);
        HideChoseGiftPopup();
    }

    public void ShowSearchOb() => searchOb.SetActive(true);

    public void HideSearchOb() => searchOb.SetActive(false);

    public void ShowReturnOb() => returnOb.SetActive(true);

    public void HideReturnOb() => returnOb.SetActive(false);

    public void ShowGiftPanel() => giftFrPanel.SetActive(true);

    public void HideGiftPopup() => giftFrPanel.SetActive(false);

    public void SetTitleSearch(string title) => txtSearch.Value = title;

    /// <summary>The friend the open conversation is with, over it.</summary>
    public void ShowFriendNameInChat(string text)
    {
        txtFriendNameInChat.Value = text;
        txtFriendNameInChat.Transform.Parent!.GameObject.SetActive(true);
    }

    public void HideFriendNameInChat() => txtFriendNameInChat.Transform.Parent!.GameObject.SetActive(false);

    public void ShowFriendNumberOb() => friendNumberOb.SetActive(true);

    public void HideFriendNumberOb() => friendNumberOb.SetActive(false);

    public void SetTitleFr(string text)
    {
        txtFriendNumber.Value = text;
        ShowFriendNumberOb();
    }

    public void HideNoData()
    {
        popupNoDataGift.SetActive(false);
        popupNoDataTabMyFriend.SetActive(false);
        popupNoDataTabAddFriend.SetActive(false);
        popupNoDataTabSearch.SetActive(false);
    }

    public static FriendMainScreen Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("FriendCanvas", SortingOrder, parent);
        var screen = canvas.GameObject.AddComponent<FriendMainScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "FriendPanel");
        screen.Panel = panel;
        var ribbon = UiFactory.Sliced(panel, "Title", UiSprites.Pill, UiTheme.Blue.Fill);
        // Straddling the panel's edge but inside a 720-high window, where the panel nearly fills the height.
        UiFactory.Place(ribbon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(360, 64));
        UiFactory.Label(ribbon.Transform, FriendTerms.FRIEND_title, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        screen.BtnClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(screen.BtnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-18, 18), new Vector2(64, 64));

        var tabs = UiFactory.Sliced(panel, "Tabs", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(tabs.RectTransform, Vector2.Zero, new Vector2(20, 60), new Vector2(236, PanelSize.Y - 80));
        Button Tab(int index, string caption, ButtonStyle style)
        {
            var button = UiFactory.Button(tabs.Transform, caption, style, null, new Vector2(204, 70));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 24 + index * 92), new Vector2(204, 70));
            ChosenTab.On(button);
            return button;
        }
        screen.btnTabFriend = Tab(0, FriendTerms.FRIEND_tab_friends, UiTheme.Blue);
        screen.btnTabAddFriend = Tab(1, FriendTerms.FRIEND_tab_requests, UiTheme.Green);
        screen.btnTabSendRequestFriend = Tab(2, FriendTerms.FRIEND_tab_sent, UiTheme.Teal);
        screen.btnTabGiftFriend = Tab(3, FriendTerms.FRIEND_tab_gifts, UiTheme.Pink);
        screen.btnTabSearch = Tab(4, FriendTerms.FRIEND_tab_find, UiTheme.Purple);
        screen.dotCatagoryAddFriend = screen.btnTabAddFriend.GameObject.AddComponent<DotCatagory>();
        screen.dotCatagoryAddFriend.features = [FeatureEnum.FRIEND_REQUESTED];
        screen.dotCatagoryAddFriend.objNotify = UiFactory.Badge(screen.btnTabAddFriend.Transform).GameObject;
        screen.dotCatagoryAddFriend.objNotify.SetActive(false);
        screen.dotCatagoryGift = UiFactory.Badge(screen.btnTabGiftFriend.Transform).GameObject;

        var number = UiFactory.Sliced(panel, "ListTitle", UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(number.RectTransform, Vector2.Zero, new Vector2(ListPosition.X, ListTitleTop), new Vector2(420, 52));
        screen.friendNumberOb = number.GameObject;
        screen.txtFriendNumber = UiFactory.Label(number.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);

        // A search's results: the way back to the suggestions beside their count, in the title's place.
        var back = UiFactory.Row(panel, "Return", Vector2.Zero, new Vector2(ListPosition.X, ListTitleTop), new Vector2(200 + 16 + 420, 52), 16);
        screen.returnOb = back.GameObject;
        screen.btnReturn = UiFactory.Button(back, FriendTerms.FRIEND_search_back, UiTheme.Orange, null, new Vector2(200, 52));
        var count = UiFactory.Sliced(back, "SearchTitle", UiSprites.Pill, UiTheme.Cream);
        count.RectTransform.SizeDelta = new Vector2(420, 52);
        screen.txtSearch = UiFactory.Label(count.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        screen.returnOb.SetActive(false);

        screen.ListArea = UiFactory.Group(panel, "Lists", stretch: false);
        UiFactory.Place(screen.ListArea, Vector2.Zero, ListPosition, ListSize);
        screen.popupNoDataTabMyFriend = Note(screen.ListArea, FriendTerms.FRIEND_no_friend);
        screen.popupNoDataTabAddFriend = Note(screen.ListArea, FriendTerms.FRIEND_no_request);
        screen.popupNoDataTabSearch = Note(screen.ListArea, FriendTerms.FRIEND_no_search);
        // The gift tab lists the friends a gift can go to.
        screen.popupNoDataGift = Note(screen.ListArea, FriendTerms.FRIEND_no_friend);

        // The conversation's friend on a pill in the title's row, the conversation under it.
        var name = UiFactory.Sliced(panel, "FriendNameInChat", UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(name.RectTransform, Vector2.Zero, new Vector2(ListPosition.X, ChatNameTop), new Vector2(ListSize.X, 52));
        screen.txtFriendNameInChat = UiFactory.Label(name.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        screen.txtFriendNameInChat.RichText = false;
        name.GameObject.SetActive(false);
        var chatTop = ChatNameTop + 52 + 8;
        var chatArea = UiFactory.Group(panel, "Chat", stretch: false);
        UiFactory.Place(chatArea, Vector2.Zero, new Vector2(ListPosition.X, chatTop), new Vector2(ListSize.X, PanelSize.Y - chatTop - 20));
        screen.messageChatScreen = MessageChatScreen.Build(chatArea, new Vector2(ListSize.X, PanelSize.Y - chatTop - 20));
        screen.BtnCloseChat = UiFactory.Button(panel, FriendTerms.FRIEND_chat_back, UiTheme.Orange, null, new Vector2(240, 56));
        UiFactory.Place(screen.BtnCloseChat.GameObject.RectTransform!, Vector2.Zero, new Vector2(18, PanelSize.Y - 96), new Vector2(240, 56));
        screen.messageChatScreen.GameObject.SetActive(false);
        screen.BtnCloseChat.GameObject.SetActive(false);
        // The dialogs come last, so they draw over the lists and the chat.
        screen.popupFriendInfomation = PopupFriendInfomation.Build(canvas.Transform);
        screen.addFriendScreen = AddFriendScreen.Build(canvas.Transform);
        screen.chooseGiftScreen = ChooseGiftScreen.Build(canvas.Transform);
        screen.sendGiftSuccessScreen = SendGiftSuccessScreen.Build(canvas.Transform);
        return screen;
    }

    private static GameObject Note(RectTransform parent, string text)
    {
        var note = UiFactory.Label(parent, text, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        note.RectTransform.SizeDelta = new Vector2(-120, 0);
        note.GameObject.SetActive(false);
        return note.GameObject;
    }

    /// <summary>A list over the list area, hidden until its tab shows it.</summary>
    public (ScrollRect Scroll, RectTransform Content) List(string name, float top)
    {
        var (scroll, content) = UiScroll.Vertical(ListArea, name, Vector2.Zero, new Vector2(0, top), new Vector2(ListSize.X, ListSize.Y - top), 10);
        scroll.GameObject.SetActive(false);
        return (scroll, content);
    }
}
