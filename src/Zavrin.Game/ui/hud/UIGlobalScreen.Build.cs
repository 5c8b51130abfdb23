using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.UIGlobal;

public partial class UIGlobalScreen
{
    /// <summary>The head-up display's sorting order: above the name plates, under the map's full-screen screens (minimap, map selection) and the popups.</summary>
    public const int CanvasOrder = 20;

    private const float Margin = 40;
    private const float PadSize = 170;
    private const float JumpSize = 100;
    private const float CaptionPadding = 24;
    private const float GiftBadgeSize = 34;

    /// <summary>Builds the head-up display on a new canvas and returns it; it starts with the frame.</summary>
    public static UIGlobalScreen Create()
    {
        var canvas = UiFactory.Canvas("UIGlobal", CanvasOrder, edgeAnchored: true);
        var root = UiFactory.Group(canvas.Transform, "Hud");
        var screen = canvas.GameObject.AddComponent<UIGlobalScreen>();
        screen.Build(root);
        return screen;
    }

    private void Build(RectTransform root)
    {
        _hud = root.GameObject;
        frameActionExecutorRebuildLayout = root.GameObject.AddComponent<FrameActionExecutor>();

        BuildUserInfo(root);
        BuildTopMenu(root);
        BuildSideMenu(root);
        BuildBottomMenu(root);

        // Left: chat above the movement pad.
        btnChat = UiFactory.IconButton(root, UiIcon.Chat, UiTheme.Teal, null, HudLook.ButtonSize, TextTerms.HUD_chat);
        UiFactory.Place(btnChat.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(46, -256), new Vector2(HudLook.ButtonSize, HudLook.ButtonSize));
        noticeMessageChat = UiFactory.Badge(btnChat.Transform).GameObject;
        animationNoticeChat = BuildChatNotice(btnChat.Transform);
        dotChat = btnChat.GameObject.AddComponent<DotCatagory>();
        dotChat.features = [FeatureEnum.CHAT, FeatureEnum.FRIEND_CHAT];
        BuildMobileInput(root);

        // Centre: the walking-guide cancel, the play-time notice and blockers.
        btnTurnOffNavigationLine = UiFactory.Button(root, TextTerms.HUD_stop_walking, UiTheme.Orange, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(btnTurnOffNavigationLine.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(240, UiTheme.ButtonHeight));
        btnTurnOffNavigationLine.GameObject.SetActive(false);

        groupQuest = BuildQuestPanel(root);
        // The sweets earned in the city fly over everything to the Events button.
        popupEffectObjectMove = PopupEffectObjectMove.Build(root, UiIcon.Star, UiTheme.Pink);

        btnBig = UiFactory.ModalBackdrop(root).GameObject.GetComponent<Button>()!;
        btnBig.GetComponent<Image>()!.Color = Color.Clear;
        btnBig.GameObject.SetActive(false);
        noticeTime = UiFactory.Panel(root, new Vector2(520, 150), UiTheme.Cream, name: "NoticeTime").GameObject;
        txtLimitTime = UiFactory.Label(noticeTime.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink);
        txtLimitTime.RectTransform.SizeDelta = new Vector2(-48, -24);
        // The time left as a clock, in the notice's corner; the parents' area keeps it current.
        txtRemainingClock = UiFactory.Label(noticeTime.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.UpperRight, bold: true);
        txtRemainingClock.RectTransform.SizeDelta = new Vector2(-20, -10);
        noticeTime.SetActive(false);

        var block = UiFactory.ModalBackdrop(root);
        block.Color = Color.Clear;
        blockAction = block.GameObject;
        blockAction.SetActive(false);

        BuildTutorialParts(root);
        KeepCaptionsFullSize(root, btnChat.Transform, groupButtonSub!.Transform);
        rebuilder.rectToRebuilds = [groupButton!.RectTransform, groupButtonBot!.RectTransform, groupButtonSub!.RectTransform];
    }

    /// <summary>The display's buttons that tap when pressed: all but the movement controls and the blockers.</summary>
    public List<Button> TapButtons()
    {
        return _hud!.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b != btnBig && b.GameObject != blockAction && b != JumpButton?.button && b.GameObject.Layer != Layers.MobileInput).ToList();
    }

    /// <summary>
    /// The on-screen movement controls: the pad in the bottom-left corner and the jump button in the
    /// bottom-right one. The map's input manager drives the player from them while the display is up.
    /// </summary>
    private void BuildMobileInput(RectTransform root)
    {
        var controls = UiFactory.Group(root, "MobileInput");
        objMobileInput = controls.GameObject;
        MovePad = Joystick.Create(controls, Vector2.Zero, PadSize, UiSprites.Circle, UiSprites.Circle);
        UiFactory.Place(MovePad.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(Margin, -Margin), new Vector2(PadSize, PadSize));
        foreach (var image in MovePad.GameObject.GetComponentsInChildren<Image>())
            image.Color = image.GameObject == MovePad.GameObject ? UiTheme.HudBar.WithAlpha(0.35f) : Color.White.WithAlpha(0.9f);
        var jump = UiFactory.IconButton(controls, UiIcon.Up, UiTheme.Yellow, null, JumpSize, TextTerms.HUD_jump);
        UiFactory.Place(jump.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(JumpSize, JumpSize));
        JumpButton = jump.GameObject.AddComponent<DynamicButton>();
        JumpButton.button = jump;
    }

    private const string ChatNoticeKey = "ui/skeletons/chat_notice";

    /// <summary>The bouncing bubble above the chat button; its skeleton comes from the content when it is there.</summary>
    private static SkeletonGraphicPlay BuildChatNotice(Transform chat)
    {
        var go = GameObject.CreateUI("ChatNotice", chat);
        UiFactory.Place(go.RectTransform!, new Vector2(1, 0), new Vector2(24, -18), new Vector2(64, 64));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        var play = go.AddComponent<SkeletonGraphicPlay>();
        play.graphic = graphic;
        LoadSkeleton(graphic, ChatNoticeKey);
        return play;
    }

    private static async void LoadSkeleton(SkeletonGraphic graphic, string key)
    {
        try
        {
            if (await UiApp.Current.GetContent<SkeletonData>(key) is { } data && graphic.IsAlive())
                graphic.SkeletonData = data;
        }
        catch (ContentException failure)
        {
            Debugger.Log("Skeleton " + key + ": " + failure.Message, LogLevel.ERROR);
        }
    }

    /// <summary>
    /// Small windows draw the canvas below its 1280x720 size, so a caption that shrank to fit its pill would fall
    /// under 20 pixels there: the captions keep their size and a long one widens its pill instead. The chat button
    /// and the right-hand column stand at the window's side edges, so their pills widen inwards only.
    /// </summary>
    private static void KeepCaptionsFullSize(RectTransform root, Transform leftEdge, Transform rightEdge)
    {
        foreach (var caption in root.GameObject.GetComponentsInChildren<Text>().Where(t => t.ResizeTextForBestFit))
        {
            caption.ResizeTextForBestFit = false;
            var pill = caption.Transform.Parent!.GameObject.RectTransform!;
            var growth = MathF.Max(0, caption.PreferredWidth + CaptionPadding - pill.SizeDelta.X);
            pill.SizeDelta += new Vector2(growth, 0);
            var inwards = pill.Transform.IsChildOf(leftEdge) ? 1 : pill.Transform.IsChildOf(rightEdge) ? -1 : 0;
            pill.AnchoredPosition += new Vector2(inwards * growth / 2, 0);
        }
    }

    private void BuildUserInfo(RectTransform root)
    {
        var info = UiFactory.Group(root, "UserInfo", stretch: false);
        UiFactory.Place(info, Vector2.Zero, new Vector2(20, 16), new Vector2(360, 104));
        userInfo = info.GameObject;

        var card = HudLook.Chip(info, "Card", Vector2.Zero, new Vector2(40, 14), new Vector2(320, 76));
        txtName = UiFactory.Label(card.Transform, string.Empty, UiTheme.BodyText, UiTheme.OnDark, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(txtName.RectTransform, Vector2.Zero, new Vector2(78, 6), new Vector2(226, 32));
        txtName.HorizontalOverflow = HorizontalWrapMode.Overflow;
        txtName.RichText = false;

        var bar = UiFactory.Sliced(card.Transform, "ExpBar", UiSprites.Pill, Color.White.WithAlpha(0.25f));
        UiFactory.Place(bar.RectTransform, Vector2.Zero, new Vector2(80, 44), new Vector2(216, 20));
        var fill = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, UiTheme.Gold);
        fill.RectTransform.StretchToParent();
        expSlider = bar.GameObject.AddComponent<Slider>();
        expSlider.Interactable = false;
        expSlider.FillRect = fill.RectTransform;
        fillSlider = fill.GameObject;

        btnProfile = UiFactory.IconButton(info, UiIcon.Profile, UiTheme.Purple, null, 100);
        UiFactory.Place(btnProfile.GameObject.RectTransform!, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var level = UiFactory.Sliced(btnProfile.Transform, "Level", UiSprites.Circle, UiTheme.Yellow.Fill);
        UiFactory.Place(level.RectTransform, new Vector2(1, 1), new Vector2(6, 6), new Vector2(44, 44));
        txtLevel = UiFactory.Label(level.Transform, "1", UiTheme.SmallText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        FeatureDot(btnProfile, FeatureEnum.PROFILE);

        // Under the player card, so the top edge keeps room for the menu on narrow windows.
        var money = HudLook.Chip(root, "Gold", Vector2.Zero, new Vector2(134, 116), new Vector2(190, 50));
        menuTopMoney = money.GameObject;
        var coin = UiFactory.Icon(money.Transform, UiIcon.Coin, 46);
        UiFactory.Place(coin.RectTransform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(46, 46));
        txtGold = UiFactory.Label(money.Transform, "0", UiTheme.BodyText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        txtGold.RectTransform.SizeDelta = new Vector2(-60, 0);
        txtGold.RectTransform.AnchoredPosition = new Vector2(22, 0);

        btnTime = UiFactory.IconButton(root, UiIcon.Calendar, UiTheme.Pink, null, 60);
        // Beside the gold bar, under the player card; its countdown shows under it.
        UiFactory.Place(btnTime.GameObject.RectTransform!, Vector2.Zero, new Vector2(384, 128), new Vector2(60, 60));
        limitTime = btnTime.GameObject;
        btnTime.GameObject.SetActive(false);
        // The countdown reads as the other buttons' captions do: white on a dark pill, on one line, whatever the
        // world behind it.
        txtTime = UiFactory.Caption(btnTime.GameObject.RectTransform!, string.Empty, 60);
        // Beside the button rather than under it, where the quest panel lies.
        UiFactory.Place((RectTransform)txtTime.Transform.Parent!, new Vector2(1, 0.5f), new Vector2(104, 0), new Vector2(100, 30));
    }

    private void BuildTopMenu(RectTransform root)
    {
        var group = HudLook.Strip(root, "GroupButton", new Vector2(1, 0), new Vector2(-90, 22), vertical: false, spacing: HudLook.RowSpacing);
        groupButton = group.GameObject;
        btnSelectMap = HudLook.Button(group, UiIcon.Map, UiTheme.Green, TextTerms.HUD_select_map);
        btnQuest = HudLook.Button(group, UiIcon.Quest, UiTheme.Orange, TextTerms.HUD_quest);
        btnEvent = HudLook.Button(group, UiIcon.Event, UiTheme.Pink, TextTerms.HUD_event);
        btnMailBox = HudLook.Button(group, UiIcon.Mail, UiTheme.Blue, TextTerms.HUD_mail);
        btnSetting = HudLook.Button(group, UiIcon.Settings, UiTheme.Gray, TextTerms.HUD_setting);
        (tgCollapseExpand, var arrow) = HudLook.CollapseToggle(root, "CollapseExpand", new Vector2(1, 0), new Vector2(-24, 32), UiIcon.Back);
        iconCollap = arrow.GameObject;
        tweenGroupButton = new MenuTween(group);
        redDotCollapMainMenu = CollapseDot(tgCollapseExpand.GameObject);
    }

    private void BuildSideMenu(RectTransform root)
    {
        var sub = HudLook.Strip(root, "GroupButtonSub", new Vector2(1, 0), new Vector2(-30, 196), vertical: true, spacing: 4);
        groupButtonSub = sub.GameObject;
        btnMiniMap = HudLook.Button(sub, UiIcon.Map, UiTheme.Teal, TextTerms.HUD_map);
        iconMiniMapDefault = btnMiniMap.Transform.GetChild(0).GameObject;
        blinkGiftBox = MapWithGift(btnMiniMap, iconMiniMapDefault);
        blinkGiftBox.SetActive(false);
        btnGoHome = HudLook.Button(sub, UiIcon.House, UiTheme.Green, TextTerms.HUD_home);
        btnMapcity = HudLook.Button(sub, UiIcon.Map, UiTheme.Blue, TextTerms.HUD_city);
        btnLearn = HudLook.Button(sub, UiIcon.Book, UiTheme.Violet, TextTerms.HUD_learn);
        bgSubMenuOb = sub.GameObject;
        (tgCollapseExpandSub, var arrow) = HudLook.CollapseToggle(root, "CollapseExpandSub", new Vector2(1, 0), new Vector2(-40, 134), UiIcon.Up);
        iconCollapSub = arrow.GameObject;
        tweenGroupButtonSub = new MenuTween(sub);
        redDotCollapSubMenu = CollapseDot(tgCollapseExpandSub.GameObject);
        redDotCollapSubMenu.redDots = [FeatureDot(btnMiniMap, FeatureEnum.MAP), FeatureDot(btnGoHome, FeatureEnum.HOME), FeatureDot(btnLearn, FeatureEnum.LEARNING)];
    }

    /// <summary>
    /// The minimap button's look while a letter's gift box waits in the map: the map still, so that it matches its
    /// caption, with the gift pulsing at its top left corner.
    /// </summary>
    private static GameObject MapWithGift(Button mapButton, GameObject mapIcon)
    {
        var look = UiFactory.Group(mapButton.Transform, "MapWithGift");
        var map = mapIcon.GetComponent<Image>()!;
        var copy = UiFactory.Icon(look, UiIcon.Map, map.RectTransform.SizeDelta.X, map.Color);
        copy.RectTransform.AnchoredPosition = map.RectTransform.AnchoredPosition;
        // On a round pink badge, to be seen over the bright town; top left, as the top right is the red dot's.
        var badge = UiFactory.Sliced(look, "GiftBadge", UiSprites.Circle, UiTheme.Pink.Fill);
        UiFactory.Place(badge.RectTransform, new Vector2(0, 0), new Vector2(4, 4), new Vector2(GiftBadgeSize, GiftBadgeSize));
        badge.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        badge.RaycastTarget = false;
        UiFactory.Icon(badge.Transform, UiIcon.Gift, GiftBadgeSize * 0.7f);
        badge.Transform.ScaleTo(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        return look.GameObject;
    }

    private void BuildBottomMenu(RectTransform root)
    {
        // Left of the jump button, which keeps the corner under the right thumb.
        var bottom = HudLook.Strip(root, "GroupButtonBot", new Vector2(1, 1), new Vector2(-(Margin + JumpSize + HudLook.BottomRowSpacing), -Margin), vertical: false, spacing: HudLook.BottomRowSpacing);
        groupButtonBot = bottom.GameObject;
        btnMiniGame = HudLook.Button(bottom, UiIcon.Game, UiTheme.Purple, TextTerms.HUD_minigame);
        btnMutiplayer = HudLook.Button(bottom, UiIcon.Trophy, UiTheme.Red, TextTerms.HUD_arena);
        var friend = HudLook.Button(bottom, UiIcon.Friends, UiTheme.Teal, TextTerms.HUD_friend);
        var inventory = HudLook.Button(bottom, UiIcon.Bag, UiTheme.Orange, TextTerms.HUD_bag);
        var shop = HudLook.Button(bottom, UiIcon.Shop, UiTheme.Pink, TextTerms.HUD_shop);
        tweenGroupButtonBot = new MenuTween(bottom);
        // The main toggle folds the top row and the bottom row, so its collapse dot sums up both rows' dots.
        redDotCollapMainMenu!.redDots = [FeatureDot(btnQuest!, FeatureEnum.QUEST), FeatureDot(btnMiniGame, FeatureEnum.MINIGAME),
            FeatureDot(btnMutiplayer, FeatureEnum.ARENA), FeatureDot(inventory, FeatureEnum.INVENTORY), FeatureDot(shop, FeatureEnum.SHOP),
            FeatureDot(btnMailBox!, FeatureEnum.MAIL), redDotEvent = Dot(btnEvent!)];
        tweenInventory = inventory.GameObject;
        buttonFuntionUI = GameObject.AddComponent<ButtonFuntionUIGlobal>();
        buttonFuntionUI.Wire(friend, shop, inventory, btnSetting);
        btnExitHouse = UiFactory.Button(root, TextTerms.HUD_exit_house, UiTheme.Green, null, new Vector2(230, UiTheme.ButtonHeight));
        UiFactory.Place(btnExitHouse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(230, UiTheme.ButtonHeight));
        btnExitHouse.GameObject.SetActive(false);
    }

    private static RedDotCollap CollapseDot(GameObject toggle)
    {
        var collap = toggle.AddComponent<RedDotCollap>();
        collap.redDotCollap = UiFactory.Badge(toggle.Transform).GameObject;
        collap.redDotCollap.SetActive(false);
        return collap;
    }

    /// <summary>The red dot of a button that opens one feature; the button marks the feature seen when tapped.</summary>
    private static GameObject FeatureDot(Button button, FeatureEnum feature)
    {
        var badge = Dot(button);
        var dot = button.GameObject.AddComponent<DotCatagory>();
        dot.objNotify = badge;
        dot.features = [feature];
        dot.OnChange();
        return badge;
    }

    /// <summary>A button's red dot, hidden until whatever follows it shows it.</summary>
    private static GameObject Dot(Button button)
    {
        var badge = UiFactory.Badge(button.Transform);
        // Inside the button's corner: the menus stack their buttons closely under each other's captions.
        badge.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, 2);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private GameObject BuildQuestPanel(RectTransform root)
    {
        var panel = UiFactory.Panel(root, new Vector2(300, 150), UiTheme.Paper, name: "QuestPanel");
        UiFactory.Place(panel, Vector2.Zero, new Vector2(24, 184), new Vector2(300, 150));
        bgQuest = panel.GameObject;
        var title = UiFactory.Label(panel, TextTerms.HUD_quest, UiTheme.BodyText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(title.RectTransform, Vector2.Zero, new Vector2(64, 16), new Vector2(220, 32));
        var icon = UiFactory.Icon(panel, UiIcon.Quest, 40, UiTheme.Orange.Fill);
        UiFactory.Place(icon.RectTransform, Vector2.Zero, new Vector2(18, 12), new Vector2(40, 40));
        txtQuest = UiFactory.Label(panel, TextTerms.HUD_quest_none, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(txtQuest.RectTransform, Vector2.Zero, new Vector2(20, 56), new Vector2(260, 80));
        return panel.GameObject;
    }
}
