namespace Zavrin.SslSocket.Request;

/// <summary>Base of the bodies the client sends.</summary>
public abstract class RequestDTO;
