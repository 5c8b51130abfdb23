using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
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
    private readonly AvatarFrameChoice _choice = new();
    private readonly List<(AvatarFrameModel Frame, GameObject Selected)> _cells = new();
    private RectTransform _list = null!;
    private AvatarDisplay _preview = null!;
    private Text _name = null!;
    private Text _description = null!;
    private Text _notOwned = null!;
    private Button _change = null!;

    public AvatarFrameChoice Choice => _choice;

    public static PopupAvatar Create(Transform parent)
    {
        var (root, card) = ItemsUi.Modal(parent, "Frames", new Vector2(1080, 620), TextTerms.ITEMS_frame_title);
        var popup = root.AddComponent<PopupAvatar>();
        popup.Build(root, card);
        return popup;
    }

    private void Build(GameObject root, RectTransform card)
    {
        _list = ItemsUi.Grid(card, new Vector2(0, 0), new Vector2(30, 80), new Vector2(620, 510), new Vector2(140, 176), 4);
        var side = GameObject.CreateUI("Selected", card).RectTransform!;
        UiFactory.Place(side, new Vector2(1, 0), new Vector2(-30, 80), new Vector2(380, 510));
        _preview = AvatarBadge.Create(side, 230, withName: true);
        UiFactory.Place(_preview.GameObject.RectTransform!, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(230, 264));
        _name = UiFactory.Label(side, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_name.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 276), new Vector2(360, 40));
        _description = UiFactory.Label(side, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(_description.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 318), new Vector2(360, 60));
        _description.HorizontalOverflow = HorizontalWrapMode.Wrap;
        _notOwned = UiFactory.Label(side, TextTerms.ITEMS_frame_not_owned, UiTheme.SmallText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_notOwned.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(360, 40));
        _change = UiFactory.Button(side, TextTerms.ITEMS_frame_change, UiTheme.Green, () => _ = ClickChange(), new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(_change.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(240, UiTheme.ButtonHeight));
        ShopPopups.CloseButton(card, () => root.SetActive(false));
    }

    /// <summary>Fetches the frames and rebuilds the list; a failure leaves it empty with the server's notice.</summary>
    public async Task InitDataAvatarFrame()
    {
        GameObject.SetActive(true);
        ShopPopups.Clear(_list);
        _cells.Clear();
        List<AvatarFrameModel> frames;
        try
        {
            frames = AvatarFrameChoice.Order(await AvatarFrameChoice.Load(ex =>
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, ex.Message, TextTerms.COMMON_button_close, null, true)));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Frames not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        foreach (var frame in frames)
            AddCell(frame);
        var worn = frames.FirstOrDefault(f => f.UniqueName == AvatarFrameChoice.Worn) ?? frames.FirstOrDefault();
        if (worn is not null)
            Select(worn);
    }

    private void AddCell(AvatarFrameModel frame)
    {
        var cell = GameObject.CreateUI("Frame " + frame.UniqueName, _list);
        cell.RectTransform!.SizeDelta = new Vector2(140, 176);
        var selected = UiFactory.Sliced(cell.Transform, "Selected", UiSprites.Panel, new Color(0.11f, 0.43f, 0.82f));
        selected.RectTransform.StretchToParent();
        selected.RectTransform.SizeDelta = new Vector2(8, 8);
        var background = UiFactory.Sliced(cell.Transform, "Background", UiSprites.Panel, UiTheme.Paper);
        background.RectTransform.StretchToParent();
        var button = ItemsUi.TapArea(cell, background);
        button.OnClick.AddListener(() => Select(frame));
        var badge = AvatarBadge.Create(cell.Transform, 126, withName: false);
        UiFactory.Place(badge.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(126, 126));
        badge.SetFrameAvatar(frame.UniqueName ?? string.Empty).Forget("Frame picture");
        badge.SetImageAvatarCommon(MasterManager.DataManager?.UserDataVariable.Equipments.Value ?? []).Forget("Avatar picture");
        var name = UiFactory.Label(cell.Transform, frame.Name ?? string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(132, 30));
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 14;
        name.ResizeTextMaxSize = (int)UiTheme.SmallText;
        if (!frame.IsOwner)
        {
            var lockShade = UiFactory.Sliced(cell.Transform, "Lock", UiSprites.Panel, UiTheme.Backdrop.WithAlpha(0.3f));
            lockShade.RectTransform.StretchToParent();
        }
        selected.GameObject.SetActive(false);
        _cells.Add((frame, selected.GameObject));
    }

    public void Select(AvatarFrameModel frame)
    {
        _choice.Select(frame);
        foreach (var (cellFrame, mark) in _cells)
            mark.SetActive(cellFrame == frame);
        _preview.InitMine();
        _preview.SetFrameAvatar(frame.UniqueName ?? string.Empty).Forget("Frame picture");
        _name.Value = frame.Name ?? string.Empty;
        _description.Value = frame.Description ?? string.Empty;
        _change.GameObject.SetActive(frame.IsOwner);
        _change.Interactable = _choice.CanChange;
        _notOwned.GameObject.SetActive(!frame.IsOwner);
    }

    private async Task ClickChange()
    {
        try
        {
            await _choice.Change();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Frame not changed: " + e.Message, LogLevel.WARNING);
        }
        _change.Interactable = _choice.CanChange;
    }
}
