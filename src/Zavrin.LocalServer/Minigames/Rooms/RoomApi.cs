using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>The rooms over REST: the master's game list and room pages, the core's room creation.</summary>
internal static class RoomApi
{
    private const int MaxNameLength = 40;
    private const int MaxPasswordLength = 20;

    /// <summary>Room metadata is a few settings, such as the game mode.</summary>
    public const int MaxMetadataLength = 256;

    /// <summary>The rooms one account may have open at once.</summary>
    public const int MaxRoomsPerAccount = 3;

    private static readonly GameListEntry[] Games =
    [
        new(null, 100, "DEREVUDE_title", "games/arena.png", null, 0, false, false),
        new(null, 10, "TYPINGRACE_title", "games/typing-race.png", null, 0, false, false),
        new(null, 101, "ROOM_knockout_title", "games/knockout.png", null, 0, false, true),
    ];

    public static void MapMaster(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapGet("/api/nurbo/getgames", (Learning.LearningMedia media, [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
        {
            var page = Page.Of(pageIndex, pageSize, first: 1);
            return new GamePage(Games.Skip(page.Skip).Take(page.Size).Select(game => game with { Image = media.Url(game.Image) }).ToList(), page.Index, page.Size, page.TotalPages(Games.Length), Games.Length);
        });
        user.MapGet("/api/nurbo/getrooms", (RoomRegistry rooms, RoomSettings settings, TimeProvider time, [FromQuery(Name = "GameType")] int gameType, [FromQuery] int? pageIndex,
            [FromQuery] int? pageSize, [FromQuery] string? filter, [FromQuery] string? eventId) =>
        {
            rooms.Sweep(time.GetUtcNow());
            var page = Page.Of(pageIndex, pageSize, first: 1);
            var all = rooms.List(gameType, filter).Where(room => string.IsNullOrEmpty(eventId) || room.EventId == eventId).ToList();
            var entries = all.Skip(page.Skip).Take(page.Size).Select(room =>
            {
                lock (room.Gate)
                {
                    var players = room.Players.Select(member => member.UserId).ToList();
                    // The list names the accounts in the room by their ids; the world's own bots have none of that form.
                    var accounts = players.Where(id => Guid.TryParse(id, out _)).ToList();
                    return new RoomListEntry(Definition(room, password: null, settings), room.HasPassword, players.Count, accounts, (int)room.Status);
                }
            }).ToList();
            return new RoomPage(entries, page.Index, page.Size, page.TotalPages(all.Count), all.Count);
        });
    }

    public static void MapCore(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapPost("/game/create-rooms", (HttpContext http, CreateRoomBody body, RoomRegistry rooms, RoomSettings settings, RoomTickets tickets,
            Social.ChatFilter filter, TimeProvider time) =>
        {
            CheckSettings(body, settings);
            // A room's name is read by everyone in the lobby and in each invitation: it is masked as chat is.
            filter.Mask(Accounts.ShownText.Tame(body.RoomName?.Trim() ?? string.Empty), out var name);
            body.RoomName = name;
            return Create(http.UserId(), body, rooms, settings, tickets, time);
        }).StartsPlay();
        // The body is the game type alone, as a JSON number: the room is the caller's, with a password only it knows.
        user.MapPost("/game/quick-create-room", (HttpContext http, System.Text.Json.JsonElement body, RoomRegistry rooms, RoomSettings settings,
            RoomTickets tickets, TimeProvider time) =>
            Create(http.UserId(), new CreateRoomBody
            {
                RoomName = "Typing race",
                GameType = TypingRace.TypingRaceApi.GameTypeOf(body),
                Password = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(4)),
                MaxPlayer = TypingRace.TypingRaceQuickPlay.MaxPlayers,
            }, rooms, settings, tickets, time)).StartsPlay();
    }

    /// <summary>
    /// A room's settings must be among those its game's room form offers: a grade and a subject from its lists (or none),
    /// no more questions and players than its largest choices. Knock-out rooms are the world's own: creating one takes the
    /// admin role, which no account of this world holds.
    /// </summary>
    private static void CheckSettings(CreateRoomBody body, RoomSettings settings)
    {
        if (body.GameType == QuizArena.QuizArenaSetup.EventRooms)
            throw new ApiException(StatusCodes.Status403Forbidden, "ROOM_NEEDS_ADMIN");
        bool Offered(string setting, int value) => value == 0 || settings.Choices(body.GameType, setting).Contains(value);
        bool Within(string setting, int value, int least) => value >= least && value <= settings.Choices(body.GameType, setting).DefaultIfEmpty(least).Max();
        if (!Offered("Grade", body.Grade) || !Offered("Subject", body.Subject) || !Within("Question", body.NumberQuestion, 0)
            || !Within("Player", body.MaxPlayer, 2))
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_SETTINGS_INVALID");
    }

    /// <summary>A new room of the caller; the reply is the only place its password is ever sent.</summary>
    private static RoomDefinition Create(string userId, CreateRoomBody body, RoomRegistry rooms, RoomSettings settings, RoomTickets tickets,
        TimeProvider time)
    {
        var name = body.RoomName?.Trim() ?? string.Empty;
        var password = body.Password?.Trim() ?? string.Empty;
        if (name.Length is 0 or > MaxNameLength)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_NAME_INVALID");
        if (password.Length > MaxPasswordLength)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_PASSWORD_TOO_LONG");
        if (Games.All(game => game.GameType != body.GameType))
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "GAME_NOT_FOUND");
        if (body.Metadata is { Length: > MaxMetadataLength })
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_METADATA_TOO_LONG");
        var now = time.GetUtcNow();
        rooms.Sweep(now);
        if (rooms.CreatedBy(userId) >= MaxRoomsPerAccount)
            throw new ApiException(StatusCodes.Status417ExpectationFailed, "ROOM_LIMIT_REACHED");
        var room = new Room(Guid.NewGuid(), body.GameType, name, password, Math.Clamp(body.MaxPlayer, 2, 8))
        {
            CreatorId = userId,
            Subject = body.Subject,
            Grade = body.Grade,
            NumberQuestion = body.NumberQuestion,
            Metadata = body.Metadata,
            CreatedAt = now,
        };
        // The creator enters the room as a player next, so the room counts on their ticket until then.
        tickets.Create(userId, body.GameType, () => rooms.AwaitingCreator(userId, game => tickets.SameTicket(body.GameType, game)), () => rooms.Add(room));
        return Definition(room, room.PasswordForCreator, settings);
    }

    /// <summary>The room's definition with the ticket its entry costs, an item id the client reads as a GUID.</summary>
    private static RoomDefinition Definition(Room room, string? password, RoomSettings settings)
    {
        var ticket = settings.Ticket(room.GameType);
        Guid? item = Guid.TryParse(ticket?.ItemId, out var id) ? id : null;
        return new(room.Id, room.Name, null, room.GameType, (int)room.Status, password, room.MaxPlayer, Room.MaxViewers, room.Grade,
            room.NumberQuestion, room.Subject, item, item is null ? 0 : ticket!.Value.Number, room.Metadata);
    }
}
