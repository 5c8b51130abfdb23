using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Tells the player that the pet went back home and why (worn out or sick); closing it lets the pet panels read the
/// pet again and drops the notice.
/// </summary>
public sealed class ViewPopRecallPet : Behaviour
{
    public Button? btnClose, btnCancel;
    public Text? TxtContent;
    private MessageCard? _card;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<ViewPopRecallPet>();
        view._card = MessageCard.Build(root, UiTheme.Orange, TextTerms.COMMON_notice_title, TextTerms.COMMON_confirm);
        view.btnClose = view._card.Action;
        view.btnCancel = view._card.Popup.btnClose;
        view.TxtContent = view._card.Content;
        // The notice is made live: its first enable ran inside AddComponent, before it had its buttons.
        view.BindButtons();
    }

    protected override void OnEnable() => BindButtons();

    protected override void OnDisable() => UnbindButtons();

    // Either button closes the notice; binding again never adds a second listener.
    private void BindButtons()
    {
        UnbindButtons();
        btnClose?.OnClick.AddListener(ClosePopupInteract);
        btnCancel?.OnClick.AddListener(ClosePopupInteract);
    }

    private void UnbindButtons()
    {
        btnClose?.OnClick.RemoveListener(ClosePopupInteract);
        btnCancel?.OnClick.RemoveListener(ClosePopupInteract);
    }

    public void SetContent(string content)
    {
        if (TxtContent is not null)
            TxtContent.Value = content;
    }

    public void ClosePopupInteract()
    {
        _card?.Popup.Hide();
        EventManager.Instance.Notify(EventName.CLOSE_POPUP_PET);
        PopupManager.Instance.ClearPopupRecallPet();
    }
}
