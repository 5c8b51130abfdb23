using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Creates a room with a name, an optional password and one choice in each of the game's condition lists, then
/// enters it; the choices are remembered per game for the next time.
/// </summary>
public sealed class MutiplayerCreateRoomPopup : Behaviour
{
    private static readonly string[] Lists = ["SUBJECT", "GRADE", "NUMBER_QUESTION", "LIMIT_PLAYER"];

    public GameType gameType;
    public DerevUdeConfigDto? config;
    public int subject;
    public int grade;
    public int numberQuestion;
    public int maxPlayer;
    public InputField? inputName;
    public InputField? inputPassword;
    public Text? txtError;
    public bool isCreatingRoom;
    public bool isHidePass = true;
    public const int MaxTextLength = 16;
    public GameObject? objNormalForm, objEventForm;
    public Button? btnGameMode;
    public Toggle? toggleViewer;
    public int gameModeIndex;
    private readonly Text?[] _choices = new Text?[4];

    /// <summary>The labels of the chosen subject, grade, number of questions and most players; a tap on one takes the next option.</summary>
    public IReadOnlyList<Text?> ChoiceLabels => _choices;

    public static MutiplayerCreateRoomPopup Build(Transform parent)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "CreateRoom", new Vector2(760, 640));
        title.Value = LobbyTerms.ROOM_create_title;
        var popup = card.Parent!.GameObject.AddComponent<MutiplayerCreateRoomPopup>();
        close.OnClick.AddListener(popup.Back);
        popup.inputName = Field(card, LobbyTerms.ROOM_create_name, 84, ContentType.Standard);
        popup.inputPassword = Field(card, LobbyTerms.ROOM_create_password, 176, ContentType.Password);
        popup.inputName.CharacterLimit = MaxTextLength;
        popup.inputPassword.CharacterLimit = MaxTextLength;
        popup.inputName.OnValueChanged.AddListener(_ => { if (popup.txtError is not null) popup.txtError.Value = string.Empty; });
        var eye = UiFactory.IconButton(popup.inputPassword.Transform, UiIcon.Camera, UiTheme.Gray, popup.ChangePasswordType, 48);
        UiFactory.Place(eye.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(48, 48));
        var captions = new[] { LobbyTerms.ROOM_create_subject, LobbyTerms.ROOM_create_grade, LobbyTerms.ROOM_create_questions, LobbyTerms.ROOM_create_players };
        for (var i = 0; i < 4; i++)
        {
            var list = i;
            var y = 276 + i * 64;
            LobbyLook.Caption(card, captions[i], new Vector2(0, 0), new Vector2(50, y), new Vector2(220, 56), bold: true);
            var choice = UiFactory.Button(card, string.Empty, UiTheme.Yellow, () => popup.Next(list), new Vector2(400, 56));
            UiFactory.Place(choice.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(300, y), new Vector2(400, 56));
            popup._choices[i] = UiFactory.CaptionOf(choice);
        }
        EventForm(card, popup);
        popup.txtError = LobbyLook.Caption(card, string.Empty, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(660, 40), UiTheme.BodyText,
            UiTheme.Red.Fill, TextAnchor.MiddleCenter);
        var create = UiFactory.Button(card, LobbyTerms.ROOM_create_button, UiTheme.Green, popup.CreateRoom);
        UiFactory.Place(create.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(260, UiTheme.ButtonHeight));
        popup.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The knock-out form: the room's mode, and for an administrator entering the new room as viewer.</summary>
    private static void EventForm(RectTransform card, MutiplayerCreateRoomPopup popup)
    {
        var form = UiFactory.Row(card, "EventForm", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(660, 56), 20);
        popup.objEventForm = form.GameObject;
        popup.btnGameMode = UiFactory.Button(form, string.Empty, UiTheme.Purple, popup.NextGameMode, new Vector2(300, 56));
        var viewer = GameObject.CreateUI("Viewer", form).AddComponent<Toggle>();
        viewer.GameObject.RectTransform!.SizeDelta = new Vector2(300, 56);
        var box = UiFactory.Sliced(viewer.Transform, "Box", UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(box.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48, 48));
        var mark = UiFactory.Icon(box.Transform, UiIcon.Check, 40, UiTheme.Green.Fill);
        viewer.TargetGraphic = box;
        viewer.Graphic = mark;
        LobbyLook.Caption(viewer.Transform, LobbyTerms.ROOM_join_watch, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(240, 48), bold: true);
        popup.toggleViewer = viewer;
        form.GameObject.SetActive(false);
    }

    private static InputField Field(RectTransform card, string placeholder, float y, ContentType type)
    {
        LobbyLook.Caption(card, placeholder, new Vector2(0, 0), new Vector2(50, y), new Vector2(660, 30), UiTheme.SmallText, UiTheme.InkSoft, bold: true);
        var field = UiFactory.InputField(card, placeholder, new Vector2(660, 58), type);
        UiFactory.Place(field.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(50, y + 32), new Vector2(660, 58));
        return field;
    }

    /// <summary>Opens the popup for a game, with the last choices made for it.</summary>
    public void Show(GameType gameType)
    {
        this.gameType = gameType;
        config = MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(gameType);
        isCreatingRoom = false;
        if (txtError is not null)
            txtError.Value = string.Empty;
        if (inputPassword is not null)
            inputPassword.Text = string.Empty;
        isHidePass = false;
        ChangePasswordType();
        if (inputName is not null)
            inputName.Text = MasterManager.DataManager?.UserDataVariable.Value?.DisplayName ?? string.Empty;
        toggleViewer?.SetIsOnWithoutNotify(false);
        var isAdmin = MasterManager.DataManager?.UserDataVariable.Value?.UserRole == Model.UserRole.ADMIN;
        objEventForm?.SetActive(gameType == GameType.DEREVUDE_KNOCKOUT);
        toggleViewer?.GameObject.SetActive(isAdmin);
        gameModeIndex = 0;
        ShowGameMode();
        var saved = Lists.Select(list => SaveSystem.Instance.GetInt(Key(list), -1)).ToArray();
        (subject, grade, numberQuestion, maxPlayer) = (Pick(0, saved[0]), Pick(1, saved[1]), Pick(2, saved[2]), Pick(3, saved[3]));
        for (var i = 0; i < 4; i++)
            ShowChoice(i);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void Back()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
    }

    public void SaveRoomConfig()
    {
        foreach (var (list, value) in Lists.Zip(new[] { subject, grade, numberQuestion, maxPlayer }))
            SaveSystem.Instance.SetInt(Key(list), value);
    }

    private string Key(string list) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", gameType, list);

    private List<RoomCondition> Options(int list) => list switch
    {
        0 => config?.Condition?.Subject,
        1 => config?.Condition?.Grade,
        2 => config?.Condition?.Question,
        _ => config?.Condition?.Player,
    } ?? [];

    /// <summary>The saved value when the list still offers it, else the list's first.</summary>
    private int Pick(int list, int saved)
    {
        var options = Options(list);
        return options.Any(o => o.Value == saved) ? saved : options.FirstOrDefault()?.Value ?? 0;
    }

    private ref int Chosen(int list)
    {
        switch (list)
        {
            case 0: return ref subject;
            case 1: return ref grade;
            case 2: return ref numberQuestion;
            default: return ref maxPlayer;
        }
    }

    private void Next(int list)
    {
        var options = Options(list);
        if (options.Count == 0)
            return;
        var current = Chosen(list);
        var at = options.FindIndex(o => o.Value == current);
        var next = options[(at + 1) % options.Count];
        var text = Utils.GetLocalize(next.Key ?? string.Empty);
        Action<int, string> select = list switch { 0 => SelectSubject, 1 => SelectGrade, 2 => SelectQuestionNumber, _ => SelectLimitPlayer };
        select(next.Value, text);
    }

    public void SelectSubject(int value, string text) => Select(0, value, text);

    public void SelectGrade(int value, string text) => Select(1, value, text);

    public void SelectQuestionNumber(int value, string text) => Select(2, value, text);

    public void SelectLimitPlayer(int value, string text) => Select(3, value, text);

    private void Select(int list, int value, string text)
    {
        Chosen(list) = value;
        if (_choices[list] is { } label)
            label.Value = text;
    }

    public void ChangePasswordType()
    {
        isHidePass = !isHidePass;
        if (inputPassword is not null)
            inputPassword.ContentType = isHidePass ? ContentType.Password : ContentType.Standard;
    }

    private void NextGameMode()
    {
        gameModeIndex = (gameModeIndex + 1) % 2;
        ShowGameMode();
    }

    private void ShowGameMode()
    {
        if (btnGameMode is not null && UiFactory.CaptionOf(btnGameMode) is { } caption)
            caption.Value = Utils.GetLocalizeDropdownGameMode((GameModeEnums)gameModeIndex);
    }

    /// <summary>The server's refusal, in the child's words when it names a term.</summary>
    public void CreateRoomFail(APIException exception)
    {
        APIException? body = null;
        try
        {
            body = string.IsNullOrEmpty(exception.Content) ? null : System.Text.Json.JsonSerializer.Deserialize<APIException>(exception.Content);
        }
        catch (System.Text.Json.JsonException)
        {
            // A body that is not the server's error record names no term.
        }
        var message = body?.Message ?? exception.Message;
        if (txtError is not null)
            txtError.Value = string.IsNullOrEmpty(message) ? string.Empty : Utils.GetLocalize(message);
        isCreatingRoom = false;
    }

    private void ShowChoice(int list)
    {
        var value = Chosen(list);
        if (_choices[list] is { } label)
            label.Value = Options(list).FirstOrDefault(o => o.Value == value)?.Key is { } key ? Utils.GetLocalize(key) : "-";
    }

    public void CreateRoom()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (isCreatingRoom)
            return;
        var name = inputName?.Text.Trim() ?? string.Empty;
        if (name.Length == 0)
        {
            if (txtError is not null)
                txtError.Value = TextTerms.DEREVUDE_create_room_message_name_cannot_blank;
            return;
        }
        if (!GameManager.Instance.HasInternet(true))
            return;
        isCreatingRoom = true;
        Create(name, inputPassword?.Text.Trim() ?? string.Empty).Forget("Creating a room");
    }

    private async Task Create(string name, string password)
    {
        try
        {
            var room = await APIMasterCall.MultiplayerCreateRoom(new CreateRoomRequest
            {
                RoomName = name,
                GameType = gameType,
                Password = password,
                Grade = grade,
                NumberQuestion = numberQuestion,
                MaxPlayer = maxPlayer,
                MaxViewer = 10,
                RequiredItem = string.IsNullOrEmpty(config?.TicketId) ? null : config.TicketId,
                RequiredItemNumber = 1,
                Subject = subject,
                Metadata = System.Text.Json.JsonSerializer.Serialize(new DerevUdeMetadata
                {
                    GameMode = gameType == GameType.DEREVUDE_KNOCKOUT ? (GameModeEnums)gameModeIndex : GameModeEnums.NORMAL,
                }),
            }, CreateRoomFail);
            SaveRoomConfig();
            Hide();
            var asViewer = MasterManager.DataManager?.UserDataVariable.Value?.UserRole == Model.UserRole.ADMIN && toggleViewer is { IsOn: true };
            TcpInitialized.Instance.OnPlayerJoinRoom(room.Id.ToString(), asViewer, room.Password ?? password);
        }
        catch (RestCallException)
        {
            isCreatingRoom = false;
        }
    }
}
