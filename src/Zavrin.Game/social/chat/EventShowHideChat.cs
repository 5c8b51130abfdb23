using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Chat;

/// <summary>Hides a chat object while the camera is locked (a full screen stands over the world) and shows it again after.</summary>
public sealed class EventShowHideChat : Behaviour
{
    public GameObject? chatObjet;

    protected override void Awake()
    {
        EventManager.Instance.AddEvent(EventName.LockCamera, Hide);
        EventManager.Instance.AddEvent(EventName.UnlockCamera, Show);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.LockCamera, Hide);
        EventManager.Instance.RemoveEvent(EventName.UnlockCamera, Show);
    }

    private void Hide() => chatObjet?.SetActive(false);

    private void Show(bool _) => chatObjet?.SetActive(true);
}
