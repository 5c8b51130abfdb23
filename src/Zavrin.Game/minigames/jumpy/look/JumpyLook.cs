/*
 * Assembles the whole game under one root object and wires its parts together. Register stores
 * Build under the scene component's name, and Build creates the river, jumper and camera, then the
 * display, controller, popups and sound. The root stays inactive until the fields are filled. The
 * river object carries the map, so its origin is the zero point for river units, and the camera
 * moves that same object to follow the jumper.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Builds the Jumpy scene: the river, the jumper, the display, the banner, the result and the leaderboard.</summary>
public static class JumpyLook
{
    /// <summary>The scene component's name in the content scene.</summary>
    public const string Component = "JumpyGame";

    public const int JumpySortingOrder = 100;

    /// <summary>
    /// Only stores the builder, and nothing is created until it is invoked with a root. Registering
    /// again replaces the entry.
    /// </summary>
    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    public static JumpyController Build(GameObject root)
    {
        // Keeps callbacks such as the controller's OnEnable from running while fields are still
        // empty; the matching SetActive(true) must stay last.
        root.SetActive(false);
        // Above the city's head-up display, which stays loaded under the game; popups still come on top.
        var canvas = UiFactory.Canvas("JumpyCanvas", JumpySortingOrder, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var background = JumpyRiverLook.Picture("Background", screen, Vector2.Zero, "background", new Color(0.55f, 0.85f, 1f, 1));
        background.RectTransform.StretchToParent();
        // Lets the background catch pointer input that no control above it takes, so it does not
        // reach what lies behind.
        background.RaycastTarget = true;

        var view = UiFactory.Group(screen, "RiverView");
        var river = JumpySpace.Part("River", view, Vector2.Zero);
        // With y pointing down, 1 is the bottom edge: the river hangs from the bottom middle of
        // the view.
        river.AnchorMin = river.AnchorMax = river.Pivot = new Vector2(0.5f, 1);
        // The river's resting place, 110 pixels above the bottom. The camera gets the same value
        // and adds its climb to it: a jumper at height 10 gives 500 - 140 = 360, so the river
        // settles at -110 + 360 = 250.
        var foot = new Vector2(0, -110);
        river.AnchoredPosition = foot;
        var start = JumpyRiverLook.Picture("StartBank", river, new Vector2(3200, 400), "bank", new Color(0.45f, 0.82f, 0.35f, 1));
        JumpySpace.Set(start.Transform, new Vector2(0, -2.5f));
        var map = river.GameObject.AddComponent<JumpyMap>();
        map.waveRowTrans = JumpySpace.Part("Water", river, Vector2.Zero);
        map.groundTrans = JumpySpace.Part("Banks", river, Vector2.Zero);
        map.woodRowTrans = JumpySpace.Part("Logs", river, Vector2.Zero);
        // Lowers all logs by 2 river units. JumpySpace.World adds this, so a log at 3 within the
        // group lies at 1 in the river.
        JumpySpace.Set(map.woodRowTrans, new Vector2(0, -2));
        // Captured by the delegate below: each wave row gets the next number, and the count goes
        // on when the map is built again.
        var rows = 0;
        map.waveRowPrefab = parent => JumpyRiverLook.WaveRow(parent, rows++);
        map.woodRowPrefab = JumpyRiverLook.WoodRow;
        map.groundPrefab = JumpyRiverLook.Ground;
        var player = JumpyRiverLook.Player(river);
        map.frontTrans = JumpySpace.Part("Front", river, Vector2.Zero);
        var camera = view.GameObject.AddComponent<JumpyCamera>();
        (camera.river, camera.player, camera.map, camera.foot) = (river, player, map, foot);

        var (hud, timer) = JumpyHudLook.Build(screen);
        var game = root.AddComponent<JumpyController>();
        game.map = map;
        game.player = player;
        game._hud = hud;
        game._timer = timer;
        game._question = root.AddComponent<JumpyQuestion>();
        game.prepare = JumpyHudLook.Banner(screen);
        game.score = root.AddComponent<JumpyScore>();
        // Needs the display built above, since the bonus flies to its score counter.
        game.score.txtShowBonus = MiniGamePieces.Bonus(screen, "TimeBonus", new System.Numerics.Vector2(640, 320), hud.targetScoreTrans);
        game.handPointer = Hand(screen);
        game.confetti = Confetti(screen);
        var summary = MiniGameLooks.ResultPopup<JumpySummary>(screen);
        Faces(summary);
        summary.GameObject.SetActive(false);
        hud.PopupSummary = summary;
        // The same popup as the display's PopupSummary, so hiding it through either field hides it
        // for both.
        game._resultPopup = summary;
        game._ranking = MiniGameLooks.Ranking(screen, GameType.Jumpy);
        game._sound = MiniGamePieces.Sound(root, playMusic: true);
        game._sound.SetUpJumpyGame();
        game.audioSource = game._sound.GameObject;
        // Effects and music are loaded into this sound component, so it has to exist by now.
        JumpyArt.StartLoading(game._sound);
        root.SetActive(true);
        return game;
    }

    /// <summary>
    /// Anchored to the same corner as the jump button but 120 pixels further up and left, so it
    /// sits by the button. ShowHandPointer switches it on and a jump hides it.
    /// </summary>
    private static GameObject Hand(RectTransform screen)
    {
        var hand = JumpyRiverLook.Picture("HandPointer", screen, new Vector2(110, 110), "hand", new Color(1, 0.85f, 0.7f, 1));
        UiFactory.Place(hand.RectTransform, new Vector2(1, 1), new Vector2(-150, -150), new Vector2(110, 110));
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>
    /// Covers the screen and stays inactive until PlayConffeti finds the run won.
    /// </summary>
    private static GameObject Confetti(RectTransform screen)
    {
        var confetti = JumpyRiverLook.Picture("Confetti", screen, Vector2.Zero, "confetti", new Color(1, 1, 1, 0));
        confetti.RectTransform.StretchToParent();
        confetti.GameObject.SetActive(false);
        return confetti.GameObject;
    }

    private static void Faces(JumpySummary summary)
    {
        // Takes the popup's last child as its card, so this depends on the order in which the
        // popup is built and throws if there are no children.
        var card = summary.Transform.Children[^1];
        summary.objContentPopup = card.GameObject;
        summary.happyEmoji = Face(card, "Happy", "jumper_idle");
        summary.sadEmoji = Face(card, "Sad", "jumper_splash");
    }

    /// <summary>
    /// Both faces go to the same spot at the card's top left corner and start inactive; showing the
    /// two together would stack them.
    /// </summary>
    private static GameObject Face(Transform card, string name, string art)
    {
        var face = JumpyRiverLook.Picture(name, card, new Vector2(120, 120), art, UiTheme.Gold);
        UiFactory.Place(face.RectTransform, new Vector2(0, 0), new Vector2(-30, -40), new Vector2(130, 130));
        face.GameObject.SetActive(false);
        return face.GameObject;
    }
}
