namespace Zavrin.MailBox.ApiRequest;

/// <summary>The body of the read mark.</summary>
public class MailRequest
{
    public string? mailRecordId { get; set; }
}

/// <summary>The body of taking attachments; no ids means every mail.</summary>
public class MailReceiveRequest
{
    public List<string>? mailRecordIds { get; set; }
}
