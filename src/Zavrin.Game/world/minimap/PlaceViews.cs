/*
 * Shows a place's texts and pictures and handles its go-to button, with one generic base and two
 * subclasses that supply the picture keys, the preview image and the way of walking there. Build
 * adds a view to a panel, creates the requested parts and sets their flags. SetData then stores
 * the record and refreshes the texts and pictures from it, the pictures being filled in by tasks
 * that it does not await. A click on the button runs the subclass's GoThere, then a global
 * notification, then the view's own event.
 */
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// What a place shows wherever it appears (a list row, a detail popup): name, description, icon, preview picture
/// and a go-to button. Each part has its flag; a view without that part leaves it alone.
/// </summary>
public abstract class PlaceMapView<T> : Behaviour where T : MapPlacement
{
    public bool hasTextName;
    public Text? txtName;
    public bool hasIcon;
    public Image? imageIcon;
    public bool hasTextDescription;
    public Text? txtDescription;
    public bool hasButtonGoTo;
    public Button? btnGoTo;
    protected T? _data;

    public event Action? OnClickButtonGoTo;

    public T? Data => _data;

    protected abstract Image? Preview { get; }

    protected abstract bool HasPreview { get; }

    protected abstract string IconKey(string uniqueName);

    protected abstract string PreviewKey(string uniqueName);

    /// <summary>Walks the player to the place; the caller's go-to event follows.</summary>
    protected abstract void GoThere(T data);

    /// <summary>
    /// Attaches the click handler once, so the flag and the button must be set before this runs; a
    /// button assigned later gets no handler.
    /// </summary>
    protected override void Start()
    {
        if (hasButtonGoTo)
            btnGoTo?.OnClick.AddListener(ClickGoTo);
    }

    public void SetData(T data)
    {
        // Stored first, because the four calls below read _data rather than take the record as an
        // argument.
        _data = data;
        SetTextName();
        SetTextDescription();
        SetIcon();
        ShowPreview();
    }

    public void SetTextName() => ShopCommonFuntion.ShowIfForDisplayText(hasTextName, txtName, "{0}", RichText.Escape(_data?.name));

    public void SetTextDescription() => ShopCommonFuntion.ShowIfForDisplayText(hasTextDescription, txtDescription, "{0}", RichText.Escape(_data?.description));

    /// <summary>
    /// Starts the load without waiting for it, so SetData can return while the icon is still clear.
    /// A missing unique name becomes an empty string, which leaves just the subclass's prefix as
    /// the key, for example "ICON_".
    /// </summary>
    public void SetIcon()
    {
        if (imageIcon is not null)
            ShowPicture(hasIcon, imageIcon, IconKey(_data?.uniqueName ?? string.Empty)).Forget("Place icon");
    }

    protected void ShowPreview()
    {
        if (Preview is { } preview)
            ShowPicture(HasPreview, preview, PreviewKey(_data?.uniqueName ?? string.Empty)).Forget("Place picture");
    }

    // An image without its picture would be a white block: it stays clear until the picture is there.
    private static async Task ShowPicture(bool has, Image image, string key)
    {
        if (!has)
            return;
        image.Color = Color.Clear;
        await ShopCommonFuntion.SetImageFromContent(true, image, key);
        // The image may have been destroyed while the load was awaited, so it is checked before it
        // is touched again.
        if (image.IsAlive() && image.Sprite is not null)
            image.Color = Color.White;
    }

    /// <summary>
    /// Does nothing until SetData has supplied a record. The move request goes out before the
    /// notification and the event, so their listeners run after it.
    /// </summary>
    public void ClickGoTo()
    {
        if (_data is null)
            return;
        GoThere(_data);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        OnClickButtonGoTo?.Invoke();
    }

    /// <summary>Fills a view's parts under a panel: a picture on top, then the icon beside the name, then the text.</summary>
    internal static TView Build<TView>(RectTransform panel, Vector2 size, bool withPreview, bool withDescription, bool withGoTo, Color? nameColor = null) where TView : PlaceMapView<T>, new()
    {
        var view = panel.GameObject.AddComponent<TView>();
        // Running offset from the panel's top. With a preview, the picture starts at 12, the icon
        // and name at 192 and the description at 244; without one, the icon and name start at 12
        // and the description at 64.
        var top = 12f;
        if (withPreview)
        {
            var picture = UiFactory.Place(UiFactory.Group(panel, "Preview", stretch: false), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(size.X - 32, 170));
            var image = picture.GameObject.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            // Build only knows the base class, so the subclass stores the image in its own field
            // and sets its own flag.
            view.SetPreviewImage(image);
            top += 180;
        }
        var icon = UiFactory.Place(UiFactory.Group(panel, "Icon", stretch: false), new Vector2(0, 0), new Vector2(14, top), new Vector2(44, 44));
        view.imageIcon = icon.GameObject.AddComponent<Image>();
        view.imageIcon.PreserveAspect = true;
        view.imageIcon.RaycastTarget = false;
        view.hasIcon = true;
        var name = UiFactory.Place(UiFactory.Group(panel, "Name", stretch: false), new Vector2(0, 0), new Vector2(66, top), new Vector2(size.X - 80, 44));
        view.txtName = UiFactory.Label(name, string.Empty, withPreview ? UiTheme.TitleText : UiTheme.BodyText, nameColor ?? UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        view.hasTextName = true;
        top += 52;
        if (withDescription)
        {
            // Takes the height that is left after reserving 86 at the bottom for the button: 520 -
            // 244 - 86 = 190 in the detail popups. The 86 is kept free even when withGoTo is
            // false.
            var body = UiFactory.Place(UiFactory.Group(panel, "Text", stretch: false), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(size.X - 40, size.Y - top - 86));
            view.txtDescription = UiFactory.Label(body, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
            view.hasTextDescription = true;
        }
        if (withGoTo)
        {
            view.btnGoTo = UiFactory.Button(panel, Utils.GetLocalize("MINIMAP_go"), UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
            UiFactory.Place(view.btnGoTo.GameObject.RectTransform!, new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(240, UiTheme.ButtonHeight));
            view.hasButtonGoTo = true;
        }
        return view;
    }

    protected abstract void SetPreviewImage(Image image);
}

/// <summary>A named area of the map: its pictures are "ICON_" and "PREVIEW_" with its unique name.</summary>
public sealed class LocationMapView : PlaceMapView<LocationMap>
{
    public bool hasPreviewImage;
    public Image? imagePreview;

    protected override Image? Preview => imagePreview;

    protected override bool HasPreview => hasPreviewImage;

    protected override string IconKey(string uniqueName) => "ICON_" + uniqueName;

    protected override string PreviewKey(string uniqueName) => "PREVIEW_" + uniqueName;

    public void SetPreview() => ShowPreview();

    protected override void GoThere(LocationMap data) => EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_POSITION, data.GetPosition());

    protected override void SetPreviewImage(Image image)
    {
        imagePreview = image;
        hasPreviewImage = true;
    }
}

/// <summary>An NPC's place: its pictures are "Icon_NPC_" and "Preivew_NPC_" with its unique name, as the content names them.</summary>
public sealed class NPCMapView : PlaceMapView<NPCMap>
{
    public bool hasImagePreview;
    public Image? imagePrevỉew;

    protected override Image? Preview => imagePrevỉew;

    protected override bool HasPreview => hasImagePreview;

    protected override string IconKey(string uniqueName) => "Icon_NPC_" + uniqueName;

    protected override string PreviewKey(string uniqueName) => "Preivew_NPC_" + uniqueName;

    public void SetImagePreview() => ShowPreview();

    /// <summary>
    /// Sends the NPC's id rather than a position, leaving the destination to whoever handles the
    /// event; a null id goes out as an empty string.
    /// </summary>
    protected override void GoThere(NPCMap data) => EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_NPC, data.npcId ?? string.Empty);

    protected override void SetPreviewImage(Image image)
    {
        imagePrevỉew = image;
        hasImagePreview = true;
    }
}
