using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The friends scene's service object; the tabs themselves are the presenter's, so its tab hook answers nothing.</summary>
public sealed class FriendMainService : Behaviour
{
    public void OnClickTabFriend()
    {
    }
}
