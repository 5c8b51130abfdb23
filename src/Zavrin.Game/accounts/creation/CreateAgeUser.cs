using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login.Creation;

/// <summary>The age panel over the outfit panel: a button per age and a slider; the chosen age goes to the service.</summary>
public sealed class CreateAgeUser
{
    public const int DEFAULT_AGE = 3;
    public const int MaxAge = 12;

    private readonly CreateUserService _service;
    private readonly AccountPopup _popup;
    private readonly List<Image> _buttonLooks = new();
    private bool _isChangeAge;

    public CreateAgeUser(Transform parent, CreateUserService service)
    {
        _service = service;
        _popup = new AccountPopup(parent, "CreateAgeUser", TextTerms.Localize("CREATE_age_title"), new Vector2(760, 470));
        var card = _popup.Card;
        for (var age = DEFAULT_AGE; age <= MaxAge; age++)
        {
            var index = age - DEFAULT_AGE;
            var (button, _) = AccountsLook.Button(card, age == MaxAge ? age + "+" : age.ToString(CultureInfo.InvariantCulture),
                new Vector2(50 + index % 5 * 134, 90 + index / 5 * 96), new Vector2(120, 80), AccountsLook.Secondary, 34);
            _buttonLooks.Add((Image)button.TargetGraphic!);
            btnAge.Add(button);
            button.OnClick.AddListener(() => OnClickAge(index));
        }
        var sliderRoot = AccountsLook.Box(card, "Slider", AccountsLook.Field, new Vector2(60, 300), new Vector2(440, 24));
        slideAge = sliderRoot.GameObject.AddComponent<Slider>();
        var fill = AccountsLook.Box(sliderRoot, "Fill", AccountsLook.Primary, Vector2.Zero, new Vector2(0, 24));
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        slideAge.FillRect = fill;
        slideAge.MinValue = DEFAULT_AGE;
        slideAge.MaxValue = 11;
        slideAge.WholeNumbers = true;
        txtCurrentSlide = AccountsLook.Label(card, string.Empty, 26, AccountsLook.Ink, TextAnchor.MiddleLeft, new Vector2(520, 290), new Vector2(200, 44));
        slideAge.OnValueChanged.AddListener(OnSlide);
        (btnComplete, _) = AccountsLook.Button(card, TextTerms.Localize("CREATE_complete"), new Vector2(230, 370), new Vector2(300, 76), AccountsLook.Success, 32);
        AccountsLook.Remember(btnComplete, AccountsLook.Success);
        btnComplete.OnClick.AddListener(() => Close("Complete"));
        _popup.X.OnClick.AddListener(() => Close("X"));
        _popup.CloseBig.OnClick.AddListener(() => Close("Screen"));
        _popup.Keys.Confirm = btnComplete;
    }

    public List<Button> btnAge { get; } = new();
    public Slider slideAge { get; }
    public Text txtCurrentSlide { get; }
    public Button btnComplete { get; }
    public int Age { get; private set; } = DEFAULT_AGE;
    public bool IsShown => _popup.IsShown;

    public void Show()
    {
        _isChangeAge = false;
        slideAge.SetValueWithoutNotify(DEFAULT_AGE);
        Age = DEFAULT_AGE;
        txtCurrentSlide.Value = SliderText(DEFAULT_AGE);
        _service.SetAgeUser(DEFAULT_AGE);
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = AccountsLook.Secondary;
        AccountsLook.SetEnabled(btnComplete, false);
        _popup.Show();
    }

    public void Hide() => _popup.Hide();

    /// <summary>The age tracking of the outfit panel's Complete.</summary>
    public void TrackingAge() => AccountActivity.Add("ClickButton", _isChangeAge ? "CompleteSelectAge" : "NoCompleteSelectAge");

    public static string SliderText(int value)
        => (value > 10 ? "10+" : value.ToString(CultureInfo.InvariantCulture)) + " " + TextTerms.Localize("AGE");

    private void OnClickAge(int index)
    {
        AccountsLook.SetEnabled(btnComplete, true);
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = i == index ? AccountsLook.Primary : AccountsLook.Secondary;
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
        AccountsLook.SetEnabled(btnComplete, true);
        for (var i = 0; i < _buttonLooks.Count; i++)
            _buttonLooks[i].Color = AccountsLook.Secondary;
    }

    private void Close(string clickType)
    {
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
