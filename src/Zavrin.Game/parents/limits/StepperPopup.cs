using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The step-button picker of a play-time amount: −10, −5, +5 and +10 minutes from 15, kept between 0 and a cap;
/// past 300 minutes the amount reads as no limit. The stepper looks of today's extension and the weekday editor.
/// </summary>
public abstract class StepperPopup : Behaviour
{
    public const int StartAmount = 15;
    public const int UnlimitedFrom = 300;

    public Button btnX = null!, btnCancel = null!, btnConfirm = null!;
    public Button btnMin = null!, btnPrevious = null!, btnNext = null!, btnMax = null!;
    public Text txtNumber = null!, txtDay = null!;
    public int _currentAmout = StartAmount;

    /// <summary>The highest amount a step keeps: one step past <see cref="UnlimitedFrom"/>.</summary>
    protected virtual int Cap => UnlimitedFrom + 5;

    protected void BuildSteps(RectTransform card)
    {
        txtDay = ParentsKit.Line(card, string.Empty, new Vector2(0, 80), new Vector2(420, 44), UiTheme.TitleText, UiTheme.Ink, bold: true);
        txtNumber = ParentsKit.Line(card, string.Empty, new Vector2(0, 150), new Vector2(360, 70), UiTheme.HeroText, UiTheme.Title, bold: true);
        ParentsKit.Line(card, TextTerms.COMMON_mins, new Vector2(0, 216), new Vector2(200, 30), UiTheme.SmallText, UiTheme.InkSoft);
        btnMin = ParentsKit.Button(card, "-10", UiTheme.Blue, new Vector2(-255, 260), new Vector2(110, 60));
        btnPrevious = ParentsKit.Button(card, "-5", UiTheme.Blue, new Vector2(-125, 260), new Vector2(110, 60));
        btnNext = ParentsKit.Button(card, "+5", UiTheme.Orange, new Vector2(125, 260), new Vector2(110, 60));
        btnMax = ParentsKit.Button(card, "+10", UiTheme.Orange, new Vector2(255, 260), new Vector2(110, 60));
        btnCancel = ParentsKit.Button(card, ParentTerms.PARENT_cancel, UiTheme.Gray, new Vector2(-140, 350), new Vector2(220, 64));
        btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(140, 350), new Vector2(220, 64));
        btnX = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 60);
        UiFactory.Place(btnX.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
        ShowAmount();
    }

    protected override void Start()
    {
        btnX.OnClick.AddListener(Hide);
        btnCancel.OnClick.AddListener(Hide);
        btnConfirm.OnClick.AddListener(OnClickConfirm);
        btnMin.OnClick.AddListener(() => Step(-10));
        btnPrevious.OnClick.AddListener(() => Step(-5));
        btnNext.OnClick.AddListener(() => Step(5));
        btnMax.OnClick.AddListener(() => Step(10));
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Moves the amount by <paramref name="by"/> minutes, kept between 0 and the cap.</summary>
    public virtual void Step(int by)
    {
        _currentAmout = Math.Clamp(_currentAmout + by, 0, Cap);
        ShowAmount();
    }

    /// <summary>The amount, or the words for no limit past 300 (the font has no infinity sign); the steps that can still move.</summary>
    protected void ShowAmount()
    {
        txtNumber.Value = _currentAmout > UnlimitedFrom || _currentAmout < 0 ? TextTerms.PARENT_control_time_unlimit : TextTerms.Format("{0}", _currentAmout);
        btnMin.Interactable = _currentAmout >= 10;
        btnPrevious.Interactable = _currentAmout > 0;
        btnNext.Interactable = btnMax.Interactable = _currentAmout <= UnlimitedFrom;
    }

    /// <summary>The amount as a limit: past 300 minutes it is no limit (-1).</summary>
    protected int Limit => _currentAmout > UnlimitedFrom || _currentAmout < 0 ? -1 : _currentAmout;

    public abstract void OnClickConfirm();
}
