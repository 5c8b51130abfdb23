using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Model;

namespace Zavrin.Login;

/// <summary>
/// The avatar badge of a saved account, drawn from that account's own record: its clothes and the avatar frame
/// the record wears (not the frame of whoever logged in last on the device).
/// </summary>
public sealed class AccountBadge
{
    public AccountBadge(Transform parent, Vector2 topLeft, float size)
    {
        Display = AvatarBadge.Create(parent, size, withName: false);
        Root = FormLayout.At(Display.GameObject.RectTransform!, topLeft, new Vector2(size, size));
    }

    public RectTransform Root { get; }
    public AvatarDisplay Display { get; }

    /// <summary>The frame name the badge was last drawn with.</summary>
    public string FrameName { get; private set; } = string.Empty;

    public void Show(UserModel user)
    {
        FrameName = user.AvatarFrameUniqueName ?? string.Empty;
        Display.InitOther(user);
    }
}
