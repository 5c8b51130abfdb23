namespace Zavrin;

/// <summary>The master service's answer to the server-list request.</summary>
public class ConnectMasterResponseModel
{
}
