namespace Zavrin;

/// <summary>The room invitation's own words (the "rooms" term tables).</summary>
public static class RoomTerms
{
    public static string ROOM_invite_decline => TextTerms.Localize(nameof(ROOM_invite_decline));
    public static string ROOM_invite_join => TextTerms.Localize(nameof(ROOM_invite_join));
}
