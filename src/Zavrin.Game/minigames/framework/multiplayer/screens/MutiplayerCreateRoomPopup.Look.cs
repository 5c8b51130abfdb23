/*
 * Builds the create-room popup's controls in code and stores them in the fields that the rest of
 * the class reads. Build lays out the card from top to bottom, calls Field, EventForm and Ticket
 * for its sections, and leaves the popup inactive until Show. The four condition rows start as
 * empty toggle groups; ShowOptions later fills them with chips from OptionRow, which also makes
 * the two mode chips here. Positions count down from the card's top, or up from its bottom as
 * negative offsets on a bottom anchor.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

// The popup in the kit's look: name and password, a row of options per condition, the knock-out form and the ticket by
// the create button.
public sealed partial class MutiplayerCreateRoomPopup
{
    /// <summary>
    /// The four condition rows start at 276, 338, 400 and 462, and the knock-out form takes the
    /// next step at 276 + 4 * 62 = 524. The second field ends at 176 + 32 + 58 = 266, just above
    /// the first row, so moving a field means checking this too.
    /// </summary>
    private const float ListsTop = 276;
    private const float ListStep = 62;
    private const float OptionsWidth = 460;
    private const float OptionHeight = 50;
    private const float OptionSpacing = 8;

    /// <summary>
    /// The component sits on the card's parent, so Show and Hide switch the card together with
    /// whatever surrounds it. Its fields must be set here, because Show and the button handlers
    /// skip most controls that are null instead of reporting them.
    /// </summary>
    public static MutiplayerCreateRoomPopup Build(Transform parent)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "CreateRoom", new Vector2(760, 720));
        title.Value = LobbyTerms.ROOM_create_title;
        var popup = card.Parent!.GameObject.AddComponent<MutiplayerCreateRoomPopup>();
        close.OnClick.AddListener(popup.Back);
        popup.inputName = Field(card, LobbyTerms.ROOM_create_name, 84, ContentType.Standard);
        popup.inputPassword = Field(card, LobbyTerms.ROOM_create_password, 176, ContentType.Password);
        popup.inputName.CharacterLimit = MaxTextLength;
        popup.inputPassword.CharacterLimit = MaxTextLength;
        // Typing a new name clears the last error, such as the one for a blank name.
        popup.inputName.OnValueChanged.AddListener(_ => { if (popup.txtError is not null) popup.txtError.Value = string.Empty; });
        var eye = UiFactory.IconButton(popup.inputPassword.Transform, UiIcon.EyeClosed, UiTheme.Gray, popup.ChangePasswordType, 48);
        UiFactory.Place(eye.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(48, 48));
        // Takes the last image under the button, inactive ones included, as the icon;
        // ChangePasswordType swaps its sprite. Adding another image after the icon would make this
        // pick the wrong one.
        popup.imgPasswordType = eye.GameObject.GetComponentsInChildren<Image>(includeInactive: true).Last();
        (popup.spriteHidePassword, popup.spriteShowPassword) = (UiIcons.Get(UiIcon.EyeClosed), UiIcons.Get(UiIcon.Eye));
        // The index is the list's number throughout the class: 0 subject, 1 grade, 2 number of
        // questions, 3 most players. ClearOptions writes the captions, so they start empty.
        for (var i = 0; i < 4; i++)
        {
            var y = ListsTop + i * ListStep;
            popup._choices[i] = LobbyLook.Caption(card, string.Empty, new Vector2(0, 0), new Vector2(40, y), new Vector2(210, OptionHeight), bold: true);
            var options = UiFactory.Row(card, "Options" + i, new Vector2(0, 0), new Vector2(260, y), new Vector2(OptionsWidth, OptionHeight), OptionSpacing);
            popup.optionGroups[i] = options.GameObject.AddComponent<ToggleGroup>();
        }
        EventForm(card, popup);
        popup.txtError = LobbyLook.Caption(card, string.Empty, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(660, 40), UiTheme.BodyText,
            UiTheme.Red.Fill, TextAnchor.MiddleCenter);
        var create = UiFactory.Button(card, LobbyTerms.ROOM_create_button, UiTheme.Green, popup.CreateRoom);
        UiFactory.Place(create.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(260, UiTheme.ButtonHeight));
        Ticket(card, popup);
        // Show activates the object before it starts its routine.
        popup.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The ticket's picture and count, beside the create button, as the join popup shows them.</summary>
    private static void Ticket(RectTransform card, MutiplayerCreateRoomPopup popup)
    {
        // Starts hidden; Show passes the row, count and picture to RoomTicket.ShowCost together
        // with the game's config.
        var ticket = UiFactory.Row(card, "Ticket", new Vector2(0.5f, 1), new Vector2(210, -34), new Vector2(110, 48), 4);
        popup.objTicket = ticket.GameObject;
        popup.imgTicket = UiFactory.Icon(ticket, UiIcon.Ticket, 44, UiTheme.Pink.Fill);
        popup.txtTicket = UiFactory.Label(ticket, string.Empty, UiTheme.TitleText, UiTheme.Pink.Fill, TextAnchor.MiddleLeft, bold: true);
        popup.txtTicket.RectTransform.SizeDelta = new Vector2(56, 48);
        ticket.GameObject.SetActive(false);
    }

    /// <summary>The knock-out form: the room's mode as two rows to choose from, and for an administrator entering the new room as viewer.</summary>
    private static void EventForm(RectTransform card, MutiplayerCreateRoomPopup popup)
    {
        // Show activates this form only for the knock-out game. The viewer toggle is a child of
        // it, so it is seen only when the game is knock-out and the user is an administrator. The
        // widths fit the row: 400 + 16 + 260 = 676 of 680.
        var form = UiFactory.Row(card, "EventForm", new Vector2(0, 0), new Vector2(40, ListsTop + 4 * ListStep), new Vector2(680, OptionHeight), 16);
        popup.objEventForm = form.GameObject;
        var modes = UiFactory.Row(form, "Modes", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(400, OptionHeight), OptionSpacing);
        var group = modes.GameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < 2; i++)
        {
            // The fixed width overrides the one worked out from the count; two chips and one gap
            // fill the row, 196 + 8 + 196 = 400.
            var row = OptionRow(modes, 2, 196);
            // The group has to be set here, since ShowGameModes reads it back from the toggle. A
            // row's place in gameModeRows is also the number cast to GameModeEnums, so the order
            // of adding matters.
            row.toggle!.Group = group;
            popup.gameModeRows.Add(row);
        }
        var viewer = GameObject.CreateUI("Viewer", form).AddComponent<Toggle>();
        viewer.GameObject.RectTransform!.SizeDelta = new Vector2(260, 56);
        var box = UiFactory.Sliced(viewer.Transform, "Box", UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(box.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48, 48));
        var mark = UiFactory.Icon(box.Transform, UiIcon.Check, 40, UiTheme.Green.Fill);
        // The toggle gets the box as its target graphic and the check mark as the graphic for its
        // on state.
        viewer.TargetGraphic = box;
        viewer.Graphic = mark;
        // The box and its words both take the tap.
        box.RaycastTarget = true;
        LobbyLook.Caption(viewer.Transform, LobbyTerms.ROOM_join_watch, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(200, 48), bold: true).RaycastTarget = true;
        popup.toggleViewer = viewer;
        form.GameObject.SetActive(false);
    }

    /// <summary>One option to choose: a chip that turns gold while it is the chosen one of its group.</summary>
    private static ToggleItem OptionRow(Transform parent, int count, float? width = null)
    {
        // Without a given width the chips share the row, up to 140 each: four get (460 - 24) / 4 =
        // 109, while three would get 148 and are held to 140. Math.Max keeps a count of zero from
        // dividing by zero.
        var size = new Vector2(width ?? MathF.Min(140, (OptionsWidth - OptionSpacing * (count - 1)) / Math.Max(1, count)), OptionHeight);
        var root = GameObject.CreateUI("Option", parent);
        root.RectTransform!.SizeDelta = size;
        // The preferred size repeats the rectangle's size, so a layout that goes by preferred
        // sizes arrives at the same chip.
        var element = root.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);
        var back = UiFactory.Sliced(root.Transform, "Back", UiSprites.Button, UiTheme.Cloud);
        back.RectTransform.StretchToParent();
        back.RaycastTarget = true;
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        // The colour follows the toggle's change event, so turning a chip on with
        // SetIsOnWithoutNotify would leave it in the cloud colour.
        toggle.OnValueChanged.AddListener(on => back.Color = on ? UiTheme.Gold : UiTheme.Cloud);
        var label = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // Long option names shrink to fit the chip, but not below the small text size.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText;
        label.ResizeTextMaxSize = (int)UiTheme.BodyText;
        return root.AddComponent<ToggleItem>(item => (item.toggle, item.txtContent) = (toggle, label));
    }

    /// <summary>
    /// Puts a small caption at y and the input 32 below it, so one field takes 90 in height: the
    /// name at 84 ends at 174 and the password starts at 176. The placeholder repeats the caption's
    /// text.
    /// </summary>
    private static InputField Field(RectTransform card, string placeholder, float y, ContentType type)
    {
        LobbyLook.Caption(card, placeholder, new Vector2(0, 0), new Vector2(50, y), new Vector2(660, 30), UiTheme.SmallText, UiTheme.InkSoft, bold: true);
        var field = UiFactory.InputField(card, placeholder, new Vector2(660, 58), type);
        UiFactory.Place(field.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(50, y + 32), new Vector2(660, 58));
        return field;
    }
}
