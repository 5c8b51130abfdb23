/*
 * Builds the playing area of the memory-cards board and the look of a single card, leaving the
 * dealing to the controller it wires up. Board lays out the area, its slot grid and separate
 * layers for cards, point pop-ups and scatter markers, then hands the controller a factory that
 * calls Card. The controller uses that factory when it has no card left to reuse, so Card makes a
 * card without content, and InitCard later gives it a word, a back colour and the grid's cell
 * size. Word, CardPoints and Inset make up the pieces of a card.
 */
using System.Numerics;
using MemoryCard;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MemoryCards;

// The board and its cards.
public static partial class MemoryCardLook
{
    /// <summary>The colour of every card's back.</summary>
    public static readonly Color BackTint = new(1f, 0.54f, 0.4f, 1);

    /// <summary>
    /// Space kept free above and below the board, with y growing downwards. The area is 116 shorter
    /// than the screen and its centre sits 34 lower, so on a 720-high screen it is 604 high and
    /// runs from 92 to 696.
    /// </summary>
    private const float BoardTop = 92, BoardBottom = 24;

    /// <summary>
    /// Offsets from the screen's centre to which the first level's shuffle throws the cards. Each
    /// card draws its point independently, so several can land on the same one.
    /// </summary>
    private static readonly Vector2[] ScatterPoints =
    [
        new(-520, -210), new(520, -210), new(-520, 250), new(520, 250), new(0, -230), new(0, 270), new(-260, 20), new(260, 20),
    ];

    private static LevelMemorycardController Board(RectTransform screen, GameObject root, MemoryCardController game)
    {
        // The board takes the screen's height between the counters and the bottom edge, so three rows of cards stay
        // large, and a taller window (4:3) gives larger cards rather than wider gaps.
        var area = Part("Board", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        (area.AnchorMin, area.AnchorMax, area.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        (area.SizeDelta, area.AnchoredPosition) = (new Vector2(1120, -(BoardTop + BoardBottom)), new Vector2(0, (BoardTop - BoardBottom) / 2));
        // Cards are not children of this grid: they hang under the Cards layer, and the controller
        // moves them to positions read from the slots component. They can slide and scatter
        // without the layout pulling them back.
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var slots = area.GameObject.AddComponent<GridLayoutGroupToWorldSpace>();
        slots.gridLayoutGroup = grid;
        var sizing = area.GameObject.AddComponent<ContentSizeControl>();
        (sizing.grid, sizing.rectTransform) = (grid, area);
        var cards = UiFactory.Group(screen, "Cards");
        var pops = UiFactory.Group(screen, "CardPoints");
        var scatter = UiFactory.Group(screen, "ScatterPoints");
        var board = root.AddComponent<LevelMemorycardController>();
        // Zero-sized transforms rather than plain numbers, because the controller reads their
        // current positions again before it shuffles.
        board.listAllPosTf = ScatterPoints.Select((at, i) => (Transform)Part("Scatter " + i, scatter, new Vector2(0.5f, 0.5f), at, Vector2.Zero)).ToList();
        (board.tfItem, board.content, board.cardLayer) = (slots, sizing, cards);
        // Must be set before CreateLevel, because NewCard relies on it. The controller supplies
        // the card layer as parent, while the pop-up layer is captured here.
        board.item = parent => Card(parent, pops);
        return board;
    }

    /// <summary>One card: a coral back with a question mark; a pastel face with a word, a picture or a speaker, inside a border.</summary>
    public static ItemMemoryCard Card(Transform parent, Transform pops)
    {
        // The size is only a start, since InitCard overwrites it with the grid's cell size. Parts
        // that must follow the card are stretched or inset; the lighting and the sparkle keep
        // fixed sizes.
        var rect = Part("Card", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // A fully transparent image on the root gives the button a graphic that belongs to neither
        // the face nor the back.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var shake = rect.GameObject.AddComponent<ShakeItem>();
        (shake.strength, shake.duration) = (10, 0.4f);

        var face = UiFactory.Group(rect, "Face");
        var border = UiFactory.Sliced(face, "Border", UiSprites.Panel, Color.White);
        border.RectTransform.StretchToParent();
        var background = Picture("Background", face, Vector2.Zero, "face", Color.White);
        // The border lies behind at full size, so this inset leaves a 7-unit rim of it visible all
        // round.
        Inset(background.RectTransform, 7);
        var lighting = UiFactory.Sliced(face, "Lighting", UiSprites.Pill, new Color(1, 1, 1, 0.45f));
        UiFactory.Place(lighting.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(110, 22));
        lighting.RaycastTarget = false;
        var icon = GameObject.CreateUI("Icon", face).AddComponent<Image>();
        Inset(icon.RectTransform, 20);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The shadow is made before the word so that it is drawn underneath. Both labels must
        // carry the same text.
        var shadow = Word(face, "WordShadow", new Color(1, 1, 1, 0.9f), new Vector2(2, 3));
        var word = Word(face, "Word", UiTheme.Title, Vector2.Zero);

        // Made after the face, so it covers the face while both are active.
        var back = Picture("Back", rect, Vector2.Zero, "back", BackTint, BackTint);
        back.RectTransform.StretchToParent();
        var sparkle = Picture("Sparkle", rect, new Vector2(240, 240), "sparkle", new Color(1, 1, 1, 0));
        sparkle.GameObject.SetActive(false);

        var card = rect.GameObject.AddComponent<ItemMemoryCard>();
        (card.btnItem, card.imgIcon, card.bgImgIcon, card.imgBorder, card.imgLighting) = (button, icon, background, border, lighting);
        (card.txtItemName, card.txtItemNameSub, card.itemOn, card.itemOff, card.particleSystem) = (word, shadow, face.GameObject, back.GameObject, sparkle.GameObject);
        (card.shakeItem, card.spriteAudio, card.spritePlaceholder) = (shake, MemoryCardArt.Get("sound"), MemoryCardArt.Get("waiting"));
        card.pointBonus = CardPoints(pops, rect);
        // Comes after the references above are set. CreateLevel then calls ShowItem for the first
        // level, while NextLevel calls HideItem again on new and reused cards alike.
        card.HideItem();
        return card;
    }

    private static Text Word(Transform face, string name, Color colour, Vector2 offset)
    {
        var text = UiFactory.Label(face, string.Empty, UiTheme.HeroText, colour, TextAnchor.MiddleCenter, bold: true);
        Inset(text.RectTransform, 12);
        // Has to follow Inset, which resets the position to zero and would wipe out the shadow's
        // offset.
        text.RectTransform.AnchoredPosition = offset;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Long words shrink to 16 at the least and short ones grow to 44 at the most, within the
        // inset box.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 16;
        text.ResizeTextMaxSize = 44;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A card's "+points" pop-up, on a layer above the cards so a card's flip and pop do not squash it.</summary>
    private static PointBonus CardPoints(Transform pops, RectTransform card)
    {
        // Being outside the card, the pop-up does not move with it, so it is given the card's
        // rectangle as posDf.
        var holder = Part("Points", pops, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var bonus = holder.GameObject.AddComponent<PointBonus>();
        var text = UiFactory.Label(holder, string.Empty, UiTheme.HeroText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.StretchToParent();
        text.OutlineColor = UiTheme.Title;
        text.OutlineWidth = 3;
        (bonus.txtPoin, bonus.posDf) = (text, card);
        holder.GameObject.SetActive(false);
        return bonus;
    }

    /// <summary>
    /// Stretches a rectangle over its parent, less the margin on each side. With stretched anchors
    /// SizeDelta is added to the parent's size, so a margin of 7 in a 160-wide card gives 160 - 14
    /// = 146.
    /// </summary>
    private static void Inset(RectTransform rect, float margin)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2 * margin, -2 * margin);
    }
}
