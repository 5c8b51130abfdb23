/*
 * Builds the UI tree a quiz question is shown in and returns it wired to its view components.
 * Build is the entry: it fills the title panel, adds a layout for each question kind except
 * UNKNOWN, then the shared no-media notice, the speak button and the hint pill. Layout decides
 * from the kind which text, picture, voice and video builders to call, and the last two share
 * helpers for play buttons, clock and volume. No media is loaded here, and the layouts, the notice
 * and the hint start hidden, so other code must turn them on.
 */
using System.Numerics;
using Zavrin.DerevUde;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The question's layouts, one per kind, with their picture, sound and video views, and the title panel beside them.</summary>
internal static class ArenaQuestionLook
{
    /// <summary>
    /// Base size for the video box, which takes 20 units less each way: 648 by 330 gives 628 by
    /// 310. The other layouts use their own literal sizes, so a change here resizes only the video.
    /// </summary>
    private static readonly Vector2 Area = new(648, 330);

    /// <summary>
    /// Attaches the group component to the question object itself, so it is meant to run once per
    /// object. The hint is not stored on the group, so the caller has to keep the out value.
    /// </summary>
    public static DerevUdeGroupQuestionContent Build(RectTransform question, RectTransform left, out Text hint)
    {
        var group = question.GameObject.AddComponent<DerevUdeGroupQuestionContent>();
        group.questionLeft = TitlePanel(left);
        // The enum drives the list: a new kind gets a layout without a change here, but it stays
        // an empty holder until Layout names it in one of its cases.
        foreach (var kind in Enum.GetValues<QuestionMediaType>().Where(kind => kind != QuestionMediaType.UNKNOWN))
            group.derevUdeQuestionContents.Add(Layout(question, kind));
        var noData = ArenaLook.Label(question, ArenaTerms.ARENA_no_media, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 80), UiTheme.TitleText,
            UiTheme.InkSoft);
        group.noDataContentObj = noData.GameObject;
        noData.GameObject.SetActive(false);
        group.btSpeakContent = ArenaLook.IconButton(question, UiIcon.Sound, UiTheme.Orange, new Vector2(1, 0), new Vector2(-8, 8), 60);
        hint = ArenaLook.Pill(question, "PictureHint", new Vector2(0, 1), new Vector2(10, -10), new Vector2(260, 44), UiTheme.HudBar.WithAlpha(0.85f),
            fontSize: UiTheme.SmallText);
        // Pill hands back the text inside the pill, so the parent is switched off; hiding only the
        // text would leave the coloured background on screen.
        hint.Transform.Parent!.GameObject.SetActive(false);
        return group;
    }

    /// <summary>
    /// Text and mascot share the centre of the panel, 240 by 290 and 180 by 180, so they overlap
    /// once the text is filled while the mascot still shows.
    /// </summary>
    private static QuestionLeft TitlePanel(RectTransform left)
    {
        var panel = left.GameObject.AddComponent<QuestionLeft>();
        panel.txtContent = ArenaLook.Label(left, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 290), UiTheme.TitleText, UiTheme.Title,
            bold: true);
        panel.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var mascot = ArenaLook.Picture(left, "Zavibot", ArenaSprites.Zavibot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180));
        panel.objZavibot = mascot.GameObject.AddComponent<ZavibotFigure>();
        panel.objZavibot.skeletonGraphic = mascot.GameObject;
        return panel;
    }

    /// <summary>
    /// Assigns only the views a kind needs and leaves the component's other fields alone.
    /// TEXT_IMAGE gets content and questionImage, while TEXT_VOICE gets just questionVoice, so
    /// readers must go by mediaType or check for null.
    /// </summary>
    private static DerevUdeQuestionContent Layout(RectTransform question, QuestionMediaType kind)
    {
        var holder = UiFactory.Group(question, kind.ToString());
        var layout = holder.GameObject.AddComponent<DerevUdeQuestionContent>();
        layout.mediaType = kind;
        var withText = kind is QuestionMediaType.TEXT_IMAGE;
        if (kind is QuestionMediaType.ONLY_TEXT)
        {
            layout.content = ContentText(holder, new Vector2(600, 290), 0, UiTheme.HeroText);
        }
        else if (withText)
        {
            // The strip of 70 at -120 covers -155 to -85, and the picture of 220 at 38 covers -72
            // to 148, which keeps 13 units free between them.
            layout.content = ContentText(holder, new Vector2(500, 70), -120, UiTheme.TitleText);
        }
        var picture = kind is QuestionMediaType.ONLY_IMAGE or QuestionMediaType.TEXT_IMAGE or QuestionMediaType.TEXT_VOICE_IMAGE;
        var voice = kind is QuestionMediaType.ONLY_VOICE or QuestionMediaType.TEXT_VOICE or QuestionMediaType.TEXT_VOICE_IMAGE;
        if (picture)
        {
            var size = withText ? new Vector2(520, 220) : kind == QuestionMediaType.TEXT_VOICE_IMAGE ? new Vector2(520, 220) : new Vector2(600, 300);
            // With TEXT_VOICE_IMAGE the picture covers -150 to 70, and the compact voice bar of 70
            // at 118 covers 83 to 153. The offsets depend on both heights, so change them
            // together.
            var at = withText ? new Vector2(0, 38) : kind == QuestionMediaType.TEXT_VOICE_IMAGE ? new Vector2(0, -40) : Vector2.Zero;
            layout.questionImage = Picture(holder, size, at);
        }
        if (voice)
            layout.questionVoice = Voice(holder, kind == QuestionMediaType.TEXT_VOICE_IMAGE ? new Vector2(0, 118) : Vector2.Zero, compact: picture);
        if (kind is QuestionMediaType.ONLY_VIDEO or QuestionMediaType.TEXT_VIDEO)
            layout.questionVideo = Video(holder);
        // The layouts lie on top of each other under the same parent, so each starts hidden and
        // one can be shown alone.
        holder.GameObject.SetActive(false);
        return layout;
    }

    private static Text ContentText(Transform holder, Vector2 size, float y, float fontSize)
    {
        var text = ArenaLook.Label(holder, string.Empty, new Vector2(0.5f, 0.5f), new Vector2(0, y), size, fontSize, UiTheme.Ink, bold: true);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Best fit picks a size between BodyText and fontSize at which the wrapped text fits the
        // box, so fontSize must not be below BodyText. The casts drop any fraction.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = (int)UiTheme.BodyText;
        text.ResizeTextMaxSize = (int)fontSize;
        return text;
    }

    /// <summary>
    /// The view sits on the outer box while the image and the notice are separate children, so
    /// either can be hidden without the other.
    /// </summary>
    private static DerevUdeQuestionImage Picture(Transform holder, Vector2 size, Vector2 at)
    {
        var box = ArenaLook.Box(holder, "Picture", new Vector2(0.5f, 0.5f), at, size);
        var view = box.GameObject.AddComponent<DerevUdeQuestionImage>();
        view.rectTransform = box;
        var raw = GameObject.CreateUI("Image", box).AddComponent<RawImage>();
        UiFactory.Place(raw.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        view.rawImage = raw;
        view.noData = NoData(box);
        return view;
    }

    private static GameObject NoData(Transform parent)
    {
        var label = ArenaLook.Label(parent, ArenaTerms.ARENA_no_media, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 80), UiTheme.BodyText,
            UiTheme.InkSoft);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    private static DerevUdeQuestionVoice Voice(Transform holder, Vector2 at, bool compact)
    {
        // The compact box is exactly as high as the 70 unit control bar. The full one has 220,
        // enough for the 110 unit speaker and the bar with 40 to spare.
        var box = ArenaLook.Box(holder, "Voice", new Vector2(0.5f, 0.5f), at, compact ? new Vector2(560, 70) : new Vector2(560, 220));
        var view = box.GameObject.AddComponent<DerevUdeQuestionVoice>();
        view.audioSource = box.GameObject.AddComponent<AudioSource>();
        if (!compact)
            ArenaLook.Picture(box, "Speaker", UiIcons.Get(UiIcon.Sound), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(110, 110), UiTheme.Orange.Fill);
        var bar = ArenaLook.Box(box, "Controls", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(560, 70));
        (view.btnPlay, view.btnPause, view.btnReplay) = PlayButtons(bar, new Vector2(0, 0.5f), new Vector2(4, 0), 60);
        // On the 560 wide bar the play button takes 4 to 64, the clock 70 to 220 and the mute
        // button 404 to 460. Read as centred on 311, the progress bar fills 226 to 396 between
        // them, so widening one part means moving its neighbours.
        view.timer = Timer(bar, new Vector2(0, 0.5f), new Vector2(70, 0));
        view.sliderTime = ShellBars.Bar(bar, "Progress", new Vector2(0, 0.5f), new Vector2(311, 0), new Vector2(170, 20), UiTheme.Orange.Fill, false,
            UiTheme.Cloud);
        (view.muteBtn, view.unMuteBtn, view.sliderVolume) = Volume(bar);
        return view;
    }

    private static DerevUdeQuestionVideo Video(Transform holder)
    {
        var box = ArenaLook.Box(holder, "Video", new Vector2(0.5f, 0.5f), Vector2.Zero, Area - new Vector2(20, 20));
        var view = box.GameObject.AddComponent<DerevUdeQuestionVideo>();
        view.videoPlayer = box.GameObject.AddComponent<VideoPlayer>();
        var raw = GameObject.CreateUI("Surface", box).AddComponent<RawImage>();
        // The surface is close to 16:9, since 440 × 9 / 16 is 247.5.
        UiFactory.Place(raw.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(440, 248));
        view.rawImage = raw;
        view.noData = NoData(box);
        (view.bigPlayBtn, view.bigPauseBtn, view.bigReplayBtn) = PlayButtons(box, new Vector2(0.5f, 0), new Vector2(0, 90), 90);
        // The large buttons show over the picture only while it stands still.
        view.bigPlayBtn.GameObject.SetActive(false);
        var bar = ArenaLook.Box(box, "Controls", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(560, 60));
        // Holds the whole bar, so the small controls can be hidden together; the large buttons are
        // children of the box and are not affected.
        view.controlBar = bar.GameObject;
        (view.btnPlay, view.btnPause, view.btnReplay) = PlayButtons(bar, new Vector2(0, 0.5f), new Vector2(4, 0), 56);
        view.timer = Timer(bar, new Vector2(0, 0.5f), new Vector2(70, 0));
        view.sliderTime = ShellBars.Bar(bar, "Progress", new Vector2(0, 0.5f), new Vector2(311, 0), new Vector2(170, 20), UiTheme.Pink.Fill, false,
            UiTheme.Cloud);
        (view.muteBtn, view.unMuteBtn, view.sliderVolume) = Volume(bar);
        return view;
    }

    /// <summary>
    /// Stacks three buttons on one spot with only play active. Code that changes the state has to
    /// hide one as it shows another, or they cover each other.
    /// </summary>
    private static (Button Play, Button Pause, Button Replay) PlayButtons(Transform parent, Vector2 anchor, Vector2 at, float size)
    {
        var play = ArenaLook.GlyphButton(parent, ArenaSprites.PlayGlyph, UiTheme.Green, anchor, at, size);
        var pause = ArenaLook.GlyphButton(parent, ArenaSprites.PauseGlyph, UiTheme.Orange, anchor, at, size);
        var replay = ArenaLook.GlyphButton(parent, ArenaSprites.ReplayGlyph, UiTheme.Blue, anchor, at, size);
        pause.GameObject.SetActive(false);
        replay.GameObject.SetActive(false);
        return (play, pause, replay);
    }

    private static DerevUdeTimer Timer(Transform parent, Vector2 anchor, Vector2 at)
    {
        var text = ArenaLook.Label(parent, "00:00/00:00", anchor, at, new Vector2(150, 40), 20, UiTheme.Ink, bold: true);
        // Overflow keeps a time longer than the 150 unit label on one line instead of wrapping it.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var timer = text.GameObject.AddComponent<DerevUdeTimer>();
        timer.txtClock = text;
        return timer;
    }

    /// <summary>
    /// Both buttons share a place and an icon, so only the colour tells them apart: teal while
    /// sound is on, gray while muted.
    /// </summary>
    private static (Button Mute, Button UnMute, Slider Volume) Volume(Transform parent)
    {
        var mute = ArenaLook.IconButton(parent, UiIcon.Sound, UiTheme.Teal, new Vector2(0, 0.5f), new Vector2(404, 0), 56);
        var unMute = ArenaLook.IconButton(parent, UiIcon.Sound, UiTheme.Gray, new Vector2(0, 0.5f), new Vector2(404, 0), 56);
        unMute.GameObject.SetActive(false);
        var volume = ShellBars.Slider(parent, "Volume", new Vector2(0, 0.5f), new Vector2(512, 0), new Vector2(80, 16));
        // A full slider agrees with the starting buttons, where mute shows and unMute is hidden.
        volume.Value = 1;
        return (mute, unMute, volume);
    }
}
