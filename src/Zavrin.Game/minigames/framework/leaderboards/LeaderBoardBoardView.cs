using System.Numerics;
using Zavrin.Engine.Core;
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

    /// <summary>The scene component "LeaderBoardBasketball": the board of basketball alone, by the court.</summary>
    public static void BuildBasketball(GameObject board)
    {
        var controller = board.AddComponent<LeaderBoardBasketball>();
        Face(board, out controller.txtNameMiniGame, out controller.txtTimeLeft, controller.itemRankings);
        controller.txtNameMiniGame.Value = MiniGameNames.Label(controller.gameType);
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
        var follower = board.AddComponent<BoardFaceFollower>();
        follower.face = face;
        follower.fade = face.GameObject.AddComponent<CanvasGroup>();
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

/// <summary>
/// Keeps a board's face over the board as the camera moves; farther boards draw smaller, far or unseen ones not at all.
/// The face is drawn over the world, so when the child stands between the camera and the board it fades, and the
/// child (and the name over their head) stay in sight in front of it, as in front of a real board.
/// </summary>
public sealed class BoardFaceFollower : Behaviour
{
    public const float MaxDistance = 32f;

    /// <summary>The face's opacity while the child stands in front of it.</summary>
    public const float BehindChildAlpha = 0.22f;

    /// <summary>The child's height and half width in the world, for the part of the screen the child takes.</summary>
    private const float ChildHeight = 1.9f, ChildHalfWidth = 0.45f;

    public RectTransform? face;
    public CanvasGroup? fade;

    /// <summary>Whether the child stands in front of the face this frame.</summary>
    public bool IsBehindChild { get; private set; }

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
        var half = LeaderBoardBoardView.FaceSize * size * scale / 2;
        IsBehindChild = ChildInFront(camera!, distance, new Vector2(screen.X - half.X, screen.Y - half.Y), new Vector2(screen.X + half.X, screen.Y + half.Y));
        if (fade is not null)
            fade.Alpha = IsBehindChild ? BehindChildAlpha : 1f;
    }

    /// <summary>Whether the child is nearer the camera than the board and takes part of the face's place on the screen.</summary>
    private static bool ChildInFront(Engine.Rendering.Camera camera, float boardDistance, Vector2 min, Vector2 max)
    {
        if (GameManager.Instance?.DataStorage.Get<World.MainPlayer>(DataStorage.MyPlayer) is not { IsDestroyed: false } child)
            return false;
        var feet = child.Transform.Position;
        if (Vector3.Distance(camera.Transform.Position, feet) >= boardDistance)
            return false;
        var side = camera.Transform.Right * ChildHalfWidth;
        var a = camera.WorldToScreenPoint(feet - side);
        var b = camera.WorldToScreenPoint(feet + side + Vector3.UnitY * ChildHeight);
        if (a.Z <= 0 || b.Z <= 0)
            return false;
        float left = Math.Min(a.X, b.X), right = Math.Max(a.X, b.X), top = Math.Min(a.Y, b.Y), bottom = Math.Max(a.Y, b.Y);
        return left < max.X && right > min.X && top < max.Y && bottom > min.Y;
    }
}
