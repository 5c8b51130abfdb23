using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.MiniGame;

/// <summary>
/// What the minigame framework adds to a run: the city boards' scene component and the minigame selection,
/// which opens on the head-up display's topic.
/// </summary>
public static class MinigameFeature
{
    public static readonly Topic ShowSelectTopic = UIGlobalScreen.ShowMiniGameSelect;
    public static readonly Topic HideSelectTopic = UIGlobalScreen.HideMiniGameSelect;

    public static void Register(ContentService content)
    {
        content.SceneComponents["LeaderBoardMiniGame3D"] = LeaderBoardBoardView.Build;
        content.SceneComponents[nameof(LeaderBoardBasketball)] = LeaderBoardBoardView.BuildBasketball;
        var host = new GameObject(nameof(MinigameFeature));
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<MiniGameSelectHost>();
    }
}

/// <summary>Shows the selection panel on its topic, making it in the open scene the first time.</summary>
public sealed class MiniGameSelectHost : Behaviour
{
    private MiniGameSelect? _panel;

    public MiniGameSelect? Panel => _panel;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(MinigameFeature.ShowSelectTopic, Show);
        EventManager.Instance.AddEvent(MinigameFeature.HideSelectTopic, Hide);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(MinigameFeature.ShowSelectTopic, Show);
        EventManager.Instance.RemoveEvent(MinigameFeature.HideSelectTopic, Hide);
    }

    private void Show()
    {
        if (_panel is null || _panel.IsDestroyed)
            _panel = MiniGameSelectView.Build();
        _panel.GameObject.SetActive(true);
        // The newbie tutorial's hand points into the selection at its first game.
        if (UIGlobal.UIGlobalScreen.Instance is { } display)
            display.NewbieGameChoice = _panel.btnNewbieGame?.Transform;
    }

    private void Hide()
    {
        if (_panel is { IsDestroyed: false })
            _panel.GameObject.SetActive(false);
    }
}
