using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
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
        ShowMine(display);
        hud.PlayerShown += () => ShowMine(display);
        display.GameObject.AddComponent<WornFollower>().Display = display;
        return display;
    }

    /// <summary>
    /// The player's own badge. A list too short to dress a character dresses it in the default outfit, so the card
    /// draws that outfit too rather than a bare figure next to a dressed one.
    /// </summary>
    public static void ShowMine(AvatarDisplay display)
    {
        if (display.IsDestroyed)
            return;
        var mine = AvatarData.GetMyData();
        mine.characterEquiment = SimpleSkinPlayer.VerifyDataFromBackend(mine.characterEquiment);
        display.InitCommon(mine);
    }

    /// <summary>Clothes saved from the bag or the shop change the worn list alone, not the record: the badge follows it too.</summary>
    private sealed class WornFollower : Behaviour
    {
        private ValueAsset<List<string>>? _worn;

        public AvatarDisplay? Display { get; set; }

        protected override void Start()
        {
            _worn = MasterManager.DataManager?.UserDataVariable.Equipments;
            if (_worn is not null)
                _worn.Changed += OnWornChanged;
        }

        protected override void OnDestroy()
        {
            if (_worn is not null)
                _worn.Changed -= OnWornChanged;
        }

        private void OnWornChanged(List<string> worn)
        {
            if (Display is not null)
                ShowMine(Display);
        }
    }
}
