using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>The event button's dot: shown while any listed event carries its own dot, following the overall flag.</summary>
public sealed class ButtonEventRedDot : Behaviour
{
    public DataEvent<bool>? redDotAllSo;
    public GameObject? redDot;

    private DataEvent<bool>? _followed;

    /// <summary>Gives the head-up display's Events button its dot, following the events' overall flag.</summary>
    public static ButtonEventRedDot? Attach(UIGlobalScreen hud)
    {
        if (hud.BtnEvent is not { } button)
            return null;
        var dot = button.GameObject.AddComponent<ButtonEventRedDot>();
        dot.redDot = hud.redDotEvent;
        dot.redDotAllSo = MasterManager.DataManager?.EventRedDot.redDotAll;
        dot.Follow();
        return dot;
    }

    protected override void Start() => Follow();

    protected override void OnDestroy()
    {
        if (_followed is not null)
            _followed.OnValueChange -= OnChange;
        _followed = null;
    }

    private void Follow()
    {
        if (redDotAllSo is null || _followed == redDotAllSo)
            return;
        OnDestroy();
        _followed = redDotAllSo;
        _followed.OnValueChange += OnChange;
        redDot?.SetActive(_followed.Value);
    }

    private void OnChange(bool previous, bool value) => redDot?.SetActive(value);
}
