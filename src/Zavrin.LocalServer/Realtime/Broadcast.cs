namespace Zavrin.LocalServer.Realtime;

internal static class Broadcast
{
    /// <summary>Queues one notice for every session of <paramref name="audience"/>, encoding it once.</summary>
    public static void Tell(IEnumerable<RealtimeSession> audience, int type, object? body)
    {
        byte[]? frame = null;
        foreach (var session in audience)
        {
            session.Connection.Send(frame ??= FrameCodec.Encode(type, body));
        }
    }
}
