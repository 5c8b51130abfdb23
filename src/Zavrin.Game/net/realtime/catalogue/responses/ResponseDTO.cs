namespace Zavrin.SslSocket.Response;

/// <summary>Base of the replies a game connection decodes; each game reply reads its own body.</summary>
public class ResponseDTO
{
    public virtual ResponseDTO? ConvertData(byte[]? data) => null;
}
