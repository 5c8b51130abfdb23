/*
 * Builds the profile screen's object tree in code and hands its parts out as public fields; beyond
 * that it only places, shows and hides the achievement card. Build creates the canvas, then runs
 * the builder methods in a fixed order, and each fills its share of the fields, so a screen made
 * any other way is left with null references. Later, PlaceDetail and HideDetail work on the card,
 * while CellPosition gives cell corners from the same grid measures. Positions are offsets from an
 * anchor on the parent, usually its top-left corner, with y growing downwards.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>
/// The objects of the profile screen: a header with the badge, name, level, EXP bar, counters and the
/// buttons of the shown user; the turning character with its pet on the left; the tabs and their content
/// (the achievement grid with its detail card, the history list) on the right.
/// </summary>
public sealed class ProfileMainScreen : Behaviour
{
    public const int SortingOrder = 300;

    /// <summary>
    /// These three sizes go with literal offsets in the builders: the header ends at y 212, the
    /// stage spans x 20 to 420, and the content runs from 440 to 1220 and from 232 to 672 inside
    /// the 1240 by 690 panel. Changing one means checking the others.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1240, 690);
    private static readonly Vector2 ContentPosition = new(440, 232);
    private static readonly Vector2 ContentSize = new(780, 440);
    /// <summary>
    /// GridSize, CellPosition, PlaceDetail and Arrow all use this gap; if one of them departs from
    /// it, the card and its arrows no longer line up with the cells.
    /// </summary>
    private const float GridSpacing = 12;

    public Button BtnBack = null!;
    public Button BtnChangeAvatar = null!;
    public Button BtnEditname = null!;

    /// <summary>The player's name as a button over the name field; a tap opens the field.</summary>
    public Button BtnChangeName = null!;
    /// <summary>
    /// This is the caption of BtnChangeName, not a label of its own. The header also has a plain
    /// name label, which is reached through AvatarDisplay.tmpNames.
    /// </summary>
    public Text TxtName = null!;

    /// <summary>The header's level and EXP block; the title tab shows the worn-title block in its place.</summary>
    public GameObject ProfileInfo = null!;
    public GameObject ProfileTitle = null!;

    /// <summary>Another player's friend actions: befriend, accept, visit the house, unfriend.</summary>
    public ItemFriendView ItemFriendView = null!;
    public Button BtnVisitHouse = null!;
    public Button BtnRemoveFriend = null!;
    public Button BtnParent = null!;
    public Button BtnLikeProfile = null!;
    public Button BtnInventory = null!;
    public GameObject BtnInventoryOb = null!;
    public Button BtnAchievement = null!;
    public Button BtnHistory = null!;
    public Button BtnTitle = null!;
    public TabButtonProfile TabProfile = null!;
    public Button BtnCloseAchievementDetail = null!;
    public GameObject BtnEditNameOb = null!;
    public InputField NameField = null!;
    public Text NameToast = null!;
    public Text TabTitle = null!;
    public GameObject TabAchivement = null!;
    public RectTransform AchievementGrid = null!;
    public GameObject TabHistory = null!;
    public GameObject TabTitleMiniGame = null!;
    public ProfileTitlePanel ProfileTitlePanel = null!;

    /// <summary>The worn title's row in the header, under the name.</summary>
    public GameObject TabTitleProfile = null!;
    public TitlePlayer ProfileTitlePlayer = null!;
    public RectTransform HistoryList = null!;
    public Text HistoryEmpty = null!;
    public PopupDetailAchievement PopupDetailAchievement = null!;
    public Slider ExpSlider = null!;
    public GameObject SliderFill = null!;
    public Text txtCountFriend = null!;
    public Text txtCountLike = null!;
    public AvatarDisplay AvatarDisplay = null!;
    public ProfilePreview Preview = null!;
    public GameObject RedDotAvatarFrame = null!;
    public GameObject RedDotTabAchievement = null!;
    public PopupAvatar PopupChangeAvatar = null!;

    /// <summary>
    /// Both lists get one arrow per grid row in row order, so the list index is the row number.
    /// PlaceDetail depends on that.
    /// </summary>
    private readonly List<GameObject> _arrowsLeft = new();
    private readonly List<GameObject> _arrowsRight = new();

    public IReadOnlyList<GameObject> ArrowsLeft => _arrowsLeft;

    public IReadOnlyList<GameObject> ArrowsRight => _arrowsRight;

    /// <summary>
    /// Returns a finished tree with no listeners attached by this class; the caller wires the
    /// buttons and fills in the user's data through the public fields.
    /// </summary>
    public static ProfileMainScreen Build()
    {
        var canvas = UiFactory.Canvas("ProfileCanvas", SortingOrder);
        var screen = canvas.GameObject.AddComponent<ProfileMainScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "ProfilePanel");
        // Later siblings draw over earlier ones, so the order matters: the friend buttons at y 606
        // to 662 lie on the foot of the stage, which ends at 672, and must be built after it.
        screen.BuildHeader(panel);
        screen.BuildPreview(panel);
        screen.BuildFriendActions(panel);
        screen.BuildTabs(panel);
        // Parented to the canvas after the panel, so the popup lies above everything the panel
        // holds.
        screen.PopupChangeAvatar = PopupAvatar.Create(canvas.Transform);
        return screen;
    }

    private void BuildHeader(RectTransform panel)
    {
        var header = UiFactory.Sliced(panel, "Header", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(header.RectTransform, Vector2.Zero, new Vector2(12, 12), new Vector2(PanelSize.X - 24, 200));

        BtnBack = UiFactory.IconButton(panel, UiIcon.Back, UiTheme.Blue, null, 68);
        UiFactory.Place(BtnBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(28, 28), new Vector2(68, 68));

        // The badge is made without its own name because the name is laid out separately to its
        // right, at a larger size.
        AvatarDisplay = AvatarBadge.Create(panel, 150, withName: false);
        UiFactory.Place(AvatarDisplay.GameObject.RectTransform!, Vector2.Zero, new Vector2(110, 30), new Vector2(150, 150));
        BtnChangeAvatar = UiFactory.IconButton(panel, UiIcon.Pencil, UiTheme.Purple, null, 56);
        UiFactory.Place(BtnChangeAvatar.GameObject.RectTransform!, Vector2.Zero, new Vector2(214, 130), new Vector2(56, 56));
        RedDotAvatarFrame = UiFactory.Badge(BtnChangeAvatar.Transform).GameObject;

        var name = UiFactory.Label(panel, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(name.RectTransform, Vector2.Zero, new Vector2(290, 34), new Vector2(380, 60));
        // A player's name is free text, so markup in it must show as plain characters instead of
        // changing the label's look.
        name.RichText = false;
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = (int)UiTheme.BodyText;
        name.ResizeTextMaxSize = (int)UiTheme.HeroText;
        // Registering the label here lets the badge component fill it along with its own texts,
        // although the label is not a child of the badge.
        AvatarDisplay.tmpNames.Add(name);

        BtnEditNameOb = UiFactory.Group(panel, "EditName", stretch: false).GameObject;
        // The editable name starts at the same corner as the plain label, 290 by 34, so the two
        // overlap and are meant to be shown in turn. Switching this one group covers the field,
        // the name button and the pencil together.
        UiFactory.Place(BtnEditNameOb.RectTransform!, Vector2.Zero, new Vector2(290, 34), new Vector2(440, 60));
        NameField = UiFactory.InputField(BtnEditNameOb.Transform, string.Empty, new Vector2(370, 60));
        UiFactory.Place(NameField.GameObject.RectTransform!, Vector2.Zero, Vector2.Zero, new Vector2(370, 60));
        // Same rectangle as the field and created after it, so the button covers the field and
        // gets the tap first. It has to be hidden for the field to be used.
        BtnChangeName = UiFactory.Button(BtnEditNameOb.Transform, string.Empty, new ButtonStyle(UiTheme.Paper, UiTheme.Title), null, new Vector2(370, 60));
        UiFactory.Place(BtnChangeName.GameObject.RectTransform!, Vector2.Zero, Vector2.Zero, new Vector2(370, 60));
        // CaptionOf can return null, as Tab allows for; here the button is taken to have a caption
        // even though its text is empty.
        TxtName = UiFactory.CaptionOf(BtnChangeName)!;
        TxtName.Alignment = TextAnchor.MiddleLeft;
        TxtName.FontSize = UiTheme.HeroText;
        TxtName.Color = UiTheme.Title;
        TxtName.ResizeTextForBestFit = true;
        TxtName.ResizeTextMinSize = (int)UiTheme.BodyText;
        TxtName.ResizeTextMaxSize = (int)UiTheme.HeroText;
        BtnEditname = UiFactory.IconButton(BtnEditNameOb.Transform, UiIcon.Pencil, UiTheme.Teal, null, 56);
        // Anchored to the right edge of the 440 wide group, so it begins at 440 - 56 = 384, which
        // leaves 14 after the 370 wide field.
        UiFactory.Place(BtnEditname.GameObject.RectTransform!, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(56, 56));
        NameToast = UiFactory.Label(panel, string.Empty, UiTheme.SmallText, UiTheme.Red.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(NameToast.RectTransform, Vector2.Zero, new Vector2(296, 96), new Vector2(440, 28));
        NameToast.RichText = false;

        // Both blocks stretch over the panel, so their parts keep the panel's coordinates.
        ProfileInfo = UiFactory.Group(panel, "ProfileInfo").GameObject;
        // The title block uses the same strip as the level block: the pill of 120, a gap of 14 and
        // the bar of 262 add up to 396, the width of the worn title. Showing both blocks would
        // draw them over each other, so this one starts hidden.
        ProfileTitle = UiFactory.Group(panel, "ProfileTitle").GameObject;
        ProfileTitle.SetActive(false);
        TabTitleProfile = UiFactory.Sliced(ProfileTitle.Transform, "WornTitle", UiSprites.Pill, UiTheme.Purple.Fill).GameObject;
        UiFactory.Place(TabTitleProfile.RectTransform!, Vector2.Zero, new Vector2(290, 132), new Vector2(396, 44));
        ProfileTitlePlayer = TabTitleProfile.AddComponent<TitlePlayer>();
        ProfileTitlePlayer.txtNameTitle = UiFactory.Label(TabTitleProfile.Transform, string.Empty, UiTheme.SmallText, UiTheme.Purple.Text, TextAnchor.MiddleCenter, bold: true);
        ProfileTitlePlayer.txtNameTitle.ResizeTextForBestFit = true;
        ProfileTitlePlayer.txtNameTitle.ResizeTextMinSize = 16;
        ProfileTitlePlayer.txtNameTitle.ResizeTextMaxSize = (int)UiTheme.SmallText;
        // A second switch inside the hidden block: the worn title is seen only when both
        // ProfileTitle and this row are active, so the block can be open while no title is worn.
        TabTitleProfile.SetActive(false);

        var level = UiFactory.Sliced(ProfileInfo.Transform, "Level", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(level.RectTransform, Vector2.Zero, new Vector2(290, 132), new Vector2(120, 44));
        var levelText = UiFactory.Label(level.Transform, string.Empty, UiTheme.BodyText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        // The badge component gets the level text and its localized format, so the level is
        // written by the same component as the name and not by this screen.
        AvatarDisplay.tmpLevel = levelText;
        AvatarDisplay.levelFormat = TextTerms.Localize("PROFILE_level");
        var bar = UiFactory.Sliced(ProfileInfo.Transform, "ExpBar", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.2f));
        UiFactory.Place(bar.RectTransform, Vector2.Zero, new Vector2(424, 142), new Vector2(262, 26));
        var fill = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, UiTheme.Gold);
        fill.RectTransform.StretchToParent();
        // The slider serves as a display only: it is not interactable, and it sizes the fill
        // through FillRect. SliderFill is exposed separately so that the fill can be switched off
        // without hiding the bar's background.
        ExpSlider = bar.GameObject.AddComponent<Slider>();
        ExpSlider.Interactable = false;
        ExpSlider.FillRect = fill.RectTransform;
        SliderFill = fill.GameObject;
        var exp = UiFactory.Label(bar.Transform, "EXP", UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        // The bar is 262 wide, so an offset of 272 puts the word 10 past its right end.
        exp.RectTransform.AnchoredPosition = new Vector2(272, 0);

        txtCountFriend = Counter(panel, new Vector2(770, 36), UiIcon.Friends, UiTheme.Blue.Fill, "PROFILE_friends");
        txtCountLike = Counter(panel, new Vector2(930, 36), UiIcon.Heart, UiTheme.Pink.Fill, "PROFILE_likes");
        BtnLikeProfile = UiFactory.IconButton(panel, UiIcon.Heart, UiTheme.Pink, null, 80, TextTerms.Localize("PROFILE_like"));
        UiFactory.Place(BtnLikeProfile.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-50, 40), new Vector2(80, 80));
        BtnParent = UiFactory.IconButton(panel, UiIcon.Parents, UiTheme.Teal, null, 80);
        // The same slot as the like button. The parent button is created later and would cover it,
        // so only one of the two should be active at a time.
        UiFactory.Place(BtnParent.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-50, 40), new Vector2(80, 80));
    }

    // Another player's friend buttons, along the foot of the character's stage: the view shows the ones the friendship allows.
    private void BuildFriendActions(RectTransform panel)
    {
        // The width of 380 holds two buttons, 160 + 10 + 160 = 330; three would need 500. Keep
        // this in mind before letting more of them show together.
        var row = UiFactory.Row(panel, "FriendActions", Vector2.Zero, new Vector2(30, 606), new Vector2(380, 56), 10);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        ItemFriendView = row.GameObject.AddComponent<ItemFriendView>();
        ItemFriendView.btnSendRequest = FriendButton(row, UiTheme.Green, FriendTerms.FRIEND_button_add);
        ItemFriendView.btnAcceptAddFriend = FriendButton(row, UiTheme.Green, FriendTerms.FRIEND_button_accept);
        // Visit and unfriend answer on this screen (the house visit, the confirmation), not through the friends list.
        BtnVisitHouse = FriendButton(row, UiTheme.Purple, FriendTerms.FRIEND_button_visit);
        BtnRemoveFriend = FriendButton(row, UiTheme.Red, FriendTerms.FRIEND_button_remove);
        // The row and each button in it start inactive, so showing an action takes both: the row
        // switched on and the button itself.
        row.GameObject.SetActive(false);
    }

    private static Button FriendButton(Transform row, ButtonStyle style, string caption)
    {
        var button = UiFactory.Button(row, caption, style, null, new Vector2(160, 56));
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes one counter chip and returns only its number text, which starts at "0" until the
    /// caller sets it. The term names the object and is also localized for the caption.
    /// </summary>
    private static Text Counter(RectTransform panel, Vector2 position, UiIcon icon, Color colour, string term)
    {
        var chip = UiFactory.Sliced(panel, term, UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(chip.RectTransform, Vector2.Zero, position, new Vector2(140, 140));
        var glyphBack = UiFactory.Sliced(chip.Transform, "Disc", UiSprites.Circle, colour);
        UiFactory.Place(glyphBack.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(52, 52));
        var glyph = UiFactory.Icon(glyphBack.Transform, icon, 34);
        glyph.RectTransform.AnchoredPosition = new Vector2(0, -1);
        var count = UiFactory.Label(chip.Transform, "0", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(count.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(130, 36));
        var caption = UiFactory.Label(chip.Transform, TextTerms.Localize(term), UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        // Anchored to the bottom edge, the caption takes y 104 to 132 of the 140 high chip, below
        // the disc (10 to 62) and the number (64 to 100). Best fit shrinks longer translations to
        // stay in that strip.
        UiFactory.Place(caption.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(136, 28));
        caption.ResizeTextForBestFit = true;
        caption.ResizeTextMinSize = 18;
        caption.ResizeTextMaxSize = (int)UiTheme.SmallText;
        return count;
    }

    private void BuildPreview(RectTransform panel)
    {
        var stage = UiFactory.Sliced(panel, "Stage", UiSprites.Panel, UiTheme.Mint);
        UiFactory.Place(stage.RectTransform, Vector2.Zero, new Vector2(20, 232), new Vector2(400, 440));
        var view = GameObject.CreateUI("Preview", stage.Transform).RectTransform!;
        // Centred at 384 by 424 in the 400 by 440 stage, which leaves a border of 8 on each side.
        UiFactory.Place(view, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(384, 424));
        Preview = view.GameObject.AddComponent<ProfilePreview>();
        // The bag on the character's card: the clothes it wears are changed in the inventory.
        BtnInventory = UiFactory.IconButton(stage.Transform, UiIcon.Bag, UiTheme.Orange, null, 76);
        BtnInventoryOb = BtnInventory.GameObject;
        UiFactory.Place(BtnInventory.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(76, 76));
    }

    private void BuildTabs(RectTransform panel)
    {
        BtnAchievement = Tab(panel, "PROFILE_tab_achievement", 0);
        RedDotTabAchievement = UiFactory.Badge(BtnAchievement.Transform).GameObject;
        BtnHistory = Tab(panel, "PROFILE_tab_history", 1);
        BtnTitle = Tab(panel, "PROFILE_tab_title", 2);
        TabProfile = panel.GameObject.AddComponent<TabButtonProfile>();
        // The argument order is achievement, title, history, while the buttons stand on screen as
        // achievement, history, title. All three are of type Button, so the compiler would not
        // catch a swap.
        TabProfile.Init(BtnAchievement, BtnTitle, BtnHistory);
        TabTitle = UiFactory.Label(panel, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        // Right of the three tab buttons, in what is left of the content's width.
        UiFactory.Place(TabTitle.RectTransform, Vector2.Zero, new Vector2(ContentPosition.X + 3 * 212, 228), new Vector2(ContentSize.X - 3 * 212, 56));
        TabTitle.ResizeTextForBestFit = true;
        TabTitle.ResizeTextMinSize = (int)UiTheme.SmallText;
        TabTitle.ResizeTextMaxSize = (int)UiTheme.TitleText;

        TabAchivement = Area(panel, "TabAchievement");
        // Under the grid: a tap beside the cells closes the detail, a tap on another cell moves it.
        BtnCloseAchievementDetail = UiFactory.Group(TabAchivement.Transform, "CloseDetail").GameObject.AddComponent<Button>();
        // The image is invisible but gives the button a surface that taps can hit; without a
        // graphic there would be nothing to press. Transition.None keeps the press states from
        // tinting it.
        BtnCloseAchievementDetail.GameObject.AddComponent<Image>().Color = Color.Clear;
        BtnCloseAchievementDetail.Transition = Transition.None;
        AchievementGrid = UiFactory.Group(TabAchivement.Transform, "Grid", stretch: false);
        UiFactory.Place(AchievementGrid, new Vector2(0.5f, 0), new Vector2(0, 8), GridSize());
        PopupDetailAchievement = PopupDetailAchievement.Create(AchievementGrid);
        // The card must exist first because the arrows are its children: they move and hide with
        // it, and only the choice of arrow changes later.
        for (var row = 0; row < AchievementPlacement.Rows; row++)
        {
            _arrowsLeft.Add(Arrow(PopupDetailAchievement.GameObject.RectTransform!, row, left: true));
            _arrowsRight.Add(Arrow(PopupDetailAchievement.GameObject.RectTransform!, row, left: false));
        }
        BtnCloseAchievementDetail.GameObject.SetActive(false);
        PopupDetailAchievement.GameObject.SetActive(false);

        TabHistory = Area(panel, "TabHistory");
        HistoryList = ItemsUi.Grid(TabHistory.Transform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(ProfileHistoryItem.Size.X + 20, ContentSize.Y - 70), ProfileHistoryItem.Size, 1);
        // The notice is a sibling of the list, not a row in it, so refilling the list leaves it
        // alone.
        HistoryEmpty = UiFactory.Label(TabHistory.Transform, TextTerms.Localize("PROFILE_no_data"), UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        TabHistory.SetActive(false);

        TabTitleMiniGame = Area(panel, "TabTitleMiniGame");
        var titles = ItemsUi.Grid(TabTitleMiniGame.Transform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(TitleMiniGameItem.Size.X + 20, ContentSize.Y - 70), TitleMiniGameItem.Size, 1);
        ProfileTitlePanel = TabTitleMiniGame.AddComponent<ProfileTitlePanel>();
        ProfileTitlePanel.content = titles;
        // The three areas share one rectangle, so only one may be active. The achievement area is
        // the one left on after building.
        TabTitleMiniGame.SetActive(false);
    }

    // A tab button: the open tab turns green (its disabled tint is white, so the face keeps its colour).
    private static Button Tab(RectTransform panel, string term, int index)
    {
        var button = UiFactory.Button(panel, TextTerms.Localize(term), UiTheme.Blue, null, new Vector2(200, UiTheme.MinTarget));
        // Indexes 0, 1 and 2 give x 440, 652 and 864. The step of 212 is repeated in the heading's
        // position in BuildTabs and must change with it.
        UiFactory.Place(button.GameObject.RectTransform!, Vector2.Zero, new Vector2(ContentPosition.X + index * 212, 228), new Vector2(200, UiTheme.MinTarget));
        button.Colors = button.Colors with { Disabled = Color.White };
        if (UiFactory.CaptionOf(button) is { } caption)
            caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return button;
    }

    private static GameObject Area(RectTransform panel, string name)
    {
        var area = UiFactory.Group(panel, name, stretch: false);
        // The top 64 of the content belongs to the tab row, so an area starts at y 296 and is 376
        // high, keeping its bottom edge at 672.
        UiFactory.Place(area, Vector2.Zero, ContentPosition + new Vector2(0, 64), ContentSize - new Vector2(0, 64));
        return area.GameObject;
    }

    /// <summary>
    /// Gaps lie only between cells, so n columns have n - 1 of them: three columns would add 2 * 12
    /// = 24 to the cell widths.
    /// </summary>
    private static Vector2 GridSize() => new(
        AchievementPlacement.Columns * ProfileAchievementItem.Size.X + (AchievementPlacement.Columns - 1) * GridSpacing,
        AchievementPlacement.Rows * ProfileAchievementItem.Size.Y + (AchievementPlacement.Rows - 1) * GridSpacing);

    /// <summary>The top-left corner of a grid cell, in the grid's rectangle.</summary>
    public static Vector2 CellPosition(int index)
    {
        // The index is turned into a column and row by AchievementPlacement, the same type
        // PlaceDetail takes, so cells and card follow one numbering.
        var place = AchievementPlacement.Of(index);
        return new Vector2(place.Column * (ProfileAchievementItem.Size.X + GridSpacing), place.Row * (ProfileAchievementItem.Size.Y + GridSpacing));
    }

    /// <summary>The detail card beside the cell's column (right of the two left columns, left of the two right ones), the arrow at its row.</summary>
    public void PlaceDetail(AchievementPlacement place)
    {
        var cellX = place.Column * (ProfileAchievementItem.Size.X + GridSpacing);
        // Leaves 18 between cell and card. With the arrow on the left, the card starts 18 past the
        // cell's right edge; otherwise its right edge ends 18 before the cell's left edge, so its
        // own width is subtracted too.
        var x = place.ArrowOnLeft ? cellX + ProfileAchievementItem.Size.X + 18 : cellX - 18 - PopupDetailAchievement.Size.X;
        // The card is centred vertically whatever the row is. Arrow computes its fixed heights
        // from this same value, so a card that followed the row would put the arrows in the wrong
        // place.
        var y = (GridSize().Y - PopupDetailAchievement.Size.Y) / 2;
        UiFactory.Place(PopupDetailAchievement.GameObject.RectTransform!, Vector2.Zero, new Vector2(x, y), PopupDetailAchievement.Size);
        PopupDetailAchievement.GameObject.SetActive(true);
        // The card shares its parent with whatever else is put into the grid; moving it last draws
        // it over cells added after it was created.
        PopupDetailAchievement.Transform.SetAsLastSibling();
        for (var row = 0; row < AchievementPlacement.Rows; row++)
        {
            // Both lists are rewritten on each call, so the arrow of the previous cell goes out
            // without a separate reset. For row 1 with ArrowOnLeft false, just _arrowsRight[1] is
            // on.
            _arrowsLeft[row].SetActive(place.ArrowOnLeft && row == place.Row);
            _arrowsRight[row].SetActive(!place.ArrowOnLeft && row == place.Row);
        }
    }

    public void HideDetail()
    {
        // PlaceDetail shows the card but does not touch this button, so the code that opens the
        // detail has to activate it; closing turns off both.
        BtnCloseAchievementDetail.GameObject.SetActive(false);
        PopupDetailAchievement.GameObject.SetActive(false);
    }

    // A triangle on the card's edge at the height of a grid row, pointing at the cell.
    private static GameObject Arrow(RectTransform card, int row, bool left)
    {
        var image = GameObject.CreateUI(left ? "ArrowLeft" + row : "ArrowRight" + row, card).AddComponent<Image>();
        image.Sprite = ArrowSprite(left);
        image.Color = UiTheme.Title;
        image.RaycastTarget = false;
        // The row's centre in the grid, less the card's top edge in the grid, gives the height
        // within the card. Subtracting 16 below, half the arrow's 32, centres the arrow on it.
        var rowCentre = row * (ProfileAchievementItem.Size.Y + GridSpacing) + ProfileAchievementItem.Size.Y / 2 - (GridSize().Y - PopupDetailAchievement.Size.Y) / 2;
        // The arrow is 22 wide and pushed out by 20, so 2 overlap the card and leave no seam. Its
        // tip crosses the gap of 18 and reaches 2 over the cell's edge.
        UiFactory.Place(image.RectTransform, new Vector2(left ? 0 : 1, 0), new Vector2(left ? -20 : 20, rowCentre - 16), new Vector2(22, 32));
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// Static, so each direction is drawn once and shared by all rows and by later openings of the
    /// screen.
    /// </summary>
    private static Sprite? _arrowLeft;
    private static Sprite? _arrowRight;

    private static Sprite ArrowSprite(bool left)
    {
        // A ref to the static field itself, so the assignment in the return statement fills the
        // cache and not a local copy.
        ref var cached = ref left ? ref _arrowLeft : ref _arrowRight;
        if (cached is not null)
            return cached;
        var texture = new Texture2D(22, 32);
        var painter = new ShapePainter(texture);
        // The left arrow has its base at x 22 and its tip at (0, 16); the right one is its mirror.
        // It is filled in white so that the image's colour alone decides the tint.
        Vector2[] points = left ? [new(22, 0), new(22, 32), new(0, 16)] : [new(0, 0), new(0, 32), new(22, 16)];
        painter.FillPolygon(points, Color.White);
        texture.Apply();
        return cached = new Sprite(texture);
    }
}
