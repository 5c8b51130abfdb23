/*
 * Builds the age panel and keeps the age picked on it. The age buttons and the slider are two ways
 * to set the same Age, and the latest one used wins; each handler also updates the other control's
 * look, the text beside the slider and the Complete button. Show must run before each use, as it
 * puts all of that back to the default age. Complete, X and the big close button all end in Close,
 * which hands Age to the service, logs how the panel was left and hides it.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>The age panel over the outfit panel: a button per age and a slider; the chosen age goes to the service.</summary>
public sealed class CreateAgeUser
{
    /// <summary>
    /// Also the lowest age on offer: button indexes count from it and the slider starts at it.
    /// </summary>
    public const int DEFAULT_AGE = 3;
    public const int MaxAge = 12;

    private readonly CreateUserService _service;
    private readonly AccountPopup _popup;
    /// <summary>
    /// Runs parallel to btnAge: entry i is the graphic of the button for age i + DEFAULT_AGE.
    /// </summary>
    private readonly List<Graphic> _buttonLooks = new();
    /// <summary>
    /// Set by a slider move and cleared by Show; a button press leaves it as it was. It picks which
    /// entries Close and TrackingAge record.
    /// </summary>
    private bool _isChangeAge;

    public CreateAgeUser(Transform parent, CreateUserService service)
    {
        _service = service;
        _popup = new AccountPopup(parent, "CreateAgeUser", TextTerms.Localize("CREATE_age_title"), new Vector2(760, 470));
        var card = _popup.Card;
        for (var age = DEFAULT_AGE; age <= MaxAge; age++)
        {
            // Declared inside the loop so each click listener captures its own value; the loop's
            // age is shared by all passes. Five buttons fill a row: age 9 has index 6, so it sits
            // at x = 50 + 1 * 134 = 184, y = 90 + 96 = 186.
            var index = age - DEFAULT_AGE;
            var button = FormLayout.Button(card, age == MaxAge ? age + "+" : age.ToString(CultureInfo.InvariantCulture),
                new Vector2(50 + index % 5 * 134, 90 + index / 5 * 96), new Vector2(120, 80), UiTheme.Blue);
            var caption = FormLayout.Caption(button);
            caption.ResizeTextMaxSize = (int)UiTheme.HeroText;
            _buttonLooks.Add(button.TargetGraphic!);
            btnAge.Add(button);
            button.OnClick.AddListener(() => OnClickAge(index));
        }
        var track = UiFactory.Sliced(card, "Slider", UiSprites.Pill, UiTheme.Cloud);
        var sliderRoot = FormLayout.At(track.RectTransform, new Vector2(70, 300), new Vector2(420, 28));
        track.RaycastTarget = true;
        slideAge = sliderRoot.GameObject.AddComponent<Slider>();
        var fill = UiFactory.Sliced(sliderRoot, "Fill", UiSprites.Pill, UiTheme.Orange.Fill);
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        slideAge.FillRect = fill.RectTransform;
        var handle = UiFactory.Sliced(sliderRoot, "Handle", UiSprites.Circle, UiTheme.Orange.Fill);
        handle.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        handle.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(UiTheme.MinTarget, UiTheme.MinTarget);
        slideAge.HandleRect = handle.RectTransform;
        slideAge.TargetGraphic = handle;
        slideAge.MinValue = DEFAULT_AGE;
        slideAge.MaxValue = 11;
        slideAge.WholeNumbers = true;
        txtCurrentSlide = FormLayout.Label(card, string.Empty, new Vector2(520, 290), new Vector2(200, 48), UiTheme.TitleText, UiTheme.Title, bold: true);
        // Added after the range is set, so set-up cannot reach OnSlide, which needs btnComplete,
        // still null here.
        slideAge.OnValueChanged.AddListener(OnSlide);
        btnComplete = FormLayout.Button(card, TextTerms.Localize("CREATE_complete"), new Vector2(230, 370), new Vector2(300, 76), UiTheme.Green);
        btnComplete.OnClick.AddListener(() => Close("Complete"));
        _popup.X.OnClick.AddListener(() => Close("X"));
        _popup.CloseBig.OnClick.AddListener(() => Close("Screen"));
        // Enter completes the panel only once an age is picked, since FormKeys skips a button that
        // is not interactable.
        _popup.Keys.Confirm = btnComplete;
    }

    public List<Button> btnAge { get; } = new();
    public Slider slideAge { get; }
    public Text txtCurrentSlide { get; }
    public Button btnComplete { get; }
    /// <summary>
    /// From 3 to 12; 12 comes only from the last button, as the slider ends at 11.
    /// </summary>
    public int Age { get; private set; } = DEFAULT_AGE;
    public bool IsShown => _popup.IsShown;

    public void Show()
    {
        _isChangeAge = false;
        // Without notifying, because OnSlide would count this as a move and enable Complete.
        slideAge.SetValueWithoutNotify(DEFAULT_AGE);
        Age = DEFAULT_AGE;
        txtCurrentSlide.Value = SliderText(DEFAULT_AGE);
        _service.SetAgeUser(DEFAULT_AGE);
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = UiTheme.Blue.Fill;
        btnComplete.Interactable = false;
        _popup.Show();
    }

    public void Hide() => _popup.Hide();

    /// <summary>The age tracking of the outfit panel's Complete.</summary>
    public void TrackingAge() => AccountActivity.Add("ClickButton", _isChangeAge ? "CompleteSelectAge" : "NoCompleteSelectAge");

    /// <summary>
    /// Ages 11 and 12 both read "10+", while 10 reads "10".
    /// </summary>
    public static string SliderText(int value)
        => (value > 10 ? "10+" : value.ToString(CultureInfo.InvariantCulture)) + " " + TextTerms.Localize("AGE");

    private void OnClickAge(int index)
    {
        btnComplete.Interactable = true;
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = i == index ? UiTheme.Orange.Fill : UiTheme.Blue.Fill;
        Age = index + DEFAULT_AGE;
        // A button press is the newest choice: the slider follows it without counting as a move.
        slideAge.SetValueWithoutNotify(Math.Min(Age, (int)slideAge.MaxValue));
        txtCurrentSlide.Value = SliderText(Age);
    }

    /// <summary>A slider move is the newest choice too, and it is the age that is sent.</summary>
    private void OnSlide(float value)
    {
        var age = (int)value;
        txtCurrentSlide.Value = SliderText(age);
        Age = age;
        _isChangeAge = true;
        btnComplete.Interactable = true;
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = UiTheme.Blue.Fill;
    }

    private void Close(string clickType)
    {
        // Sent on every way out, so X without a choice sends the default age.
        _service.SetAgeUser(Age);
        if (_isChangeAge)
            AccountAnalytics.Log(clickType == "Complete" ? "ClickComplete" : "ClicX", ("Age", Age.ToString(CultureInfo.InvariantCulture)), ("ClickType", clickType));
        else
        {
            AccountAnalytics.Log("DefaultAge", ("ClickType", clickType));
            if (clickType != "Complete")
                AccountActivity.Add("ClickButton", "CloseSelectAge");
        }
        Hide();
    }
}
