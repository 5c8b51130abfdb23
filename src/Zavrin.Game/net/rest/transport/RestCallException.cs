namespace Zavrin.API;

/// <summary>How a try ended when it failed.</summary>
public enum RestFailureKind
{
    /// <summary>The server answered with an error status; <see cref="RestCallException.Record"/> holds it.</summary>
    HttpStatus,
    /// <summary>The client knew it was offline and sent nothing.</summary>
    NoInternet,
    /// <summary>No connection could be made (name, connect or TLS failure): the request never left.</summary>
    NotSent,
    /// <summary>The time-out ran out; the server may have received the request.</summary>
    TimedOut,
    /// <summary>A success reply whose body is not the expected model.</summary>
    UnreadableReply,
    /// <summary>Any other transport failure, possibly after the request was sent.</summary>
    Failed,
}

/// <summary>
/// The failure a REST call raises. For an HTTP status and for no internet its message is the JSON of
/// the <see cref="APIException"/> record; a failure without HTTP reply has a plain message.
/// </summary>
public sealed class RestCallException : Exception
{
    public RestCallException(APIException record, RestFailureKind kind)
        : base(record.ToJson())
    {
        Record = record;
        Kind = kind;
    }

    public RestCallException(RestFailureKind kind, string message, Exception? inner = null)
        : base(message, inner)
    {
        Kind = kind;
    }

    public RestFailureKind Kind { get; }

    /// <summary>The record of an HTTP-status or no-internet failure; null for a failure without HTTP reply.</summary>
    public APIException? Record { get; }

    public bool WithoutReply => Record is null;

    /// <summary>
    /// Whether another try is safe: reads may always be repeated, a mutating call only when the
    /// request certainly never reached the server.
    /// </summary>
    public bool MayRetry(HttpMethod method)
        => Record is null && (method == HttpMethod.Get || method == HttpMethod.Delete || Kind == RestFailureKind.NotSent);
}
