/*
 * Maps page names to actions that build gallery pages, for a caller that looks a name up and runs
 * its action while a scene is loading. Some actions are written inline and drive the popup manager
 * or the keyboard; others hand over to page classes such as ListPages and WidgetPages. The static
 * constructor then merges in the entries of EntryPages, so the table is complete before a caller
 * can read it. Popup pages usually draw the backdrop first and then ask for the popup. Offsets
 * given to UiFactory.Place grow rightwards and downwards, so an anchor y of 0 is the top edge and
 * 1 the bottom.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Popups;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>The pages the gallery can show, each built into a fresh scene.</summary>
internal static class Pages
{
    /// <summary>
    /// Names match by ordinal comparison, so "Kit" does not find "kit". Nothing is built when the
    /// table is filled; an action needs a running engine and is called later. Build and MapPages
    /// are wrapped in lambdas, unlike the pages that fit Action directly.
    /// </summary>
    public static readonly Dictionary<string, Action> All = new(StringComparer.Ordinal)
    {
        ["kit"] = Kit,
        ["lazy-list"] = () => ScrollerBench.Build(),
        ["recycle-list"] = ListPages.Mailbox,
        ["flick-pages"] = () => ListPages.MapPages(),
        ["flick-pages-turning"] = ListPages.MapPagesTurning,
        ["focus-list"] = ListPages.Friends,
        ["pooled-list"] = ListPages.Quests,
        ["drag-list"] = ListPages.DragList,
        ["npc-dialog"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowPopupDialog(null, "Chào em! Hôm nay cô trò mình cùng học mười từ mới về các con vật nhé. Em sẵn sàng chưa?",
                "Cô Thơ", () => { }, null, "Học ngay", null);
        },
        ["npc-quests"] = () =>
        {
            // The lines go through the localizer, which keeps its choice in a data folder.
            Zavrin.Engine.Storage.DataFolder.Use(Path.Combine(Path.GetTempPath(), "zavrin-ui-gallery"));
            // The load comes before the data manager is read, because the next statement
            // dereferences it without a null check.
            DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
            var talks = MasterManager.DataManager!.NpcTalkQuestsSO;
            // Both talks use the NPC type that is asked for below; change the type in both places
            // together.
            foreach (var line in new[] { "Em giúp cô tìm ba quyển sách ở thư viện nhé!", "Hôm nay mình cùng học bài về các mùa trong năm." })
                talks.SetTalk(new NPCTalkQuestActionMetadata { Type = ENPCType.NPC_6_THO, ContentDialogKeys = [line] });
            Backdrop();
            PopupManager.Instance.ShowListQuestInNPC(ENPCType.NPC_6_THO);
        },
        ["keyboard"] = () =>
        {
            Backdrop();
            var canvas = UiFactory.Canvas("Typing", 10);
            var answer = UiFactory.Panel(canvas.Transform, new Vector2(700, 110), name: "Answer");
            UiFactory.Place(answer, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(700, 110));
            var typed = UiFactory.Label(answer, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
            typed.RichText = false;
            var board = Zavrin.KeyBoard.KeyBoard.Create(canvas.Transform);
            // The label changes only through this listener, so it is attached before the first key
            // is entered. The limit of 12 leaves room for the five letters of "apple".
            board.onValueChanged.AddListener(text => typed.Value = text);
            board.SetLimitCharacter(12);
            foreach (var c in "apple")
                board.EnterKey(c);
        },
        ["widgets"] = WidgetPages.Widgets,
        ["chat-notice"] = SkeletonPage.ChatNotice,
        ["buttons-3d"] = WidgetPages.Buttons3D,
        ["hud-city"] = HudPages.City,
        ["hud-house"] = HudPages.House,
        ["reward"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowReward(
            [
                new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 200 },
                new RewardItemModel { RewardType = (int)RewardTypeEnum.EXP, Amount = 50 },
                new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, Amount = 3, ItemId = "apple" },
            ], null, null);
        },
        ["notice-one"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowNotice("Thông báo", "Bạn đã nhận được 50 vàng! Hãy vào cửa hàng để mua đồ thật đẹp nhé.", "Tuyệt vời", null, true);
        },
        ["notice-two"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowNoticeConfirmExit(null);
        },
        ["first-order"] = () =>
        {
            Backdrop();
            // A friend notice stays on screen (it is not part of the queue) while the urgent notice covers everything.
            PopupManager.Instance.ShowPopupNoticeWithoutButtonConfrim("Kết bạn", "Đã gửi lời mời kết bạn tới Minh Anh. Chờ bạn ấy đồng ý nhé!", true);
            // Cache is dereferenced without a check, so the card can be moved only after the call
            // that shows its popup.
            MoveCard(PopupManager.Instance.popupNoticeFriend.Cache!.GameObject, new Vector2(-300, 60));
            PopupManager.Instance.ShowNoticeFirstOrder("Thông báo", "Tài khoản của bạn vừa đăng nhập ở máy khác.", "Đăng nhập lại", null, 10100);
            MoveCard(PopupManager.Instance.popupFirstOrder.Cache!.GameObject, new Vector2(180, 40));
        },
        ["rating"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowNotice("Thông báo", "Bạn đã hoàn thành bài học hôm nay!", "Tuyệt vời", null, true);
            PopupManager.Instance.ShowPopupRating("Bạn thích Zavrin không?", "Hãy chọn số sao cho trò chơi nhé!", "Gửi", null);
        },
        ["loading"] = () =>
        {
            Backdrop();
            PopupManager.Instance.ShowLoading("Gallery", null, 30);
        },
    };

    /// <summary>
    /// Runs after the field initializer has filled All. Assigning through the indexer lets an entry
    /// page replace a page of the same name, where Add would throw.
    /// </summary>
    static Pages()
    {
        foreach (var (name, page) in EntryPages.All)
            All[name] = page;
    }

    /// <summary>Moves a popup's card aside (its dimmed backdrop stays), so two popups can be seen at once.</summary>
    private static void MoveCard(GameObject popup, Vector2 by)
    {
        // Looks only at direct children, and moves those that are RectTransforms named exactly
        // "Card"; if there is none, nothing happens. The offset replaces the card's anchored
        // position and is not added to it.
        for (var i = 0; i < popup.Transform.ChildCount; i++)
        {
            if (popup.Transform.GetChild(i) is RectTransform { GameObject.Name: "Card" } card)
                card.AnchoredPosition = by;
        }
    }

    /// <summary>A bright stand-in for the city behind the popups: sky, hills and grass.</summary>
    public static void Backdrop()
    {
        // The order of -10 keeps this canvas behind the page canvases, which use 10.
        var canvas = UiFactory.Canvas("Background", -10);
        var sky = GameObject.CreateUI("Sky", canvas.Transform).AddComponent<Image>();
        sky.RectTransform.StretchToParent();
        sky.Color = new Color(0.55f, 0.82f, 0.98f);
        for (var i = 0; i < 4; i++)
        {
            var hill = UiFactory.Sliced(canvas.Transform, "Hill", UiSprites.Circle, new Color(0.45f + i * 0.05f, 0.78f, 0.42f));
            // Dividing by 3f spreads the four hills over anchors 0, 0.33, 0.67 and 1; integer
            // division would put three of them at the left edge. The offset of 260 pushes them
            // down past the bottom edge, so that mainly their rounded tops show.
            UiFactory.Place(hill.RectTransform, new Vector2(i / 3f, 1), new Vector2(0, 260), new Vector2(720, 620));
        }
        var grass = GameObject.CreateUI("Grass", canvas.Transform).AddComponent<Image>();
        UiFactory.Place(grass.RectTransform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(4000, 160));
        grass.Color = new Color(0.36f, 0.7f, 0.33f);
        var sun = UiFactory.Sliced(canvas.Transform, "Sun", UiSprites.Circle, new Color(1f, 0.86f, 0.3f));
        UiFactory.Place(sun.RectTransform, new Vector2(0.85f, 0.12f), Vector2.Zero, new Vector2(120, 120));
    }

    private static void Kit()
    {
        Backdrop();
        var canvas = UiFactory.Canvas("Kit", 10);
        var card = UiFactory.Panel(canvas.Transform, new Vector2(1180, 640));
        var title = UiFactory.Label(card, "Bộ giao diện Zavrin – chữ tiếng Việt: ă â đ ê ô ơ ư ấ ầ ẩ ẫ ậ ỹ", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1100, 48));
        var x = 0;
        foreach (var style in UiTheme.ButtonStyles)
        {
            var b = UiFactory.Button(card, "Nút bấm", style, null, new Vector2(200, 64));
            // Five buttons to a row, by remainder and integer division. For x = 7 the column is 2
            // and the row is 1, which gives (40 + 440, 100 + 84) = (480, 184). A third row would
            // start at 268 and run into the icons at 290, so more than ten styles need a new
            // layout.
            UiFactory.Place(b.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40 + x % 5 * 220, 100 + x / 5 * 84), new Vector2(200, 64));
            x++;
        }
        var icons = Enum.GetValues<UiIcon>();
        for (var i = 0; i < icons.Length; i++)
        {
            // The remainder reuses the styles from the start when there are more icons than
            // styles. Icons sit 14 to a row: i = 20 falls in column 6 of row 1, at (520, 376).
            var style = UiTheme.ButtonStyles[i % UiTheme.ButtonStyles.Count];
            var b = UiFactory.IconButton(card, icons[i], style, null, 68);
            UiFactory.Place(b.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40 + i % 14 * 80, 290 + i / 14 * 86), new Vector2(68, 68));
        }
        var field = UiFactory.InputField(card, "Nhập tên của bạn...");
        // Anchored to the bottom edge, so the negative y lifts the field up into the card.
        UiFactory.Place(field.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(40, -40), new Vector2(440, 64));
        var badgeHost = UiFactory.IconButton(card, UiIcon.Mail, UiTheme.Blue, null, 76, "Thư");
        UiFactory.Place(badgeHost.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-60, -60), new Vector2(76, 76));
        UiFactory.Badge(badgeHost.Transform, "3");
    }
}
