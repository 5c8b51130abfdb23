using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>
/// One key per open screen that needs the pointer: every key added switches movement and camera input off,
/// and the list running empty switches them on again.
/// </summary>
public sealed class BlockCameraAndMove
{
    private readonly List<string> _blockKeys = new();

    public IReadOnlyList<string> Keys => _blockKeys;

    public void Add(string key)
    {
        if (!_blockKeys.Contains(key))
            _blockKeys.Add(key);
        NotifyBlockCamera(key);
    }

    public void RemoveAndCheck(string key)
    {
        _blockKeys.Remove(key);
        if (_blockKeys.Count == 0)
            NotifyOpenCamera();
    }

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
