using Zavrin.Model;

namespace Zavrin;

/// <summary>A line of the room chat as the arena shows it: over the sender's figure, or in a toast for an administrator's.</summary>
public sealed record RoomChatLine(string? SenderId, string? Message, UserRole SenderRole);
