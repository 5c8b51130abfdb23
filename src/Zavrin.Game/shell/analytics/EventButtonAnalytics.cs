using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// Sends a click event for the button it sits on: the button's name and, for a button with a red dot,
/// whether the dot was lit when the child tapped it.
/// </summary>
public sealed class EventButtonAnalytics : Behaviour
{
    public string nameParameter = string.Empty;

    /// <summary>The button's red-dot badge; may be unset.</summary>
    public GameObject? redDot;

    private readonly string _eventName = "Z_Click";
    private Button? _btnClick;

    protected override void Awake() => _btnClick = GetComponent<Button>();

    protected override void Start() => _btnClick?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => _btnClick?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        var parameters = redDot.IsAlive()
            ? new Dictionary<string, object?> { ["ButtonName"] = nameParameter, ["IsRedDot"] = redDot.ActiveSelf ? "True" : "False" }
            : new Dictionary<string, object?> { ["Name"] = nameParameter };
        AnalyticsManager.Instance.LogEventWithParameter(_eventName, parameters);
    }
}
