namespace Zavrin.LocalServer.Realtime;

internal static class Broadcast
{
    /// <summary>Queues one notice for every session of <paramref name="audience"/>, encoding it once.</summary>
    public static void Tell(IEnumerable<RealtimeSession> audience, int type, object? body) =>
        Tell(audience.Select(session => session.Connection), type, body);

    /// <summary>Queues one notice on every connection of <paramref name="audience"/>, encoding it once.</summary>
    public static void Tell(IEnumerable<FramedConnection> audience, int type, object? body)
    {
        byte[]? frame = null;
        foreach (var connection in audience)
        {
            connection.Send(frame ??= FrameCodec.Encode(type, body));
        }
    }
}
