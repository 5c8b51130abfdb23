using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Friends, chat and mailbox in a run: their scenes, the chat cells, the chat model, the friend-notice listener and the panel of a tapped player.</summary>
public static class SocialFeature
{
    public static void Register(EngineRuntime runtime)
    {
        UIChatCellView.RegisterTemplates(runtime.Templates);
        FriendScene.Register(runtime);
        ChatScene.Register(runtime);
        MailBox.MailBoxScene.Register(runtime);
        // Made now, so that messages and counts arrive before any chat screen opens.
        var bubbles = BubbleChatLayer.Create(GameServices.Get<ChatService>());
        // Bubbles belong over the world: a full screen over it locks the camera and hides them meanwhile.
        bubbles.GameObject.AddComponent<EventShowHideChat>().chatObjet = bubbles.GameObject;
        ListenActionFriend.Create();
        OtherInfoPresenter.Create();
    }
}
