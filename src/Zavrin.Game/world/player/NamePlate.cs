using Zavrin.Engine.Hosting;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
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
    public Transform? anchor;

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
        Markup = Title.Length == 0 ? $"<b>{name}</b>" : $"<color=#FFD54F><size=22>{RichText.Escape(Title)}</size></color>\n<b>{name}</b>";
    }

    protected override void OnEnable() => NamePlateLayer.Register(this);

    protected override void OnDisable() => NamePlateLayer.Unregister(this);

    public Vector3 WorldPoint => (anchor ?? Transform).Position;
}

/// <summary>Places pooled labels over the nearest visible plates each frame.</summary>
public sealed class NamePlateLayer : Behaviour
{
    public const int MaxShown = 14;
    public const float MaxDistance = 18f;

    private static readonly List<NamePlate> Plates = new();
    private readonly List<Text> _labels = new();
    private readonly List<(float Distance, NamePlate Plate)> _visible = new();
    private Canvas _canvas = null!;

    public static IReadOnlyList<NamePlate> Registered => Plates;

    internal static void Register(NamePlate plate)
    {
        if (!Plates.Contains(plate))
            Plates.Add(plate);
    }

    internal static void Unregister(NamePlate plate) => Plates.Remove(plate);

    public static NamePlateLayer Create()
    {
        var canvas = UiFactory.Canvas("Name plates", sortingOrder: -10);
        var layer = canvas.GameObject.AddComponent<NamePlateLayer>();
        layer._canvas = canvas;
        return layer;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        _visible.Clear();
        if (camera is not null)
        {
            var eye = camera.Transform.Position;
            foreach (var plate in Plates)
            {
                if (!plate.HasName || !plate.IsActiveAndEnabled)
                    continue;
                var point = plate.WorldPoint;
                var distance = Vector3.Distance(eye, point);
                if (distance > MaxDistance)
                    continue;
                var screen = camera.WorldToScreenPoint(point);
                if (screen.Z <= 0.3f || screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height)
                    continue;
                _visible.Add((distance, plate));
            }
            _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        }
        var shown = Math.Min(MaxShown, _visible.Count);
        while (_labels.Count < shown)
            _labels.Add(NewLabel());
        var scale = _canvas.ScaleFactor <= 0 ? 1f : _canvas.ScaleFactor;
        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            var on = i < shown;
            if (label.GameObject.ActiveSelf != on)
                label.GameObject.SetActive(on);
            if (!on)
                continue;
            var (distance, plate) = _visible[i];
            var screen = camera!.WorldToScreenPoint(plate.WorldPoint);
            if (label.Value != plate.Markup)
                label.Value = plate.Markup;
            label.Color = plate.IsMine ? UiTheme.Gold : UiTheme.OnDark;
            label.FontSize = Math.Clamp(UiTheme.ButtonText + 4 - distance * 0.6f, UiTheme.SmallText, UiTheme.ButtonText);
            label.RectTransform.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        }
    }

    private Text NewLabel()
    {
        var rect = UiFactory.Group(_canvas.Transform, "Plate", stretch: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(260, 56);
        var label = UiFactory.Label(rect, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.LowerCenter, bold: true);
        label.RichText = true;
        return label;
    }
}
