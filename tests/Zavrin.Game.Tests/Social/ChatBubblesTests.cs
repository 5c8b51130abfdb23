/*
 * Drives the real chat screens from the city and checks the child's own bubbles: how they stack
 * and are reused, where they stand at three window sizes, and how the text decides their shape.
 * OpenGlobalChat must come first; it returns the message screen and a function that looks up the
 * stack. Say then sends a line and waits for its bubble. No stack exists before the first bubble,
 * so a test says something before it reads one.
 */
using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Social;

/// <summary>The bubbles over a speaker's head, fed by the global chat the world relays back to the city.</summary>
public sealed class ChatBubblesTests : GameRoadTest
{
    /// <summary>
    /// Gives null when no live view of the type is active, so callers use it both to fetch a screen
    /// and to wait for it to close.
    /// </summary>
    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);

    /// <summary>The city with the global chat open; the child's own stack of bubbles once it has said something.</summary>
    private (MessageChatScreen Screen, Func<BubbleChatPlayer?> Stack) OpenGlobalChat()
    {
        EnterCity();
        // Other players may stand in the city too, so the child's is picked by its IsMine mark;
        // First throws if it has not been spawned.
        var me = EngineObject.FindObjectsByType<MainPlayer>().First(player => player.objName?.IsMine == true).UserId!;
        UIGlobalScreen.Instance!.btnChat!.OnClick.Invoke();
        WaitFor(() => Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Global }, "the global chat");
        var layer = EngineObject.FindObjectsByType<BubbleChatLayer>().Single();
        // The stack is looked up anew at each call, since at this point the layer may still have
        // none for the child.
        return (Shown<MessageChatScreen>()!, () => layer.Of(me));
    }

    private void Say(MessageChatScreen screen, Func<BubbleChatPlayer?> stack, string text)
    {
        screen.ipfContent.Text = text;
        screen.btnSend.OnClick.Invoke();
        // Only the newest bubble's text is compared, so saying the same text twice running would
        // end the wait on the old bubble. The count is checked first because an empty stack has no
        // last element.
        WaitFor(() => stack()?.Shown is { Count: > 0 } shown && shown[^1].Shown == text, "the bubble of \"" + text + "\"");
    }

    [Fact]
    public void Two_bubbles_stack_over_the_speaker_the_newest_below_with_the_arrow_and_a_third_pushes_the_oldest_back_into_the_pool()
    {
        var (screen, stack) = OpenGlobalChat();
        Say(screen, stack, "Chào cả nhà!");
        Say(screen, stack, "Cùng học nhé!");

        // A snapshot, so that two[0] still names the oldest bubble after the third line has taken
        // it off the stack.
        var two = stack()!.Shown.ToList();
        Assert.Equal(["Chào cả nhà!", "Cùng học nhé!"], two.Select(bubble => bubble.Shown));
        Assert.Equal([false, true], two.Select(bubble => bubble.ArrowShown));
        // The newest stands by the head, the older one wholly above it on the screen.
        var (older, newer) = (two[0].GameObject.RectTransform!.WorldRect, two[1].GameObject.RectTransform!.WorldRect);
        // Y grows downwards here: the older bubble's lower edge, YMax, may touch the newer one's
        // upper edge but not pass it.
        Assert.True(older.YMax <= newer.Y);

        Say(screen, stack, "Ai đố vui không?");
        var pushed = two[0];
        Assert.Equal(["Cùng học nhé!", "Ai đố vui không?"], stack()!.Shown.Select(bubble => bubble.Shown));
        Assert.Equal([false, true], stack()!.Shown.Select(bubble => bubble.ArrowShown));
        Assert.False(pushed.GameObject.ActiveSelf);

        // The bubble pushed out is the one the next message takes.
        Say(screen, stack, "Mình đây!");
        Assert.Same(pushed, stack()!.Shown[^1]);
        // Four lines were said, yet three bubble objects exist: two on show and one inactive in
        // the pool, which is why inactive ones are counted.
        Assert.Equal(3, stack()!.GameObject.GetComponentsInChildren<ItemBubbleChat>(includeInactive: true).Count);

        // Each bubble lasts as long as its animation, then leaves the stack.
        GameTimeUntil(() => stack()!.Shown.Count == 0, "the bubbles to end", ItemBubbleChat.ShowSeconds + 1);
        // Since the fourth line this bubble was on show again, so it must have been switched off a
        // second time, now by running out.
        Assert.False(pushed.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Bubbles_over_the_childs_head_stand_clear_of_the_top_buttons_and_the_online_gift(int width, int height)
    {
        // Resized before the city is entered, so the screens are opened at the size under test.
        Host.Resize(width, height);
        var (screen, stack) = OpenGlobalChat();
        Say(screen, stack, "Chào cả nhà!");
        Say(screen, stack, "Hôm nay ai muốn cùng mình học bài về các loài chim không?");
        EngineObject.FindObjectsByType<ChatSceneScreen>().Single(s => !s.IsDestroyed).btnClose.OnClick.Invoke();
        var gift = EngineObject.FindObjectsByType<OnlineRewardUIGlobal>().Single(w => w.IsAlive());
        WaitFor(() => Shown<ChatSceneScreen>() is null && UIGlobalScreen.Instance!.IsShown && gift.btnOnlineReward!.GameObject.ActiveInHierarchy, "the city again with the gift");
        Host.Step(3);

        // What the display draws along its top: every shown picture and caption of the top menu, the player's card
        // and gold, the gift and its milestones.
        var hud = UIGlobalScreen.Instance!;
        // Graphics of zero width or height are left out, as they cover nothing; names are kept for
        // the failure message.
        var top = new[] { hud.groupButton!, hud.userInfo!, hud.menuTopMoney!, gift.btnOnlineReward!.GameObject, gift.onlineRewardManager!.GameObject }
            .SelectMany(control => control.GetComponentsInChildren<Graphic>())
            .Select(graphic => (graphic.GameObject.Name, Rect: graphic.RectTransform.WorldRect))
            .Where(drawn => drawn.Rect.Width > 0 && drawn.Rect.Height > 0)
            .ToList();
        var bubbles = stack()!.Shown.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.RectTransform!.WorldRect).ToList();
        // Guards the loop below, which would pass without checking anything if the bubbles had
        // already ended.
        Assert.Equal(2, bubbles.Count);
        foreach (var bubble in bubbles)
        {
            // Keeps the whole bubble inside the window: at height 720, a bubble 100 high may start
            // at 620 at the lowest.
            Assert.InRange(bubble.Y, 0, height - bubble.Height);
            var under = top.Where(drawn => drawn.Rect.Overlaps(bubble)).Select(drawn => drawn.Name + " " + drawn.Rect).ToList();
            Assert.True(under.Count == 0, $"a bubble {bubble} lies under {string.Join(", ", under)}");
        }
    }

    [Fact]
    public void A_bubble_is_as_wide_as_a_short_text_a_fixed_width_for_a_longer_one_and_centred_with_side_room_for_an_emoji()
    {
        var (screen, stack) = OpenGlobalChat();
        // This first line only brings the stack into being, so that its limits can be read from
        // it.
        Say(screen, stack, "a");
        var speaker = stack()!;
        var (max, wide) = (speaker.maxCharacter, speaker.maxWith);
        var emoji = ChatText.Emoji(3, EmojiSheets.Sheets[0].Name, 1);
        // The emoji's markup is longer than the limit, so length alone would make it Long; its
        // case below shows that the emoji is recognised first.
        Assert.True(emoji.Length > max);

        // The first two cases sit on either side of the limit: max characters still fit, one more
        // gives the fixed width. The order matters to the last assertion, which needs the longest
        // text just before the emoji.
        var cases = new (string Text, BubbleShape Shape, TextAnchor Alignment, System.Numerics.Vector4 Margins)[]
        {
            (new string('b', max), BubbleShape.Fit, TextAnchor.MiddleCenter, new(18, 10, 18, 10)),
            (new string('c', max + 1), BubbleShape.Long, TextAnchor.MiddleLeft, new(20)),
            ("Hôm nay mình học bài về các loài chim ở trong rừng, vui lắm!", BubbleShape.Long, TextAnchor.MiddleLeft, new(20)),
            (emoji, BubbleShape.Emoji, TextAnchor.MiddleCenter, new(20, 0, 20, 0)),
        };
        foreach (var (text, shape, alignment, margins) in cases)
        {
            if (text == emoji)
            {
                // An emoji goes out by its own call instead of the input field, so Say cannot be
                // used for it.
                screen.SendChatEmoji(emoji);
                WaitFor(() => speaker.Shown[^1].Shown == emoji, "the emoji's bubble");
            }
            else
            {
                Say(screen, stack, text);
            }
            var bubble = speaker.Shown[^1];
            Assert.Equal((shape, alignment, margins), (bubble.Shape, bubble.Alignment, bubble.Margins));
            if (shape == BubbleShape.Long)
                Assert.Equal(wide, bubble.BodySize.X);
            else
                Assert.InRange(bubble.BodySize.X, 60, wide - 1);
        }
        // The longest text wraps inside the fixed width: more than one line high.
        Assert.True(speaker.Shown[0].BodySize.Y > 40 + 2 * UiTheme.SmallText);
    }
}
