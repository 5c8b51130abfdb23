using Zavrin.Common;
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

    protected override void Start()
    {
        foreach (var scene in Scenes.LoadedScenes.Where(s => s.Name == GameObject.Name))
        {
            isLoaded = true;
            Debugger.Log("Scene part already loaded: " + scene.Name, LogLevel.NORMAL);
        }
    }

    protected override void Update()
    {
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
        if (Scenes.IsLoaded(GameObject.Name))
            Scenes.UnloadSceneAsync(GameObject.Name);
    }
}
