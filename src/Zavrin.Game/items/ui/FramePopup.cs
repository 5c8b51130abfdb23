/*
 * Builds the frame popup in code and runs it from loading the list to changing the worn frame.
 * Create makes the modal and calls Build, which must run before InitDataAvatarFrame because the
 * list and the detail controls come from it. Loading creates one cell per frame; a chosen cell
 * reports through EventManager to SelectedAvatar, which moves the highlight, passes the frame to
 * the shared AvatarFrameChoice and fills the detail. The change button then has PutAvatarFrame
 * send that choice.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The avatar-frame popup: every frame on the player's own badge, owned ones first, the worn one selected;
/// the chosen frame large beside the list, with the change button (disabled on the worn frame) or the
/// not-owned note.
/// </summary>
public class PopupAvatar : Behaviour
{
    public Button btnClose = null!;
    public Button btnChangeAvatar = null!;
    public ScrollRect? scrollView;
    public Text tmpDescription = null!;
    public Text tmpNameAvatar = null!;
    public AvatarDisplay avatarDisplay = null!;
    public GameObject notOwn = null!;
    /// <summary>
    /// Holds the worn frame's name. Build swaps in the user data's own asset when there is one, and
    /// the cells are handed the same instance.
    /// </summary>
    public ValueAsset<string> avatarNameSO = new(string.Empty);
    private readonly AvatarFrameChoice _choice = new();
    private readonly InfoAvatar _infoAvatar = new();
    private readonly List<ItemAvatar> _cells = new();
    private RectTransform _list = null!;
    /// <summary>
    /// The highlighted cell; null from the start of a load until a cell is chosen.
    /// </summary>
    private ItemAvatar? _avatarCr;
    private string _currentAvatarID = string.Empty;
    private string _currentAvatarName = string.Empty;

    public AvatarFrameChoice Choice => _choice;

    public IReadOnlyList<ItemAvatar> Cells => _cells;

    public ItemAvatar? Selected => _avatarCr;

    public static PopupAvatar Create(Transform parent)
    {
        var (root, card) = ItemsUi.Modal(parent, "Frames", new Vector2(1080, 620), TextTerms.ITEMS_frame_title);
        var popup = root.AddComponent<PopupAvatar>();
        popup.Build(card);
        return popup;
    }

    private void Build(RectTransform card)
    {
        // Done before any cell exists, as AddCell passes this asset on.
        if (MasterManager.DataManager?.UserDataVariable.AvatarFrameUniqueName is { } worn)
            avatarNameSO = worn;
        _list = ItemsUi.Grid(card, new Vector2(0, 0), new Vector2(30, 80), new Vector2(620, 510), new Vector2(140, 176), 4);
        scrollView = _list.GetComponentInParent<ScrollRect>();
        var side = GameObject.CreateUI("Selected", card).RectTransform!;
        UiFactory.Place(side, new Vector2(1, 0), new Vector2(-30, 80), new Vector2(380, 510));
        avatarDisplay = AvatarBadge.Create(side, 230, withName: true);
        // The detail column stacks downwards: the badge ends at 264, the name runs from 276 to 316
        // and the description from 318 to 378. Changing one height means moving those below it.
        UiFactory.Place(avatarDisplay.GameObject.RectTransform!, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(230, 264));
        tmpNameAvatar = UiFactory.Label(side, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(tmpNameAvatar.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 276), new Vector2(360, 40));
        tmpDescription = UiFactory.Label(side, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(tmpDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 318), new Vector2(360, 60));
        tmpDescription.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var note = UiFactory.Label(side, TextTerms.ITEMS_frame_not_owned, UiTheme.SmallText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        // Shares the bottom of the column with the change button; InitDetailAvatarFrame shows one
        // and hides the other.
        UiFactory.Place(note.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(360, 40));
        notOwn = note.GameObject;
        btnChangeAvatar = UiFactory.Button(side, TextTerms.ITEMS_frame_change, UiTheme.Green, OnClickChangeAvatar, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(btnChangeAvatar.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(240, UiTheme.ButtonHeight));
        btnClose = ShopPopups.CloseButton(card, OnClickClose);
        _currentAvatarName = avatarNameSO.Value;
        // Stays off until an owned frame other than the worn one is chosen.
        btnChangeAvatar.Interactable = false;
        // Observed from the start: the worn frame's cell announces itself while the list is being built.
        EventManager.Instance.AddEvent(EventNameProfile.ClickItemAvatar, SelectedAvatar);
    }

    protected override void OnEnable() => ResetScrollbarValue();

    /// <summary>
    /// Closing only deactivates the popup, so the subscription lasts until here; left in place, the
    /// event would still call a destroyed popup.
    /// </summary>
    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventNameProfile.ClickItemAvatar, SelectedAvatar);

    /// <summary>Fetches the frames and rebuilds the list; a failure leaves it empty with the server's notice.</summary>
    public async Task InitDataAvatarFrame()
    {
        GameObject.SetActive(true);
        // The cell objects, their list and the selection are dropped together, so nothing refers
        // to a cell of the previous load.
        ShopPopups.Clear(_list);
        _cells.Clear();
        _avatarCr = null;
        List<AvatarFrameModel> frames;
        try
        {
            // The callback tells the player about a failed call, while the catch below logs the
            // exception and ends the load. Cancellation is not caught and reaches the caller.
            frames = AvatarFrameChoice.Order(await AvatarFrameChoice.Load(ex =>
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, ex.Message, TextTerms.COMMON_button_close, null, true)));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Frames not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        // The popup may have been destroyed during the await, and its list with it.
        if (!this.IsAlive())
            return;
        foreach (var frame in frames)
            AddCell(frame);
        // Nothing worn that the list knows: the first frame is shown.
        if (_avatarCr is null && _cells.Count > 0)
            _cells[0].ClickAvatarItem();
    }

    private void AddCell(AvatarFrameModel frame)
    {
        var root = GameObject.CreateUI("Frame " + frame.UniqueName, _list);
        root.RectTransform!.SizeDelta = new Vector2(140, 176);
        var cell = root.AddComponent<ItemAvatar>();
        var selected = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Panel, new Color(0.11f, 0.43f, 0.82f));
        selected.RectTransform.StretchToParent();
        // On a stretched rectangle this is extra size: 4 units stand out on each side, so the 140
        // by 176 cell gets a 148 by 184 panel whose rim shows around the background.
        selected.RectTransform.SizeDelta = new Vector2(8, 8);
        selected.GameObject.SetActive(false);
        cell.BgSelectedOb = selected.GameObject;
        var background = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, UiTheme.Paper);
        background.RectTransform.StretchToParent();
        cell.Bg = background.GameObject;
        cell.BtnItem = ItemsUi.TapArea(root, background);
        cell.AvatarDisplay = AvatarBadge.Create(root.Transform, 126, withName: false);
        UiFactory.Place(cell.AvatarDisplay.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(126, 126));
        var name = UiFactory.Label(root.Transform, frame.Name ?? string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(132, 30));
        name.ResizeTextForBestFit = true;
        // Short names stay at the size of the longer ones, so the row reads as one.
        name.ResizeTextMinSize = 14;
        name.ResizeTextMaxSize = 17;
        var lockShade = UiFactory.Sliced(root.Transform, "Lock", UiSprites.Panel, UiTheme.Backdrop.WithAlpha(0.3f));
        lockShade.RectTransform.StretchToParent();
        // The shade covers the whole cell; without this it would catch the taps, and a locked
        // frame could not be chosen to see its details.
        lockShade.RaycastTarget = false;
        cell.goLock = lockShade.GameObject;
        var dot = UiFactory.Badge(root.Transform);
        cell.dotItem = root.AddComponent<DotItem>();
        cell.dotItem.feature = FeatureEnum.AVATAR_FRAME;
        cell.dotItem.objNotify = dot.GameObject;
        dot.GameObject.SetActive(false);
        cell.avatarNameSO = avatarNameSO;
        // Added before InitData, because the worn frame's cell announces itself from there and
        // SelectedAvatar ignores cells not in this list.
        _cells.Add(cell);
        cell.InitData(frame);
    }

    /// <summary>A cell of this popup was chosen: it takes the highlight and its frame fills the detail.</summary>
    public void SelectedAvatar(ItemAvatar cell)
    {
        // The event is shared, so cells that this popup does not hold, or that have no frame yet,
        // are ignored.
        if (cell.AvatarFrameModel is not { } frame || !_cells.Contains(cell))
            return;
        // The old mark goes off before the new one comes on, so choosing the same cell twice
        // leaves it highlighted.
        _avatarCr?.HideBgSelected();
        _avatarCr = cell;
        cell.ShowBgSelected();
        _currentAvatarID = frame.Id ?? string.Empty;
        // Set before the detail is filled, which compares this name with the worn one.
        _currentAvatarName = frame.UniqueName ?? string.Empty;
        _choice.Select(frame);
        InitDetailAvatarFrame(cell, frame);
    }

    public void InitDetailAvatarFrame(ItemAvatar? item, AvatarFrameModel? data)
    {
        if (data is null)
            return;
        avatarDisplay.InitMine();
        // Applied after InitMine, so the player's own badge is shown with the chosen frame. The
        // picture is not awaited; the texts below appear at once.
        avatarDisplay.SetFrameAvatar(data.UniqueName ?? string.Empty).Forget("Frame picture");
        _infoAvatar.uniqueName = data.UniqueName;
        tmpDescription.Value = data.Description ?? string.Empty;
        tmpNameAvatar.Value = data.Name ?? string.Empty;
        btnChangeAvatar.GameObject.SetActive(data.IsOwner);
        notOwn.SetActive(!data.IsOwner);
        // An owned frame that is not worn enables the button, the worn one leaves it visible but
        // disabled, and one not owned has it hidden above.
        btnChangeAvatar.Interactable = data.IsOwner && _currentAvatarName != AvatarFrameChoice.WornName(avatarNameSO.Value);
    }

    public void OnClickChangeAvatar()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        PutAvatarFrame(_currentAvatarID).Forget("Frame change");
    }

    /// <summary>Wears the frame of <paramref name="id"/>; the overlay covers the call, and a refusal leaves everything as it was.</summary>
    public async Task PutAvatarFrame(string id)
    {
        // Change takes no id and acts on the current choice, so an id that no longer matches is
        // dropped. A frame with a null Id stops here too, since its stored id is an empty string.
        if (_choice.Selected?.Id != id)
            return;
        const string key = nameof(PutAvatarFrame);
        PopupManager.Instance.ShowLoading(key, null, 30);
        try
        {
            await _choice.Change();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Frame not changed: " + e.Message, LogLevel.WARNING);
        }
        finally
        {
            // Runs on success, failure and cancellation alike, with the key used to show the
            // overlay.
            PopupManager.Instance.HideLoading(key);
        }
        // Asks the choice again after the call, so the button follows the outcome, unless the
        // popup was destroyed meanwhile.
        if (this.IsAlive())
            btnChangeAvatar.Interactable = _choice.CanChange;
    }

    public void OnClickClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        GameObject.SetActive(false);
        // Only the mark is removed; the cells and the choice stay until the next load.
        _avatarCr?.HideBgSelected();
    }

    public void ResetScrollbarValue()
    {
        // The scroll view is null until Build has found it, and OnEnable can call this earlier.
        if (scrollView is not null)
            scrollView.VerticalNormalizedPosition = 1;
    }

    public void ResetToDefault()
    {
    }
}
