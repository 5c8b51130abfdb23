namespace Zavrin.Model;

/// <summary>The server's error body: its own status number and a localization term or plain message.</summary>
public class BaseApiErrorModel
{
    public int StatusCode;
    public string? Message;
}
