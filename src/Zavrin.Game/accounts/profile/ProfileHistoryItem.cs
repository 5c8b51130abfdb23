/*
 * Builds and fills one row of the activity history. Create assembles the row from code, a
 * background, a dot and two labels, and returns it with both texts empty. InitData then sets the
 * time and the sentence from one history entry. It can be called again on the same row with
 * another entry, which is how the profile's presenter reuses its rows.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>One line of the activity history: the sentence with the user's name in colour, and how long ago.</summary>
public sealed class ProfileHistoryItem : Behaviour
{
    public static readonly Vector2 Size = new(740, 66);

    public Text txtContent = null!;
    public Text txtTime = null!;
    public DateTimeOffset dateTimeNow;
    public DateTimeOffset timeCreateAt;

    public static ProfileHistoryItem Create(Transform parent)
    {
        var root = GameObject.CreateUI("HistoryLine", parent);
        root.RectTransform!.SizeDelta = Size;
        var back = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, UiTheme.Cream);
        back.RectTransform.StretchToParent();
        var dot = UiFactory.Sliced(root.Transform, "Dot", UiSprites.Circle, UiTheme.Pink.Fill);
        UiFactory.Place(dot.RectTransform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(16, 16));
        var item = root.AddComponent<ProfileHistoryItem>();
        item.txtContent = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(item.txtContent.RectTransform, new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(500, Size.Y - 8));
        item.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long sentence wraps and then shrinks to fit its box, between 18 and the normal body
        // size.
        item.txtContent.ResizeTextForBestFit = true;
        item.txtContent.ResizeTextMinSize = 18;
        item.txtContent.ResizeTextMaxSize = (int)UiTheme.BodyText;
        item.txtTime = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleRight);
        UiFactory.Place(item.txtTime.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(170, Size.Y - 8));
        return item;
    }

    /// <summary>The entry's time text against <paramref name="now"/>, then its sentence with <paramref name="displayName"/> as the author.</summary>
    public void InitData(string displayName, UserHistoryResultDTO data, DateTimeOffset now)
    {
        SetTimeCreated(data, now);
        SetConTent(displayName, data);
    }

    public void SetConTent(string DisPlayName, UserHistoryResultDTO data)
    {
        // The name goes into the entry before Content_New is read, because the sentence shown has
        // to carry it. This changes the entry passed in.
        data.SetAuthorName(DisPlayName);
        txtContent.Value = data.Content_New;
    }

    public void SetTimeCreated(UserHistoryResultDTO data, DateTimeOffset now)
    {
        // Both moments are converted to local time, so HistoryText.Time receives two values in the
        // player's own zone.
        dateTimeNow = now.ToLocalTime();
        timeCreateAt = data.CreatedAt.ToLocalTime();
        txtTime.Value = HistoryText.Time(timeCreateAt, dateTimeNow);
    }
}
