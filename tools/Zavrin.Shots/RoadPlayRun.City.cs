using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static UIMiniMapManager? Map => FindFirstObjectByType<UIMiniMapManager>() is { GameObject.ActiveInHierarchy: true } map ? map : null;

    private static SettingScreen? SettingsScreen => FindObjectsByType<SettingScreen>().LastOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static bool InHouse => MyHouse.MyHouse.Instance is { IsDestroyed: false } && !LoadingProcess.Instance.GameObject.ActiveSelf;

    /// <summary>
    /// W held walks the child on; D held turns the walk aside. The stick and "Nhảy" must show: the keys steer through
    /// the stick, so where it is gone they do nothing either.
    /// </summary>
    private void WalkWithKeys(string where)
    {
        var from = Vector3.Zero;
        Wait(60);
        Picture(where);
        Until(() => Hud.MovePad is { GameObject.ActiveInHierarchy: true } && Hud.JumpButton is { GameObject.ActiveInHierarchy: true }, 60,
            "the stick and \"Nhảy\" in " + where);
        Do(() => from = Player.Position);
        Do(() => RealInput.KeyDown("w"));
        Wait(60);
        Picture(where + "-walking-on-w");
        Wait(30);
        Do(() => RealInput.KeyUp("w"));
        Until(() => Vector3.Distance(from, Player.Position) > 1, "the child to walk on the W key in " + where);
        Do(() => from = Player.Position);
        HoldKey("d", 60);
        Until(() => Vector3.Distance(from, Player.Position) > 0.5f, "the child to walk on the D key in " + where);
        Wait(30);
        Picture(where + "-after-the-keys");
    }

    /// <summary>The map opened and left by its back arrow, then opened again and a place's "Đi đến đây" walked to.</summary>
    private void MapAndPlace()
    {
        Tap(() => Hud.btnMiniMap, "the map button");
        Until(() => Map is not null, "the map to open");
        Wait(40);
        Picture("map");
        Tap(() => Map?.uiMiniMap.btnBack, "the map's back arrow");
        Until(() => Map is null && InCity, "the map to close on its back arrow");

        Tap(() => Hud.btnMiniMap, "the map button again");
        Until(() => Map is not null, "the map to open again");
        Wait(40);
        Tap(() => FindObjectsByType<ItemAreaOnMiniMap>().FirstOrDefault(m => RealInput.Reach(m, out _) is not null), "a place on the map");
        Until(() => Map?.uiDetailArea.LocationMapView.btnGoTo is { GameObject.ActiveInHierarchy: true }, "the place's details");
        Wait(30);
        Picture("map-place");
        Tap(() => Map?.uiDetailArea.LocationMapView.btnGoTo, "\"Đi đến đây\"");
        Until(() => Map is null, "the map to close on \"Đi đến đây\"");
        Wait(40);
        Picture("going-to-the-place");
        UntilArrived("the child to arrive at the place");
        Do(() =>
        {
            var head = Player.Position + new Vector3(0, 1.4f, 0);
            var camera = Camera.Main is { } main ? Vector3.Distance(main.Transform.Position, head) : -1;
            Debugger.Log($"Road play: arrived at {Player.Position}, the camera {camera:0.0} m from the child's head", LogLevel.NORMAL);
        });
        Picture("at-the-place");
    }

    /// <summary>There once the child stands still for a second.</summary>
    private void UntilArrived(string what)
    {
        var last = Vector3.Zero;
        var still = 0;
        Until(() =>
        {
            still = Vector3.Distance(last, Player.Position) < 0.001f ? still + 1 : 0;
            last = Player.Position;
            return still > 60;
        }, 3600, what);
    }

    /// <summary>Home by the head-up display's button and the guard's dialog, decorated, then out by the way back to the city.</summary>
    private void House()
    {
        Tap(() => Hud.btnGoHome, "the home button");
        TalkUntil(ENPCType.NPC_4_GUARD, () => InHouse, "the guard's dialog");
        Until(() => InHouse && Hud.btnMapcity is { GameObject.ActiveInHierarchy: true }, 3000, "the house with its way out");
        Wait(60);
        Picture("house");
        Decorate();
        BackToTheCity();
    }

    /// <summary>Inside, the city button leads out to the garden; there it leads to the guard, whose dialog leads to the city.</summary>
    private void BackToTheCity()
    {
        Tap(() => Hud.btnMapcity, "the house's city button");
        Wait(60);
        Until(() => !LoadingProcess.Instance.GameObject.ActiveSelf, 3000, "the garden");
        Wait(60);
        Picture("outside-the-house");
        TapIf(() => MyHouse.MyHouse.Instance is not null && Dialog is null ? Hud.btnMapcity : null, "the garden's city button");
        TalkUntil(ENPCType.NPC_4_GUARD_HOUSE, () => InCity && MyHouse.MyHouse.Instance is null, "the house guard's dialog");
        Wait(60);
        Picture("city-from-the-house");
    }

    /// <summary>The settings from the head-up display, closed by their close button.</summary>
    private void Settings()
    {
        Tap(() => RealInput.Reach(Hud.btnSetting, out _) is not null ? Hud.btnSetting : Hud.buttonFuntionUI?.btnSetting, "the settings button");
        Until(() => SettingsScreen is not null, "the settings to open");
        Wait(40);
        Picture("settings");
        Tap(() => SettingsScreen?.GameObject.GetComponentsInChildren<Engine.UI.Controls.Button>().FirstOrDefault(b => b.GameObject.Name == "IconButton Close"),
            "the settings' close button");
        Until(() => SettingsScreen is null && InCity, "the settings to close");
    }
}
