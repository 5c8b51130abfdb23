namespace Zavrin.LocalServer.Models;

/// <summary>Error body of every failed REST call; <see cref="Message"/> is a term key the client translates.</summary>
public sealed record BaseApiErrorModel(int StatusCode, string Message);
