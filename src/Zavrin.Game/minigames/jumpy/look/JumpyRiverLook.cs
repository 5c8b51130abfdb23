/*
 * Assembles the river's UI objects and returns them with their behaviours attached and wired.
 * WaveRow, WoodRow, Ground and Player each make a root with JumpySpace.Part, hang pictures under
 * it and fill the fields of the component that later drives it. No physics bodies are made here;
 * those come from the behaviours' own Initialize or Place. Picture sizes are in pixels, while
 * places given to JumpySpace.Set are in river units.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The templates of the river's parts: water rows, log rows and banks, drawn at the river's scale.</summary>
public static class JumpyRiverLook
{
    private const float RowWidth = 3200;
    /// <summary>
    /// Three units tall, the same as the step between rows in JumpyMap, so neighbouring rows meet;
    /// change the two together.
    /// </summary>
    private const float RowHeight = 3 * JumpySpace.PixelsPerUnit;
    /// <summary>
    /// A multiple of JumpyWoodRow.ShownAnswers, so the answers keep their turn across the wrap:
    /// nine logs run through three answers three times.
    /// </summary>
    private const int LogsPerRow = 9;
    /// <summary>
    /// Spreads the logs evenly over the wrap span: 2 * 27 / 9 = 6 units from middle to middle. A
    /// wrapping log moves by 54 and so stays in step with the others.
    /// </summary>
    private const float LogSpacing = 2 * JumpyWood.WrapLimit / LogsPerRow;
    private static readonly Color Water = new(0.22f, 0.62f, 0.95f, 1);
    private static readonly Color WaterDeep = new(0.16f, 0.5f, 0.9f, 1);

    public static Image Picture(string name, Transform parent, Vector2 size, string art, Color fallback)
    {
        var rect = JumpySpace.Part(name, parent, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = fallback;
        image.RaycastTarget = false;
        JumpyArt.Bind(image, art);
        return image;
    }

    public static JumpyWaveRow WaveRow(Transform parent, int index)
    {
        var rect = JumpySpace.Part("WaveRow", parent, Vector2.Zero);
        var body = rect.GameObject.AddComponent<Image>();
        body.RaycastTarget = false;
        body.Color = index % 2 == 0 ? Water : WaterDeep;
        rect.SizeDelta = new Vector2(RowWidth, RowHeight);
        var row = rect.GameObject.AddComponent<JumpyWaveRow>();
        row.wave = Wave(rect, "Wave", 38);
        row.wave1 = Wave(rect, "Wave1", -42);
        // JumpyWaveRow.Initialize shows one pad of the two: the left one when the row drifts
        // right, the right one when it drifts left.
        row.leftTrans = Pad(rect, "Left", -560);
        row.rightTrans = Pad(rect, "Right", 560);
        return row;
    }

    private static JumpyWave Wave(RectTransform row, string name, float y)
    {
        const float tile = 320;
        // JumpyWave takes half of this width as its scroll distance, so it must stay two tiles
        // wide although seven tiles hang in it.
        var layer = JumpySpace.Part(name, row, new Vector2(2 * tile, 40));
        layer.AnchoredPosition = new Vector2(0, y);
        // Tiles centred from -960 to 960 cover -1120 to 1120, so a shift of nearly 320 to the left
        // still leaves water up to about 800.
        for (var i = -3; i <= 3; i++)
        {
            var piece = Picture("Tile", layer, new Vector2(tile, 40), "waves", new Color(1, 1, 1, 0));
            piece.RectTransform.AnchoredPosition = new Vector2(i * tile, 0);
        }
        var wave = layer.GameObject.AddComponent<JumpyWave>();
        wave.waveRenderer = layer;
        return wave;
    }

    private static GameObject Pad(RectTransform row, string name, float x)
    {
        var pad = JumpySpace.Part(name, row, new Vector2(70, 44));
        pad.AnchoredPosition = new Vector2(x, 30);
        var image = pad.GameObject.AddComponent<Image>();
        image.Sprite = UiSprites.Circle;
        image.Color = new Color(0.35f, 0.8f, 0.35f, 1);
        image.RaycastTarget = false;
        return pad.GameObject;
    }

    public static JumpyWoodRow WoodRow(Transform parent)
    {
        var rect = JumpySpace.Part("WoodRow", parent, Vector2.Zero);
        var row = rect.GameObject.AddComponent<JumpyWoodRow>();
        var bridge = Picture("Bridge", rect, new Vector2(RowWidth, 70), "bridge", new Color(0.72f, 0.48f, 0.25f, 1));
        bridge.GameObject.SetActive(false);
        row.bridge = bridge.GameObject;
        var stand = JumpySpace.Part("PlayerPosition", rect, Vector2.Zero);
        // Half a log's height (0.3) plus the jumper's radius (0.4) is 0.7, so this stand keeps the
        // jumper just above the log.
        JumpySpace.Set(stand, new Vector2(0, 0.75f));
        row.playerPosition = stand;
        // Middles run from -24 to 24 in steps of 6; JumpyWoodRow.Initialize then shifts them all
        // against the drift.
        for (var i = 0; i < LogsPerRow; i++)
            row.woods.Add(Log(rect, -JumpyWood.WrapLimit + (i + 0.5f) * LogSpacing));
        return row;
    }

    private static JumpyWood Log(RectTransform row, float x)
    {
        var sprite = Picture("Log", row, new Vector2(JumpyWood.Width * JumpySpace.PixelsPerUnit, 56), "log", new Color(0.62f, 0.4f, 0.2f, 1));
        JumpySpace.Set(sprite.Transform, new Vector2(x, 0));
        var wood = sprite.GameObject.AddComponent<JumpyWood>();
        wood.spriteWood = sprite;
        // Both fields share one image, so SetWrongSprite tints the log itself.
        wood.sprWrong = sprite;
        var label = UiFactory.Label(sprite.Transform, string.Empty, UiTheme.TitleText, Color.White, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.StretchToParent();
        label.OutlineColor = new Color(0.3f, 0.16f, 0.05f, 1);
        label.OutlineWidth = 3;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = 32;
        wood.txtWood = label;
        return wood;
    }

    public static JumpyGround Ground(Transform parent)
    {
        var rect = JumpySpace.Part("Ground", parent, Vector2.Zero);
        var ground = rect.GameObject.AddComponent<JumpyGround>();
        ground.groundNormal = Picture("Bank", rect, new Vector2(RowWidth, RowHeight), "bank", new Color(0.45f, 0.82f, 0.35f, 1)).GameObject;
        var finish = Picture("Finish", rect, new Vector2(RowWidth, RowHeight), "finish", new Color(1f, 0.85f, 0.3f, 1));
        // IsFinish reads whether this object is active, so it has to start hidden;
        // ShowGroundFinish swaps it with the bank.
        finish.GameObject.SetActive(false);
        ground.groundFinish = finish.GameObject;
        var stand = JumpySpace.Part("PlayerPosition", rect, Vector2.Zero);
        JumpySpace.Set(stand, new Vector2(0, 0.75f));
        ground.playerTrans = stand;
        return ground;
    }

    public static JumpyPlayer Player(Transform parent)
    {
        var rect = JumpySpace.Part("Player", parent, Vector2.Zero);
        JumpySpace.Set(rect, new Vector2(0, 0.75f));
        var pose = Picture("Pose", rect, new Vector2(100, 100), "jumper_idle", new Color(0.3f, 0.8f, 0.3f, 1));
        pose.RectTransform.AnchoredPosition = new Vector2(0, -22);
        var animator = rect.GameObject.AddComponent<JumpyAnimator>();
        animator.image = pose;
        animator.art = JumpyArt.Get;
        // These are the triggers JumpyPlayer sends, "jump" showing "jumper_jump"; a trigger
        // without an entry would leave the picture unchanged.
        foreach (var trigger in new[] { "idle", "jump", "splash", "search" })
            animator.poses[trigger] = "jumper_" + trigger;
        var player = rect.GameObject.AddComponent<JumpyPlayer>();
        player.animator = animator;
        return player;
    }
}
