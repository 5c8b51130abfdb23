/*
 * Builds the minigame selection panel in code and returns its MiniGameSelect component. Build lays
 * out the backdrop, card, title, close button and scroll list, then walks
 * MiniGameNames.SinglePlayer in rows of five and has TileFor make one button per game. Each tile
 * carries its own ButtonJoinMiniGame, so the panel itself handles no game clicks. The references
 * gathered on the way are assigned to MiniGameSelect last, and its Start reads them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.MiniGame;

/// <summary>Builds the selection panel: a card of big, bright game tiles, two rows of five.</summary>
public static class MiniGameSelectView
{
    /// <summary>
    /// Shared by the buttons, the row height and the name label's width, so a change here resizes
    /// all three together.
    /// </summary>
    private static readonly Vector2 Tile = new(176, 196);

    public static MiniGameSelect Build()
    {
        var canvas = UiFactory.Canvas("MiniGameSelect", 30);
        UiFactory.ModalBackdrop(canvas.Transform);
        var card = UiFactory.Panel(canvas.Transform, new Vector2(1060, 600));
        var title = UiFactory.Label(card, MiniGameTerms.MINIGAME_select_title, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(600, 60));
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        var (scroll, content) = UiScroll.Vertical(card, "Games", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(980, 450), 20);
        var games = MiniGameNames.SinglePlayer;
        Button? newbieGame = null;
        // Ten games give rows 0 and 1; an eleventh would open row 2, since 2 * 5 is below 11. An
        // empty list makes no row.
        for (var row = 0; row * 5 < games.Count; row++)
        {
            var line = GameObject.CreateUI("Row", content).RectTransform!;
            line.GameObject.AddComponent<LayoutElement>().PreferredHeight = Tile.Y;
            var layout = line.GameObject.AddComponent<HorizontalLayoutGroup>();
            // Five tiles and four gaps take 5 * 176 + 4 * 18 = 952, which fits the 980 wide list;
            // wider tiles or gaps must stay within that.
            layout.Spacing = 18;
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            // With size control off, the tiles keep the size given by TileFor.
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            for (var i = row * 5; i < Math.Min(games.Count, row * 5 + 5); i++)
            {
                // The style index wraps round, so there may be more games than button styles.
                var tile = TileFor(line, games[i], UiTheme.ButtonStyles[i % UiTheme.ButtonStyles.Count]);
                // Stays null when the list does not hold the newbie game.
                if (games[i] == NewbieGame)
                    newbieGame = tile;
            }
        }
        var select = canvas.GameObject.AddComponent<MiniGameSelect>();
        select.btnBack = close;
        select.scrollRect = scroll;
        select.btnNewbieGame = newbieGame;
        return select;
    }

    /// <summary>The game the newbie tutorial leads a new child to.</summary>
    public const GameType NewbieGame = GameType.ClawMachine;

    private static Button TileFor(Transform parent, GameType gameType, ButtonStyle style)
    {
        // No click handler is passed here: ButtonJoinMiniGame adds the listener in its Start.
        var button = UiFactory.Button(parent, string.Empty, style, null, Tile);
        button.GameObject.Name = "Join " + gameType;
        // The built-in caption is hidden because the tile draws its own icon and name label.
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        var icon = UiFactory.Icon(button.GameObject.Transform, IconOf(gameType), 84, style.Text);
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(84, 84));
        var name = UiFactory.Label(button.GameObject.Transform, MiniGameNames.Label(gameType), UiTheme.BodyText, style.Text, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(Tile.X - 16, 60));
        name.HorizontalOverflow = Zavrin.Engine.UI.Typography.HorizontalWrapMode.Wrap;
        var join = button.GameObject.AddComponent<ButtonJoinMiniGame>();
        // Both fields must be set before Start runs: without a button it adds no listener, and
        // GameType.None disables the button.
        join.gameType = gameType;
        join.btn = button;
        return button;
    }

    /// <summary>
    /// A game without its own case gets the book icon.
    /// </summary>
    private static UiIcon IconOf(GameType gameType) => gameType switch
    {
        GameType.ClawMachine => UiIcon.TeddyBear,
        GameType.MemoryCard => UiIcon.Cards,
        GameType.DontFall => UiIcon.Balloon,
        GameType.Jumpy => UiIcon.Frog,
        GameType.MiceGrab => UiIcon.Mouse,
        GameType.TypingRace => UiIcon.Keyboard,
        GameType.StickNinja => UiIcon.Ninja,
        GameType.ThrowBall => UiIcon.Target,
        GameType.Basketball => UiIcon.Basketball,
        GameType.Dorovez => UiIcon.Door,
        _ => UiIcon.Book,
    };
}
