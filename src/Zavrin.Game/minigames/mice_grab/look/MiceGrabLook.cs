using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>Builds the mice grab scene: the field with the crane and the mice, the start menu, the playing screen, the banner and the result.</summary>
public static class MiceGrabLook
{
    public const string Component = "MiceGrabGame";
    public const int SortingOrder = 100;

    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    public static MiceGrabController Build(GameObject root)
    {
        root.SetActive(false);
        var canvas = UiFactory.Canvas("MiceGrabCanvas", SortingOrder, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var background = MiceGrabFieldLook.Picture("Background", screen, Vector2.Zero, Vector2.Zero, "field", new Color(0.55f, 0.85f, 0.45f, 1));
        background.RectTransform.StretchToParent();
        // The meadow takes the taps, so nothing of the city under it can be touched.
        background.RaycastTarget = true;

        var game = root.AddComponent<MiceGrabController>();
        var field = JumpySpace.Part("Field", screen, Vector2.Zero);
        // The field keeps the layout's 720-high band, centred, so a taller window spreads it instead of leaving the bottom empty.
        field.AnchorMin = field.AnchorMax = field.Pivot = new Vector2(0.5f, 0.5f);
        field.AnchoredPosition = new Vector2(0, -MiceGrabFieldLook.BandHeight / 2);
        MiceGrabFieldLook.Paths(field);
        MiceGrabFieldLook.Crane(field, game);

        var levels = root.AddComponent<MiceGrabLevelController>();
        levels.tfParentMice = field;
        levels.dataSpawnerItem = MiceGrabFieldLook.Layouts();
        levels.positionsBag = [.. MiceGrabFieldLook.BagPlaces];
        levels.grabMousePrefabs = parent => MiceGrabFieldLook.Mouse(parent, field);
        levels.grabBagPrefabs = MiceGrabFieldLook.Bag;
        levels.grabRockPrefabs = [parent => MiceGrabFieldLook.Rock(parent, "rock1"), parent => MiceGrabFieldLook.Rock(parent, "rock2")];
        game.LevelController = levels;
        game.scoreControl = root.AddComponent<MiceGrabScoreControl>();
        game.escapeBegin = MiceGrabFieldLook.Part("EscapeBegin", field, new Vector2(1.6f, -6.3f), Vector2.Zero);
        game.escapeTarget = MiceGrabFieldLook.Part("EscapeTarget", field, new Vector2(15.5f, -6.3f), Vector2.Zero);
        // Words fly up to just under the sentence card.
        game.posMoveWord = MiceGrabFieldLook.Part("WordTarget", field, new Vector2(0, -3.9f), Vector2.Zero);

        var hud = MiceGrabHudLook.Build(screen, field, game);
        game._hud = hud;
        game.miceGrabHud = hud;
        var timer = root.AddComponent<MiceGrabTimer>();
        game._timer = timer;
        game._question = root.AddComponent<MiceGrabQuestion>();
        game._ranking = MiniGameLooks.Ranking(screen, GameType.MiceGrab);
        game._sound = MiniGamePieces.Sound(root, playMusic: false);
        MiceGrabArt.Art.StartLoading(game._sound, MiceGrabArt.Effects, "warning", "music", null);
        root.SetActive(true);
        return game;
    }
}
