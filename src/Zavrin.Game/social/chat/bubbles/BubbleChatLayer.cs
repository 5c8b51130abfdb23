using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// Global chat over the city: each new global message of a player near the child (the city's controller decides who
/// is near enough) goes to that player's stack of bubbles, which stands over the player's name plate.
/// </summary>
public sealed class BubbleChatLayer : Behaviour
{
    private const float AboveName = 0.55f;

    private readonly Dictionary<string, BubbleChatPlayer> _speakers = new(StringComparer.Ordinal);
    private Canvas _canvas = null!;
    private ChatService? _chat;

    /// <summary>The stack over the player with that id, once the player has said something.</summary>
    public BubbleChatPlayer? Of(string userId) => _speakers.TryGetValue(userId, out var stack) && !stack.IsDestroyed ? stack : null;

    public static BubbleChatLayer Create(ChatService chat)
    {
        // The bubbles belong to the world, as the speakers and their name plates do: under the head-up display, whose
        // buttons and online gift's countdown stand over the space above the head and must stay in sight.
        var canvas = UiFactory.Canvas("Chat bubbles", sortingOrder: UIGlobal.UIGlobalScreen.CanvasOrder - 1, edgeAnchored: true);
        DontDestroyOnLoad(canvas.GameObject);
        var layer = canvas.GameObject.AddComponent<BubbleChatLayer>();
        (layer._canvas, layer._chat) = (canvas, chat);
        chat.OnNewMessage += layer.ShowBubble;
        return layer;
    }

    protected override void OnDestroy()
    {
        if (_chat is not null)
            _chat.OnNewMessage -= ShowBubble;
    }

    // A line still being sent shows at once; only one that failed to go is left out.
    private void ShowBubble(UIChatItemData row)
    {
        if (row.ChatMode != ChatModeEnum.Global || row.SendStatus == MessageStatus.ERROR || _chat?.isLockBubbleChat == true
            || row.cellType is CellType.NotificationWarningChat or CellType.CMSChat || row.chatData.SenderId is not { Length: > 0 } sender)
            return;
        if (MainController.Instance?.OnNewMessage(sender) is not MainPlayer { objName: not null } player)
            return;
        if (Of(sender) is not { } stack)
            _speakers[sender] = stack = BubbleChatPlayer.Build(_canvas.Transform);
        stack.Follow(player.objName!);
        stack.OnChatMessageNew(row.chatData.Message ?? string.Empty);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var scale = _canvas.ScaleFactor <= 0 ? 1f : _canvas.ScaleFactor;
        foreach (var (sender, stack) in _speakers.ToList())
        {
            if (stack.IsDestroyed)
                _speakers.Remove(sender);
            else
                stack.Place(camera, scale, AboveName);
        }
    }
}
