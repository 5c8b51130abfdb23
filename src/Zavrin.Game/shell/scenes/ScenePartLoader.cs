using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>
/// Streams a part of the world in and out: the content scene named like this object is loaded while the player is
/// near (or inside the object's trigger) and unloaded when the player leaves.
/// </summary>
public sealed class ScenePartLoader : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public enum CheckMethod
    {
        Distance = 0,
        Trigger = 1,
    }

    public const string PlayerTag = "Player";

    public Transform? player;
    public CheckMethod checkMethod;
    public float loadRange = 50f;
    public bool isLoaded;
    public bool shouldLoad;

    private static SceneManager Scenes => EngineRuntime.Current.Scenes;

    // The object is named by the part's content key, which may carry the scene-file extension; the loaded scene does not.
    private string SceneName => SceneGameManager.CutExtension(GameObject.Name);

    /// <summary>
    /// The component as a content scene places it, on an object named by the part's content key: "checkMethod"
    /// (0 distance, 1 trigger) and "loadRange" from the object's settings; the player is the object tagged
    /// "Player" once there is one.
    /// </summary>
    public static ScenePartLoader Place(GameObject go)
    {
        var loader = go.AddComponent<ScenePartLoader>();
        if (go.GetComponent<SceneObjectProperties>() is { } settings)
        {
            loader.checkMethod = settings.GetInt("checkMethod") == (int)CheckMethod.Trigger ? CheckMethod.Trigger : CheckMethod.Distance;
            loader.loadRange = settings.GetFloat("loadRange", loader.loadRange);
        }
        return loader;
    }

    protected override void Start()
    {
        foreach (var scene in Scenes.LoadedScenes.Where(s => s.Name == SceneName))
        {
            isLoaded = true;
            Debugger.Log("Scene part already loaded: " + scene.Name, LogLevel.NORMAL);
        }
    }

    protected override void Update()
    {
        // The player comes into the world after its map: the part waits for it.
        if (checkMethod == CheckMethod.Distance && player is null)
            player = GameObject.FindWithTag(PlayerTag)?.Transform;
        var near = checkMethod == CheckMethod.Distance
            ? player is not null && System.Numerics.Vector3.Distance(player.Position, Transform.Position) < loadRange
            : shouldLoad;
        if (near)
            LoadScene();
        else
            UnLoadScene();
    }

    protected override void OnDisable() => UnLoadScene();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerTag))
            shouldLoad = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerTag))
            shouldLoad = false;
    }

    private void LoadScene()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        ContentController.Instance.LoadSceneAsync(GameObject.Name, LoadSceneMode.Additive).Forget("Scene part " + GameObject.Name);
    }

    private void UnLoadScene()
    {
        if (!isLoaded)
            return;
        isLoaded = false;
        if (Scenes.IsLoaded(SceneName))
            Scenes.UnloadSceneAsync(SceneName);
    }
}
