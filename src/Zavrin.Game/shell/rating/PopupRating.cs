using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The rating popup: five stars (all lit at first); confirming sends the lit stars, and four or five go on to
/// the store's review, which this platform does not have, so a thank-you message asks to rate the app.
/// Closing sends nothing.
/// </summary>
public class PopupRating : Behaviour
{
    public const string RatingUrl = "/account/users/user-rating";
    public const int Stars = 5;

    private readonly List<VoteItem> listStar = new();
    private readonly List<Image> listIcon = new();
    private Text txtTittle = null!;
    private Text txtContent = null!;
    private Text txtConfirm = null!;
    private int _idVote = Stars - 1;

    /// <summary>The popup created last.</summary>
    public static PopupRating? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<PopupRating?> InstanceSlot = new();

    public string Title => txtTittle.Value;

    public Button btnConfirm = null!, btnClose = null!;

    /// <summary>
    /// Builds and shows the popup: over <paramref name="parent"/>'s whole rectangle, drawn with its canvas, or
    /// without one on a canvas of its own above the game. Under a canvas it is a plain layer, for a root canvas's
    /// screen scale carried under another scaled canvas would shrink it toward the corner.
    /// </summary>
    public static PopupRating Show(string tittle, string content, string confirm, Transform? parent = null)
    {
        Transform root = parent is null ? UiFactory.Canvas("PopupRating", 800).Transform : UiFactory.Group(parent, "PopupRating");
        var popup = root.GameObject.AddComponent<PopupRating>();
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, new Vector2(640, 400));
        popup.txtTittle = Line(card, new Vector2(0, 24), 56, UiTheme.TitleText, UiTheme.Title, bold: true);
        popup.txtContent = Line(card, new Vector2(0, 90), 60, UiTheme.BodyText, UiTheme.Ink, bold: false);
        for (var i = 0; i < Stars; i++)
            popup.AddStar(card, i);
        popup.btnConfirm = BottomButton(card, string.Empty, UiTheme.Green, 120, () => _ = popup.Confirm());
        popup.txtConfirm = UiFactory.CaptionOf(popup.btnConfirm)!;
        popup.btnClose = BottomButton(card, TextTerms.COMMON_button_close, UiTheme.Red, -120, popup.Close);
        popup.ShowOneButton(tittle, content, confirm);
        popup.ActivateStarsUpTo(Stars - 1);
        return popup;
    }

    private void AddStar(RectTransform card, int index)
    {
        var button = UiFactory.IconButton(card, UiIcon.Star, UiTheme.Blue, null, 80);
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2((index - 2) * 96, 170), new Vector2(80, 80));
        // An unlit star under the lit one, and a gold ring around the button while the star is selected.
        button.GameObject.GetComponentsInChildren<Image>().First(image => image.GameObject != button.GameObject).Color = UnlitStar;
        var ring = UiFactory.Sliced(card, "Selected", UiSprites.Circle, UiTheme.Gold);
        UiFactory.Place(ring.RectTransform, new Vector2(0.5f, 0), new Vector2((index - 2) * 96, 164), new Vector2(92, 92));
        ring.RectTransform.SetSiblingIndex(button.GameObject.RectTransform!.GetSiblingIndex());
        ring.RaycastTarget = false;
        var lit = UiFactory.Icon(button.Transform, UiIcon.Star, 48, Engine.Core.Color.White);
        lit.RaycastTarget = false;
        var star = button.GameObject.AddComponent<VoteItem>();
        (star.btnSelect, star.bgSelect, star.id) = (button, ring.GameObject, index);
        listStar.Add(star);
        listIcon.Add(lit);
    }

    private static readonly Engine.Core.Color UnlitStar = new(0.35f, 0.4f, 0.5f, 0.7f);

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.HIDE_POPUP_RATE, OnHide);

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(EventName.HIDE_POPUP_RATE, OnHide);

    public void ShowOneButton(string tittle, string content, string confirm)
    {
        txtTittle.Value = tittle;
        txtContent.Value = content;
        txtConfirm.Value = confirm;
    }

    /// <summary>Lights and selects the stars 0 to <paramref name="id"/>.</summary>
    public void ActivateStarsUpTo(int id)
    {
        HideAllIcon();
        for (var i = 0; i < listStar.Count; i++)
        {
            if (i > id)
            {
                listStar[i].HideBgSelect();
                continue;
            }
            listStar[i].ShowBgSelect();
            listIcon[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Unselects every star.</summary>
    public void HideBgItem()
    {
        foreach (var star in listStar)
            star.HideBgSelect();
    }

    /// <summary>Puts out every lit star.</summary>
    public void HideAllIcon()
    {
        foreach (var icon in listIcon)
            icon.GameObject.SetActive(false);
    }

    /// <summary>Sends the lit stars; four or five lead to the request to rate the app, fewer close the popup.</summary>
    public async Task Confirm()
    {
        var user = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        if (string.IsNullOrEmpty(user))
        {
            Hide();
            return;
        }
        // The rating is the highest selected star; with none selected the last rating stands.
        if (listStar.LastOrDefault(star => star.IsSelect) is { } highest)
            _idVote = highest.IDItemVote;
        var stars = _idVote + 1;
        bool accepted;
        try
        {
            accepted = await ServicesManager.APIServices.PostAsync<bool>(RatingUrl, new RatingModel { UserId = user, NumberStar = stars }, _ => ExternalPage.Open(PageAddresses.Current.Store), null, true, 3, null);
        }
        catch (Exception e)
        {
            Debugger.Log("Rating: " + e.Message, LogLevel.WARNING);
            accepted = false;
        }
        if (accepted && stars >= 4)
            ShowOneButton(TextTerms.RATE_US, TextTerms.RATE_US_DESCRIPTION, TextTerms.CONFIRM);
        else
            Hide();
    }

    /// <summary>Closing is not a rating: nothing is sent.</summary>
    public void Close() => Hide();

    public void Hide()
    {
        if (GameObject.IsAlive())
            DestroyImmediate(GameObject);
    }

    private void OnHide() => Hide();

    private static Text Line(RectTransform card, Vector2 position, float height, float size, Engine.Core.Color color, bool bold)
    {
        var box = GameObject.CreateUI("Line", card).RectTransform!;
        UiFactory.Place(box, new Vector2(0.5f, 0), position, new Vector2(560, height));
        return UiFactory.Label(box, string.Empty, size, color, TextAnchor.MiddleCenter, bold);
    }

    // A kit button on the card's bottom edge, its centre x from the middle.
    private static Button BottomButton(RectTransform card, string caption, ButtonStyle style, float x, Action onClick)
    {
        var button = UiFactory.Button(card, caption, style, onClick);
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(x, -28), new Vector2(220, UiTheme.ButtonHeight));
        return button;
    }
}
