using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>
/// The scene environment switch: screens that show characters up close request their own fog through fog
/// action objects ("FogAction_" + key) under their root; when the last request ends, the default of the open
/// scenes comes back. Fog keeps the colour and distances the map gave it; only its switch changes.
/// </summary>
public class SetFogEnvironmentSO : DataAsset, IClearable
{
    public const string FogActionPrefix = "FogAction_";

    private readonly Dictionary<string, bool> _sceneFogSettings = new(StringComparer.Ordinal) { ["MyHouse"] = true };
    private readonly List<string> _fogControlRequests = new();

    public IReadOnlyList<string> Requests => _fogControlRequests;

    /// <summary>Shadow distance of the last request or default (the renderer has no shadows; kept for the screens that read it).</summary>
    public float ShadowDistance { get; private set; } = 15f;

    public bool AmbientFromSky { get; private set; } = true;

    /// <summary>The map's own fog (colour and distances), remembered so that switching it back on restores it.</summary>
    public FogSettings SceneFog { get; set; }

    /// <summary>The names of the open scenes, in the scene manager's order.</summary>
    public Func<IEnumerable<string>> OpenSceneNames { get; set; } = () => Utils.GetAllOpenSceneNames();

    public static Behaviour CreateFogAction(string fogKey, bool enableFog, float maxDistanceShadows, Transform parentTransform)
    {
        var go = new GameObject(FogActionPrefix + fogKey, parentTransform);
        var hook = go.AddComponent<FogAction>();
        hook.Key = fogKey;
        MasterManager.DataManager?.SetFogEnvironmentSo.EnableEnvironment(fogKey, enableFog, maxDistanceShadows);
        return hook;
    }

    public void EnableEnvironment(string requestKey, bool enableFog, float maxDistanceShadows)
    {
        SetFog(enableFog);
        SetMaxDistance(maxDistanceShadows);
        SetEnvironmentLightingToColor();
        if (!_fogControlRequests.Contains(requestKey))
            _fogControlRequests.Add(requestKey);
    }

    public void DisableEnableEnvironment(string requestKey)
    {
        _fogControlRequests.Remove(requestKey);
        if (_fogControlRequests.Count == 0)
            ApplySceneDefaultEnvironment();
    }

    public void ApplySceneDefaultEnvironment()
    {
        SetMaxDistance(15);
        SetEnvironmentLightingToSkybox();
        var names = OpenSceneNames();
        var fog = false;
        foreach (var name in names)
        {
            if (_sceneFogSettings.TryGetValue(name, out var on))
            {
                fog = on;
                break;
            }
        }
        SetFog(fog);
    }

    /// <summary>A map scene's own default: fog on while it is open.</summary>
    public void SetSceneFog(string sceneName, bool on) => _sceneFogSettings[sceneName] = on;

    public void SetMaxDistance(float maxDistanceShadows) => ShadowDistance = maxDistanceShadows;

    public void SetEnvironmentLightingToColor()
    {
        AmbientFromSky = false;
        Debugger.Log("Environment Lighting Source set to Color.", LogLevel.NORMAL);
    }

    public void SetEnvironmentLightingToSkybox()
    {
        AmbientFromSky = true;
        Debugger.Log("Environment Lighting Source set to Skybox.", LogLevel.NORMAL);
    }

    public void Clear() => _fogControlRequests.Clear();

    private void SetFog(bool on)
    {
        var scene = SceneFog;
        RenderSettings.Fog = on && scene.End > 0 ? scene with { Enabled = true } : scene with { Enabled = false };
    }

    /// <summary>Ends its request when its object goes away.</summary>
    private sealed class FogAction : Behaviour
    {
        public string Key { get; set; } = string.Empty;

        protected override void OnDisable() => MasterManager.DataManager?.SetFogEnvironmentSo.DisableEnableEnvironment(Key);
    }
}
