using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The minimap's own corner: the back and list buttons and the player's avatar.</summary>
public sealed class UIMiniMap : Behaviour
{
    public Button? btnBack;
    public Button? btnOpenAreas;
    public AvatarDisplay? avatarDisplay;

    public event Action? OnOpenAreas;

    public event Action? OnBack;

    protected override void Start()
    {
        btnBack?.OnClick.AddListener(ClickBack);
        btnOpenAreas?.OnClick.AddListener(ClickOpenAreas);
        avatarDisplay?.InitMine();
    }

    /// <summary>Opens the list panel of areas, NPCs and friends.</summary>
    public void ClickOpenAreas()
    {
        OnOpenAreas?.Invoke();
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.MAP_CLICK_MENU);
    }

    /// <summary>Closes the minimap (its manager puts the head-up display back).</summary>
    public void ClickBack() => OnBack?.Invoke();

    public static UIMiniMap Create(Transform parent)
    {
        var corner = UiFactory.Group(parent, "UIMiniMap");
        var mini = corner.GameObject.AddComponent<UIMiniMap>();
        mini.btnBack = UiFactory.Button(corner, Utils.GetLocalize("WORLD_button_close"), UiTheme.Red, null, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(mini.btnBack.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-20, 18), new Vector2(170, UiTheme.ButtonHeight));
        mini.btnOpenAreas = UiFactory.Button(corner, Utils.GetLocalize("MINIMAP_areas"), UiTheme.Green, null, new Vector2(190, UiTheme.ButtonHeight));
        UiFactory.Place(mini.btnOpenAreas.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(20, 18), new Vector2(190, UiTheme.ButtonHeight));
        // Beside the close button, above the detail popups.
        var avatar = AvatarBadge.Create(corner, 84, withName: false);
        UiFactory.Place(avatar.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-200, 6), new Vector2(84, 84));
        mini.avatarDisplay = avatar;
        return mini;
    }
}
