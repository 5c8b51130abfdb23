using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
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
    private readonly Text?[] _choices = new Text?[4];

    public static MutiplayerCreateRoomPopup Build(Transform parent)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "CreateRoom", new Vector2(760, 640));
        title.Value = LobbyTerms.ROOM_create_title;
        var popup = card.Parent!.GameObject.AddComponent<MutiplayerCreateRoomPopup>();
        close.OnClick.AddListener(popup.Back);
        popup.inputName = Field(card, LobbyTerms.ROOM_create_name, 84, ContentType.Standard);
        popup.inputPassword = Field(card, LobbyTerms.ROOM_create_password, 176, ContentType.Password);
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
        popup.txtError = LobbyLook.Caption(card, string.Empty, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(660, 40), UiTheme.BodyText,
            UiTheme.Red.Fill, TextAnchor.MiddleCenter);
        var create = UiFactory.Button(card, LobbyTerms.ROOM_create_button, UiTheme.Green, popup.CreateRoom);
        UiFactory.Place(create.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(260, UiTheme.ButtonHeight));
        popup.GameObject.SetActive(false);
        return popup;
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
        Chosen(list) = options[(at + 1) % options.Count].Value;
        ShowChoice(list);
    }

    private void ShowChoice(int list)
    {
        var value = Chosen(list);
        if (_choices[list] is { } label)
            label.Value = Options(list).FirstOrDefault(o => o.Value == value)?.Key is { } key ? Utils.GetLocalize(key) : "-";
    }

    public void CreateRoom()
    {
        if (isCreatingRoom)
            return;
        var name = inputName?.Text.Trim() ?? string.Empty;
        if (name.Length == 0)
        {
            if (txtError is not null)
                txtError.Value = LobbyTerms.ROOM_name_needed;
            return;
        }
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
                RequiredItem = string.IsNullOrEmpty(config?.TicketId) ? null : config.TicketId,
                Subject = subject,
                Metadata = "{\"GameMode\":0}",
            }, error =>
            {
                if (txtError is not null)
                    txtError.Value = Utils.GetLocalize(error.Message);
            });
            foreach (var (list, value) in Lists.Zip(new[] { subject, grade, numberQuestion, maxPlayer }))
                SaveSystem.Instance.SetInt(Key(list), value);
            Hide();
            TcpInitialized.Instance.OnPlayerJoinRoom(room.Id.ToString(), false, room.Password ?? password);
        }
        catch (RestCallException)
        {
            isCreatingRoom = false;
        }
    }
}
