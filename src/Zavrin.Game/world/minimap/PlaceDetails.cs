/*
 * Builds the minimap's two detail popups, one for an area and one for an NPC, on the same kind of
 * fixed-size panel at the right edge. Each Create makes the panel, adds its popup component to it
 * and lets PlaceMapView.Build fill that panel, so popup and view share one object. SetData
 * afterwards only passes the record to the view, which needs Create to have run because the view
 * field is null until then.
 */
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The detail popup of an area: its picture, name, description and the go-to button.</summary>
public sealed class UIDetailArea : Behaviour
{
    public GameObject? popup;
    public LocationMapView locationMapView = null!;

    public GameObject? Popup => popup;

    public LocationMapView LocationMapView => locationMapView;

    public void SetData(LocationMap location) => locationMapView.SetData(location);

    public static UIDetailArea Create(Transform parent)
    {
        var panel = PlaceDetailPanel.Create(parent, "DetailArea");
        var detail = panel.GameObject.AddComponent<UIDetailArea>();
        detail.popup = panel.GameObject;
        // Build derives the text widths and the description's height from the size it is given, so
        // it must get the size the panel was made with.
        detail.locationMapView = PlaceMapView<LocationMap>.Build<LocationMapView>(panel, PlaceDetailPanel.Size, withPreview: true, withDescription: true, withGoTo: true);
        return detail;
    }
}

/// <summary>The detail popup of an NPC: its picture, name, description and the go-to button.</summary>
public sealed class UIDetailNPC : Behaviour
{
    public GameObject? popup;
    public NPCMapView npcMapView = null!;

    public GameObject? Popup => popup;

    public NPCMapView NpcMapView => npcMapView;

    public void SetData(NPCMap npcMap) => npcMapView.SetData(npcMap);

    public static UIDetailNPC Create(Transform parent)
    {
        var panel = PlaceDetailPanel.Create(parent, "DetailNPC");
        var detail = panel.GameObject.AddComponent<UIDetailNPC>();
        detail.popup = panel.GameObject;
        detail.npcMapView = PlaceMapView<NPCMap>.Build<NPCMapView>(panel, PlaceDetailPanel.Size, withPreview: true, withDescription: true, withGoTo: true);
        return detail;
    }
}

internal static class PlaceDetailPanel
{
    public static readonly Vector2 Size = new(440, 520);

    public static RectTransform Create(Transform parent, string name)
    {
        var panel = UiFactory.Panel(parent, Size, name: name);
        UiFactory.Place(panel, new Vector2(1, 0.5f), new Vector2(-20, 0), Size);
        return panel;
    }
}
