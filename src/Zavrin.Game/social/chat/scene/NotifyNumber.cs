using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Chat;

/// <summary>
/// A number badge: the count up to 9, a nine with a plus beyond. It hides by scale, not by deactivation, so it keeps
/// its place in its layout.
/// </summary>
public sealed class NotifyNumber : Behaviour
{
    // The engine's text has no superscript: the plus is drawn small and bold after the nine.
    public const string MoreThanNine = " 9<b><size=27>+</size></b>";

    public Text txtNumberNotify = null!;
    public Text? txtMore;
    private int _number;

    public int Number
    {
        get => _number;
        set
        {
            _number = value;
            SetNotify(value);
        }
    }

    public void SetNotify(int number)
    {
        if (number < 10)
        {
            txtNumberNotify.Value = number.ToString(CultureInfo.InvariantCulture);
            txtMore?.GameObject.SetActive(false);
        }
        else if (txtMore is not null)
        {
            txtMore.GameObject.SetActive(true);
            txtNumberNotify.Value = "9";
        }
        else
        {
            txtNumberNotify.RichText = true;
            txtNumberNotify.Value = MoreThanNine;
        }
        Transform.LocalScale = number != 0 ? Vector3.One : Vector3.Zero;
    }
}
