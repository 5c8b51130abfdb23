/*
 * Builds the common body of a friend dialog and hands its parts back for the caller to wire. Build
 * lays out the frame, avatar, question and two answers, and returns them in a FriendCard whose
 * required members must all be set. The buttons come without click handlers and the question
 * empty; ConfirmUnFriendScreen, for one, adds both. AvatarWithOutline also serves
 * ChooseGiftScreen.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The card the friend dialogs share: the friend's avatar, a question under it and two answers side by side.</summary>
public sealed class FriendCard
{
    private const float Width = 620;
    private const float ButtonWidth = 230;

    public required AnimationPopup Popup { get; init; }
    public required AvatarDisplay Avatar { get; init; }
    public required Text Content { get; init; }
    public required Button Close { get; init; }
    public required Button Left { get; init; }
    public required Button Right { get; init; }

    /// <summary>An avatar badge that shows a person's outline until the user's own pictures arrive.</summary>
    public static AvatarDisplay AvatarWithOutline(Transform parent, float size)
    {
        var avatar = AvatarBadge.Create(parent, size, withName: false);
        // The outline is 0.6 of the badge: 72 for the 120 badge used in Build.
        var outline = UiFactory.Icon(avatar.Transform, UiIcon.Profile, size * 0.6f, UiTheme.Title.WithAlpha(0.45f));
        UiFactory.Place(outline.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(size * 0.6f, size * 0.6f));
        // Right above the badge's disc, under its face and clothes.
        outline.Transform.SetSiblingIndex(1);
        return avatar;
    }

    public static FriendCard Build(GameObject root, string title, string left, ButtonStyle leftStyle, string right, ButtonStyle rightStyle)
    {
        // The close button has to be asked for here, because the card returned below takes
        // frame.Close as non-null.
        var frame = PopupFrame.Build(root, new Vector2(Width, 430), UiTheme.Pink, closeButton: true);
        frame.Title.Value = title;
        var avatar = AvatarWithOutline(frame.Card, 120);
        UiFactory.Place(avatar.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(120, 120));
        var content = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // Starts 16 below the 120-high avatar and leaves 40 free on each side of the card: 620 -
        // 80 = 540.
        UiFactory.Place(content.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 136), new Vector2(Width - 80, 90));
        var leftButton = UiFactory.Button(frame.Card, left, leftStyle, null, new Vector2(ButtonWidth, UiTheme.ButtonHeight));
        // The centres stand 230 / 2 + 14 = 129 either side of the middle, which leaves a gap of 28
        // between the two buttons.
        UiFactory.Place(leftButton.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-(ButtonWidth / 2 + 14), -28), new Vector2(ButtonWidth, UiTheme.ButtonHeight));
        var rightButton = UiFactory.Button(frame.Card, right, rightStyle, null, new Vector2(ButtonWidth, UiTheme.ButtonHeight));
        UiFactory.Place(rightButton.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(ButtonWidth / 2 + 14, -28), new Vector2(ButtonWidth, UiTheme.ButtonHeight));
        var popup = frame.AddAnimationPopup();
        return new FriendCard { Popup = popup, Avatar = avatar, Content = content, Close = frame.Close!, Left = leftButton, Right = rightButton };
    }
}
