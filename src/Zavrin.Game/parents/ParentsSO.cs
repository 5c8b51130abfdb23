using Zavrin.Common;

namespace Zavrin;

/// <summary>The parents' area data.</summary>
public class ParentsSO : DataAsset
{
    /// <summary>The parents let the child use the global and the private chat (from the user record at login).</summary>
    public bool allowGlobalChat;
    public bool allowPrivateChat;
}
