using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>The popup templates the UI framework itself provides, by name; features register their own.</summary>
public static class PopupTemplates
{
    /// <summary>The first-order notice is a notice template of its own, so it never shares the queue's.</summary>
    public const string FirstOrderNotice = "NoticePopupFirstOrder";

    public static void EnsureRegistered(TemplateLibrary templates)
    {
        Register(templates, PopupManager.GetPath(PopupType.NoticePopup), NoticePopup.Build, destroyOnClear: true);
        Register(templates, FirstOrderNotice, NoticePopup.Build);
        Register(templates, nameof(PopupMaintance), PopupMaintance.Build);
        Register(templates, nameof(PopupOutOfTime), PopupOutOfTime.Build);
        Register(templates, nameof(PopupNoticeWithoutButtonConfrim), PopupNoticeWithoutButtonConfrim.Build);
        Register(templates, PopupManager.GetPath(PopupType.EventRewardPopup), RewardPopup.Build);
        Register(templates, PopupManager.GetPath(PopupType.LevelUpPopup), LevelUpPopup.Build);
        Register(templates, nameof(HintPopup), HintPopup.Build);
        Register(templates, nameof(NoticeChoicePopup), NoticeChoicePopup.Build);
        Register(templates, nameof(UpComingPopup), UpComingPopup.Build);
        Register(templates, PopupDialog.Template, PopupDialog.Build);
        Register(templates, PopupDialogNewbie.Template, PopupDialogNewbie.Build);
        Register(templates, PopupNPCQuests.Template, PopupNPCQuests.Build);
        Register(templates, nameof(ViewPopRecallPet), ViewPopRecallPet.Build);
        Register(templates, nameof(PopupConfirmBuyingLand), PopupConfirmBuyingLand.Build);
        Register(templates, nameof(PopupInteracPet), PopupInteracPet.Build);
        Register(templates, nameof(ExchangeEventPopupInfomation), ExchangeEventPopupInfomation.Build);
        ItemScreens.Register(templates);
        FeatureEntryTemplates.Register(templates, Register);
    }

    private static void Register(TemplateLibrary templates, string name, Action<GameObject> build, bool destroyOnClear = false)
    {
        if (templates.Contains(name))
            return;
        templates.Register(name, root =>
        {
            build(root);
            if (destroyOnClear)
                root.AddComponent<HidePopupEvent>().IsDestroy = true;
        });
    }
}
