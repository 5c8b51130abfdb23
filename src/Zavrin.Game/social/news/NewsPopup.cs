using System.Numerics;
using Commons.Scripts.Utilities;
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
/// A news popup: the notice's picture with its text, and an accept button that leads where the notice says
/// (a shop tab, a minigame, an event, a scene). Arguments by position: the notice, the go-to action.
/// </summary>
public sealed class NewsPopup : Behaviour, ISetDatable
{
    public const string Template = nameof(NewsPopup);
    public static readonly Vector2 PictureArea = new(680, 300);

    public Text? txtConfirm;
    public Text? txtContent;
    public Text? txtTitle;
    public List<Button> btnCloses { get; } = new();
    public Button? btnAccept;
    public RawImage? img;
    public AnimationPopup? animationPopup;
    public UpComingModel? dataUpComing;
    public Action? OnClick;
    private RectTransform? _card;

    /// <summary>The picture's download and the popup's showing, for whoever waits on it.</summary>
    public Task? Loading { get; private set; }

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(760, 580), UiTheme.Purple, closeButton: true);
        var popup = root.AddComponent<NewsPopup>();
        root.AddComponent<Popups.WaitsForGames>();
        popup._card = frame.Card;
        popup.animationPopup = frame.AddAnimationPopup();
        popup.txtTitle = frame.Title;
        frame.Title.Value = TextTerms.COMMON_notification;
        var area = UiFactory.Group(frame.Card, "Picture area");
        UiFactory.Place(area, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), PictureArea);
        popup.img = GameObject.CreateUI("Picture", area).AddComponent<RawImage>();
        popup.img.Color = Color.White;
        popup.txtContent = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + PictureArea.Y + 8), new Vector2(680, 80));
        popup.txtContent.ResizeTextForBestFit = true;
        popup.txtContent.ResizeTextMinSize = (int)UiTheme.SmallText;
        popup.txtContent.ResizeTextMaxSize = (int)UiTheme.BodyText;
        popup.btnAccept = UiFactory.Button(frame.Card, string.Empty, UiTheme.Green, null, new Vector2(300, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnAccept.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(300, UiTheme.ButtonHeight));
        popup.txtConfirm = popup.btnAccept.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        popup.btnCloses.Add(frame.Close!);
        popup.btnCloses.Add(frame.Backdrop.GameObject.GetComponent<Button>()!);
    }

    protected override void Start()
    {
        foreach (var close in btnCloses)
            close.OnClick.AddListener(OnClickClose);
        btnAccept?.OnClick.AddListener(OnClickAccept);
    }

    protected override void OnDestroy()
    {
        foreach (var close in btnCloses)
            close.OnClick.RemoveListener(OnClickClose);
        btnAccept?.OnClick.RemoveListener(OnClickAccept);
    }

    public void SetData(object?[] args)
    {
        if (args.Length == 0)
            return;
        dataUpComing = args[0] as UpComingModel;
        OnClick = args.Length > 1 ? args[1] as Action : null;
        if (dataUpComing is null)
            return;
        var config = dataUpComing.CustomNotificationConfig;
        SetActiveBtnGoto(config);
        // The end is UTC, as the rolling notices read it, and is compared with UTC now.
        if (UpComingModel.TryReadUtc(dataUpComing.EndDate, out var end) && end < TimeProvider.System.GetUtcNow().UtcDateTime)
        {
            Destroy(GameObject);
            return;
        }
        if (config.SwitchOn)
        {
            if (txtConfirm is not null)
                txtConfirm.Value = dataUpComing.ButtonLabel ?? string.Empty;
        }
        else
        {
            btnAccept?.GameObject.SetActive(false);
        }
        if (txtTitle is not null && !string.IsNullOrEmpty(dataUpComing.Title))
            txtTitle.Value = dataUpComing.Title;
        if (txtContent is not null)
            txtContent.Value = dataUpComing.Content ?? string.Empty;
        Loading = ShowWithPicture(dataUpComing.ImagesURL);
        Loading.Forget("News popup picture");
    }

    /// <summary>Any target makes the accept button show; an open-event notice always has one.</summary>
    private void SetActiveBtnGoto(CustomNotificationConfig config)
        => btnAccept?.GameObject.SetActive(config.EItemTab is not null || config.GameType is not null || config.ItemCategory is not null
            || config.SceneType is not null || config.ActionCommonType == (int)NPCFunctionType.OpenEvent);

    /// <summary>Hidden while the picture comes; a picture that cannot be had leaves the template's.</summary>
    private async Task ShowWithPicture(string? url)
    {
        _card?.GameObject.SetActive(false);
        var texture = string.IsNullOrEmpty(url) ? null : await PictureFetch.LoadAsync(url);
        if (IsDestroyed)
            return;
        if (texture is not null && img is not null)
            img.Texture = texture;
        _card?.GameObject.SetActive(true);
        Resize();
    }

    /// <summary>The picture at its own size, scaled to fit the area whole, growing or shrinking.</summary>
    public void Resize()
    {
        if (img?.Texture is not { } texture)
            return;
        var rect = img.RectTransform;
        rect.SizeDelta = new Vector2(texture.Width, texture.Height);
        var scale = MathF.Min(PictureArea.X / texture.Width, PictureArea.Y / texture.Height);
        rect.LocalScale = new Vector3(scale, scale, 1);
    }

    public void OnClickClose()
    {
        animationPopup?.Hide();
        MasterManager.DataManager?.UpComingNotificationSO.RemoveFirstNewsPopupNotification();
        Destroy(GameObject);
    }

    public void OnClickAccept()
    {
        Destroy(GameObject);
        OnClick?.Invoke();
        animationPopup?.Hide();
    }

    /// <summary>Closes the popup by itself after <paramref name="delay"/> seconds and runs its action; nothing starts it.</summary>
    public System.Collections.IEnumerator DestroyAfterDelay(float delay)
    {
        yield return new Engine.Routines.WaitForSecondsRealtime(delay);
        animationPopup?.Hide();
        Destroy(GameObject);
        OnClick?.Invoke();
    }
}
