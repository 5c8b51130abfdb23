/*
 * Builds the lesson video screen as one object tree and hands back its controller. The root is
 * switched off before anything is added and is still off on return, so whoever opens the screen
 * has to activate it. The player, the controller and the media player UI all sit on that root, and
 * the last lines of the method join them to each other and to the buttons, labels and sliders made
 * before. No button gets a click handler here; each is only stored in a field.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;
using Zavrin.UiKit;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    private static readonly Color Cinema = new(0.11f, 0.16f, 0.32f);

    /// <summary>The lesson video screen: the video over a deep blue backdrop, its control bar, and back, skip, play and next.</summary>
    private static LearningVideoController VideoScreen(Transform canvas)
    {
        var rect = UiFactory.Group(canvas, "LearningVideoScreen");
        rect.GameObject.SetActive(false);
        var backdrop = GameObject.CreateUI("Backdrop", rect).AddComponent<Image>();
        backdrop.Color = Cinema;
        backdrop.RectTransform.StretchToParent();
        // The backdrop takes touches itself, so a tap beside the video does not fall through to
        // whatever lies under this screen.
        backdrop.RaycastTarget = true;

        var area = Inset(UiFactory.Group(rect, "VideoArea"), 40, 96, 40, 132);
        var surface = GameObject.CreateUI("Video", area).AddComponent<RawImage>();
        UiFactory.Place(surface.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 560));
        surface.Color = Color.White;
        surface.RaycastTarget = true;
        var tap = surface.GameObject.AddComponent<Button>();
        tap.TargetGraphic = surface;
        // The whole video picture is a button; without a transition, a press does not tint or swap
        // the picture.
        tap.Transition = Transition.None;
        var player = rect.GameObject.AddComponent<VideoPlayer>();

        var bar = UiFactory.Sliced(rect, "Controls", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.92f));
        // Y runs downwards in these anchors, so 1 is the bottom edge and -28 lifts the bar off it.
        // With its height of 84 the bar reaches 112 above the edge, and the progress line further
        // down is placed at 122 to clear it.
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(900, 84));
        var playPause = UiFactory.Button(bar.Transform, TextTerms.LEARN_video_pause, UiTheme.Orange, null, new Vector2(140, 60));
        UiFactory.Place(playPause.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(140, 60));
        var replay = UiFactory.Button(bar.Transform, TextTerms.LEARN_video_replay, UiTheme.Teal, null, new Vector2(170, 60));
        UiFactory.Place(replay.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(170, 60));
        // The offsets share out the 900 wide bar: play/pause takes 14 to 154, the timeline centred
        // on 350 takes 180 to 520, the time 544 to 704 and replay 716 to 886. Widening one means
        // moving its neighbours.
        var timeline = ShellBars.Slider(bar.Transform, "Timeline", new Vector2(0, 0.5f), new Vector2(350, 0), new Vector2(340, 20));
        var time = Label(bar.Transform, "00:00 / 00:00", UiTheme.BodyText, Color.White, new Vector2(1, 0.5f), new Vector2(-196, 0), new Vector2(160, 44), TextAnchor.MiddleRight);
        time.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var progress = ShellBars.Bar(rect, "Progress", new Vector2(0.5f, 1), new Vector2(0, -122), new Vector2(900, 8), UiTheme.Gold, false);

        var back = BackButton(rect);
        var skip = UiFactory.Button(rect, TextTerms.LEARN_video_skip, UiTheme.Blue, null, new Vector2(190, 64));
        UiFactory.Place(skip.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 20), new Vector2(190, 64));
        // Next and skip are both anchored to the top right corner and their boxes overlap, so
        // showing them together would draw next, the later sibling, over skip.
        var next = UiFactory.Button(rect, TextTerms.COMMON_next, UiTheme.Green, null, new Vector2(240, 72));
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 16), new Vector2(240, 72));
        var play = UiFactory.Button(rect, TextTerms.LEARN_video_play, UiTheme.Orange, null, new Vector2(240, 96));
        UiFactory.Place(play.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(240, 96));

        var controller = rect.GameObject.AddComponent<LearningVideoController>();
        // The UI and the controller point at each other and share one player, so both components
        // must exist before the fields below are filled.
        var ui = rect.GameObject.AddComponent<ZavrinMediaPlayerUI>();
        (controller.mediaPlayer, controller.zavrinMediaPlayerUI, controller.sliderProgress) = (player, ui, progress);
        (controller.btnBack, controller.btnSkip, controller.btnNext, controller.btnReplay, controller.btnPlay) = (back, skip, next, replay, play);
        (ui.mediaPlayer, ui.controller, ui.rawImage, ui.videoArea, ui.controls) = (player, controller, surface, area, bar.GameObject);
        (ui.tmpTime, ui.sliderTimeline, ui.btnPlayPause, ui.tmpPlayPause, ui.btnSurface) = (time, timeline, playPause, Caption(playPause)!, tap);
        ui.timelinePress = timeline.GameObject.AddComponent<PointerDownElement>();
        return controller;
    }
}
