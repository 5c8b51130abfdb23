/*
 * Builds the end-of-match screens in code and wires their parts into the components that run them.
 * Build is the entry: it makes the two ranking lists first, because the podium and knock-out
 * popups each take references to both, then the popups, and returns the whole layer switched off.
 * Each popup sits on a holder that ArenaLook.Modal gives back asleep, so its fields are filled
 * before it wakes. In the positions, anchor y 0 is the top edge and y grows downwards, so things
 * at the foot use anchor y 1 with a negative offset.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The end screens: the banner, the podium result, the personal result, the knock-out result and the full ranking.</summary>
internal static class ArenaEndLook
{
    // The stands lie as far apart as the name plates under them need; the preview's camera shows a unit at the
    // podium's depth as about 88 pixels of the card, so each plate sits under its own figure.
    private static readonly Vector3[] PodiumPlaces = [new(0, 0.6f, 0), new(-3.2f, 0.35f, 0), new(3.2f, 0.15f, 0)];
    private const float PodiumPixelsPerUnit = 88;
    private static readonly Color[] PodiumColours = [ArenaSprites.Gold, ArenaSprites.Silver, ArenaSprites.Bronze];

    public static DerevudeEndGame Build(Transform parent)
    {
        var layer = UiFactory.Group(parent, "EndGame");
        var end = layer.GameObject.AddComponent<DerevudeEndGame>();
        var banner = ArenaLook.Pill(layer, "Banner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 140), ArenaLook.Pink, fontSize: 72);
        banner.Value = ArenaTerms.ARENA_end_banner;
        // Pill returns the label, so the banner object to show and hide is its parent, the
        // coloured pill.
        end.objEndGame = banner.Transform.Parent!.GameObject;
        end.objEndGame.SetActive(false);
        var rankingPlayer = RankingList(layer);
        var rankingViewer = RankingList(layer);
        end.popupResult = Result(layer, rankingPlayer, rankingViewer);
        end.popupResultEventKnockOut = KnockOut(layer, rankingPlayer, rankingViewer);
        end.winLosePopup = Personal(layer);
        // Later siblings are drawn on top. The lists were made before the popups, so without this
        // move they would open behind the popup whose button called them.
        rankingPlayer.Transform.SetAsLastSibling();
        rankingViewer.Transform.SetAsLastSibling();
        layer.GameObject.SetActive(false);
        return end;
    }

    private static PopupResult Result(Transform layer, DerevudeRankingUI player, DerevudeRankingUI viewer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "Result", new Vector2(980, 640));
        var popup = holder.AddComponent<PopupResult>();
        popup.rankingUIPlayer = player;
        popup.rankingUIViewer = viewer;
        var top = card.GameObject.AddComponent<FillDataToPopupResult>();
        popup.popupPlayerInTop = top;
        top.txtTitleWin = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(800, 60), UiTheme.HeroText, UiTheme.Title,
            bold: true);
        top.titleWin = top.txtTitleWin.GameObject;
        // The preview takes y 84 to 430 of the card; the name plates start at 436 and the scores
        // at 482, so a change of its height has to move both.
        var stage = Preview(card, new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(900, 346), 7.5f, 1.3f);
        var effect = ArenaLook.Picture(card, "Sparkle", UiIcons.Get(UiIcon.Star), new Vector2(0.5f, 0), new Vector2(110, 96), new Vector2(64, 64), UiTheme.Gold);
        top.effectWin = effect.GameObject;
        for (var place = 0; place < 3; place++)
        {
            var stand = new GameObject("Stand" + (place + 1), stage.Root!);
            // Only X goes on the stand. Its base stays at 0 so that all three share one floor, and
            // the height is given to the block.
            stand.Transform.LocalPosition = new Vector3(PodiumPlaces[place].X, 0, 0);
            var block = Primitive.Create(PrimitiveType.Cube, "Block", stand.Transform, PodiumColours[place]);
            // Y in PodiumPlaces is half the block's height: the block is scaled to twice Y and
            // centred at Y, so its foot is at 0 and its top at twice Y. First place with 0.6 gets
            // a block 1.2 high, second 0.7 and third 0.3, and the figure stands at that same top.
            block.Transform.LocalScale = new Vector3(1.3f, PodiumPlaces[place].Y * 2, 1.1f);
            block.Transform.LocalPosition = new Vector3(0, PodiumPlaces[place].Y, 0);
            var character = new GameObject("Figure", stand.Transform);
            character.Transform.LocalPosition = new Vector3(0, PodiumPlaces[place].Y * 2, 0);
            var skin = CharacterDresser.Ensure(character);
            var cheer = character.AddComponent<FigureCheer>();
            // The plate's centre follows the stand: 3.2 units times 88 gives 281.6 pixels. With
            // plates 250 wide that leaves 31.6 between neighbours, so a wider plate or closer
            // stands can make them touch.
            var name = ArenaLook.Pill(card, "Name" + (place + 1), new Vector2(0.5f, 0), new Vector2(PodiumPlaces[place].X * PodiumPixelsPerUnit, 436), new Vector2(250, 44),
                UiTheme.HudBar, fontSize: UiTheme.BodyText);
            var score = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0), new Vector2(PodiumPlaces[place].X * PodiumPixelsPerUnit, 482), new Vector2(200, 36),
                UiTheme.TitleText, UiTheme.Title, bold: true);
            // The place index counts from 0, so 0 fills the Top1 fields and the default case is
            // third place. Swapping fields here would put a player's name under another figure.
            switch (place)
            {
                case 0:
                    (top.playerTop1, top.animator1, top.txtDisplayNameTop1, top.txtScoreTop1) = (skin, cheer, name, score);
                    break;
                case 1:
                    (top.playerTop2, top.animator2, top.txtDisplayNameTop2, top.txtScoreTop2) = (skin, cheer, name, score);
                    break;
                default:
                    (top.playerTop3, top.animator3, top.txtDisplayNameTop3, top.txtScoreTop3) = (skin, cheer, name, score);
                    break;
            }
        }
        // Runs after the loop, when blocks and figures already hang under the root; parts added
        // after this call would need the layer set as well.
        ModelPreview.SetLayer(stage.Root!, Layers.UI3D);
        (popup.btRanking, popup.btnClose, popup.btnContinueWithViewer, popup.groupButtons) = Buttons(card);
        return popup;
    }

    /// <summary>The ranking, lobby and watch-on buttons along the card's foot.</summary>
    private static (Button, Button, Button, GridLayoutGroup) Buttons(RectTransform card)
    {
        // Three cells of 250 with two gaps of 20 take 790 of the 820 width; a fourth would not fit
        // on the line. The grid is returned because PopupResultEventKnockOut may fix its column
        // count on Show.
        var row = ArenaLook.Box(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(820, 70));
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(250, 66);
        grid.Spacing = new Vector2(20, 10);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // No click action is given here; PopupResultEventKnockOut adds its own listeners in Awake,
        // so an action set here would run as well as that one.
        var ranking = UiFactory.Button(row, ArenaTerms.ARENA_ranking, UiTheme.Purple, null, new Vector2(250, 66));
        var close = UiFactory.Button(row, ArenaTerms.ARENA_back_to_lobby, UiTheme.Blue, null, new Vector2(250, 66));
        var watch = UiFactory.Button(row, ArenaTerms.ARENA_continue_watch, UiTheme.Green, null, new Vector2(250, 66));
        return (ranking, close, watch, grid);
    }

    /// <summary>A 3D area of the card; what goes under its root shows there once it wakes.</summary>
    private static ArenaStageView Preview(RectTransform parent, Vector2 anchor, Vector2 at, Vector2 size, float distance, float height)
    {
        var area = GameObject.CreateUI("Podium", parent);
        UiFactory.Place(area.RectTransform!, anchor, at, size);
        var preview = area.AddComponent<ModelPreview>();
        var view = area.AddComponent<ArenaStageView>();
        view.preview = preview;
        view.content = new GameObject("PodiumContent");
        view.Frame(distance, height);
        return view;
    }

    /// <summary>
    /// The figure and all four podiums are children of one stand, so moving the stand, as the popup
    /// does for a viewer, carries them together. The stage ends at x 520 of the card and the
    /// rewards box starts at 540.
    /// </summary>
    private static PopupResultEventKnockOut KnockOut(Transform layer, DerevudeRankingUI player, DerevudeRankingUI viewer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "KnockOutResult", new Vector2(980, 640));
        var popup = holder.AddComponent<PopupResultEventKnockOut>();
        popup.rankingUIPlayer = player;
        popup.rankingUIViewer = viewer;
        ArenaLook.Label(card, TextTerms.DEREVUDE_screen_end_game_title, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(800, 60), UiTheme.HeroText,
            UiTheme.Title, bold: true);
        var stage = Preview(card, new Vector2(0, 0), new Vector2(40, 84), new Vector2(480, 420), 6f, 1.2f);
        var stand = new GameObject("Stand", stage.Root!);
        popup.stand = stand.Transform;
        var character = new GameObject("Figure", stand.Transform);
        // The figure's height of 0.8 is the top of the podium blocks, which are 0.8 high and
        // centred at 0.4; change one and the other has to follow.
        character.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        popup.player = CharacterDresser.Ensure(character);
        popup.animatorPlayer = character.AddComponent<FigureCheer>();
        for (var place = 0; place < 4; place++)
        {
            // PodiumColours holds three entries, so the fourth block takes a colour of its own;
            // without the test, index 3 would run past the array.
            var podium = Primitive.Create(PrimitiveType.Cube, "Podium" + (place + 1), stand.Transform,
                place < 3 ? PodiumColours[place] : new Color(0.55f, 0.7f, 0.95f));
            podium.Transform.LocalScale = new Vector3(1.6f, 0.8f, 1.3f);
            podium.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
            // The blocks fill the same space, so they start hidden and the popup's Show lights one
            // after turning off the rest.
            podium.SetActive(false);
            switch (place)
            {
                case 0: popup.podiumTop1 = podium; break;
                case 1: popup.podiumTop2 = podium; break;
                case 2: popup.podiumTop3 = podium; break;
                default: popup.podiumTopOther = podium; break;
            }
        }
        ModelPreview.SetLayer(stage.Root!, Layers.UI3D);
        var rewards = ArenaLook.Box(card, "Rewards", new Vector2(1, 0), new Vector2(-40, 120), new Vector2(400, 320));
        popup.rewardEndGameKnock = Rewards(rewards);
        (popup.btRanking, popup.btnClose, popup.btnContinueWithViewer, popup.groupButtons) = Buttons(card);
        return popup;
    }

    private static RewardEndGameKnockOut Rewards(RectTransform box)
    {
        var panel = box.GameObject.AddComponent<RewardEndGameKnockOut>();
        ArenaLook.Fill(box, "Back", UiTheme.Mint);
        // The win and lose pictures share one spot, as Show turns both off and then at most one
        // on.
        var win = ArenaLook.Picture(box, "Win", UiIcons.Get(UiIcon.Trophy), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(110, 110), UiTheme.Gold);
        var lose = ArenaLook.Picture(box, "KeepGoing", UiIcons.Get(UiIcon.Heart), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(110, 110), ArenaLook.Pink);
        panel.emojiWin = win.GameObject;
        panel.emojiLose = lose.GameObject;
        panel.rewardParent = UiFactory.Row(box, "Cells", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(380, 110), 16);
        panel.rewardTemplate = parentOfCell => ItemReward.Create(parentOfCell, new Vector2(150, 84));
        return panel;
    }

    private static DerevudeWinLosePopup Personal(Transform layer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "Personal", new Vector2(640, 540));
        var popup = holder.AddComponent<DerevudeWinLosePopup>();
        popup.emojiWin = ArenaLook.Picture(card, "Win", UiIcons.Get(UiIcon.Trophy), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(120, 120),
            UiTheme.Gold).GameObject;
        popup.emojiLose = ArenaLook.Picture(card, "KeepGoing", UiIcons.Get(UiIcon.Heart), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(120, 120),
            ArenaLook.Pink).GameObject;
        popup.txtTitle = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 60), UiTheme.HeroText, UiTheme.Title,
            bold: true);
        var score = ArenaLook.Box(card, "Score", new Vector2(0.5f, 0), new Vector2(-130, 220), new Vector2(220, 100));
        ArenaLook.Fill(score, "Back", UiTheme.Cloud);
        ArenaLook.Label(score, ArenaTerms.ARENA_score, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(200, 34), UiTheme.BodyText, UiTheme.InkSoft);
        popup.txtScore = ArenaLook.Label(score, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 54), UiTheme.HeroText, UiTheme.Title,
            bold: true);
        var rank = ArenaLook.Box(card, "Rank", new Vector2(0.5f, 0), new Vector2(130, 220), new Vector2(220, 100));
        ArenaLook.Fill(rank, "Back", UiTheme.Cloud);
        ArenaLook.Label(rank, ArenaTerms.ARENA_rank, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(200, 34), UiTheme.BodyText, UiTheme.InkSoft);
        popup.iconRank = ArenaLook.Picture(rank, "Medal", ArenaSprites.RankIcons[3], new Vector2(0, 0), new Vector2(16, 40), new Vector2(54, 54));
        // The badge number is a child of the medal, so it moves and hides with it. Best fit lets
        // the size drop as far as 14, so that longer numbers stay inside the 54 pixel medal.
        popup.txtRankBadge = ArenaLook.Label(popup.iconRank.Transform, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54, 54), UiTheme.BodyText,
            Color.White, bold: true);
        popup.txtRankBadge.ResizeTextForBestFit = true;
        popup.txtRankBadge.ResizeTextMinSize = 14;
        popup.txtRankBadge.ResizeTextMaxSize = (int)UiTheme.BodyText;
        popup.txtRank = ArenaLook.Label(rank, string.Empty, new Vector2(0.5f, 0), new Vector2(20, 40), new Vector2(140, 54), UiTheme.HeroText, UiTheme.Title,
            bold: true);
        popup.rewardParent = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 336), new Vector2(560, 90), 20);
        popup.rewardTemplate = parentOfCell => ItemReward.Create(parentOfCell, new Vector2(150, 84));
        popup.btClaim = ArenaLook.Button(card, ArenaTerms.ARENA_claim, UiTheme.Green, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(280, 72));
        return popup;
    }

    private static DerevUdeRewardItem RewardCell(Transform parent, Vector2 size)
    {
        var go = GameObject.CreateUI("Reward", parent);
        // The cell sleeps while it is put together and is woken at the end, so the component has
        // its icon and amount when it wakes.
        go.SetActive(false);
        go.RectTransform!.SizeDelta = size;
        ArenaLook.Fill(go.Transform, "Back", Color.White);
        var cell = go.AddComponent<DerevUdeRewardItem>();
        // Works out the split of the cell from its height. At 116 by 56 the icon is 36.96 square
        // and the amount is 59.04 wide; the 20 taken off covers the 8 margin at each side and 4
        // between them. The smaller text is used since 56 is not over 70.
        var icon = size.Y * 0.66f;
        cell.iconReward = ArenaLook.Picture(go.Transform, "Icon", UiIcons.Get(UiIcon.Coin), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(icon, icon));
        cell.txtAmount = ArenaLook.Label(go.Transform, string.Empty, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(size.X - icon - 20, size.Y - 10),
            size.Y > 70 ? UiTheme.TitleText : UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        go.SetActive(true);
        return cell;
    }

    private static DerevudeRankingUI RankingList(Transform layer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "Ranking", new Vector2(1000, 660));
        var list = holder.AddComponent<DerevudeRankingUI>();
        ArenaLook.Label(card, ArenaTerms.ARENA_ranking, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(600, 50), UiTheme.TitleText, UiTheme.Title, bold: true);
        list.btBack = ArenaLook.IconButton(card, UiIcon.Back, UiTheme.Blue, new Vector2(0, 0), new Vector2(14, 10));
        var (_, content) = UiScroll.Vertical(card, "Rows", new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(940, 440), 8);
        list.itemRankingParent = content;
        list.itemRankingTemplate = parent => EndRow(parent);
        // This row is a child of the card and not of the scroll content, so it stays in view at
        // the foot while the list moves. The list ends at y 528 and the row covers 568 to 644.
        var mine = EndRow(card);
        UiFactory.Place(mine.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(940, 76));
        list.itemRankingMine = mine;
        return list;
    }

    private static ItemRankingEndGame EndRow(Transform parent)
    {
        var go = GameObject.CreateUI("Row", parent);
        go.SetActive(false);
        go.RectTransform!.SizeDelta = new Vector2(940, 76);
        go.AddComponent<LayoutElement>().PreferredHeight = 76;
        var row = go.AddComponent<ItemRankingEndGame>();
        row.bgBoder = ArenaLook.Fill(go.Transform, "Border", UiTheme.PaperEdge);
        row.bg = ArenaLook.Fill(go.Transform, "Back", Color.White);
        // The white back is 6 smaller than the border in each direction, which leaves 3 of the
        // border showing all round.
        row.bg.RectTransform.SizeDelta = new Vector2(-6, -6);
        row.iconRank = ArenaLook.Picture(go.Transform, "Medal", ArenaSprites.RankIcons[3], new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56));
        row.txtRank = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(56, 56), UiTheme.BodyText, Color.White,
            bold: true);
        row.avatarDisplay = Avatar(go.Transform);
        // The columns are fixed offsets from the left: medal 12 to 68, avatar 84 to 148, name 160
        // to 490, score from 500. Widening one means moving the ones after it.
        row.txtDisplayName = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(160, -12), new Vector2(330, 40), UiTheme.BodyText,
            alignment: TextAnchor.MiddleLeft, bold: true);
        ArenaLook.Label(go.Transform, ArenaTerms.ARENA_level, new Vector2(0, 0.5f), new Vector2(160, 18), new Vector2(70, 30), UiTheme.SmallText, UiTheme.InkSoft,
            TextAnchor.MiddleLeft);
        row.txtLevel = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(232, 18), new Vector2(80, 30), UiTheme.SmallText,
            UiTheme.InkSoft, TextAnchor.MiddleLeft, bold: true);
        row.txtScore = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(500, 0), new Vector2(120, 50), UiTheme.TitleText, UiTheme.Title,
            TextAnchor.MiddleRight, bold: true);
        // Both score fields hold the same label, so a row has one score column whichever of them
        // is written, and the last write is what shows.
        row.txtScoreKnockOut = row.txtScore;
        row.txtNumberAnswerCorrect = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(640, 0), new Vector2(80, 50),
            UiTheme.TitleText, ArenaLook.Right, bold: true);
        row.rewardParent = UiFactory.Row(go.Transform, "Rewards", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(260, 60), 10);
        row.rewardItemTemplate = parentOfCell => RewardCell(parentOfCell, new Vector2(116, 56));
        go.SetActive(true);
        return row;
    }

    private static AvatarDisplay Avatar(Transform parent)
    {
        // The badge's own name is left out because the row has a name label. The size of 64 is
        // given to both the badge and its placing, so change the two together.
        var display = AvatarBadge.Create(parent, 64, withName: false);
        UiFactory.Place(display.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(64, 64));
        return display;
    }
}
