namespace Zavrin.SslSocket.Request;

/// <summary>Authenticates a game connection: the user and the member's own ticket of the match, as the start notice gave it.</summary>
public sealed class GameAuthenRequest : RequestDTO
{
    public string? UserId { get; set; }
    public string? GameId { get; set; }
}

public sealed class AnswerQuestionRequest : RequestDTO
{
    public string? QuestionId { get; set; }
    public string? Answer { get; set; }
    public bool IsSubmit { get; set; }
}
