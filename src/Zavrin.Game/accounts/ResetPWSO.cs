using Zavrin.Common;

namespace Zavrin;

/// <summary>The password-reset and e-mail-link flow's values, handed from one step to the next; nothing clears them.</summary>
public class ResetPWSO : DataAsset
{
    public string username = string.Empty;
    public string token = string.Empty;
    public string linkedemail = string.Empty;
    public string email = string.Empty;
}
