using Zavrin.Engine.Core;
using Zavrin.SessionalEvent;

namespace Zavrin.Popups;

/// <summary>The templates of the feature popups the manager opens for friends, rooms, the land, events and tutorials.</summary>
internal static class FeatureEntryTemplates
{
    public static void Register(TemplateLibrary templates, Action<TemplateLibrary, string, Action<GameObject>, bool> register)
    {
        register(templates, nameof(PopupConfrimAddFriend), PopupConfrimAddFriend.Build, false);
        register(templates, nameof(ConfirmUnFriendScreen), ConfirmUnFriendScreen.Build, false);
        register(templates, nameof(PopupNoticeInviteRoom), PopupNoticeInviteRoom.Build, false);
        register(templates, nameof(PopupSelectTools), PopupSelectTools.Build, false);
        register(templates, nameof(PopupCongrationPickUpItem), PopupCongrationPickUpItem.Build, false);
        register(templates, ToolCart.Template, ToolCart.Build, false);
        register(templates, nameof(PopupExchangeGifts), PopupExchangeGifts.Build, false);
        register(templates, nameof(PopupQuestion), PopupQuestion.Build, false);
        register(templates, nameof(ExchangeEventPopupReward), ExchangeEventPopupReward.Build, false);
        register(templates, nameof(PopupMasking), PopupMasking.Build, false);
    }
}
