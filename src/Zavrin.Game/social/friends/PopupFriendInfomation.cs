/*
 * Shows one friend record by handing it, as a one-element list, to the friend row view inside a
 * dialog. Build assembles the dialog and fills the view's fields, so it has to run before SetData,
 * which keeps the record and opens the popup. Start ties the collected close buttons to Close,
 * which hides it again.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One friend shown as a row over the friends screen, with every button of that friend's relation.</summary>
public sealed class PopupFriendInfomation : Behaviour
{
    public const float Width = 1080;

    public ItemFriendView itemFriendView = null!;
    public List<Button> btnsClose = new();
    public AnimationPopup animationPopup = null!;
    /// <summary>
    /// Null until the first SetData; Close leaves it alone, so a hidden popup still reports its
    /// last friend.
    /// </summary>
    private FriendDataVariable? _data;

    public ItemFriendView ItemFriendView => itemFriendView;

    public FriendDataVariable? Data => _data;

    public bool IsShown => GameObject.ActiveSelf;

    protected override void Start()
    {
        // Hooked once, at Start: a button put into the list later gets no listener.
        foreach (var button in btnsClose)
            button.OnClick.AddListener(Close);
    }

    public void SetData(FriendDataVariable record)
    {
        _data = record;
        animationPopup.Show();
        itemFriendView.SetData([record]);
    }

    public void Close() => animationPopup.Hide();

    public static PopupFriendInfomation Build(Transform canvas)
    {
        var (root, frame, popup) = FriendDialog.Build(canvas, nameof(PopupFriendInfomation), new Vector2(Width, 220), UiTheme.Blue, FriendTerms.FRIEND_info_title);
        var view = root.AddComponent<PopupFriendInfomation>();
        view.animationPopup = popup;
        view.btnsClose.Add(frame.Close!);
        view.itemFriendView = FriendRowLook.Build(frame.Card, Width - 60, FriendRowParts.Online | FriendRowParts.Chat | FriendRowParts.Visit
            | FriendRowParts.Remove | FriendRowParts.AnswerRequest | FriendRowParts.WithdrawRequest | FriendRowParts.SendRequest | FriendRowParts.Information);
        UiFactory.Place(view.itemFriendView.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 8), new Vector2(Width - 60, FriendRowLook.Height));
        return view;
    }
}
