using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The account screens' topics that carry an account record.</summary>
public static class EventNameAccount
{
    /// <summary>The password changed: the login screen opens filled with the account.</summary>
    public static readonly Topic<BaseInfoModel> ON_CHANGE_PASS_SUCCESS = new("ON_CHANGE_PASS_SUCCESS");
}
