using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Minimap;

/// <summary>The small map: its name, the open-map button and the map selection button.</summary>
public sealed class MinimapPreviewView : Behaviour
{
    public Text? tmpMapName;
    public Button btnOpenMap = null!;
    public Button btnSelectMap = null!;
}

/// <summary>The extended map's close and map selection buttons.</summary>
public sealed class ExtendMapView : Behaviour
{
    public Button btnClose = null!;
    public Button btnOpenSelectMap = null!;
}

/// <summary>Opens the map selection, as the head-up display's map button does.</summary>
internal static class SelectMap
{
    public static void Open() => EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP);
}

public sealed class MinimapPreviewPresenter(MinimapPreviewView view)
{
    public event Action? OnOpenMap;

    public void Start()
    {
        view.btnOpenMap.OnClick.AddListener(ClickOpenMap);
        view.btnSelectMap.OnClick.AddListener(ClickSelectMap);
    }

    public void ClickOpenMap() => OnOpenMap?.Invoke();

    public void ClickSelectMap() => SelectMap.Open();
}

/// <summary>The extended map: wider camera bounds while it is open; closing it brings the camera back over the player.</summary>
public sealed class ExtendMapPresenter(ExtendMapView view, CameraRegisterPresenter cameraPresenter)
{
    public void Start()
    {
        view.btnClose.OnClick.AddListener(ClickClose);
        view.btnOpenSelectMap.OnClick.AddListener(ClickOpenSelectMap);
    }

    public void Show()
    {
        cameraPresenter.SetPosCamMinMax(true);
        view.GameObject.SetActive(true);
    }

    public void ClickClose()
    {
        cameraPresenter.SetFollow(true);
        cameraPresenter.SetPosCamMinMax(false);
        cameraPresenter.SetHardPosition();
        view.GameObject.SetActive(false);
    }

    public void ClickOpenSelectMap() => SelectMap.Open();
}
