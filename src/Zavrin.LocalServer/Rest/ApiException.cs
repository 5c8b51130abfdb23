namespace Zavrin.LocalServer.Rest;

/// <summary>A refusal the client understands: an HTTP status and a term key it translates.</summary>
internal sealed class ApiException(int statusCode, string term, TimeSpan? retryAfter = null) : Exception(term)
{
    public int StatusCode { get; } = statusCode;
    public string Term { get; } = term;

    /// <summary>For a 429: when the call may be tried again.</summary>
    public TimeSpan? RetryAfter { get; } = retryAfter;

    /// <summary>417 is the status the client reads the error body of, for refusals of a valid request.</summary>
    public static ApiException Refused(string term) => new(StatusCodes.Status417ExpectationFailed, term);
}
