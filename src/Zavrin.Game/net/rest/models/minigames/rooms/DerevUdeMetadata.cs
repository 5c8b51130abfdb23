
namespace Zavrin;

/// <summary>The metadata of a quiz-arena room, carried as JSON text in the room info; none reads as a room played for points.</summary>
public sealed class DerevUdeMetadata
{
    public GameModeEnums GameMode { get; set; } = GameModeEnums.NORMAL;

    /// <summary>Carried with the room; the client does not act on it.</summary>
    public bool ManualNextQuestion { get; set; }
}
