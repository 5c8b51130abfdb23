/*
 * Shows notices through the overloads of PopupManager.ShowNotice with and without a success flag,
 * and inspects the NoticePopup found in the scene. The flag has three states: null takes the
 * overload without it, which shows the face but neither tick nor cross. A second test checks the
 * caption's layout after a frame.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>A refusal must not greet the child with a happy tick: the face shows how it went only when the caller says so.</summary>
public class NoticeFaceTests : GameTest
{
    public static TheoryData<bool?, bool, bool> Faces => new()
    {
        { null, false, false },
        { true, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_notice_smiles_or_frowns_only_when_told_how_it_went(bool? success, bool tick, bool cross)
    {
        if (success is { } ok)
            PopupManager.Instance.ShowNotice("t", "Bạn chưa đủ vàng để mua.", ok, string.Empty, "ok", null, true);
        else
            PopupManager.Instance.ShowNotice("t", "Bạn chưa đủ vàng để mua.", "ok", null, true);

        var notice = Assert.Single(EngineObject.FindObjectsByType<NoticePopup>());
        Assert.True(notice.objEmoji!.ActiveSelf);
        Assert.Equal(tick, notice.imgSuccess!.GameObject.ActiveSelf);
        Assert.Equal(cross, notice.imgFail!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_caption_under_the_face_reads_on_one_line()
    {
        PopupManager.Instance.ShowNotice("t", "Đổi tên thành công.", true, "Tuyệt vời!", "ok", null, true);
        Host.Step();

        var caption = Assert.Single(EngineObject.FindObjectsByType<NoticePopup>()).txtEmoji!;
        Assert.Single(caption.Layout.Lines);
        // An overflowing caption would also be a single line, so its preferred width must fit the
        // box as well.
        Assert.True(caption.PreferredWidth <= caption.RectTransform.Size.X);
    }
}
