using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Another player shown as a friend row with the buttons of the relation, when the child taps that player in the
/// world or an avatar in the chat. One player at a time: each opening and the closing drop the shown player's record
/// from the game-wide friend table, and the world's tap is freed so that the next tap counts.
/// </summary>
public sealed class OtherInfoPresenter : Behaviour
{
    /// <summary>Over the chat scene, under every popup (the unfriend question and the profile come over it).</summary>
    public const int SortingOrder = Chat.ChatSceneScreen.SortingOrder + 10;
    private const float Width = 1000;

    public ItemFriendView itemFriendView = null!;
    public Button btnClose = null!;
    public GameObject mainBgOb = null!;
    public AnimationPopup animationPopup = null!;
    private FriendDataVariable? _data;

    public static OtherInfoPresenter? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<OtherInfoPresenter?> InstanceSlot = new();

    public ItemFriendView ItemFriendView => itemFriendView;

    public bool IsShown => mainBgOb.ActiveSelf;

    private static FriendTableSO? Table => MasterManager.DataManager?.RealtimeFriendTableSO;

    public static OtherInfoPresenter Create()
    {
        var canvas = UiFactory.Canvas(nameof(OtherInfoPresenter), SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<OtherInfoPresenter>();
        var (root, frame, popup) = FriendDialog.Build(canvas.Transform, "OtherInfo", new Vector2(Width, 220), UiTheme.Blue, FriendTerms.FRIEND_info_title);
        (view.mainBgOb, view.animationPopup, view.btnClose) = (root, popup, frame.Close!);
        // Chat and visits belong to the friends screen; here the relation's own buttons and the profile.
        view.itemFriendView = FriendRowLook.Build(frame.Card, Width - 60, FriendRowParts.Online | FriendRowParts.Remove
            | FriendRowParts.AnswerRequest | FriendRowParts.WithdrawRequest | FriendRowParts.SendRequest | FriendRowParts.Information);
        UiFactory.Place(view.itemFriendView.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 8), new Vector2(Width - 60, FriendRowLook.Height));
        Instance = view;
        return view;
    }

    protected override void Start()
    {
        EventManager.Instance.AddEvent(EventName.ClickUserInfo, OnShowUserInfo);
        btnClose.OnClick.AddListener(OnClickClose);
        itemFriendView.OnClickRemove = ClickRemove;
        itemFriendView.OnClickInformation = ClickInformation;
        itemFriendView.OnRemoveDone = OnClickClose;
    }

    protected override void OnDestroy()
    {
        btnClose.OnClick.RemoveListener(OnClickClose);
        EventManager.Instance.RemoveEvent(EventName.ClickUserInfo, OnShowUserInfo);
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>A tap on a player in the world; offline the no-internet popup shows and the world takes the next tap.</summary>
    public void OnShowUserInfo(string id)
    {
        if (GameManager.Instance.HasInternet(true) && id.Length > 0)
            InitOtherInfor(id).Forget("Player panel");
        else
            InputManager.OtherInfo = null;
    }

    public async Task InitOtherInfor(string idplayer)
    {
        TryRemoveCache();
        if (Table is not { } table)
            return;
        await table.TryAddNotNotify(idplayer);
        Show(table, idplayer);
    }

    public async Task InitOtherInfor(UserModel model)
    {
        TryRemoveCache();
        if (Table is not { } table || model.UserId is not { Length: > 0 } id)
            return;
        await table.TryAddsNotNotify([model]);
        Show(table, id);
    }

    private void Show(FriendTableSO table, string id)
    {
        if (IsDestroyed || !table.TryGetValue(id, out var record) || record is null)
            return;
        _data = record;
        itemFriendView.SetData([_data]);
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        animationPopup.Show();
        InputManager.OtherInfo = null;
    }

    /// <summary>Drops the shown player's record from the game-wide table; the row stops listening to it.</summary>
    public void TryRemoveCache()
    {
        if (_data?.Value.UserId is not { } id)
            return;
        Table?.Delete(id);
        itemFriendView.TryRemoveListener();
    }

    public void ClickInformation()
    {
        var id = _data?.Value.UserId;
        Hide();
        if (id is not null)
            PopupManager.Instance.ShowPopupProfile(true, id);
    }

    public void ClickRemove()
    {
        if (itemFriendView.Data is { } record)
            PopupManager.Instance.ShowConfirmUnFriend(record, () => _ = itemFriendView.Remove());
    }

    public void OnClickClose() => Hide();

    private void Hide()
    {
        if (mainBgOb.ActiveSelf)
            animationPopup.Hide();
        TryRemoveCache();
        InputManager.OtherInfo = null;
    }
}
