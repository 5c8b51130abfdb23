/*
 * Builds sample screens for the list widgets, with made-up rows. A page registers its row's Build
 * method as a template under a name, lays out a card and a clear viewport with Screen and Area,
 * attaches the scroller to the viewport, points it at the template by that same name, and only
 * then loads data and sets a scroll position or selection. The nested row classes work in two
 * steps: Build creates the graphics and keeps references to them, and a later data call rewrites
 * texts and colours for one entry. DragList leaves its rows to LazyScroll instead.
 */
using System.Globalization;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>The list widgets, each on a screen of its own with sample rows.</summary>
internal static class ListPages
{
    /// <summary>
    /// Friends repeats these ten in turn and adds the row number, so entries 3 and 13 share a name
    /// but not a text.
    /// </summary>
    private static readonly string[] Names = ["Minh Anh", "Bảo Ngọc", "Gia Huy", "Khánh Linh", "Đức Thịnh", "Thu Trang", "Quốc Bảo", "Hải Yến", "Tuấn Kiệt", "Ngọc Ánh"];

    /// <summary>A mailbox of 200 letters in a recycling list, scrolled part way down.</summary>
    public static void Mailbox()
    {
        EngineRuntime.Current.Templates.Register("GalleryMailRow", MailRow.Build);
        var card = Screen(UiIcon.Mail, "Hộp thư", new Vector2(1100, 640));
        var viewport = Area(card, new Vector2(0, 96), new Vector2(1040, 516));
        var view = viewport.GameObject.AddComponent<RecyclingScrollView>();
        view.Spacing = 14;
        view.Padding = new RectOffset(Left: 10, Right: 10, Top: 10, Bottom: 10);
        var list = new RecycleScroll<MailRow, int>().SetScroller(view).SetTemplate("GalleryMailRow");
        list.ReloadData(Enumerable.Range(0, 200));
        // 104 is the height set in MailRow.Build and 14 the spacing above: 3 * 118 + 40 = 394, so
        // the list rests part way into a row rather than at an edge. A change to either size has
        // to be made here too.
        view.ScrollPosition = 3 * (104 + 14) + 40;
    }

    /// <summary>The drag-scrolled lazy list on its sample source: numbered cards made at both ends as they come into view.</summary>
    public static void DragList()
    {
        var card = Screen(UiIcon.Chat, "Danh sách kéo", new Vector2(700, 680));
        Zavrin.Chat.LazyScroll.Build(card, new Vector2(0, 96), new Vector2(560, 560));
    }

    /// <summary>The map pages caught half way through a turn from the first to the second.</summary>
    public static void MapPagesTurning()
    {
        var view = MapPages();
        // 900 is the page width MapPages sets, so the list stands at 405, a little short of the
        // 450 midpoint. Another page width needs another number here.
        view.ScrollPosition = 900 * 0.45f;
    }

    /// <summary>Ten maps, one page each; a flick or the buttons turn a page.</summary>
    public static RecyclingScrollView MapPages()
    {
        EngineRuntime.Current.Templates.Register("GalleryMapPage", MapPage.Build);
        var card = Screen(UiIcon.Map, "Chọn bản đồ", new Vector2(1100, 640));
        var viewport = Area(card, new Vector2(0, 96), new Vector2(900, 400));
        var view = viewport.GameObject.AddComponent<RecyclingScrollView>();
        view.ScrollDirection = ScrollDirection.Horizontal;
        var flick = viewport.GameObject.AddComponent<FlickSnap>();
        flick.snapTweenTime = 0.3f;
        // A clear sheet on the card's parent, inactive at first and handed to the flick component.
        // It lies beside the card, not inside it, so that when active it can cover the buttons
        // too.
        var blocker = UiFactory.Group(card.Parent!, "InputBlocker");
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        blocker.GameObject.SetActive(false);
        flick.objBlockSpawn = blocker.GameObject;
        var pages = viewport.GameObject.AddComponent<FlickSnapScroller>();
        pages.cellViewTemplate = "GalleryMapPage";
        // Same as the viewport's width and the width in MapPage.Build, so one page fills the view;
        // the three have to change together.
        pages.cellViewSize = 900;
        pages.flickSnap = flick;
        pages.OnSetDataCellView = (cell, row) => ((MapPage)cell).Show((int)row!);
        Button? previous = null, next = null;
        void UpdateButtons(int index)
        {
            // The ends of the list switch a button off: at index 0 only next works, at 9 only
            // previous. Both buttons must exist before the first call.
            previous!.Interactable = index > 0;
            next!.Interactable = index < MapPage.Maps.Length - 1;
        }
        void Turn(int by)
        {
            // Clamping turns a step past either end into a jump to the page already there: from 9,
            // a step of +1 gives 10, cut back to 9.
            var target = Math.Clamp(view.StartDataIndex + by, 0, MapPage.Maps.Length - 1);
            view.JumpToDataIndex(target, tweenType: Ease.Linear, tweenTime: 0.2f);
        }
        previous = UiFactory.Button(card, "Trước", UiTheme.Blue, () => Turn(-1), new Vector2(200, 68));
        UiFactory.Place(previous.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(100, -36), new Vector2(200, 68));
        next = UiFactory.Button(card, "Tiếp", UiTheme.Green, () => Turn(1), new Vector2(200, 68));
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-100, -36), new Vector2(200, 68));
        // Subscribed once both buttons are assigned, as UpdateButtons uses them, and before
        // LoadData, so that any scrolling raised by the load is followed too.
        view.ScrollerScrolled += (_, _) => UpdateButtons(view.StartDataIndex);
        pages.LoadData(Enumerable.Range(0, MapPage.Maps.Length).Select(i => (object?)i));
        blocker.SetAsLastSibling();
        UpdateButtons(0);
        return view;
    }

    /// <summary>A thousand friends in a focus list; the fourth is selected and glides to the middle.</summary>
    public static void Friends()
    {
        EngineRuntime.Current.Templates.Register("GalleryFriendRow", FriendRow.Build);
        var card = Screen(UiIcon.Friends, "Bạn bè", new Vector2(1100, 640));
        var viewport = Area(card, new Vector2(-190, 96), new Vector2(660, 516));
        var list = viewport.GameObject.AddComponent<FocusScroller>();
        // Template, cell size and spacing are in place before Initialized is called, and the data
        // comes only after it. The row height is given here because FriendRow.Build sets none.
        list.CellTemplate = "GalleryFriendRow";
        list.CellSize = 96;
        list.Spacing = 12;
        list.PaddingTop = list.PaddingBottom = 12;
        list.Initialized();
        var side = UiFactory.Panel(card, new Vector2(340, 300), UiTheme.Paper, name: "Navigation");
        UiFactory.Place(side, new Vector2(1, 0.5f), new Vector2(-40, 40), new Vector2(340, 300));
        var index = UiFactory.Label(side, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(index.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 60));
        var previous = UiFactory.Button(side, "Trước", UiTheme.Blue, null, new Vector2(140, 68));
        UiFactory.Place(previous.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(24, -40), new Vector2(140, 68));
        var next = UiFactory.Button(side, "Tiếp", UiTheme.Green, null, new Vector2(140, 68));
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-24, -40), new Vector2(140, 68));
        var navigation = viewport.GameObject.AddComponent<FocusNavigation>();
        navigation.scroller = list;
        (navigation.hasBtnPrevious, navigation.btnPrevious) = (true, previous);
        (navigation.hasBtnNext, navigation.btnNext) = (true, next);
        (navigation.hasTxtCurrentIndex, navigation.txtCurrentIndex) = (true, index);
        navigation.formatCurrentIndex = "Bạn số {0}";
        navigation.Initialize();
        list.UpdateData(Enumerable.Range(0, 1000).Select(i => (object?)$"{Names[i % Names.Length]} {i}").ToList());
        list.JumpToFirst();
        // Indices start at 0, so 3 is the fourth friend; jumping to the first beforehand gives the
        // glide its starting point.
        list.SelectCell(3);
    }

    /// <summary>Thirty quests in a pooled list that settles on pages of ten, with its scroll bar.</summary>
    public static void Quests()
    {
        EngineRuntime.Current.Templates.Register("GalleryQuestRow", QuestRow.Build);
        var card = Screen(UiIcon.Quest, "Nhiệm vụ", new Vector2(1100, 640));
        var viewport = Area(card, new Vector2(-20, 96), new Vector2(1000, 516));
        var content = UiFactory.Group(viewport, "Content", stretch: false);
        // Anchor y 0 is the top edge in this layout: the content spans the viewport's width, hangs
        // from its top and grows downward.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12;
        column.Padding = new RectOffset(Left: 10, Right: 10, Top: 10, Bottom: 10);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        // The height follows the rows: 30 * 88 + 29 gaps of 12 + 20 of padding = 3008, against a
        // viewport of 516. Without the fitter nothing here would raise the content from the zero
        // height set above.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.VerticalScrollbar = Bar(card);
        var list = new ScrollerWithData<QuestRow, int>
        {
            poolItem = new Pooler<QuestRow> { itemPrefab = "GalleryQuestRow", parent = content, maxPoolSize = 40 },
            scrollbar = scroll.VerticalScrollbar,
            isResetScrollBarWhenLoad = true,
        };
        list.Load(Enumerable.Range(0, 30).ToList());
        // Laid out before the snap component is attached, so the content already has its height
        // for the loaded rows. Ten items per page make three pages of the thirty.
        list.RebuildLayout();
        var snap = viewport.GameObject.AddComponent<SnapScrollView>();
        (snap.scrollRect, snap.content, snap.itemsPerPage) = (scroll, content, 10);
    }

    // A card over the city with an icon and a title at its top.
    private static RectTransform Screen(UiIcon icon, string title, Vector2 size)
    {
        Pages.Backdrop();
        var canvas = UiFactory.Canvas("List", 10);
        var card = UiFactory.Panel(canvas.Transform, size, UiTheme.Cloud);
        var badge = UiFactory.Sliced(card, "TitleIcon", UiSprites.Circle, UiTheme.Blue.Fill);
        UiFactory.Place(badge.RectTransform, new Vector2(0, 0), new Vector2(30, 18), new Vector2(64, 64));
        var glyph = UiFactory.Icon(badge.Transform, icon, 40);
        glyph.RectTransform.StretchToParent();
        // Has to follow the stretch: on a stretched rectangle SizeDelta is added to the parent's
        // size, so the glyph is 64 - 22 = 42 on a side.
        glyph.RectTransform.SizeDelta = new Vector2(-22, -22);
        var label = UiFactory.Label(card, title, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0, 0), new Vector2(110, 22), new Vector2(600, 56));
        return card;
    }

    // The list's own rectangle, hit everywhere so that a drag anywhere on it scrolls.
    private static RectTransform Area(RectTransform card, Vector2 topCentre, Vector2 size)
    {
        var rect = UiFactory.Group(card, "Viewport", stretch: false);
        // The point given is the middle of the viewport's top edge, measured down from the card's
        // top. For the mailbox that is 96 + 516 = 612 of the card's 640, which leaves 28 below.
        UiFactory.Place(rect, new Vector2(0.5f, 0), topCentre, size);
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        return rect;
    }

    /// <summary>
    /// The bar runs from 106 to 602 down the card, 10 inside the quest viewport's 96 to 612 at each
    /// end, so its numbers belong to that page and follow its viewport.
    /// </summary>
    private static Scrollbar Bar(RectTransform card)
    {
        var track = UiFactory.Sliced(card, "Scrollbar", UiSprites.Pill, new Color(0.78f, 0.86f, 0.95f));
        track.RaycastTarget = true;
        UiFactory.Place(track.RectTransform, new Vector2(1, 0), new Vector2(-26, 106), new Vector2(24, 496));
        var handle = UiFactory.Sliced(track.Transform, "Handle", UiSprites.Pill, UiTheme.Blue.Fill);
        handle.RectTransform.StretchToParent();
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle.RectTransform;
        return bar;
    }

    // A rounded row: a golden edge round a filled body.
    private static Image Body(Transform root, Color fill)
    {
        // The edge is made first so that the body draws over it, and the body's -8 leaves 4 of the
        // edge visible on each side. The body is returned so that a row can recolour it later, as
        // MapPage and FriendRow do.
        var edge = UiFactory.Sliced(root, "Edge", UiSprites.Panel, UiTheme.PaperEdge);
        edge.RectTransform.StretchToParent();
        var body = UiFactory.Sliced(root, "Body", UiSprites.Panel, fill);
        body.RectTransform.StretchToParent();
        body.RectTransform.SizeDelta = new Vector2(-8, -8);
        return body;
    }

    /// <summary>
    /// Puts a 72-wide circle with its left edge at x, centred in the row's height, and an icon of
    /// 72 - 26 = 46 inside it. Texts have to start beyond x + 72: in a mail row that is 18 + 72 =
    /// 90, and the title begins at 112.
    /// </summary>
    private static void RoundIcon(Transform root, UiIcon icon, Color fill, float x)
    {
        var circle = UiFactory.Sliced(root, "Avatar", UiSprites.Circle, fill);
        UiFactory.Place(circle.RectTransform, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(72, 72));
        var glyph = UiFactory.Icon(circle.Transform, icon, 44);
        glyph.RectTransform.StretchToParent();
        glyph.RectTransform.SizeDelta = new Vector2(-26, -26);
    }

    private sealed class MailRow : RecyclingCellView, IResetComponent, ISetDatable
    {
        private static readonly string[] Senders = ["Thầy Thọ", "Cô Lan", "Bác Ba", "Hội Vui Học"];
        private static readonly string[] Gifts = ["50 vàng", "1 chiếc mũ xinh", "20 ngôi sao", "1 hộp quà"];
        private Text _title = null!, _detail = null!;
        private GameObject _new = null!;

        public static void Build(GameObject root)
        {
            root.RectTransform!.SizeDelta = new Vector2(1000, 104);
            var row = root.AddComponent<MailRow>();
            Body(root.Transform, UiTheme.Paper);
            RoundIcon(root.Transform, UiIcon.Mail, UiTheme.Pink.Fill, 18);
            row._title = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(row._title.RectTransform, new Vector2(0, 0), new Vector2(112, 14), new Vector2(640, 38));
            row._detail = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
            UiFactory.Place(row._detail.RectTransform, new Vector2(0, 0), new Vector2(112, 54), new Vector2(640, 34));
            var badge = UiFactory.Sliced(root.Transform, "New", UiSprites.Pill, UiTheme.Red.Fill);
            UiFactory.Place(badge.RectTransform, new Vector2(1, 0.5f), new Vector2(-196, 0), new Vector2(84, 40));
            UiFactory.Label(badge.Transform, "Mới", UiTheme.SmallText, Color.White, TextAnchor.MiddleCenter, bold: true);
            row._new = badge.GameObject;
            var open = UiFactory.Button(root.Transform, "Đọc", UiTheme.Blue, null, new Vector2(150, 64));
            UiFactory.Place(open.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(150, 64));
        }

        /// <summary>
        /// Blanks what SetData fills, so a reused row shows nothing of its former letter. A part
        /// added to SetData has to be cleared here as well.
        /// </summary>
        public void ResetToDefault()
        {
            _title.Value = string.Empty;
            _detail.Value = string.Empty;
            _new.SetActive(false);
        }

        /// <summary>
        /// The first argument must be a boxed int. For 6 the row reads as letter 7 with the third
        /// sender and third gift (6 % 4 = 2), and the badge shows, as 6 is a multiple of 3; for 7
        /// the badge is hidden.
        /// </summary>
        public void SetData(object?[] args)
        {
            var i = (int)args[0]!;
            _title.Value = $"Thư số {i + 1} từ {Senders[i % Senders.Length]}";
            _detail.Value = "Quà tặng: " + Gifts[i % Gifts.Length];
            _new.SetActive(i % 3 == 0);
        }
    }

    private sealed class MapPage : RecyclingCellView
    {
        /// <summary>
        /// The length of this table is also the page count: MapPages uses it for the rows, the
        /// clamp and the button limits, so they follow when a map is added.
        /// </summary>
        public static readonly (string Name, UiIcon Icon)[] Maps =
        [
            ("Thành phố", UiIcon.House), ("Công viên", UiIcon.Heart), ("Trường học", UiIcon.Book), ("Thư viện", UiIcon.Bulb),
            ("Sân vận động", UiIcon.Trophy), ("Đấu trường", UiIcon.Game), ("Bãi biển", UiIcon.Star), ("Khu rừng", UiIcon.Pet),
            ("Nông trại", UiIcon.Gift), ("Nhà của bé", UiIcon.Parents),
        ];

        private Image _back = null!, _icon = null!;
        private Text _name = null!, _number = null!;

        public static void Build(GameObject root)
        {
            root.RectTransform!.SizeDelta = new Vector2(900, 400);
            var page = root.AddComponent<MapPage>();
            var frame = UiFactory.Group(root.Transform, "Frame");
            // Added to the stretched size: 900 by 400 becomes 860 by 384, which leaves 20 free at
            // each side, so the bodies of neighbouring pages do not touch during a turn.
            frame.SizeDelta = new Vector2(-40, -16);
            page._back = Body(frame, UiTheme.Blue.Fill);
            var circle = UiFactory.Sliced(frame, "Circle", UiSprites.Circle, new Color(1, 1, 1, 0.9f));
            UiFactory.Place(circle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(190, 190));
            page._icon = UiFactory.Icon(circle.Transform, UiIcon.Map, 120);
            page._name = UiFactory.Label(frame, string.Empty, UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(page._name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(760, 60));
            page._number = UiFactory.Label(frame, string.Empty, UiTheme.BodyText, Color.White, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(page._number.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(400, 36));
        }

        public void Show(int index)
        {
            var (name, icon) = Maps[index];
            // Leaves the last two button styles out and wraps over the rest: with eight styles,
            // index 7 would take 7 % 6 = 1. The list needs more than two styles, since with
            // exactly two the remainder would divide by zero.
            var style = UiTheme.ButtonStyles[index % (UiTheme.ButtonStyles.Count - 2)];
            _back.Color = style.Fill;
            _icon.Sprite = UiIcons.Get(icon);
            _icon.Color = style.Fill;
            _name.Value = name;
            _number.Value = string.Create(CultureInfo.InvariantCulture, $"Bản đồ {index + 1} / {Maps.Length}");
        }
    }

    private sealed class FriendRow : SmoothCell<object?, FocusContext>
    {
        private Image _body = null!;
        private Text _name = null!;
        private GameObject _mark = null!;

        public static void Build(GameObject root)
        {
            var row = root.AddComponent<FriendRow>();
            row._body = Body(root.Transform, UiTheme.Paper);
            RoundIcon(root.Transform, UiIcon.Profile, UiTheme.Purple.Fill, 16);
            row._name = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(row._name.RectTransform, new Vector2(0, 0.5f), new Vector2(108, 0), new Vector2(420, 44));
            var mark = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Circle, UiTheme.Green.Fill);
            UiFactory.Place(mark.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(56, 56));
            var check = UiFactory.Icon(mark.Transform, UiIcon.Check, 34);
            check.RectTransform.StretchToParent();
            check.RectTransform.SizeDelta = new Vector2(-20, -20);
            row._mark = mark.GameObject;
            // A clear image over the whole row gives the button an area to be hit on; with
            // Transition.None the button does not tint it.
            var tap = root.AddComponent<Image>();
            tap.Color = Color.Clear;
            var button = root.AddComponent<Button>();
            button.Transition = Transition.None;
            // Index and Context are read at the click, not when the row is built, so a reused row
            // reports the entry it shows by then. With no listener the click does nothing.
            button.OnClick.AddListener(() => row.Context.OnCellClicked?.Invoke(row.Index));
        }

        /// <summary>
        /// Selection lives in the shared context, not in the row. Both looks are written on every
        /// call, so a row that was selected and is then reused loses its mint body and its mark.
        /// </summary>
        public override void UpdateContent(object? data)
        {
            var selected = Index == Context.SelectedIndex;
            _name.Value = (string)data!;
            _body.Color = selected ? UiTheme.Mint : UiTheme.Paper;
            _mark.SetActive(selected);
        }
    }

    private sealed class QuestRow : Behaviour, ISetDatable
    {
        private static readonly string[] Quests = ["Học 5 từ mới", "Chơi một ván đố vui", "Tặng quà cho bạn", "Cho thú cưng ăn", "Đọc một câu chuyện"];
        private Text _title = null!, _progress = null!;

        public static void Build(GameObject root)
        {
            root.RectTransform!.SizeDelta = new Vector2(960, 88);
            var element = root.AddComponent<LayoutElement>();
            // The column controls its children's heights and takes them from this element, so this
            // 88, not the SizeDelta above, decides the row's height in the list.
            element.PreferredHeight = 88;
            var row = root.AddComponent<QuestRow>();
            Body(root.Transform, UiTheme.Paper);
            RoundIcon(root.Transform, UiIcon.Star, UiTheme.Orange.Fill, 14);
            row._title = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(row._title.RectTransform, new Vector2(0, 0.5f), new Vector2(104, 0), new Vector2(520, 44));
            var pill = UiFactory.Sliced(root.Transform, "Progress", UiSprites.Pill, UiTheme.Cloud);
            UiFactory.Place(pill.RectTransform, new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(96, 44));
            row._progress = UiFactory.Label(pill.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
            var go = UiFactory.Button(root.Transform, "Đi", UiTheme.Green, null, new Vector2(150, 60));
            UiFactory.Place(go.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(150, 60));
        }

        /// <summary>
        /// The first argument must be a boxed int. Entry 7 reads as number 8 with the third quest
        /// (7 % 5 = 2) and progress 3/3 (7 % 4 = 3); the progress runs from 0 to 3 and starts over.
        /// </summary>
        public void SetData(object?[] args)
        {
            var i = (int)args[0]!;
            _title.Value = $"{i + 1}. {Quests[i % Quests.Length]}";
            _progress.Value = string.Create(CultureInfo.InvariantCulture, $"{i % 4}/3");
        }
    }
}
