/*
 * Shows the house owner's name and like count from the shared house data, redrawing each text when
 * its value changes. While enabled it also listens for the player's rename, which it writes into
 * that data rather than straight to the text.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MyHouse;

/// <summary>Whose house it is and its likes; in the own house the name follows a change of the player's name.</summary>
public sealed class InfomationLikeHouse : Behaviour
{
    public Text? textName, textCountLike;

    /// <summary>
    /// Looked up on each use, so it may be null; the texts then fall back to an empty name and 0.
    /// </summary>
    private static MyHouseInitSO? _data => MasterManager.DataManager?.MyHouseInitSO;

    protected override void OnEnable()
    {
        if (_data is { } init)
        {
            init.CountLike.Changed += OnLikes;
            init.UserName.Changed += OnName;
        }
        EventManager.Instance.AddEvent(EventName.ChangeUserInfo, ChangeUserInfomation);
        // Changed reports only later changes, so both texts are filled once here, also catching
        // what changed while this was disabled.
        ChangeUserName();
        ChangeCountLike();
    }

    protected override void OnDisable()
    {
        if (_data is { } init)
        {
            init.CountLike.Changed -= OnLikes;
            init.UserName.Changed -= OnName;
        }
        EventManager.Instance.RemoveEvent(EventName.ChangeUserInfo, ChangeUserInfomation);
    }

    private void OnLikes(int likes) => ChangeCountLike();

    private void OnName(string name) => ChangeUserName();

    public void ChangeUserName()
    {
        if (textName is not null)
            textName.Value = TextTerms.Format(HouseTerms.HOUSE_owner, _data?.UserName.Value ?? string.Empty);
    }

    public void ChangeCountLike()
    {
        if (textCountLike is not null)
            textCountLike.Value = (_data?.CountLike.Value ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The player renamed: in the own house the owner's name is the new one.</summary>
    public void ChangeUserInfomation(string? _)
    {
        // In a friend's house UserName belongs to that friend, so the player's own new name must
        // not overwrite it.
        if (MyHouseData.Instance.IsOwnHouse && _data is { } init && MasterManager.DataManager?.UserDataVariable.Value?.DisplayName is { } name)
            init.UserName.Value = name;
    }
}
