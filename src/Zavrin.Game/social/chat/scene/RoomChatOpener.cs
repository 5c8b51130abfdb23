using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;

namespace Zavrin.Chat;

/// <summary>
/// The chat over a game's waiting room: the room tab chosen and shown, the arena's invitations tab away, so the room's
/// players talk to each other. A viewer who may not speak reads the room's messages without the input row; the panels
/// of the chats the parents turned off lose their way to the parents' area.
/// </summary>
public static class RoomChatOpener
{
    public static void Open(bool readOnly)
    {
        SceneGameManager.Instance.LoadScene(SceneNameConfig.CHAT, LoadSceneMode.Additive, () =>
        {
            if (EngineObject.FindFirstObjectByType<ChatSceneScreen>() is not { } chat)
                return;
            // Set on every opening: a lock left by watching one match must not silence the child in the next room.
            if (GameServices.Find<ChatService>() is { } service)
                service.isLockChatRoom = readOnly;
            chat.SetActiveButtonRoomChat(true);
            chat.SetActiveInviteDerevUde(false);
            // A waiting room's chat leads nowhere but back to the room: a chat the parents turned off offers no way to their area.
            foreach (var block in chat.GetComponentsInChildren<Parent.ParentChatPopup>(includeInactive: true))
                block.HideButtonParent();
            chat.Show(ChatModeEnum.Room);
        }, false);
    }
}
