using System.Net;
using System.Numerics;
using System.Text.Json;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

// Scene objects, layers, interface rectangles, scenes, configuration and built-in resources.
public static partial class Utils
{
    public const string FILE_EXTENSION = ".json";

    /// <summary>Activates the scene object of <paramref name="component"/>.</summary>
    public static void ShowSceneObject(Component? component) => component?.GameObject.SetActive(true);

    /// <summary>Deactivates the scene object of <paramref name="component"/>.</summary>
    public static void HideSceneObject(Component? component) => component?.GameObject.SetActive(false);

    /// <summary>The folder of the app's built-in text resources.</summary>
    public const string ResourcesFolderName = "Resources";

    public static void ShowGameObject(Component component) => component.GameObject.SetActive(true);

    public static void HideGameObject(Component component) => component.GameObject.SetActive(false);

    public static void DestroyGameObject(Component component) => EngineObject.Destroy(component.GameObject);

    public static void ClearAllChild(GameObject parent)
    {
        foreach (var child in GetAllChild(parent))
            EngineObject.Destroy(child);
    }

    public static List<GameObject> GetAllChild(GameObject parent) => parent.Transform.Children.Select(child => child.GameObject).ToList();

    /// <summary>Depth-first, pre-order: each child, then its subtree, before the next child; never <paramref name="model"/> itself.</summary>
    public static GameObject? GetFirstChildByName(GameObject model, string nameChild)
    {
        foreach (var child in model.Transform.Children)
        {
            if (child.GameObject.Name == nameChild)
                return child.GameObject;
            var below = GetFirstChildByName(child.GameObject, nameChild);
            if (below is not null)
                return below;
        }
        return null;
    }

    public static bool LayerMask_Check(int layer, int layerMask) => (layerMask & (1 << (layer % 32))) != 0;

    public static bool LayerMask_Check(GameObject gameObject, int layerMask) => LayerMask_Check(gameObject.Layer, layerMask);

    public static void LayerMask_ChangeAllLayer(GameObject gameObject, int newLayer)
    {
        gameObject.Layer = newLayer;
        foreach (var child in gameObject.Transform.Children)
            LayerMask_ChangeAllLayer(child.GameObject, newLayer);
    }

    public static void SetWidthRectTransform(RectTransform rect, float width) => rect.SizeDelta = new Vector2(width, rect.Size.Y);

    /// <summary>The rectangle at the world position of the rectangle's top-left corner with its local size (scale not applied).</summary>
    public static RectF GetWorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var corner = corners[0];
        return new RectF(corner.X, corner.Y, rect.Size.X, rect.Size.Y);
    }

    /// <summary>Whether the two rectangles overlap; touching edges do not count.</summary>
    public static bool AreRectTransformsOverlappingOverlay(RectTransform a, RectTransform b) => GetWorldRect(a).Overlaps(GetWorldRect(b));

    /// <summary>The rectangle between the screen points of the rectangle's corners, seen through the camera.</summary>
    public static RectF GetScreenRect(RectTransform rect, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = camera.WorldToScreenPoint(corners[3]);
        var b = camera.WorldToScreenPoint(corners[1]);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool AreRectTransformsOverlapping(RectTransform a, RectTransform b, Camera camera)
        => GetScreenRect(a, camera).Overlaps(GetScreenRect(b, camera));

    /// <summary>The corners of a path over the active navigation mesh between the two positions; empty when there is none.</summary>
    public static List<Vector3> GetPathByNavMesh(Transform start, Transform target)
    {
        var path = new NavMeshPath();
        return NavigationSystem.Current.Active is { } mesh && mesh.CalculatePath(start.Position, target.Position, path)
            ? path.Corners.ToList()
            : new List<Vector3>();
    }

    /// <summary>The first clip of the animator's controller with that name, or null.</summary>
    public static Motion? GetAnimationClip(Animator animator, string clipName) => animator.Controller?.FindMotion(clipName);

    public static Vector3 GetRectTransformWorldCenter(RectTransform rect)
    {
        var local = new Vector3(rect.Size.X * (0.5f - rect.Pivot.X), rect.Size.Y * (0.5f - rect.Pivot.Y), 0);
        return rect.TransformPoint(local);
    }

    public static float EaseInOutBack(float t, float overshoot)
    {
        var u = 2 * t;
        var s = overshoot;
        if (u < 1)
            return 0.5f * u * u * ((s + 1) * u - s);
        var w = u - 2;
        return 0.5f * (w * w * ((s + 1) * w + s) + 2);
    }

    /// <summary>Every scene the scene manager holds now, by name; a repeated name keeps the first.</summary>
    public static Dictionary<string, Scene> GetAllSceneLoadedInBuild()
    {
        var scenes = new Dictionary<string, Scene>(StringComparer.Ordinal);
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
            scenes.TryAdd(scene.Name, scene);
        return scenes;
    }

    public static bool CheckAnySceneOpen(List<string> sceneNames)
    {
        var scenes = GetAllSceneLoadedInBuild();
        return sceneNames.Any(name => scenes.TryGetValue(name, out var scene) && scene.IsLoaded);
    }

    public static List<string> GetAllOpenSceneNames()
        => EngineRuntime.Current.Scenes.LoadedScenes.Where(scene => scene.IsLoaded).Select(scene => scene.Name).ToList();

    public static bool IsHasConfigTicket(string? ticketId, int ticket) => !string.IsNullOrEmpty(ticketId) && ticket > 0;

    public static void ExcuteOnEnvironment(Action? onDev, Action? onTesting, Action? onStaging, Action? onDefault) => onDefault?.Invoke();

    /// <summary>The text of a built-in resource (a path without extension under the app's resource folder), or an empty text.</summary>
    public static string ReturnFileResource(string path)
    {
        var stripped = RemoveFileExtension(path);
        var resource = stripped.Length == 0 ? stripped : RemoveLeadingDirectorySeparator(stripped);
        if (path.Length == 0 || resource.Length == 0)
        {
            EngineLog.Error("ReturnFileResource -> path is empty.");
            return string.Empty;
        }
        var folder = Path.Combine(AppContext.BaseDirectory, ResourcesFolderName);
        foreach (var extension in new[] { FILE_EXTENSION, ".txt" })
        {
            string file;
            try
            {
                file = SafePath.Inside(folder, resource + extension);
            }
            catch (ArgumentException)
            {
                EngineLog.Error($"ReturnFileResource -> '{path}' is outside the resources.");
                return string.Empty;
            }
            if (File.Exists(file))
                return File.ReadAllText(file);
        }
        return string.Empty;
    }

    public static string RemoveFileExtension(string path)
        => path.Length > 4 && path.EndsWith(FILE_EXTENSION, StringComparison.OrdinalIgnoreCase) ? path[..^FILE_EXTENSION.Length] : path;

    public static string RemoveLeadingDirectorySeparator(string path)
        => path[0] == Path.DirectorySeparatorChar || path[0] == Path.AltDirectorySeparatorChar ? path[1..] : path;

    /// <summary>Stores the JSON of the value in the device preference store; the JSON is logged without secret members.</summary>
    public static void PlayerPrefsSetObject(string key, object? value)
    {
        DevicePrefs.SetString(key, JsonSerializer.Serialize(value, GameJson.Options));
        Debugger.Log("_____" + Debugger.ConvertObjectToString(value), LogLevel.NORMAL);
    }

    /// <summary>The first address of the host name; a failed lookup is the caller's error.</summary>
    public static string ConvertDoMaintoIP(string domain) => Dns.GetHostAddresses(domain)[0].ToString();
}
