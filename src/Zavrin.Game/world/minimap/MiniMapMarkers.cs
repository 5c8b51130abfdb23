/*
 * Puts places and friends on the map picture. NPC and area markers share PlaceMarker: its Create
 * builds badge, icon, name and view, Bind stores the view in the concrete class, and only then can
 * SetData fill it. A tap runs through Select, which raises the concrete class's event and then
 * logs the click. The friend marker works differently: it listens to its friend's switch and
 * colour, and moves itself in every Update.
 */
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A place's marker on the map picture: a round badge with the place's icon and its name under it; tapping it opens the place's detail.</summary>
public abstract class PlaceMarker<T, TView> : Behaviour where T : MapPlacement where TView : PlaceMapView<T>, new()
{
    public const float Size = 34f;

    protected T? _data;

    public T? Data => _data;

    /// <summary>
    /// Backed by a typed field of the concrete class, which Bind fills; it is null until then, so
    /// SetData and NameArea need Bind to have run.
    /// </summary>
    protected abstract TView View { get; }

    /// <summary>Where the name is written, in the picture's units (its y pointing down): centred under the badge.</summary>
    public RectF NameArea
    {
        get
        {
            var at = Transform.LocalPosition;
            // The text's own width counts up to the label's limit. At (100, 50) with a preferred
            // width of 300, the width becomes 220 and the area starts at x = 100 - 110 = -10 and y
            // = 50 + 17 = 67.
            var width = Math.Min(NameWidth, View.txtName?.PreferredWidth ?? 0);
            return new RectF(at.X - width / 2, at.Y + Size / 2, width, NameHeight);
        }
    }

    /// <summary>
    /// Used for the label in Create and for NameArea, so the reported area keeps to the box the
    /// text is laid out in.
    /// </summary>
    private const float NameWidth = 220f;
    private const float NameHeight = 30f;

    protected abstract string NameParameter { get; }

    public void SetData(T data)
    {
        _data = data;
        View.SetData(data);
    }

    /// <summary>
    /// Listeners run before the click is logged, and the logged name is null if no data was set.
    /// </summary>
    protected void Select()
    {
        Raise();
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.CLICK_ON_MAP, new Dictionary<string, object?> { [NameParameter] = _data?.name });
    }

    /// <summary>
    /// An event can be invoked only by the class that declares it, and each concrete marker
    /// declares its own with its own type, so the base class asks it to raise.
    /// </summary>
    protected abstract void Raise();

    protected static (TMarker Marker, Button Button) Create<TMarker>(Transform picture, Color color) where TMarker : PlaceMarker<T, TView>, new()
    {
        var badge = MapMarkers.Block(picture, typeof(TMarker).Name, color, new Vector2(Size, Size), UiSprites.Circle);
        var marker = badge.GameObject.AddComponent<TMarker>();
        var view = badge.GameObject.AddComponent<TView>();
        var icon = UiFactory.Place(UiFactory.Group(badge, "Icon", stretch: false), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size - 6, Size - 6));
        view.imageIcon = icon.GameObject.AddComponent<Image>();
        view.imageIcon.PreserveAspect = true;
        // The icon lies over the badge and must let the pointer through, as the Button is on the
        // badge.
        view.imageIcon.RaycastTarget = false;
        view.hasIcon = true;
        // Hangs Size below the badge's top edge, which is the badge's bottom edge; NameArea
        // reaches the same line as centre plus Size / 2, so the two must change together.
        var label = UiFactory.Place(UiFactory.Group(badge, "Name", stretch: false), new Vector2(0.5f, 0f), new Vector2(0, Size), new Vector2(NameWidth, NameHeight));
        view.txtName = UiFactory.Label(label, string.Empty, 17, UiTheme.Ink, bold: true);
        view.hasTextName = true;
        // Must come before the marker is returned, since the caller's first SetData already goes
        // through View.
        marker.Bind(view);
        return (marker, badge.GameObject.AddComponent<Button>());
    }

    protected abstract void Bind(TView view);
}

/// <summary>An NPC of the current map on the picture.</summary>
public sealed class ItemNPCOnMiniMap : PlaceMarker<NPCMap, NPCMapView>
{
    public NPCMapView npcMapView = null!;
    public Button? btn;

    public event Action<ItemNPCOnMiniMap>? OnSelectItem;

    protected override NPCMapView View => npcMapView;

    protected override string NameParameter => "NPCName";

    public void Click() => Select();

    protected override void Raise() => OnSelectItem?.Invoke(this);

    protected override void Bind(NPCMapView view) => npcMapView = view;

    public static ItemNPCOnMiniMap Create(Transform picture)
    {
        var (marker, button) = Create<ItemNPCOnMiniMap>(picture, UiTheme.Pink.Fill);
        marker.btn = button;
        // Added here and not in the shared Create, because the click method belongs to the
        // concrete class. The marker keeps this one listener when its data changes.
        button.OnClick.AddListener(marker.Click);
        return marker;
    }
}

/// <summary>A named area of the current map on the picture.</summary>
public sealed class ItemAreaOnMiniMap : PlaceMarker<LocationMap, LocationMapView>
{
    public LocationMapView locationMapView = null!;
    public Button? btnDetail;

    public event Action<ItemAreaOnMiniMap>? OnSelectItem;

    protected override LocationMapView View => locationMapView;

    protected override string NameParameter => "LocationName";

    public void ClickDetail() => Select();

    protected override void Raise() => OnSelectItem?.Invoke(this);

    protected override void Bind(LocationMapView view) => locationMapView = view;

    public static ItemAreaOnMiniMap Create(Transform picture)
    {
        var (marker, button) = Create<ItemAreaOnMiniMap>(picture, UiTheme.Blue.Fill);
        marker.btnDetail = button;
        button.OnClick.AddListener(marker.ClickDetail);
        return marker;
    }
}

/// <summary>
/// A friend in the map: a dot in the friend's colour that follows the friend's character, shown while the friend's
/// switch in the list panel is on.
/// </summary>
public sealed class PlayerOtherOnMiniMap : Behaviour, IResetComponent
{
    public Image icon = null!;
    private RectTransform _rectTransform = null!;
    private FriendDataInMiniMap? _friendData;
    private UIMiniMapRender? _uiMiniMapRender;

    public FriendDataInMiniMap? FriendData => _friendData;

    /// <summary>
    /// Can be called again for another friend. The current switch and colour are applied by hand,
    /// and the Changed handlers take care of later changes.
    /// </summary>
    public void SetData(FriendDataInMiniMap friendData, UIMiniMapRender render)
    {
        // Drops the previous friend's handlers first; without this the marker would obey two
        // friends, or react twice to the same one.
        ResetToDefault();
        _friendData = friendData;
        _uiMiniMapRender = render;
        SetActiveIcon(friendData.ActiveIcon.Value);
        SetSpriteIcon(friendData.ColorIndex.Value);
        friendData.ActiveIcon.Changed += SetActiveIcon;
        friendData.ColorIndex.Changed += SetSpriteIcon;
    }

    /// <summary>
    /// Hides only the icon child. The marker's own object stays active, so Update keeps following
    /// the friend and the dot is in place when it is switched on again.
    /// </summary>
    public void SetActiveIcon(bool active) => icon.GameObject.SetActive(active);

    public void SetSpriteIcon(int colorIndex)
    {
        var colors = FriendColors.All;
        // An index outside the palette takes the nearest end: -1 gives the first colour, one past
        // the end the last.
        icon.Color = colors[Math.Clamp(colorIndex, 0, colors.Length - 1)];
    }

    /// <summary>
    /// Does nothing to the handlers when no friend is set, so repeated calls are allowed.
    /// </summary>
    public void ResetToDefault()
    {
        if (_friendData is not null)
        {
            _friendData.ActiveIcon.Changed -= SetActiveIcon;
            _friendData.ColorIndex.Changed -= SetSpriteIcon;
        }
        _friendData = null;
        _uiMiniMapRender = null;
    }

    /// <summary>
    /// The friend's data can outlive the marker and would otherwise keep calling it.
    /// </summary>
    protected override void OnDestroy() => ResetToDefault();

    protected override void Update()
    {
        // With no friend, no character, a destroyed character or no render, the marker stays where
        // it was.
        if (_friendData?.Player is not { IsDestroyed: false } player || _uiMiniMapRender is null)
            return;
        // The distance compared below is squared, so 0.01 means a move of 0.1 units; smaller ones
        // are skipped until they add up.
        var at = _uiMiniMapRender.GetUIPosition(player.Transform.Position);
        // An unmoved marker is not laid out again.
        if (Vector3.DistanceSquared(_rectTransform.LocalPosition, at) > 0.01f)
            _rectTransform.LocalPosition = at;
    }

    public static PlayerOtherOnMiniMap Create(Transform picture)
    {
        var holder = UiFactory.Place(UiFactory.Group(picture, "Friend", stretch: false), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30));
        var marker = holder.GameObject.AddComponent<PlayerOtherOnMiniMap>();
        marker._rectTransform = holder;
        marker.icon = MapMarkers.Block(holder, "Icon", Color.White, new Vector2(30, 30), UiSprites.Circle).GameObject.GetComponent<Image>()!;
        return marker;
    }
}
