/*
 * Fills and shows the room's card from the texts passed to Show and from the current arena's
 * config, which decides the ticket row and the mode label. Both pictures load in the background
 * after the texts are set, so the card is usable before they arrive.
 */
using System.Globalization;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The room's card: name, subject and grade, questions, player limit, the ticket it costs, its picture.</summary>
public sealed class PopupRoomInfo : Behaviour
{
    public Text? txtRoomName;
    public Text? txtRoomInfo;
    public Text? txtQuestionNumber;
    public Text? txtMaxPlayer;
    public Text? txtNumberItemRequire;
    public RawImage? icon;
    public RawImage? iconItemRequire;
    public Button? btClose;
    public Text? eventStatusItemRoom;

    private Texture2D? _defaultIconSubject;

    protected override void Awake()
    {
        // Read before Show can replace the picture, since this texture is what the icon returns to
        // for a room without one.
        _defaultIconSubject = icon?.Texture;
        btClose?.OnClick.AddListener(() =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
            Hide();
        });
    }

    public void Show(string roomName, string roomInfo, string questionNumber, string maxPlayer, string? urlImage)
    {
        GameObject.SetActive(true);
        var arena = DerevUdeController.Instance;
        // The icon's parent is switched, so the ticket's picture and whatever shares that row
        // appear or vanish together.
        var ticketRow = iconItemRequire?.Transform.Parent?.GameObject;
        if (arena?.GetConfig() is { } config && Utils.IsHasConfigTicket(config.TicketId, config.TicketNumber))
        {
            ticketRow?.SetActive(true);
            // The sign is flipped for display: a TicketNumber of -2 is written as 2.
            if (txtNumberItemRequire is not null)
                txtNumberItemRequire.Value = (-config.TicketNumber).ToString(CultureInfo.InvariantCulture);
            LoadTicket(config.TicketId!).Forget("The ticket's picture");
        }
        else
        {
            ticketRow?.SetActive(false);
        }
        if (eventStatusItemRoom is not null)
        {
            // Without an arena this is false and the label stays hidden.
            var knockOut = arena?.GetGameType() == GameType.DEREVUDE_KNOCKOUT;
            eventStatusItemRoom.GameObject.SetActive(knockOut);
            eventStatusItemRoom.Value = arena?.GetMetadata().GameMode == GameModeEnums.KNOCK_OUT
                ? TextTerms.DEREVUDE_mode_knockout
                : TextTerms.DEREVUDE_mode_scored;
        }
        txtRoomName.Write(roomName);
        txtRoomInfo.Write(roomInfo);
        txtQuestionNumber.Write(questionNumber);
        txtMaxPlayer.Write(maxPlayer);
        // Reset on each Show, so the previous room's picture does not stay while the new one loads
        // or when urlImage is empty.
        if (icon is not null)
            icon.Texture = _defaultIconSubject;
        if (!string.IsNullOrEmpty(urlImage))
            LoadPicture(urlImage).Forget("The room's picture");
    }

    private async Task LoadTicket(string ticketId)
    {
        var texture = await ContentController.Instance.GetImageById(ticketId);
        // The card may be destroyed during the await; a null texture leaves the present ticket
        // picture in place.
        if (!IsDestroyed && iconItemRequire is not null && texture is not null)
            iconItemRequire.Texture = texture;
    }

    private async Task LoadPicture(string url)
    {
        var texture = await PictureFetch.LoadAsync(url);
        // A null result falls back to the default picture.
        if (!IsDestroyed && icon is not null)
            icon.Texture = texture ?? _defaultIconSubject;
    }

    public void Hide() => GameObject.SetActive(false);

}
