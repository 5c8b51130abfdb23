/*
 * Makes the rows of the map's list panel. Area and NPC rows share PlaceRow, which builds a button
 * with a place view on it, takes its data through SetData and reports a click to the listener
 * given in SetOnSelect. A friend's row edits the ActiveIcon and ColorIndex values of its
 * FriendDataInMiniMap. PlayerOtherOnMiniMap listens to those same values, so the row reaches the
 * marker on the picture without knowing it. The friend's presence status decides whether the
 * switch can be used.
 */
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A place row of the list panel: the place's icon and name; choosing it opens its detail.</summary>
public abstract class PlaceRow<T, TView> : Behaviour, ISetDatable where T : MapPlacement where TView : PlaceMapView<T>, new()
{
    public Button? btn;
    protected T? _data;

    public event Action<PlaceRow<T, TView>>? OnSelectItem;

    public T? Data => _data;

    protected abstract TView View { get; }

    /// <summary>
    /// The analytics event name, which differs between areas and NPCs while the click handling is
    /// shared.
    /// </summary>
    protected abstract string ClickEvent { get; }

    protected abstract string NameParameter { get; }

    public void SetData(object?[] args)
    {
        // Missing data and data of another type both give null and hide the row. Filling it later
        // does not show it again by itself; that is up to the caller.
        _data = args.FirstOrDefault() as T;
        if (_data is null)
        {
            GameObject.SetActive(false);
            return;
        }
        View.SetData(_data);
    }

    public void Click()
    {
        // The listener runs before the click is logged.
        OnSelectItem?.Invoke(this);
        AnalyticsManager.Instance.LogEventWithParameter(ClickEvent, new Dictionary<string, object?> { [NameParameter] = _data?.name });
    }

    /// <summary>Replaces the listeners of the row's choice: a pooled row handed out again never calls two.</summary>
    public void SetOnSelect(Action<T> onSelect)
    {
        OnSelectItem = null;
        // Reads the row's data at the moment of the click and not when the listener is set, so a
        // row refilled in between passes on its new place; a row without data passes on nothing.
        OnSelectItem += row =>
        {
            if (row._data is { } data)
                onSelect(data);
        };
    }

    protected static TRow Create<TRow>(Transform parent, ButtonStyle style) where TRow : PlaceRow<T, TView>, new()
    {
        // Given to both the button and the view, so the place's content covers the whole row.
        var size = new Vector2(380, 62);
        var button = UiFactory.Button(parent, string.Empty, style, null, size);
        var rect = button.GameObject.RectTransform!;
        // The view brings its own name text, so the button's empty caption is switched off.
        if (UiFactory.CaptionOf(button) is { } caption)
            caption.GameObject.SetActive(false);
        var row = button.GameObject.AddComponent<TRow>();
        row.btn = button;
        // The view has to be in place before the first SetData, which writes through View.
        row.BindView(PlaceMapView<T>.Build<TView>(rect, size, withPreview: false, withDescription: false, withGoTo: false, Color.White));
        // The button was created without an action because the row it calls did not exist yet.
        button.OnClick.AddListener(row.Click);
        return row;
    }

    protected abstract void BindView(TView view);
}

/// <summary>A row of the map's areas.</summary>
public sealed class ItemMiniMapArea : PlaceRow<LocationMap, LocationMapView>
{
    public LocationMapView locationMapView = null!;

    protected override LocationMapView View => locationMapView;

    protected override string ClickEvent => AnalyticsNameEvent.CLICK_ON_LOCATION;

    protected override string NameParameter => "LocationName";

    protected override void BindView(LocationMapView view) => locationMapView = view;

    public static ItemMiniMapArea Create(Transform parent) => Create<ItemMiniMapArea>(parent, UiTheme.Blue);
}

/// <summary>A row of the map's NPCs.</summary>
public sealed class ItemMiniMapNPC : PlaceRow<NPCMap, NPCMapView>
{
    public NPCMapView npcMapView = null!;

    protected override NPCMapView View => npcMapView;

    protected override string ClickEvent => AnalyticsNameEvent.CLICK_ON_NPC;

    protected override string NameParameter => "NPCName";

    protected override void BindView(NPCMapView view) => npcMapView = view;

    public static ItemMiniMapNPC Create(Transform parent) => Create<ItemMiniMapNPC>(parent, UiTheme.Pink);
}

/// <summary>A friend's row: avatar and name, presence text, the switch of the friend's map marker and its colour swatch.</summary>
public sealed class ItemMiniMapPlayer : Behaviour
{
    public AvatarDisplay? avatar;
    public Toggle view = null!;
    public Button btnSelectColor = null!;
    public Image color = null!;
    public Text status = null!;
    public RectTransform rectTransform = null!;
    private FriendDataInMiniMap? _model;
    private UIMiniMapAreas? _uiMiniMapAreas;

    public FriendDataInMiniMap? Model => _model;

    public bool SwitchOn => view.IsOn;

    public bool SwitchUsable => view.Interactable;

    public string StatusText => status.Value;

    /// <summary>
    /// Fills the row and can be called again for another friend. The listeners are taken off before
    /// they are added, so a refilled row does not answer one tap twice.
    /// </summary>
    public void SetData(string id, FriendDataInMiniMap model, UIMiniMapAreas uiMiniMapAreas)
    {
        _model = model;
        _uiMiniMapAreas = uiMiniMapAreas;
        if (model.PlayerData is { } player)
            avatar?.InitOther(player);
        // Off while the switch is set from the model, because that is not a choice of the player
        // and need not be written back.
        view.OnValueChanged.RemoveListener(OnViewChanged);
        view.IsOn = model.ActiveIcon.Value;
        SetColorIndex(model.ColorIndex.Value);
        btnSelectColor.OnClick.RemoveListener(OnSelectColor);
        btnSelectColor.OnClick.AddListener(OnSelectColor);
        // Back on before UpdateStatusText, so that when the status forces the switch off,
        // OnViewChanged writes it to the model and the marker disappears too.
        view.OnValueChanged.AddListener(OnViewChanged);
        UpdateStatusText();
    }

    /// <summary>
    /// Writes the index to the model, which also recolours the friend's marker, and then paints the
    /// swatch. The model gets the index as given; only the colour lookup is clamped, as it is in
    /// the marker. Without a model nothing happens.
    /// </summary>
    public void SetColorIndex(int index)
    {
        if (_model is null)
            return;
        _model.ColorIndex.Value = index;
        color.Color = FriendColors.All[Math.Clamp(index, 0, FriendColors.All.Length - 1)];
    }

    /// <summary>
    /// The marker on the picture listens to ActiveIcon and shows or hides its icon.
    /// </summary>
    public void OnViewChanged(bool value)
    {
        if (_model is not null)
            _model.ActiveIcon.Value = value;
    }

    /// <summary>
    /// Passes the row itself along with its present colour index, or 0 when it has no model.
    /// </summary>
    public void OnSelectColor() => _uiMiniMapAreas?.OnSelectColor(this, _model?.ColorIndex.Value ?? 0);

    /// <summary>
    /// The status is read from the model's PlayerData and not from the argument, so PlayerData must
    /// hold the new status before this is called.
    /// </summary>
    public void ChangeStatus(UserStatusEnum statusEnum) => UpdateStatusText();

    public void UpdateStatusText()
    {
        // A row without a model or player data counts as NONE, which gives a switch that is off
        // and unusable, and no text.
        var (turnOff, usable, term) = StatusLine(_model?.PlayerData?.Status ?? UserStatusEnum.NONE);
        // The status only ever turns the switch off. A friend going from IN_ROOM to ON_MAP gets a
        // usable switch and a blank text, but the marker stays hidden until the player turns it
        // on.
        if (turnOff)
            view.IsOn = false;
        view.Interactable = usable;
        status.Value = term is null ? string.Empty : Utils.GetLocalize(term);
    }

    /// <summary>Per presence status: whether the marker switch goes off, whether it can be used, and the status term.</summary>
    public static (bool TurnOff, bool Usable, string? Term) StatusLine(UserStatusEnum status) => status switch
    {
        UserStatusEnum.ON_MAP => (false, true, null),
        UserStatusEnum.IN_ROOM => (true, false, "MINIMAP_in_room"),
        UserStatusEnum.IN_HOUSE => (true, false, "MINIMAP_in_house"),
        UserStatusEnum.IN_LEARNING => (true, false, "MINIMAP_in_learning"),
        >= (UserStatusEnum)200 and <= (UserStatusEnum)211 or UserStatusEnum.CAN_SHOW_POPUP_PARENT => (true, false, "MINIMAP_minigame"),
        UserStatusEnum.ARENA_DEREVUDE => (true, false, "MINIMAP_arena_derevude"),
        UserStatusEnum.AREA_SCHOOL => (false, true, "MINIMAP_area_school"),
        UserStatusEnum.AREA_PARK => (false, true, "MINIMAP_area_park"),
        UserStatusEnum.AREA_ARENA => (false, true, "MINIMAP_area_arena"),
        UserStatusEnum.AREA_ZAVRINCITY => (false, true, "MINIMAP_zavrin_city"),
        _ => (true, false, null),
    };

    public static ItemMiniMapPlayer Create(Transform parent)
    {
        var panel = UiFactory.Panel(parent, new Vector2(380, 96), fill: Color.White, edge: UiTheme.Cloud, name: "Friend");
        var row = panel.GameObject.AddComponent<ItemMiniMapPlayer>();
        // The panel's own rect, kept so that the row can be placed without looking it up.
        row.rectTransform = panel;
        var avatar = AvatarBadge.Create(panel, 64, withName: true);
        UiFactory.Place(avatar.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(10, -4), new Vector2(64, 98));
        row.avatar = avatar;
        var status = UiFactory.Group(panel, "Status", stretch: false);
        UiFactory.Place(status, new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(160, 40));
        row.status = UiFactory.Label(status, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        var swatch = UiFactory.Sliced(panel, "Colour", UiSprites.Pill, Color.White);
        UiFactory.Place(swatch.RectTransform, new Vector2(1, 0.5f), new Vector2(-72, 0), new Vector2(48, 48));
        // The swatch carries the colour button, so it has to receive the pointer; the same holds
        // for the toggle image below.
        swatch.RaycastTarget = true;
        row.color = swatch;
        row.btnSelectColor = swatch.GameObject.AddComponent<Button>();
        var toggle = UiFactory.Sliced(panel, "Show", UiSprites.Button, UiTheme.Green.Fill);
        UiFactory.Place(toggle.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(48, 48));
        toggle.RaycastTarget = true;
        row.view = toggle.GameObject.AddComponent<Toggle>();
        return row;
    }
}
