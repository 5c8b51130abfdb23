using System.Numerics;
using Zavrin.Common;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Draws the player's own avatar and frame on the head-up display's player card, and keeps it current.</summary>
public static class HudAvatar
{
    public const float Size = 96;

    public static AvatarDisplay? Attach(UIGlobalScreen hud)
    {
        if (hud.AvatarSlot is not { } slot)
            return null;
        var display = AvatarBadge.Create(slot, Size, withName: false);
        UiFactory.Place(display.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size));
        // Behind the level badge.
        display.Transform.SetSiblingIndex(1);
        display.InitMine();
        hud.PlayerShown += display.InitMine;
        return display;
    }
}
