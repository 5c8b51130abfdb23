/*
 * Checks the small binder objects of the sentence exercise that wrap one UI element each and act
 * on it only when their flag is set. The tests build bare UI objects in code, wrap them in a
 * binder, call its setters and read the element itself to see whether it changed. Rect makes a
 * sized UI object and List assembles a scroll list from several of them, so the overflow and
 * picture-size cases can be stated as plain numbers.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Game.Tests.Learning;

public sealed class ViewBinderTests : GameTest
{
    /// <summary>
    /// Without a parent the object stands alone; SizeDelta is read back as its size in these tests,
    /// so nothing here stretches it.
    /// </summary>
    private static RectTransform Rect(string name, float width, float height, Transform? parent = null)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A vertical list: viewport, content and a vertical scrollbar.</summary>
    private static ScrollRect List(float viewportHeight, float contentHeight, bool horizontalBar = false)
    {
        // The root and viewport share one height, so the content overflows vertically exactly when
        // contentHeight exceeds viewportHeight. Every width is 300, which leaves no horizontal
        // overflow.
        var root = Rect("List", 300, viewportHeight);
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = Rect("Viewport", 300, viewportHeight, root);
        scroll.Content = Rect("Content", 300, contentHeight, scroll.Viewport);
        scroll.VerticalScrollbar = Rect("Bar", 20, viewportHeight, root).GameObject.AddComponent<Scrollbar>();
        if (horizontalBar)
            scroll.HorizontalScrollbar = Rect("Across", 300, 20, root).GameObject.AddComponent<Scrollbar>();
        return scroll;
    }

    [Fact]
    public void With_the_flag_off_nothing_on_screen_changes()
    {
        var image = GameObject.CreateUI("Image").AddComponent<Image>();
        var animator = new GameObject("Animated").AddComponent<Animator>();
        var scroll = List(100, 500);
        var picture = GameObject.CreateUI("Picture").AddComponent<RawImage>();
        // The flags are left at their default of false, although each binder does hold a live
        // element.
        var offImage = new ShowIfImage { Image = image };
        var offAnimator = new ShowIfAnimator { M_animator = animator };
        var offScroll = new ShowIfScrollRect { ScrollRect = scroll };
        var offPicture = new ShowIfRawImage { RawImage = picture };
        var called = false;

        offImage.SetImage(UiKit.UiSprites.Panel);
        offImage.SetFillAmount(0.3f);
        offImage.SetScale(new Vector3(2));
        offImage.SetRotation(new Vector3(0, 0, 90));
        offAnimator.SetEnable(false);
        offScroll.ActiveScroller(false);
        offScroll.SetPositionContent(new Vector3(5, 40, 0));
        // The callback would report a finished load, so it must stay silent along with the
        // picture.
        offPicture.GetImageByUrl("https://cdn.test/x.png", image, _ => called = true);

        Assert.Null(image.Sprite);
        Assert.Equal((1f, Vector3.One, Quaternion.Identity), (image.FillAmount, image.Transform.LocalScale, image.Transform.LocalRotation));
        Assert.True(animator.Enabled);
        Assert.True(scroll.Vertical);
        Assert.Equal(Vector2.Zero, scroll.Content!.AnchoredPosition);
        // The flag gates the queries too: the list itself is still vertical, yet the binder
        // answers false.
        Assert.False(offScroll.IsVertical());
        // Frames are turned before the check because a load would answer later, not during the
        // call.
        Host.Step(5);
        Assert.False(called);
    }

    [Fact]
    public void With_the_flag_on_the_element_follows()
    {
        var image = GameObject.CreateUI("Image").AddComponent<Image>();
        var on = new ShowIfImage { HasImage = true, Image = image };
        on.SetFillAmount(0.25f);
        on.SetRotation(new Vector3(0, 0, 90));
        Assert.Equal(0.25f, image.FillAmount);
        // The rotation is given in degrees but stored as a quaternion, so it is turned back into
        // degrees and compared to three decimals.
        Assert.Equal(90, MathUtil.ToEulerDegrees(image.Transform.LocalRotation).Z, 3);

        var scroll = new ShowIfScrollRect { HasScrollRect = true, ScrollRect = List(100, 500) };
        // The content's anchored position is two-dimensional: x and y arrive as 5 and 40, and the
        // z of 9 is dropped.
        scroll.SetPositionContent(new Vector3(5, 40, 9));
        Assert.Equal(new Vector2(5, 40), scroll.ScrollRect.Content!.AnchoredPosition);
        Assert.True(scroll.IsVertical());
        Assert.False(scroll.IsHorizontal());
    }

    /// <summary>
    /// Equal sizes do not scroll, one unit more does. In the third row 90 would fit into 100, but
    /// the offset of 20 brings it to 110.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, false)]
    [InlineData(100, 101, 0, true)]
    [InlineData(100, 90, 20, true)]
    public void A_list_scrolls_only_when_its_content_overflows(float viewport, float content, float offset, bool scrolls)
    {
        var scroll = new ShowIfScrollRect { HasScrollRect = true, ScrollRect = List(viewport, content) };
        scroll.CheckBlockScrollerIfNeed(offset);
        Assert.Equal(scrolls, scroll.ScrollRect.Vertical);
    }

    /// <summary>
    /// The content is 500 high in a view of 100, yet vertical scrolling goes off as well: both
    /// widths are 300, and that horizontal fit settles the two axes.
    /// </summary>
    [Fact]
    public void With_both_scrollbars_the_horizontal_test_decides_both_axes()
    {
        var scroll = new ShowIfScrollRect { HasScrollRect = true, ScrollRect = List(100, 500, horizontalBar: true) };
        scroll.CheckBlockScrollerIfNeed(0);
        Assert.Equal((false, false), (scroll.ScrollRect.Vertical, scroll.ScrollRect.Horizontal));
    }

    /// <summary>
    /// Width is height times w / h, then capped. 400x100 at height 150 would be 600 wide and is cut
    /// to 300 with the height kept; 100x100 gives 150; 100x400 at height 200 gives 50.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 300, 150, 300, 150)]
    [InlineData(100, 100, 300, 150, 150, 150)]
    [InlineData(100, 400, 300, 200, 50, 200)]
    public void A_picture_keeps_the_bounds_height_and_its_shape_capped_at_the_bounds_width(int w, int h, float boundW, float boundH, float width, float height)
    {
        var binder = new ShowIfRawImage { RawImage = GameObject.CreateUI("Picture").AddComponent<RawImage>(), ParentExpandSize = Rect("Bounds", boundW, boundH) };
        binder.ResizeRawImageKeepHeight(new Texture2D(w, h));
        Assert.Equal(new Vector2(width, height), binder.RawImage.RectTransform.SizeDelta);
    }
}
