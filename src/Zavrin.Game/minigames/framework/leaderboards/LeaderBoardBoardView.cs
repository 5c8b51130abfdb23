using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MiniGame;

/// <summary>
/// Builds a city board's face: the game's name, the week's countdown and ten lines, drawn over the board's
/// place in the world by <see cref="BoardFaceFollower"/>.
/// </summary>
public static class LeaderBoardBoardView
{
    public static readonly Vector2 FaceSize = new(340, 470);

    /// <summary>The scene component "LeaderBoardMiniGame3D": the rotating board of every minigame.</summary>
    public static void Build(GameObject board)
    {
        var controller = board.AddComponent<LeaderBoardMiniGame3DController>();
        Face(board, out controller.txtNameMiniGame, out controller.txtTimeLeft, controller.itemRankings);
    }

    private static void Face(GameObject board, out Engine.UI.Typography.Text name, out Engine.UI.Typography.Text timeLeft,
        List<LeaderBoradMiniGame3DItem> lines)
    {
        // A screen canvas of its own (a canvas cannot hang under the board's scaled 3D object); it goes with the board.
        var canvas = UiFactory.Canvas("BoardFace", -10);
        var face = GameObject.CreateUI("Face", canvas.Transform).RectTransform!;
        face.AnchorMin = face.AnchorMax = Vector2.Zero;
        face.Pivot = new Vector2(0.5f, 0.5f);
        face.SizeDelta = FaceSize;
        var edge = UiFactory.Sliced(face, "Edge", UiSprites.Panel, UiTheme.PaperEdge);
        edge.RectTransform.StretchToParent();
        var body = UiFactory.Sliced(face, "Body", UiSprites.Panel, UiTheme.HudBar);
        body.RectTransform.StretchToParent();
        body.RectTransform.SizeDelta = new Vector2(-10, -10);
        name = UiFactory.Label(face, string.Empty, UiTheme.TitleText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(300, 40));
        timeLeft = UiFactory.Label(face, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleCenter);
        UiFactory.Place(timeLeft.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 52), new Vector2(300, 28));
        for (var i = 0; i < 10; i++)
            lines.Add(Line(face, i));
        board.AddComponent<BoardFaceFollower>().face = face;
    }

    private static LeaderBoradMiniGame3DItem Line(RectTransform face, int index)
    {
        var row = GameObject.CreateUI("Line " + (index + 1), face).RectTransform!;
        UiFactory.Place(row, new Vector2(0.5f, 0), new Vector2(0, 88 + index * 36), new Vector2(310, 34));
        var line = row.GameObject.AddComponent<LeaderBoradMiniGame3DItem>();
        line.txtRank = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(line.txtRank.RectTransform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(40, 32));
        line.txtName = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleLeft);
        UiFactory.Place(line.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(180, 32));
        line.txtPoint = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.Gold, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(line.txtPoint.RectTransform, new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(80, 32));
        row.GameObject.SetActive(false);
        return line;
    }
}

/// <summary>Keeps a board's face over the board as the camera moves; farther boards draw smaller, far or unseen ones not at all.</summary>
public sealed class BoardFaceFollower : Behaviour
{
    public const float MaxDistance = 32f;

    public RectTransform? face;

    protected override void OnDestroy()
    {
        if (face?.GameObject.GetComponentInParent<Canvas>() is { } canvas)
            Destroy(canvas.GameObject);
    }

    protected override void LateUpdate()
    {
        if (face is null)
            return;
        var camera = Engine.Rendering.Camera.Main;
        var top = Transform.Position;
        var screen = camera?.WorldToScreenPoint(top) ?? Vector3.Zero;
        var distance = camera is null ? float.MaxValue : Vector3.Distance(camera.Transform.Position, top);
        var shown = camera is not null && screen.Z > 0.3f && distance <= MaxDistance;
        if (face.GameObject.ActiveSelf != shown)
            face.GameObject.SetActive(shown);
        if (!shown)
            return;
        var canvas = face.GameObject.GetComponentInParent<Canvas>();
        var scale = canvas is null || canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        face.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        var size = Math.Clamp(6f / distance, 0.3f, 1f);
        face.LocalScale = new Vector3(size, size, 1);
    }
}
