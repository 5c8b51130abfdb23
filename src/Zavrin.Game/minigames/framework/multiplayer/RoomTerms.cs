namespace Zavrin;

/// <summary>The room invitation's own words (the "rooms" term tables).</summary>
public static class RoomTerms
{
    public static string ROOM_invite_decline => TextTerms.Localize(nameof(ROOM_invite_decline));
    public static string ROOM_invite_join => TextTerms.Localize(nameof(ROOM_invite_join));
    public static string ROOM_invite_players => TextTerms.Localize(nameof(ROOM_invite_players));
    public static string ROOM_invite_questions => TextTerms.Localize(nameof(ROOM_invite_questions));
    public static string ROOM_invite_tickets => TextTerms.Localize(nameof(ROOM_invite_tickets));
}
