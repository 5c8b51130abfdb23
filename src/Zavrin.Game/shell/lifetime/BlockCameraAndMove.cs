using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>
/// One key per open screen that needs the pointer: every key added switches movement and camera input off,
/// and the list running empty switches them on again.
/// </summary>
public sealed class BlockCameraAndMove
{
    private readonly Zavrin.ListEvent<string> _blockKeys = new();

    public BlockCameraAndMove() => Register();

    /// <summary>Every key added blocks, also one already there; the list running empty unblocks.</summary>
    public void Register()
    {
        _blockKeys.OnAddElement = NotifyBlockCamera;
        _blockKeys.OnEmpty = NotifyOpenCamera;
    }

    public void Add(string key) => _blockKeys.AddIfNotContain(key);

    /// <summary>Unblocks whenever the list is empty afterwards, also when the key was not in it.</summary>
    public void RemoveAndCheck(string key) => _blockKeys.RemoveIfContain(key);

    public void RegisterWithLifecyleGameObejct(GameObject gameObject, string key)
    {
        var hooks = gameObject.GetComponent<DisableHook>() ?? gameObject.AddComponent<DisableHook>();
        hooks.Disabled += () => RemoveAndCheck(key);
    }

    public void NotifyBlockCamera(string key)
    {
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        EventManager.Instance.Notify(EventName.ReceiveInputChangeCamera, false);
    }

    public void NotifyOpenCamera()
    {
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
        EventManager.Instance.Notify(EventName.ReceiveInputChangeCamera, true);
    }

    private sealed class DisableHook : Behaviour
    {
        public event Action? Disabled;

        protected override void OnDisable() => Disabled?.Invoke();
    }
}
