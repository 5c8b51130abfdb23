using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>
/// The popup templates the UI framework itself provides, by name. The features' own are registered by the
/// composition root at start-up.
/// </summary>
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
        Register(templates, PopupManager.GetPath(PopupType.ConfirmPopup), ConfirmPopup.Build);
        Register(templates, nameof(HintPopup), HintPopup.Build);
        Register(templates, nameof(NoticeChoicePopup), NoticeChoicePopup.Build);
        Register(templates, nameof(UpComingPopup), UpComingPopup.Build);
    }

    /// <summary>Registers a popup template unless the library has one of that name; a destroy-on-clear popup is destroyed when hidden.</summary>
    public static void Register(TemplateLibrary templates, string name, Action<GameObject> build, bool destroyOnClear = false)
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
