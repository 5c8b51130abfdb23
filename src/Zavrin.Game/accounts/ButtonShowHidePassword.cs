using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login;

/// <summary>
/// The show/hide switch of a password field. It shows only while the field holds text, and each time it appears the
/// password starts masked again, so a password shown once does not stay readable for the next child at the screen.
/// </summary>
public sealed class ButtonShowHidePassword : Behaviour
{
    public InputField input = null!;
    public Toggle toggle = null!;
    public Text label = null!;

    /// <summary>Whether the switch's "on" masks the text (some forms start with it on) rather than showing it.</summary>
    public bool onMasks;

    public void Init(InputField field, Toggle button, Text caption, bool masksWhenOn)
    {
        (input, toggle, label, onMasks) = (field, button, caption, masksWhenOn);
        toggle.OnValueChanged.AddListener(Apply);
        input.OnValueChanged.AddListener(text => GameObject.SetActive(text.Length > 0));
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (toggle is null)
            return;
        toggle.SetIsOnWithoutNotify(onMasks);
        Apply(onMasks);
    }

    private void Apply(bool on)
    {
        var plain = on != onMasks;
        if (input.ContentType is ContentType.Password or ContentType.Standard)
            input.ContentType = plain ? ContentType.Standard : ContentType.Password;
        label.Value = TextTerms.Localize(plain ? "COMMON_hide" : "COMMON_show");
    }
}
