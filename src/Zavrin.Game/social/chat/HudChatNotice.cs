using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.Chat;

/// <summary>
/// The chat service's unread flag, carried onto a head-up display's own flag for as long as that display lives, so
/// its chat button shows its badge from the messages already waiting when it was built and from every one after.
/// </summary>
public sealed class HudChatNotice : Behaviour
{
    private ChatService? _service;
    private UIGlobalScreen? _hud;

    public static HudChatNotice Attach(UIGlobalScreen hud, ChatService service)
    {
        var notice = hud.GameObject.AddComponent<HudChatNotice>();
        notice._hud = hud;
        notice._service = service;
        service.HasMessageUnread.Changed += notice.Show;
        notice.Show(service.HasMessageUnread.Value);
        return notice;
    }

    private void Show(bool unread)
    {
        if (_hud is not null)
            _hud.HasMessageUnread.Value = unread;
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
            _service.HasMessageUnread.Changed -= Show;
        _service = null;
    }
}
