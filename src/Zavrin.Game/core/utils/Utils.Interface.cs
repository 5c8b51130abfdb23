using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

// The pointer over the interface, picture sizing, text reveals and colours.
public static partial class Utils
{
    private const string UILayer = "UI";
    private const string MobileInputLayer = "MobileInput";

    /// <summary>The layers counted as interface; filled once by the first test that needs it.</summary>
    internal static int _layerUI;

    public static bool IsPointerOverUIElement(Vector3? position = null)
    {
        if (_layerUI == 0)
            _layerUI = Layers.GetMask(UILayer, MobileInputLayer);
        var point = position ?? new Vector3(GameInput.PointerPosition, 0);
        return IsPointerOverUIElement(GetEventSystemRaycastResults(point));
    }

    public static bool IsPointerOverUIElement(List<RaycastResult> hits) => hits.Any(hit => LayerMask_Check(hit.GameObject, _layerUI));

    /// <summary>Whether the topmost element under the point lies on an interface layer: what a finger there touches.</summary>
    public static bool IsPointerOnTopUIElement(Vector3? position = null)
    {
        if (_layerUI == 0)
            _layerUI = Layers.GetMask(UILayer, MobileInputLayer);
        var hits = GetEventSystemRaycastResults(position ?? new Vector3(GameInput.PointerPosition, 0));
        return hits.Count > 0 && LayerMask_Check(hits[0].GameObject, _layerUI);
    }

    /// <summary>Every interface element under the screen point, topmost first.</summary>
    public static List<RaycastResult> GetEventSystemRaycastResults(Vector3 position) => EventSystem.Current.RaycastAll(new Vector2(position.X, position.Y));

    public static T? GetTopmostComponentUIAtPosition<T>(Vector3? position = null) where T : class
    {
        if (_layerUI == 0)
            _layerUI = Layers.GetMask(UILayer);
        var point = position ?? new Vector3(GameInput.PointerPosition, 0);
        return GetTopmostComponent<T>(GetEventSystemRaycastResults(point));
    }

    /// <summary>The T of the first hit whose object has one and lies on an interface layer.</summary>
    public static T? GetTopmostComponent<T>(List<RaycastResult> hits) where T : class
    {
        foreach (var hit in hits)
        {
            if (!LayerMask_Check(hit.GameObject, _layerUI))
                continue;
            var component = hit.GameObject.GetComponent<T>();
            if (component is not null)
                return component;
        }
        return null;
    }

    /// <summary>Reveals <paramref name="content"/> at <paramref name="speed"/> characters per second, replacing a reveal already running on the label.</summary>
    public static void SetTextRun(Text label, string content, float speed)
    {
        Tweens.Kill(label);
        Tweens.Reveal(content, revealed =>
        {
            if (!label.IsAlive())
                return;
            label.Value = GetTextWithoutTag(revealed);
            LayoutRebuilder.ForceRebuildLayoutImmediate(label.RectTransform);
        }, content.Length / speed).SetId(label);
    }

    public static void ResizeRawImageKeepWidth(RawImage image, float targetWidth)
    {
        if (image.Texture is not { } texture)
        {
            EngineLog.Error("RawImage không có texture được gắn vào.");
            return;
        }
        image.RectTransform.SizeDelta = new Vector2(targetWidth, (float)texture.Height / texture.Width * targetWidth);
    }

    /// <summary>Shrinks (never grows) the requested size to fit the box of <paramref name="contentFollow"/>.</summary>
    public static void ResizeImageFromUrl(Image image, float width, float height, RectTransform contentFollow)
    {
        var box = contentFollow.Size;
        if (box.X < width || box.Y < height)
        {
            var scale = MathF.Min(box.X / width, box.Y / height);
            width *= scale;
            height *= scale;
        }
        image.RectTransform.SizeDelta = new Vector2(width, height);
    }

    public static void RawImageResizeRawImageKeepHeight(RawImage image, Texture2D texture, RectTransform rectMaxScale)
        => image.RectTransform.SizeDelta = KeepHeight(texture, rectMaxScale.Size);

    public static void ImageResizeRawImageKeepHeight(Image image, Texture2D texture, RectTransform rectMaxScale)
        => image.RectTransform.SizeDelta = KeepHeight(texture, rectMaxScale.Size);

    /// <summary>The largest size with the texture's aspect that fits the box.</summary>
    public static void RawImageResizeRawImageKeepWidth(RawImage image, Texture2D texture, RectTransform rectMaxScale)
    {
        var box = rectMaxScale.Size;
        var scale = MathF.Min(box.X / texture.Width, box.Y / texture.Height);
        image.RectTransform.SizeDelta = new Vector2(scale * texture.Width, scale * texture.Height);
    }

    public static void CopyTextToClipboard(string text) => EngineRuntime.Current.Input.SetClipboard(text);

    /// <summary>Sets the alpha (0 to 255) and keeps the colour.</summary>
    public static void SetAlphaImage(Graphic image, float alpha) => image.Color = image.Color with { A = alpha / 255f };

    /// <summary>"#RRGGBB" or "RRGGBB" (later characters ignored); alpha is always 1.</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("#", string.Empty);
        if (digits.Length < 6)
            throw new FormatException($"'{hex}' is not a colour.");
        float Channel(int at) => byte.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4));
    }

    private static Vector2 KeepHeight(Texture2D texture, Vector2 box)
        => new(MathF.Min((float)texture.Width / texture.Height * box.Y, box.X), box.Y);
}
