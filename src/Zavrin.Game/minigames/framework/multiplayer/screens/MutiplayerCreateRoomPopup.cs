using System.Collections;
using System.Globalization;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// Creates a room with a name, an optional password and one choice in each of the game's condition lists, then
/// enters it; the choices are remembered per game for the next time.
/// </summary>
public sealed partial class MutiplayerCreateRoomPopup : Behaviour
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
    public Toggle? toggleViewer;
    public int gameModeIndex;

    /// <summary>The password's show and hide button: its icon shows the hidden or the visible sprite.</summary>
    public Image? imgPasswordType;
    public Sprite? spriteHidePassword, spriteShowPassword;

    /// <summary>What entering costs: the ticket's picture and the count taken off.</summary>
    public GameObject? objTicket;
    public Text? txtTicket;
    public Image? imgTicket;

    /// <summary>The option rows of the subject, grade, number of questions and most players, each list in its own group.</summary>
    public readonly List<ToggleItem>[] optionRows = [[], [], [], []];
    public readonly ToggleGroup?[] optionGroups = new ToggleGroup?[4];

    /// <summary>The knock-out form's two modes, scored and knock-out, as rows of one group.</summary>
    public readonly List<ToggleItem> gameModeRows = [];

    private readonly Text?[] _choices = new Text?[4];

    /// <summary>The labels of the chosen subject, grade, number of questions and most players.</summary>
    public IReadOnlyList<Text?> ChoiceLabels => _choices;

    /// <summary>Opens the popup for a game, with the last choices made for it.</summary>
    public void Show(GameType gameType)
    {
        isCreatingRoom = false;
        if (txtError is not null)
            txtError.Value = string.Empty;
        GameObject.SetActive(true);
        this.gameType = gameType;
        config = MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(gameType);
        if (inputPassword is not null)
            inputPassword.Text = string.Empty;
        isHidePass = false;
        ChangePasswordType();
        toggleViewer?.SetIsOnWithoutNotify(false);
        ClearOptions();
        if (inputName is not null)
            inputName.Text = MasterManager.DataManager?.UserDataVariable.Value?.DisplayName ?? string.Empty;
        var isAdmin = MasterManager.DataManager?.UserDataVariable.Value?.UserRole == Model.UserRole.ADMIN;
        objEventForm?.SetActive(gameType == GameType.DEREVUDE_KNOCKOUT);
        toggleViewer?.GameObject.SetActive(isAdmin);
        if (gameType == GameType.DEREVUDE_KNOCKOUT)
            ShowGameModes();
        RoomTicket.ShowCost(config, objTicket, txtTicket, imgTicket).Forget("The new room's ticket");
        StartRoutine(ShowOptions());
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

    private List<RoomCondition>? Options(int list) => list switch
    {
        0 => config?.Condition?.Subject,
        1 => config?.Condition?.Grade,
        2 => config?.Condition?.Question,
        _ => config?.Condition?.Player,
    };

    private static readonly string[] Captions = ["COMMON_subjects", "LEVEL", "DEREVUDE_create_room_question_package", "DEREVUDE_create_room_max_player"];

    private void ClearOptions()
    {
        for (var list = 0; list < 4; list++)
        {
            foreach (var row in optionRows[list])
                DestroyImmediate(row.GameObject);
            optionRows[list].Clear();
            if (_choices[list] is { } label)
                label.Value = Utils.GetLocalize(Captions[list]);
        }
    }

    // The rows are made first and told their select action a frame later, then each list turns on its saved row or
    // its first one; a create tapped before then sends the first options.
    private IEnumerator ShowOptions()
    {
        if (config?.Condition is null)
            yield break;
        var saved = Lists.Select(list => SaveSystem.Instance.GetInt(Key(list), -1)).ToArray();
        var savedRows = new ToggleItem?[4];
        for (var list = 0; list < 4; list++)
        {
            if (Options(list) is not { } options || optionGroups[list] is not { } group)
                continue;
            if (options.Count > 0)
                Chosen(list) = options[0].Value;
            foreach (var option in options)
            {
                var row = OptionRow(group.Transform, options.Count);
                row.ShowSaveIndex(option.Value, Utils.GetLocalize(option.Key ?? string.Empty), group, null);
                optionRows[list].Add(row);
                if (option.Value == saved[list])
                    savedRows[list] = row;
            }
        }
        yield return new WaitForEndOfFrame();
        Action<int, string>[] selects = [SelectSubject, SelectGrade, SelectQuestionNumber, SelectLimitPlayer];
        for (var list = 0; list < 4; list++)
        {
            foreach (var row in optionRows[list])
                row.SetCallBack(selects[list]);
        }
        for (var list = 0; list < 4; list++)
            (savedRows[list] ?? optionRows[list].FirstOrDefault())?.SetIsOn(true);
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
        if (imgPasswordType is not null)
            imgPasswordType.Sprite = isHidePass ? spriteHidePassword : spriteShowPassword;
    }

    // The two modes in the order of their numbers, the scored one on.
    private void ShowGameModes()
    {
        gameModeIndex = 0;
        for (var i = 0; i < gameModeRows.Count; i++)
        {
            var row = gameModeRows[i];
            row.ShowSaveIndex(i, Utils.GetLocalizeDropdownGameMode((GameModeEnums)i), row.toggle!.Group!, (value, _) => gameModeIndex = value);
        }
        gameModeRows.FirstOrDefault()?.SetIsOn(true);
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
