using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The combo display of a hit in a streak: the combo and its points grow in, hold, and settle. While it runs the
/// level cannot end; it stays shown until the next level is prepared.
/// </summary>
public sealed class BasketballShowComboScore : Behaviour
{
    public Text? comboText;
    public Text? scoreText;
    public float growTime = 0.3f;
    public float holdTime = 1.1f;
    private BasketballGamePlay? _basketballGamePlay;
    private float _time = -1;

    public void ShowComboScore(BasketballGamePlay basketballGamePlay, int combo, int score)
    {
        _basketballGamePlay = basketballGamePlay;
        if (comboText is not null)
            comboText.Value = combo.ToString(CultureInfo.InvariantCulture);
        if (scoreText is not null)
            scoreText.Value = "+" + score.ToString(CultureInfo.InvariantCulture);
        ShowHideComboScore(true);
        _time = 0;
        ShowAnimatedComboScore();
    }

    public void ShowHideComboScore(bool show)
    {
        if (!show)
            _time = -1;
        GameObject.SetActive(show);
    }

    /// <summary>The animation has begun.</summary>
    public void ShowAnimatedComboScore()
    {
        if (_basketballGamePlay is not null)
            _basketballGamePlay.IsShowAnimComboDone = false;
    }

    /// <summary>The animation has ended.</summary>
    public void HideAnimatedComboScore()
    {
        if (_basketballGamePlay is not null)
            _basketballGamePlay.IsShowAnimComboDone = true;
    }

    protected override void Update()
    {
        if (_time < 0)
            return;
        _time += Engine.Runtime.Time.DeltaTime;
        var grow = Math.Clamp(_time / growTime, 0, 1);
        var s = grow < 1 ? 0.3f + 0.9f * grow : 1 + 0.05f * MathF.Sin((_time - growTime) * 8);
        Transform.LocalScale = new Vector3(s, s, 1);
        if (_time >= growTime + holdTime)
        {
            _time = -1;
            Transform.LocalScale = Vector3.One;
            HideAnimatedComboScore();
        }
    }

    protected override void OnDisable()
    {
        // A display hidden mid-animation never holds a level up.
        if (_time >= 0)
            HideAnimatedComboScore();
        _time = -1;
    }
}
