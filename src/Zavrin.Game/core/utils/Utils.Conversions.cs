using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Tweening;

namespace Zavrin.Common;

// Conversions through JSON, enum parsing, component copies and the staged filling of pooled lists.
public static partial class Utils
{
    private const float ItemPopSeconds = 0.3f;

    /// <summary>A copy into another record type by the members both share (names matched ignoring case).</summary>
    public static T? TryConvertByJson<T>(object? data)
        => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(data, data?.GetType() ?? typeof(object), GameJson.Options), GameJson.Options);

    /// <summary>Reads the JSON and hands it on; a failure (of the read or of the callback) is logged and reported to <paramref name="onFail"/>.</summary>
    public static void TryConvertByJsonConvert<T>(string json, Action<T?>? onDone, Action? onFail)
    {
        T? result = default;
        try
        {
            result = JsonSerializer.Deserialize<T>(json, GameJson.Options);
            onDone?.Invoke(result);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, "Reading JSON failed; the value so far: " + JsonSerializer.Serialize(result, GameJson.LogOptions));
            onFail?.Invoke();
        }
    }

    public static T? PlayerPrefsGetObject<T>(string key)
    {
        if (!DevicePrefs.HasKey(key))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(DevicePrefs.GetString(key), GameJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            EngineLog.Error("Chuwa co object");
            return default;
        }
    }

    public static T? ReturnDatabase<T>(string path)
    {
        var text = ReturnFileResource(path);
        if (text.Length == 0)
        {
            EngineLog.Warning("ReturnDatabase -> result text is empty.");
            return default;
        }
        return JsonSerializer.Deserialize<T>(text, GameJson.Options);
    }

    public static T ParseEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static T ParseEnum<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T GetOrAdd<T>(GameObject go) where T : Component, new()
    {
        var existing = go.GetComponent<T>();
        return existing.IsAlive() ? existing : go.AddComponent<T>();
    }

    /// <summary>Adds a T and copies <paramref name="toAdd"/> into it; the new component stays added even when the types differ.</summary>
    public static T? AddComponent<T>(GameObject go, T toAdd) where T : Component, new() => GetCopyOf<T>(go.AddComponent<T>(), toAdd);

    /// <summary>Copies the members that the exact class of both declares itself (not inherited ones); other types give none.</summary>
    public static T? GetCopyOf<T>(Component comp, Component other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(own))
        {
            if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0)
                continue;
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or MethodAccessException)
            {
            }
        }
        foreach (var field in type.GetFields(own))
        {
            if (!field.IsInitOnly)
                field.SetValue(comp, field.GetValue(other));
        }
        return comp as T;
    }

    /// <summary>
    /// Returns the pooler's items, takes one per element (initialised at once), then runs the entry
    /// animation on one item after the other, <paramref name="step"/> seconds apart.
    /// </summary>
    public static IEnumerator GeneratePool<TItem, TData>(Pooler<TItem> pooler, List<TData> data, Action<TItem, TData>? onInitialized, float step, Action<TItem, TData>? onAnimation)
        where TItem : Component
    {
        pooler.ReturnAll();
        foreach (var element in data)
        {
            var item = pooler.GetAsLastSibling();
            onInitialized?.Invoke(item, element);
        }
        for (var i = 0; i < data.Count; i++)
        {
            onAnimation?.Invoke(pooler.ExternalPool[i], data[i]);
            yield return new WaitForSeconds(step);
        }
    }

    public static void OnInitializedItemPool<TItem, TData>(TItem item, TData element) where TItem : Component
    {
        ISetDatable.TrySetData(item, [element]);
        item.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Grows the item to full size in 0.3 seconds with an overshoot.</summary>
    public static void OnAnimationItemPool<TItem, TData>(TItem item, TData element) where TItem : Component
        => item.Transform.ScaleTo(1f, ItemPopSeconds).SetEase(Ease.OutBack);
}
