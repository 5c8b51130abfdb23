namespace Zavrin.LocalServer.Games;

internal sealed class AnswerRequest
{
    public string? QuestionId { get; set; }
    public string? Answer { get; set; }
    public bool IsSubmit { get; set; }
}

/// <summary>Who answered which question; the typing race reads the typed text from it.</summary>
internal sealed record AnswerTold(string? Id, string UserId, string? Answer, bool IsSubmit);

internal sealed record MatchUser(string UserId, bool IsConnected);

/// <summary>The match as a connection finds it when it joins: the users connected so far and the room's status.</summary>
internal sealed record MatchSnapshot(List<MatchUser> UserRooms, int Status);

internal sealed record UserConnectChange(string UserId, bool IsConnected);
