/*
 * Fills a template library with the features' popups, pairing each name with the Build function
 * that makes the popup. GameComposition.Prepare calls Register with the runtime's library, and
 * since both Start and RegisterScenes go through Prepare, it has to bear being run again on the
 * same library. Besides the plain pairs it passes the item screens a callback, sets the
 * inventory's pet panel hook and lets the trade event add its own templates.
 */
using Zavrin.Engine.Core;
using Zavrin.ExchangeEvent;
using Zavrin.SessionalEvent;

namespace Zavrin;

/// <summary>
/// The templates of the features' popups and screens that the popup manager opens by name: NPC talks, quests,
/// tutorials, pets and land, friends, rooms, events and the item screens.
/// </summary>
public static class FeatureTemplates
{
    /// <summary>Registers each template the library does not have yet.</summary>
    public static void Register(TemplateLibrary templates)
    {
        // The name must equal the one the popup is later opened by. It comes from one of three
        // sources: the popup's own Template member, as here, PopupManager.GetPath for popups known
        // by a PopupType, or the class name.
        PopupTemplates.Register(templates, PopupDialog.Template, PopupDialog.Build);
        PopupTemplates.Register(templates, PopupDialogNewbie.Template, PopupDialogNewbie.Build);
        PopupTemplates.Register(templates, PopupNPCQuests.Template, PopupNPCQuests.Build);
        // GetPath derives the name from the enum value, so registration stays in step with any
        // opener that asks GetPath for the same value.
        PopupTemplates.Register(templates, PopupManager.GetPath(PopupType.EventRewardPopup), EventRewardPopup.Build);
        PopupTemplates.Register(templates, PopupManager.GetPath(PopupType.RewardPopupItemsTCP), RewardPopupItemsTCP.Build);
        PopupTemplates.Register(templates, PopupManager.GetPath(PopupType.ItemToInventoryPopup), ItemToInventoryPopup.Build);
        PopupTemplates.Register(templates, PopupManager.GetPath(PopupType.RewardPopupAchievement), RewardPopupAchievement.Build);
        PopupTemplates.Register(templates, PopupManager.GetPath(PopupType.LevelUpPopup), LevelUpPopup.Build);
        // With nameof the class name is the key: renaming the class renames the template, and an
        // opener that spells the name as a plain string would no longer find it.
        PopupTemplates.Register(templates, nameof(ViewPopRecallPet), ViewPopRecallPet.Build);
        PopupTemplates.Register(templates, nameof(PopupConfirmBuyingLand), PopupConfirmBuyingLand.Build);
        PopupTemplates.Register(templates, nameof(InteractPet), InteractPet.Build);
        PopupTemplates.Register(templates, nameof(ExchangeEventPopupInfomation), ExchangeEventPopupInfomation.Build);
        // The callback attaches the pet-buying tutorial to the shop it is given, under that shop's
        // root, so the tutorial is tied in here and not by the item screens' own registration.
        ItemScreens.Register(templates, shop => BuyPetTutorial.Attach(shop, shop.Root));
        // A static hook, not an entry in the library: it is shared by all runtimes in the process
        // and simply assigned again on each call. Invoking it builds a pet panel on the given card
        // and returns that panel's SetDataPet, through which the inventory hands the panel its
        // pet.
        UIInventory.PetPanel = (card, popups, hooks) => PetInteractInventory.Build(card, popups, hooks).SetDataPet;
        PopupTemplates.Register(templates, MiniGame.LeaderBoardMiniGameView.Template, MiniGame.LeaderBoardMiniGameView.Build);
        PopupTemplates.Register(templates, PopupNoticeNetworkLost.Template, PopupNoticeNetworkLost.Build);
        PopupTemplates.Register(templates, nameof(PopupConfrimAddFriend), PopupConfrimAddFriend.Build);
        PopupTemplates.Register(templates, nameof(ConfirmUnFriendScreen), ConfirmUnFriendScreen.Build);
        PopupTemplates.Register(templates, nameof(PopupNoticeInviteRoom), PopupNoticeInviteRoom.Build);
        PopupTemplates.Register(templates, nameof(PopupSelectTools), PopupSelectTools.Build);
        PopupTemplates.Register(templates, nameof(PopupCongrationPickUpItem), PopupCongrationPickUpItem.Build);
        PopupTemplates.Register(templates, ToolCart.Template, ToolCart.Build);
        PopupTemplates.Register(templates, nameof(PopupExchangeGifts), PopupExchangeGifts.Build);
        PopupTemplates.Register(templates, nameof(PopupQuestion), PopupQuestion.Build);
        PopupTemplates.Register(templates, nameof(ExchangeEventPopupReward), ExchangeEventPopupReward.Build);
        PopupTemplates.Register(templates, nameof(PopupMasking), PopupMasking.Build);
        PopupTemplates.Register(templates, NewsPopup.Template, NewsPopup.Build);
        PopupTemplates.Register(templates, PopupManager.GetPath(Popups.PopupType.VersionPopup), PopupCheckingVersion.Build);
        // The trade event keeps its own list of templates; a new popup of that feature belongs
        // there.
        TradeEventTemplates.Register(templates);
        PopupTemplates.Register(templates, LetterInMiniMap.Template, LetterInMiniMap.Build);
    }
}
