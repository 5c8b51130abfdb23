using System.Numerics;
using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.World;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static MessageChatScreen? ChatMessages => FindObjectsByType<MessageChatScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static ChatSceneScreen? ChatScene => FindObjectsByType<ChatSceneScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static int OwnBubbles => BubbleLayer?.Of(CitySetup.Current!.Player.UserId ?? string.Empty)?.Shown.Count ?? 0;

    private static BubbleChatLayer? BubbleLayer => FindFirstObjectByType<BubbleChatLayer>();

    /// <summary>
    /// The screens where the overlays once lay on one another: the child's own chat bubbles under the head-up
    /// display's top row, the child's name plate by two NPCs, and the decoration panel by the diagnostics' version.
    /// </summary>
    private void Looks()
    {
        Wait(60);
        Picture("city");
        OwnBubblesSaid();
        PlatesBy(ENPCType.NPC_BUTLER_HOUSE, "house-seller");
        DecorationPanelSeen();
        // Last: the teacher's talk goes on into his quest, which the run leaves open.
        PlatesByTheQuestsTeacher();
    }

    /// <summary>Two messages typed in the global chat and sent with Enter, the chat closed by its X, the bubbles over the child's head.</summary>
    private void OwnBubblesSaid()
    {
        Tap(() => Hud.btnChat, "\"Trò chuyện\"");
        Until(() => ChatMessages is not null && ChatScene is not null, "the chat");
        Wait(40);
        Tap(() => ChatMessages?.ipfContent, "the chat's field");
        // Typed as plain letters (the virtual keyboard of the shot machine has no keys for the accents), a few a frame
        // as the window takes them. The chat's X is found first and pressed at once after: a bubble shows for a few
        // seconds.
        var close = Vector2.Zero;
        Until(Reached(() => ChatScene?.btnClose, "the chat's X", p => close = p), "the pointer to reach the chat's X");
        TypeLine("Hom nay ai muon cung minh hoc bai ve cac loai chim khong?");
        TypeLine("Chao ca nha!");
        Do(() => RealInput.MoveTo(close));
        Do(RealInput.Down);
        Wait(2);
        Do(RealInput.Up);
        Until(() => ChatScene is null && InCity, "the chat to close");
        Do(() => Common.Debugger.Log("Looks: " + OwnBubbles + " bubbles over the child", Common.LogLevel.NORMAL));
        // From the frame the world is drawn again, while the bubbles live out their few seconds.
        for (var i = 0; i < 3; i++)
        {
            Wait(1);
            Picture("bubbles-over-the-child");
        }
    }

    /// <summary>A line typed into the focused field and sent with Enter.</summary>
    private void TypeLine(string line)
    {
        // The window keeps no more than sixteen letters between two frames.
        for (var i = 0; i < line.Length; i += 12)
        {
            var part = line.Substring(i, Math.Min(12, line.Length - i));
            Do(() => RealInput.Type(part));
        }
        HoldKey("Return", 3);
    }

    /// <summary>The map's NPC walked to by its "Đi đến đây", its talk closed, the plates of the child and the NPC side by side.</summary>
    private void PlatesBy(ENPCType npc, string name)
    {
        Tap(() => Hud.btnMiniMap, "the map button");
        Until(() => Map is not null, "the map to open");
        Wait(40);
        Tap(() => FindObjectsByType<ItemNPCOnMiniMap>().FirstOrDefault(m => m.Data?.uniqueName == npc.ToString()), "the map's " + npc);
        Until(() => Map?.uiDetailNpc.NpcMapView.btnGoTo is { GameObject.ActiveInHierarchy: true }, "the NPC's details");
        Tap(() => Map?.uiDetailNpc.NpcMapView.btnGoTo, "\"Đi đến đây\"");
        Until(() => Map is null, "the map to close on \"Đi đến đây\"");
        PlatesOnArrival(npc, name);
    }

    /// <summary>The main quest's row in the quest panel tapped: the walk to its teacher, and the plates by him as his talk opens.</summary>
    private void PlatesByTheQuestsTeacher()
    {
        Tap(() => FindObjectsByType<QuestMiniItem>().FirstOrDefault(q => q.QuestType == QuestType2.MAIN && q.GameObject.ActiveInHierarchy)?.btnQuestMini, "the main quest's row");
        UntilArrived("the child to arrive by the teacher");
        Wait(30);
        Picture("by-the-teacher");
    }

    private void PlatesOnArrival(ENPCType npc, string name)
    {
        UntilArrived("the child to arrive by " + npc);
        Wait(30);
        Picture("by-the-" + name);
        // The talk the arrival opens is closed by its first button, which only ends the talk.
        TapIf(() => Dialog?.Buttons[0], "the talk's first button");
        Until(() => Dialog is null, "the talk to close");
        Wait(40);
        Picture("plates-by-the-" + name);
    }

    /// <summary>Home, inside, and "Trang trí": the panel's cells along the bottom edge; then back to the city.</summary>
    private void DecorationPanelSeen()
    {
        Tap(() => Hud.btnGoHome, "the home button");
        TalkUntil(ENPCType.NPC_4_GUARD, () => InHouse, "the guard's dialog");
        Until(() => InHouse && Hud.btnMapcity is { GameObject.ActiveInHierarchy: true }, 3000, "the house with its way out");
        Wait(60);
        OpenDecorationPanel();
        Tap(() => MyHouse.MyHouse.Instance?.Screen.btnDone, "\"Xong\"");
        Until(() => !MyHouseData.Instance.IsShowUIBuilder, "decoration to end on \"Xong\"");
        BackToTheCity();
    }
}
