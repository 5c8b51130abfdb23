using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin;

/// <summary>
/// A cell of a friends list: hands the record the list gives it to its row. A list cell hides the buttons of a user
/// it cannot act for, where the popups show them greyed.
/// </summary>
public abstract class FriendCellScreenCommon : Engine.Core.Behaviour, IFancyScrollerCell
{
    public ItemFriendView itemFriendView = null!;
    protected FriendDataVariable? _data;

    public ItemFriendView ItemFriendView => itemFriendView;

    public virtual void UpdateContent(object? itemData)
    {
        itemFriendView.OnDisableButtonAction = ItemFriendView.OnDisableButton;
        _data = itemData as FriendDataVariable;
        itemFriendView.SetData([_data]);
    }

    /// <summary>A row with its cell of the given kind on the same object.</summary>
    public static T On<T>(ItemFriendView row) where T : FriendCellScreenCommon, new()
    {
        var cell = row.GameObject.AddComponent<T>();
        cell.itemFriendView = row;
        cell.Dress();
        return cell;
    }

    /// <summary>What a kind of cell adds to its row once, when it is made: in a list the whole row opens the friend, the face too.</summary>
    protected virtual void Dress()
    {
        itemFriendView.btnFriend = GameObject.AddComponent<Engine.UI.Controls.Button>();
        itemFriendView.RegisterClickAvatarAsClickItem();
    }
}

/// <summary>A request the player received.</summary>
public sealed class AddFriend : FriendCellScreenCommon;

/// <summary>A friend in the gift list.</summary>
public sealed class GiftFriend : FriendCellScreenCommon;

/// <summary>A player found by the search or suggested.</summary>
public sealed class SearchFriend : FriendCellScreenCommon;

/// <summary>A request the player sent.</summary>
public sealed class SendRequestFriend : FriendCellScreenCommon;

/// <summary>
/// A friend in the friends list, with the badges of a new friendship and of unread messages; a tap on the friend
/// marks the new friendship seen.
/// </summary>
public sealed class ItemMyFriend : FriendCellScreenCommon
{
    public ActionComponent actionComponent = null!;
    public DotItem dotItemNewFriend = null!, dotItemChat = null!;

    protected override void Dress()
    {
        base.Dress();
        actionComponent = GameObject.AddComponent<ActionComponent>();
        actionComponent.Action = ClickItemFriend;
        itemFriendView.btnFriend?.OnClick.AddListener(actionComponent.Raise);
        itemFriendView.btnChat?.OnClick.AddListener(ChatFriend);
        dotItemNewFriend = Dot(itemFriendView.avatarDisplay?.Transform ?? Transform, FeatureEnum.FRIEND_ACCEPTED);
        dotItemChat = Dot(itemFriendView.btnChat?.Transform ?? Transform, FeatureEnum.FRIEND_CHAT);
    }

    private DotItem Dot(Engine.Core.Transform parent, FeatureEnum feature)
    {
        var dot = GameObject.AddComponent<DotItem>();
        dot.feature = feature;
        dot.objNotify = UiKit.UiFactory.Badge(parent).GameObject;
        dot.objNotify.SetActive(false);
        return dot;
    }

    public override void UpdateContent(object? itemData)
    {
        base.UpdateContent(itemData);
        if (_data?.Value.UserId is not { } id)
            return;
        dotItemNewFriend.SetData(id);
        dotItemChat.SetData(id);
    }

    /// <summary>The row opens the conversation itself; the list only notes which friend the child chose.</summary>
    public void ChatFriend() => LogDebugOnly("ChatFr" + _data?.Value.DisplayName);

    // A name is the child's record: it is written in a debug build only.
    [System.Diagnostics.Conditional("DEBUG")]
    private static void LogDebugOnly(string line) => Debugger.LogDebug(line);

    public void ClickItemFriend()
    {
        if (_data?.Value.UserId is { } id && MasterManager.DataManager?.RedDotSo is { } dots)
            dots.RemoveItem(FeatureEnum.FRIEND_ACCEPTED, id).Forget("New friend seen");
    }
}
