using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.World;

/// <summary>
/// The name (and title) over a character's head. Plates are drawn by the one <see cref="NamePlateLayer"/>,
/// which shows only the nearest characters in view, so a crowded city costs a few labels. Names come from
/// other players and are escaped: a name never turns into formatting.
/// </summary>
public sealed class NamePlate : Behaviour
{
    /// <summary>How far over the head bone a character's plate floats: just clear of the hair and most hats.</summary>
    public const float HeadClearance = 0.62f;

    /// <summary>How far the plate's point may lie from the plate's own object: the head it rides on stays this close (standing, riding, jumping).</summary>
    public const float PointReach = 4f;

    public Transform? anchor;

    /// <summary>The head bone the plate rides on (it bobs, jumps and sits on a vehicle with the body); null: <see cref="anchor"/>.</summary>
    public Transform? head;

    public string DisplayName { get; private set; } = string.Empty;

    public string Title { get; private set; } = string.Empty;

    /// <summary>The label's rich text: the escaped title line (when there is one) over the escaped name.</summary>
    public string Markup { get; private set; } = string.Empty;

    /// <summary>Shown only for a non-empty name.</summary>
    public bool HasName => DisplayName.Length > 0;

    public bool IsMine { get; set; }

    public void SetName(string? displayName)
    {
        DisplayName = displayName ?? string.Empty;
        Rebuild();
    }

    public void SetTitle(string? title)
    {
        Title = title ?? string.Empty;
        Rebuild();
    }

    private void Rebuild()
    {
        var name = RichText.Escape(DisplayName);
        // The title is a term key: the plate shows its text in the player's language.
        Markup = Title.Length == 0 ? $"<b>{name}</b>" : $"<color=#FFD54F><size=22>{RichText.Escape(TextTerms.Localize(Title))}</size></color>\n<b>{name}</b>";
    }

    protected override void OnEnable() => NamePlateLayer.Register(this);

    protected override void OnDisable() => NamePlateLayer.Unregister(this);

    public Vector3 WorldPoint => head is not null ? head.Position + new Vector3(0, HeadClearance, 0) : (anchor ?? Transform).Position;
}

/// <summary>
/// Places pooled labels over the nearest visible plates each frame. A plate behind a wall is hidden, plates
/// fade out with distance, and a plate that would cover a nearer one's label moves just clear of it (over it or
/// beside it, whichever is the shorter way), or is left out when no room lies near its head, so a crowd reads as a
/// few names rather than a pile of text. The player's own plate comes first.
/// </summary>
public sealed class NamePlateLayer : Behaviour
{
    public const int MaxShown = 14;
    public const float MaxDistance = 18f;

    /// <summary>Plates nearer than this are opaque; from here to <see cref="MaxDistance"/> they fade out.</summary>
    public const float FadeStart = 10f;

    /// <summary>What hides a plate: the town's buildings and ground (characters never hide each other's names).</summary>
    public const int OccluderMask = 1 << Layers.Default;

    private const float FarCut = (MaxDistance + NamePlate.PointReach) * (MaxDistance + NamePlate.PointReach);

    /// <summary>The room between a plate (or a bubble) moved aside and what it keeps clear of, in pixels.</summary>
    public const float ClearGap = 2f;

    /// <summary>How far a plate may move up, in its own heights, and aside, in its own widths, and still read as that head's.</summary>
    private const float MaxLift = 2.5f;
    private const float MaxAside = 1.5f;

    private static readonly Vector2 LabelSize = new(260, 56);

    private static readonly RuntimeLocal<List<NamePlate>> PlatesSlot = new(() => new());

    private static List<NamePlate> Plates => PlatesSlot.Value;
    private readonly List<Text> _labels = new();
    private readonly List<CanvasGroup> _fades = new();
    private readonly List<(float Distance, NamePlate Plate)> _visible = new();
    private readonly List<(Vector2 Screen, float Alpha, NamePlate Plate)> _placed = new();
    private readonly List<RectF> _taken = new();
    private readonly Dictionary<NamePlate, (string Markup, float Size, Vector2 Extent)> _extents = new();
    private Canvas _canvas = null!;
    private Text _measure = null!;

    public static IReadOnlyList<NamePlate> Registered => Plates;

    internal static void Register(NamePlate plate)
    {
        if (!Plates.Contains(plate))
            Plates.Add(plate);
    }

    internal static void Unregister(NamePlate plate) => Plates.Remove(plate);

    public static NamePlateLayer Create()
    {
        var canvas = UiFactory.Canvas("Name plates", sortingOrder: -10, edgeAnchored: true);
        var layer = canvas.GameObject.AddComponent<NamePlateLayer>();
        layer._canvas = canvas;
        // A label never drawn, laid out as the plates are: what each plate's text covers is measured on it.
        layer._measure = layer.PlateLabel(out _);
        layer._measure.Transform.Parent!.GameObject.SetActive(false);
        return layer;
    }

    /// <summary>The plates drawn in the last frame, in drawing order, with their opacity and the screen rectangle they cover.</summary>
    public IEnumerable<(NamePlate Plate, float Alpha, RectF Footprint)> Shown => _placed.Select((p, i) => (p.Plate, p.Alpha, _taken[i]));

    /// <summary>Opacity of a plate at <paramref name="distance"/> from the camera: 1 up close, 0 at <see cref="MaxDistance"/>.</summary>
    public static float AlphaAt(float distance) => Math.Clamp((MaxDistance - distance) / (MaxDistance - FadeStart), 0f, 1f);

    /// <summary>Whether something solid stands between the camera at <paramref name="eye"/> and the plate's point.</summary>
    public static bool IsHidden(Vector3 eye, Vector3 point)
    {
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance < 1e-3f)
            return false;
        // A hit just short of the point is the plate's own character standing by a wall, not a wall in front.
        return Physics.Raycast(new Ray(eye, toPoint / distance), out _, distance - 0.25f, OccluderMask);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        _visible.Clear();
        _placed.Clear();
        _taken.Clear();
        if (camera is not null)
            Choose(camera);
        while (_labels.Count < _placed.Count)
            NewLabel();
        var scale = _canvas.ScaleFactor <= 0 ? 1f : _canvas.ScaleFactor;
        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            var on = i < _placed.Count;
            if (label.GameObject.ActiveSelf != on)
                label.GameObject.SetActive(on);
            if (!on)
                continue;
            var (screen, alpha, plate) = _placed[i];
            if (label.Value != plate.Markup)
                label.Value = plate.Markup;
            label.Color = plate.IsMine ? UiTheme.Gold : UiTheme.OnDark;
            label.FontSize = SizeAt(Vector3.Distance(camera!.Transform.Position, plate.WorldPoint));
            _fades[i].Alpha = alpha;
            label.RectTransform.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        }
    }

    private void Choose(Camera camera)
    {
        var eye = camera.Transform.Position;
        foreach (var plate in Plates)
        {
            if (!plate.HasName || !plate.IsActiveAndEnabled)
                continue;
            // Far plates are turned away by where their own object stands: the head bone of a character walking far
            // off is then not placed for nothing, and moving the character does not reach down to its bones.
            if (Vector3.DistanceSquared(eye, plate.Transform.Position) > FarCut)
                continue;
            var distance = Vector3.Distance(eye, plate.WorldPoint);
            // A character right at the camera is not drawn (see the body), nor is its plate.
            if (distance > MaxDistance || (!plate.IsMine && distance < CharacterBody.NearCameraHide))
                continue;
            // The player's own plate goes first whatever its distance: it is the one the child looks for.
            _visible.Add((plate.IsMine ? -1f : distance, plate));
        }
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (_extents.Count > 2 * Plates.Count + MaxShown)
            _extents.Clear();
        var scale = _canvas.ScaleFactor <= 0 ? 1f : _canvas.ScaleFactor;
        foreach (var (_, plate) in _visible)
        {
            if (_placed.Count == MaxShown)
                break;
            var point = plate.WorldPoint;
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0.3f || screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height)
                continue;
            var distance = Vector3.Distance(eye, point);
            var at = new Vector2(screen.X, screen.Y);
            var rect = Footprint(at, Extent(plate, SizeAt(distance)) * scale);
            // A name by the screen's side is moved in whole rather than cut at the edge.
            var inward = Math.Clamp(rect.X, 0, Math.Max(0, Screen.Width - rect.Width)) - rect.X;
            at.X += inward;
            rect = rect with { X = rect.X + inward };
            // The ray cast last: in a crowd most plates are already left out for lying on nearer ones' labels.
            if (!FindRoom(plate.IsMine, ref at, ref rect) || (!plate.IsMine && IsHidden(eye, point)))
                continue;
            _taken.Add(rect);
            _placed.Add((at, plate.IsMine ? 1f : AlphaAt(distance), plate));
        }
    }

    /// <summary>
    /// Where the plate may stand: where it is when that is clear of the controls and of the plates already placed,
    /// else the nearest spot just over or beside a plate it lies on that is clear of them all; false when there is none
    /// on the screen near its head.
    /// </summary>
    private bool FindRoom(bool mine, ref Vector2 bottomCentre, ref RectF footprint)
    {
        var (at, rect) = (bottomCentre, footprint);
        if (Fits(mine, ref at, ref rect))
        {
            (bottomCentre, footprint) = (at, rect);
            return true;
        }
        var (startAt, start) = (bottomCentre, footprint);
        var found = false;
        var shortest = float.MaxValue;
        foreach (var taken in _taken)
        {
            if (!taken.Overlaps(start))
                continue;
            Span<Vector2> ways =
            [
                new(0, taken.Y - ClearGap - start.YMax),
                new(taken.X - ClearGap - start.XMax, 0),
                new(taken.XMax + ClearGap - start.X, 0),
            ];
            foreach (var way in ways)
            {
                var length = Math.Abs(way.X) + Math.Abs(way.Y);
                if (length >= shortest || -way.Y > MaxLift * start.Height || Math.Abs(way.X) > MaxAside * start.Width)
                    continue;
                (at, rect) = (startAt + way, start with { X = start.X + way.X, Y = start.Y + way.Y });
                if (rect.X < 0 || rect.Y < 0 || rect.XMax > Screen.Width || !Fits(mine, ref at, ref rect))
                    continue;
                (found, shortest) = (true, length);
                (bottomCentre, footprint) = (at, rect);
            }
        }
        return found;
    }

    private bool Fits(bool mine, ref Vector2 bottomCentre, ref RectF footprint)
    {
        if (!KeepOffControls(mine, ref bottomCentre, ref footprint))
            return false;
        foreach (var taken in _taken)
        {
            if (taken.Overlaps(footprint))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps a plate off the screen controls that ask for it (<see cref="PlateClearArea"/>): another's plate on one
    /// is left out (false); the player's own is set down under it, so the child still finds its name.
    /// </summary>
    public static bool KeepOffControls(bool mine, ref Vector2 bottomCentre, ref RectF footprint)
    {
        // Set down under one control, it may meet another under that (the online gift's milestones under the gift).
        var areas = PlateClearArea.Registered;
        for (var pass = 0; pass <= areas.Count; pass++)
        {
            var moved = false;
            foreach (var area in areas)
            {
                var clear = area.ScreenRect;
                if (!clear.Overlaps(footprint))
                    continue;
                if (!mine)
                    return false;
                var down = clear.YMax + ClearGap - footprint.Y;
                bottomCentre.Y += down;
                footprint = footprint with { Y = footprint.Y + down };
                moved = true;
            }
            if (!moved)
                break;
        }
        return true;
    }

    // In half points, so a plate standing still is measured once.
    private static float SizeAt(float distance) => MathF.Round(Math.Clamp(UiTheme.ButtonText + 4 - distance * 0.6f, UiTheme.SmallText, UiTheme.ButtonText) * 2) / 2;

    /// <summary>The screen rectangle of a label of <paramref name="extent"/> pixels whose bottom centre is at its point.</summary>
    private static RectF Footprint(Vector2 bottomCentre, Vector2 extent) =>
        new(bottomCentre.X - extent.X / 2, bottomCentre.Y - extent.Y, extent.X, extent.Y);

    /// <summary>What the plate's text covers at <paramref name="size"/>, in interface units, ring included: measured once per text and size.</summary>
    private Vector2 Extent(NamePlate plate, float size)
    {
        if (_extents.TryGetValue(plate, out var known) && known.Size == size && string.Equals(known.Markup, plate.Markup, StringComparison.Ordinal))
            return known.Extent;
        _measure.Value = plate.Markup;
        _measure.FontSize = size;
        var ring = 2 * _measure.OutlineWidth;
        var extent = new Vector2(Math.Min(_measure.PreferredWidth, LabelSize.X) + ring, _measure.PreferredHeight + ring);
        _extents[plate] = (plate.Markup, size, extent);
        return extent;
    }

    private void NewLabel()
    {
        _labels.Add(PlateLabel(out var fade));
        _fades.Add(fade);
    }

    private Text PlateLabel(out CanvasGroup fade)
    {
        var rect = UiFactory.Group(_canvas.Transform, "Plate", stretch: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = LabelSize;
        fade = rect.GameObject.AddComponent<CanvasGroup>();
        var label = UiFactory.Label(rect, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.LowerCenter, bold: true);
        label.RichText = true;
        // A dark ring keeps white names readable on a sunlit wall or a white road.
        label.OutlineColor = UiTheme.HudBar;
        label.OutlineWidth = 2;
        return label;
    }
}
