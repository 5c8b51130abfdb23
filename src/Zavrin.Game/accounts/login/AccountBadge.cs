using System.Numerics;
using Zavrin.Model;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login;

/// <summary>
/// A small avatar badge of a saved account: the first letter of the display name inside a ring coloured by the
/// avatar frame the record itself wears (not the frame of whoever logged in last on the device).
/// </summary>
public sealed class AccountBadge
{
    private static readonly Color[] FrameColours =
    [
        new(0.98f, 0.75f, 0.20f), new(0.40f, 0.78f, 0.45f), new(0.95f, 0.45f, 0.60f), new(0.45f, 0.60f, 0.98f), new(0.70f, 0.50f, 0.95f),
    ];

    private readonly Image _ring;
    private readonly Text _letter;

    public AccountBadge(Transform parent, Vector2 position, float size)
    {
        Root = AccountsLook.Box(parent, "Badge", FrameColours[0], position, new Vector2(size, size));
        _ring = Root.GameObject.GetComponent<Image>()!;
        var face = AccountsLook.Centered(Root, "Face", AccountsLook.Sky, new Vector2(size - 10, size - 10));
        _letter = AccountsLook.Label(face, string.Empty, size * 0.45f, Color.White, TextAnchor.MiddleCenter);
        _letter.FontStyle = FontStyle.Bold;
    }

    public RectTransform Root { get; }

    /// <summary>The frame name the badge was last drawn with.</summary>
    public string FrameName { get; private set; } = string.Empty;

    public void Show(UserModel user)
    {
        var name = user.DisplayName ?? string.Empty;
        _letter.Value = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
        FrameName = user.AvatarFrameUniqueName ?? string.Empty;
        _ring.Color = FrameColours[FrameIndex(FrameName)];
    }

    internal static int FrameIndex(string frame)
    {
        if (frame.Length == 0)
            return 0;
        var sum = frame.Aggregate(0, (acc, c) => (acc * 31 + c) & 0x7fffffff);
        return 1 + sum % (FrameColours.Length - 1);
    }
}
