using Zavrin.UIGlobal;

namespace Zavrin.World;

/// <summary>
/// The head-up display's top row (the player's card and gold, the top menu with its captions, its fold arrow) and the
/// quest panel under the card, which the names and chat bubbles over the heads keep off: drawn under the display,
/// they would be hidden there.
/// </summary>
public static class HudPlateAreas
{
    public static void Attach(UIGlobalScreen hud)
    {
        foreach (var control in new[] { hud.userInfo, hud.menuTopMoney, hud.groupButton, hud.tgCollapseExpand?.GameObject })
        {
            if (control?.RectTransform is { } rect)
                PlateClearArea.MarkDrawn(rect);
        }
        // The quest panel by its card alone: what it holds reaches further than it shows.
        if (hud.groupQuest?.RectTransform is { } quests)
            PlateClearArea.Mark(quests);
    }
}
