/*
 * Lays out the learning lists' items, the gift popup and the countdown in code, and files each
 * builder under a template name. A builder makes its pictures, labels and buttons with the shared
 * helpers, then adds the item or popup component and stores the parts in its fields.
 * LearningService later asks the template library for a copy by name, takes its LearningItem
 * component and calls SetData on it. Builders run on an inactive root, so the fields are filled
 * before the component wakes. The one changing value is the subject colour slot, which moves on
 * with each subject item built.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Login;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Learning;

/// <summary>
/// The look of the learning area: the templates of its list items, popups and quiz, registered by name, and the
/// scene's three screens over their panning background. Sizes are canvas units of the 1280x720 layout.
/// </summary>
public static partial class LearningLook
{
    /// <summary>
    /// These names are the link between registration and use: the screens keep them as their
    /// default templates and LearningService passes them to the template library, so both sides
    /// should go through the constants.
    /// </summary>
    public const string SubjectItem = "Learning/SubjectItem";
    public const string GradeItem = "Learning/GradeItem";
    public const string UnitItem = "Learning/UnitItem";
    public const string ActivityItem = "Learning/ActivityItem";
    public const string GameItem = "Learning/GameItem";
    public const string GiftPreview = "Learning/GiftPreview";
    public const string ConfirmQuit = "Learning/ConfirmQuit";
    public const string WinLose = "Learning/WinLose";
    public const string Countdown = "Learning/Countdown";
    public const string Quiz = "Learning/Quiz";

    public static readonly Color Sky = new(0.55f, 0.82f, 0.97f);
    public static readonly Color Grass = new(0.45f, 0.78f, 0.38f);
    public static readonly Color Mark = new(0.42f, 1f, 0.66f);
    private static readonly Color[] SubjectColors = [new(1f, 0.6f, 0.25f), new(0.35f, 0.65f, 1f), new(0.95f, 0.4f, 0.6f), new(0.45f, 0.8f, 0.45f)];

    /// <summary>
    /// Counts the subject items built so far; BuildSubjectItem takes it modulo the four colours to
    /// pick the next disc colour.
    /// </summary>
    private static readonly RuntimeLocal<int> SubjectColorSlot = new();

    /// <summary>
    /// Has to run before the first list is filled, because MakeItem finds its templates only by
    /// these names. The quiz templates are registered by their own method.
    /// </summary>
    public static void RegisterTemplates(TemplateLibrary templates)
    {
        Register(templates, SubjectItem, BuildSubjectItem);
        Register(templates, GradeItem, BuildGradeItem);
        Register(templates, UnitItem, BuildUnitItem);
        Register(templates, ActivityItem, BuildActivityItem);
        Register(templates, GameItem, BuildGameItem);
        Register(templates, GiftPreview, BuildGiftPreview);
        Register(templates, ConfirmQuit, BuildConfirmQuit);
        Register(templates, WinLose, BuildWinLose);
        Register(templates, Countdown, BuildCountdown);
        RegisterQuizTemplates(templates);
    }

    /// <summary>
    /// Registers a template whose root stays inactive while it is put together, so that its components wake with
    /// their fields set; it becomes active when the copy is placed.
    /// </summary>
    internal static void Register(TemplateLibrary templates, string name, Action<GameObject> build) => templates.Register(name, root =>
    {
        // A component added to an active object would wake inside AddComponent, before the
        // builder's next statement has filled its fields.
        root.SetActive(false);
        build(root);
        root.SetActive(true);
    });

    /// <summary>A card: a white rounded face with a soft shadow, the parent of the item's content.</summary>
    internal static (RectTransform Card, Button Button, Image Face) Card(GameObject root, Vector2 size, Color? fill = null)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = size;
        // The preferred size repeats SizeDelta, so the card keeps its size both when placed by
        // hand and when a layout group arranges it.
        var layout = root.AddComponent<LayoutElement>();
        layout.PreferredWidth = size.X;
        layout.PreferredHeight = size.Y;
        // Siblings draw in order, so the shadow has to be made before the face to lie under it.
        UiFactory.Shadow(rect, 6);
        var face = UiFactory.Sliced(rect, "Face", UiSprites.Panel, fill ?? UiTheme.Paper);
        face.RectTransform.StretchToParent();
        face.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<ZaviButtonEffect>();
        // The returned card is the root itself, not the face. Content added to it becomes a later
        // sibling of the face and draws over it; anything meant to lie behind, such as a selection
        // rim, must be moved with SetAsFirstSibling.
        return (rect, button, face);
    }

    /// <summary>The caption of a button, also while its template is still inactive.</summary>
    internal static Text? Caption(Button button) => button.GameObject.GetComponentInChildren<Text>(true);

    /// <summary>
    /// The given size is an upper limit: best fit shrinks a long text until it fits the box, but
    /// not below SmallText. A size under SmallText would turn that range upside down. Both limits
    /// are cut to whole numbers, so 30.8 becomes 30.
    /// </summary>
    internal static Text Label(Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = UiFactory.Label(parent, text, size, color, align, bold);
        UiFactory.Place(label.RectTransform, anchor, position, box);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText;
        label.ResizeTextMaxSize = (int)size;
        return label;
    }

    /// <summary>A rounded tag with a word, such as "coming soon".</summary>
    internal static GameObject Tag(Transform parent, string text, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var tag = UiFactory.Sliced(parent, "Tag", UiSprites.Pill, fill);
        UiFactory.Place(tag.RectTransform, anchor, position, size);
        UiFactory.Label(tag.Transform, text, UiTheme.SmallText, Color.White, TextAnchor.MiddleCenter, bold: true);
        return tag.GameObject;
    }

    /// <summary>
    /// Builds a subject card with a coloured disc, a title and three extras: the glow, the
    /// "upcoming" tag and the quest star. All three are left active here, so their state is up to
    /// the item component.
    /// </summary>
    private static void BuildSubjectItem(GameObject root)
    {
        var (card, button, _) = Card(root, new Vector2(250, 300));
        // The slot is read first and raised afterwards: slots 0 to 3 give orange, blue, pink and
        // green, and slot 4 gives 4 % 4 = 0, orange again.
        var color = SubjectColors[SubjectColorSlot.Value++ % SubjectColors.Length];
        var disc = UiFactory.Sliced(card, "Picture", UiSprites.Circle, color);
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(170, 170));
        // Simple draws the circle sprite scaled as a whole instead of cutting it into nine slices,
        // which would distort a round shape.
        disc.Type = ImageType.Simple;
        var icon = UiFactory.Icon(disc.Transform, UiIcon.Book, 96);
        icon.RectTransform.AnchoredPosition = Vector2.Zero;
        var title = Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(226, 64));
        var effect = UiFactory.Sliced(card, "Effect", UiSprites.Panel, UiTheme.Gold.WithAlpha(0.9f));
        effect.RectTransform.StretchToParent();
        // On a stretched rect SizeDelta is added to the parent's size, so the glow measures 262 by
        // 312 around the 250 by 300 card, a rim of 6 on each side. It has to be set after
        // StretchToParent, and the glow goes behind the face so that only the rim shows.
        effect.RectTransform.SizeDelta = new Vector2(12, 12);
        effect.RectTransform.SetAsFirstSibling();
        var upcoming = Tag(card, TextTerms.LEARN_mark_upcoming, UiTheme.Orange.Fill, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(170, 44));
        var quest = UiFactory.Icon(card, UiIcon.Star, 44);
        UiFactory.Place(quest.RectTransform, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(44, 44));
        var item = root.AddComponent<LearningSubjectItem>();
        (item.btnItem, item.tmpTitle, item.imgBackground) = (button, title, disc);
        (item.upcoming, item.effect, item.iconQuest, item.sign) = (upcoming, effect.GameObject, quest.GameObject, icon.GameObject);
    }

    /// <summary>
    /// Builds a grade card. One label serves as both tmpGrade and tmpTitle, so whichever of the two
    /// is written last is the text that shows.
    /// </summary>
    private static void BuildGradeItem(GameObject root)
    {
        var (card, button, face) = Card(root, new Vector2(230, 190), UiTheme.Cream);
        var title = Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(210, 80));
        var star = UiFactory.Icon(card, UiIcon.Star, 52);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(52, 52));
        // Made after the title and star, so the veil dims them both. The tag is its child, and
        // switching commingSoonOb therefore shows or hides the two together.
        var soon = UiFactory.Sliced(card, "ComingSoon", UiSprites.Panel, UiTheme.Backdrop.WithAlpha(0.35f));
        soon.RectTransform.StretchToParent();
        Tag(soon.Transform, TextTerms.LEARN_mark_coming_soon, UiTheme.Orange.Fill, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(190, 48));
        var item = root.AddComponent<LearningGradeItem>();
        (item.btnItem, item.tmpGrade, item.tmpTitle, item.imgBackground, item.commingSoonOb) = (button, title, title, face, soon.GameObject);
        // The item also carries the name of its own template, the same constant it is registered
        // under.
        item.learningGradeItemPrefab = GradeItem;
    }

    /// <summary>
    /// Builds a unit row: picture on the left, name and progress in the middle, gift on the right.
    /// The name label fills both tmpTitle and tmpUnitName, and both progress sprites are the same
    /// pill, so changing between those sprites alters nothing visible.
    /// </summary>
    private static void BuildUnitItem(GameObject root)
    {
        var (card, button, face) = Card(root, new Vector2(400, 132));
        var selected = UiFactory.Sliced(card, "Selected", UiSprites.Panel, UiTheme.Pink.Fill);
        selected.RectTransform.StretchToParent();
        // Makes the pink panel 410 by 142 behind the 400 by 132 card, which leaves a rim of 5 on
        // each side as the selection mark.
        selected.RectTransform.SizeDelta = new Vector2(10, 10);
        selected.RectTransform.SetAsFirstSibling();
        var picture = UiFactory.Sliced(card, "Picture", UiSprites.Circle, UiTheme.Cloud);
        picture.Type = ImageType.Simple;
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(96, 96));
        UiFactory.Icon(picture.Transform, UiIcon.Pencil, 56, UiTheme.Title).RectTransform.AnchoredPosition = Vector2.Zero;
        var name = Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, new Vector2(0, 0), new Vector2(124, 10), new Vector2(214, 66), TextAnchor.MiddleLeft);
        // 85 is half the bar's width of 170: a bar centred on 124 + 85 = 209 starts at 124, in
        // line with the left edge of the name above it.
        var slider = ShellBars.Bar(card, "Progress", new Vector2(0, 1), new Vector2(124 + 85, -30), new Vector2(170, 20), UiTheme.Green.Fill, false, UiTheme.Cloud);
        var progress = Label(card, string.Empty, UiTheme.SmallText, UiTheme.Title, new Vector2(1, 1), new Vector2(-14, -12), new Vector2(96, 36), TextAnchor.MiddleRight);
        var gift = UiFactory.IconButton(card, UiIcon.Gift, UiTheme.Pink, null, 58);
        UiFactory.Place(gift.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-12, 10), new Vector2(58, 58));
        var wiggle = gift.GameObject.AddComponent<GiftWiggle>();
        // Comes after all other content so that it covers the whole row, the gift button included,
        // while it is shown.
        var upcoming = UiFactory.Sliced(card, "Upcoming", UiSprites.Panel, UiTheme.Backdrop);
        upcoming.RectTransform.StretchToParent();
        // The tag sits where the progress would be, in the bottom right corner: the unit's name above stays readable.
        Tag(upcoming.Transform, TextTerms.LEARN_mark_upcoming, UiTheme.Orange.Fill, new Vector2(1, 1), new Vector2(-12, -10), new Vector2(160, 44));
        var item = root.AddComponent<LearningUnitItem>();
        (item.btnItem, item.tmpTitle, item.tmpUnitName, item.imgBackground) = (button, name, name, picture);
        (item.sliderProgress, item.sliderFillArea, item.tmpUnitProgress, item.btnGiftEnable) = (slider, slider.FillRect!.GameObject.GetComponent<Image>(), progress, gift);
        (item.upcoming, item.selected, item.content, item.giftAnimation) = (upcoming.GameObject, selected.GameObject, card, wiggle);
        (item.spriteProgressDone, item.spriteProgressNotDone) = (UiSprites.Pill, UiSprites.Pill);
        // A new row starts without the rim, so it does not look selected before anything has
        // chosen it.
        selected.GameObject.SetActive(false);
        _ = face;
    }

    /// <summary>
    /// Builds an activity card with a title, a video sign, a quiz sign, a gift and a quest star.
    /// Widths are taken from ActivityItemSize, so the title keeps 6 and the row of signs 20 free on
    /// each side if that size changes.
    /// </summary>
    private static void BuildActivityItem(GameObject root)
    {
        var (card, button, face) = Card(root, ActivityItemSize);
        var title = Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(ActivityItemSize.X - 12, 54));
        // The signs an activity has sit side by side in the middle, clear of the gift on the corner.
        var signs = UiFactory.Row(card, "Signs", new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(ActivityItemSize.X - 40, 58), 10);
        // Each done mark is a child of its sign, so hiding the sign hides the mark too, while the
        // mark can be switched alone. Two signs of 58 with the gap of 10 need 126 of the row's
        // width.
        var video = Sign(signs, UiIcon.Camera, UiTheme.Orange, out var videoDone);
        var quiz = Sign(signs, UiIcon.Pencil, UiTheme.Blue, out var quizDone);
        var gift = UiFactory.IconButton(card, UiIcon.Gift, UiTheme.Pink, null, 46);
        // The positive x and negative y push the gift 8 past the card's top right corner, so it
        // overhangs the edge and stays off the signs.
        UiFactory.Place(gift.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(8, -8), new Vector2(46, 46));
        var quest = UiFactory.Icon(card, UiIcon.Star, 40);
        UiFactory.Place(quest.RectTransform, new Vector2(0, 0), new Vector2(8, 8), new Vector2(40, 40));
        var item = root.AddComponent<LearningActivityItem>();
        (item.btnItem, item.tmpTitle, item.imgBackground, item.imgVideo, item.imgQuiz) = (button, title, face, video, quiz);
        (item.imgVideoCheckmark, item.imgQuizCheckmark, item.btnGiftEnable, item.iconQuest) = (videoDone, quizDone, gift, quest.GameObject);
    }

    /// <summary>A round coloured sign with a white icon and a green done mark on its corner.</summary>
    private static Image Sign(RectTransform row, UiIcon icon, ButtonStyle style, out GameObject done)
    {
        var disc = UiFactory.Sliced(row, "Sign " + icon, UiSprites.Circle, style.Fill);
        disc.Type = ImageType.Simple;
        // Only the size is set, matching the row's height of 58; the row decides where the sign
        // goes.
        disc.RectTransform.SizeDelta = new Vector2(58, 58);
        UiFactory.Icon(disc.Transform, icon, 34).RectTransform.AnchoredPosition = Vector2.Zero;
        var mark = UiFactory.Sliced(disc.Transform, "Done", UiSprites.Circle, UiTheme.Green.Fill);
        mark.Type = ImageType.Simple;
        // Anchored to the bottom right of the disc and moved 6 outwards both ways, so the mark
        // overlaps the rim and leaves the white icon readable.
        UiFactory.Place(mark.RectTransform, new Vector2(1, 1), new Vector2(6, 6), new Vector2(28, 28));
        UiFactory.Icon(mark.Transform, UiIcon.Check, 20).RectTransform.AnchoredPosition = Vector2.Zero;
        done = mark.GameObject;
        return disc;
    }

    /// <summary>
    /// Builds a minigame card. Its imgBackground is the round picture, not the card's face as in
    /// the activity item, so a change made through that field leaves the mint card as it is.
    /// </summary>
    private static void BuildGameItem(GameObject root)
    {
        var (card, button, _) = Card(root, GameItemSize, UiTheme.Mint);
        var disc = UiFactory.Sliced(card, "Picture", UiSprites.Circle, UiTheme.Teal.Fill);
        disc.Type = ImageType.Simple;
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(66, 66));
        UiFactory.Icon(disc.Transform, UiIcon.Game, 40).RectTransform.AnchoredPosition = Vector2.Zero;
        var title = Label(card, string.Empty, UiTheme.SmallText, UiTheme.Ink, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(GameItemSize.X - 16, 50));
        var gift = UiFactory.IconButton(card, UiIcon.Gift, UiTheme.Pink, null, 56);
        UiFactory.Place(gift.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(10, -10), new Vector2(56, 56));
        var item = root.AddComponent<LearningGameItem>();
        (item.btnItem, item.tmpTitle, item.imgBackground, item.btnGiftEnable) = (button, title, disc, gift);
    }

    /// <summary>
    /// Builds the gift popup over the full parent. The backdrop is made before the panel so that it
    /// lies under it, and its button is stored as the popup's background next to the close button.
    /// </summary>
    private static void BuildGiftPreview(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var backdrop = UiFactory.ModalBackdrop(root.Transform);
        var card = UiFactory.Panel(root.Transform, new Vector2(480, 320));
        Label(card, TextTerms.LEARN_popup_gift_title, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(400, 48));
        var row = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(420, 110), 40);
        var (gold, goldText) = RewardLine(row, UiIcon.Coin, UiTheme.Gold);
        var (exp, expText) = RewardLine(row, UiIcon.Star, UiTheme.Gold);
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, null, 60);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(20, -20), new Vector2(60, 60));
        var popup = root.AddComponent<LearningPopupGiftPreview>();
        (popup.objGold, popup.tmpGold, popup.objExp, popup.tmpExp) = (gold, goldText, exp, expText);
        (popup.btnClose, popup.background) = (close, backdrop.GameObject.GetComponent<Button>());
        // Both reward lines start hidden, so a gift does not show an empty amount for a reward it
        // lacks; a line appears once it is switched on.
        gold.SetActive(false);
        exp.SetActive(false);
    }

    /// <summary>An icon with an amount under it, for reward blocks.</summary>
    internal static (GameObject Line, Text Amount) RewardLine(Transform row, UiIcon icon, Color tint)
    {
        var line = GameObject.CreateUI("Reward " + icon, row).RectTransform!;
        line.SizeDelta = new Vector2(140, 110);
        // Only the star takes the tint. A coin asked for in gold gets null and keeps the icon's
        // default look, so the tint argument has no effect for it.
        var picture = UiFactory.Icon(line, icon, 64, icon == UiIcon.Star ? tint : null);
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(64, 64));
        var amount = Label(line, string.Empty, UiTheme.TitleText, UiTheme.Ink, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(140, 44));
        return (line.GameObject, amount);
    }

    /// <summary>
    /// Builds the countdown: a modal backdrop with a disc of 300 in the middle.
    /// </summary>
    private static void BuildCountdown(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        UiFactory.ModalBackdrop(root.Transform);
        var disc = UiFactory.Sliced(root.Transform, "Disc", UiSprites.Circle, UiTheme.Orange.Fill);
        disc.Type = ImageType.Simple;
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        // Uses the plain factory label, without the best fit of Label, so the text keeps its size
        // of 64 whatever is written. "READY?" stands until BackgroundCountdown writes to the
        // label.
        var text = UiFactory.Label(disc.Transform, "READY?", 64, Color.White, TextAnchor.MiddleCenter, bold: true);
        root.AddComponent<BackgroundCountdown>()._tmpText = text;
    }
}

/// <summary>A gift that rocks gently while it can be claimed.</summary>
public sealed class GiftWiggle : Behaviour
{
    /// <summary>
    /// The angle is worked out afresh from the running time, so it cannot drift, and gifts shown
    /// together rock in step. 0.12 radians is about 7 degrees each way, and sin(6t) repeats every
    /// 2π / 6, about 1.05 seconds.
    /// </summary>
    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f * MathF.Sin((float)Zavrin.Engine.Runtime.Time.TimeSinceStart * 6));

    /// <summary>
    /// Update stops while the component is disabled, so without this a gift switched off in
    /// mid-swing would stay tilted.
    /// </summary>
    protected override void OnDisable() => Transform.LocalRotation = Quaternion.Identity;
}
