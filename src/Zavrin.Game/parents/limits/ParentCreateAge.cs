/*
 * Lets a parent pick the child's age and saves it through ParentSettingsRecord. Build lays out the
 * hidden popup, Show loads the current age and activates it, and OnEnable and OnDisable attach and
 * remove the listeners around each opening. ChangeAge puts the choice in _age; OnClickComplete
 * applies it to the user data at once, hides the popup and lets Save send it in the background.
 * parentsSO.CurrentAge changes only after a successful save, so it is the value to return to when
 * sending fails.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The child's age popup: an age button chooses the age that confirming saves with the whole settings record.
/// A failed save puts the age shown back to the one the service holds.
/// </summary>
public sealed class ParentCreateAge : Behaviour
{
    public const int FirstAge = 3;
    /// <summary>
    /// Eight buttons from age 3 cover 3 to 10, and the slider's maximum is worked out the same way:
    /// 3 + 8 - 1 = 10.
    /// </summary>
    public const int AgeButtons = 8;

    public Text txtTitle = null!, txtGuide = null!, txtCurrentSlide = null!;
    public Button btnClose = null!, btnCloseBig = null!, btnComplete = null!;
    public Slider slideAge = null!;
    public List<Button> btnAge = new();
    /// <summary>
    /// Runs parallel to btnAge: the same position is the same age, and ChangeAge relies on it.
    /// </summary>
    public List<GameObject> bgSelectAge = new();
    public GameObject bgDontChange = null!;
    public bool _isChangeAge;
    /// <summary>
    /// The age that confirming saves. Age buttons set it, as do InitAge and SetSlideDefault when
    /// they load a stored age.
    /// </summary>
    public int _age;
    private bool _initialised;
    private ParentsSO parentsSO = null!;

    public static ParentCreateAge Build(Transform parent)
    {
        var (panel, card, title) = ParentsKit.Popup(parent, "Age", ParentTerms.PARENT_age_title, new Vector2(820, 520));
        var popup = panel.AddComponent<ParentCreateAge>();
        popup.txtTitle = title;
        // Looked up before this method adds any buttons of its own, so the search can only find
        // the one that came with the popup.
        popup.btnCloseBig = panel.GetComponentInChildren<Button>(includeInactive: true)!;
        popup.txtGuide = ParentsKit.Line(card, ParentTerms.PARENT_age_guide, new Vector2(0, 76), new Vector2(600, 40), UiTheme.BodyText, UiTheme.InkSoft);
        popup.txtCurrentSlide = ParentsKit.Line(card, string.Empty, new Vector2(0, 124), new Vector2(300, 50), UiTheme.HeroText, UiTheme.Title, bold: true);
        popup.slideAge = ShellBars.Slider(card, "AgeSlider", new Vector2(0.5f, 0), new Vector2(0, 214), new Vector2(560, 30));
        popup.slideAge.MinValue = FirstAge;
        popup.slideAge.MaxValue = FirstAge + AgeButtons - 1;
        popup.slideAge.WholeNumbers = true;
        var row = UiFactory.Row(card, "Ages", new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(760, 80), 12);
        for (var i = 0; i < AgeButtons; i++)
        {
            var age = UiFactory.Button(row, (i + FirstAge).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Blue, null, new Vector2(80, 72));
            var highlight = UiFactory.Sliced(age.Transform, "Selected", UiSprites.Button, UiTheme.Gold.WithAlpha(0.6f));
            highlight.RectTransform.StretchToParent();
            highlight.GameObject.SetActive(false);
            popup.btnAge.Add(age);
            popup.bgSelectAge.Add(highlight.GameObject);
        }
        popup.btnComplete = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(0, 400), new Vector2(260, 70));
        // Until an age button is chosen the confirm button lies under a cover.
        var cover = UiFactory.Sliced(card, "DontChange", UiSprites.Button, UiTheme.Paper.WithAlpha(0.6f));
        // Same centre as the confirm button but 10 wider and 6 higher, and created after it, so it
        // overlaps every edge and catches the taps until ChangeAge hides it.
        UiFactory.Place(cover.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 400), new Vector2(270, 76));
        cover.RaycastTarget = true;
        popup.bgDontChange = cover.GameObject;
        popup.btnClose = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 60);
        UiFactory.Place(popup.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
        panel.SetActive(false);
        return popup;
    }

    protected override void OnEnable()
    {
        // Has to come before InitAge, which reads the age from it.
        parentsSO = MasterManager.DataManager!.ParentsSO;
        if (!_initialised)
        {
            _initialised = true;
            InitAge();
        }
        btnClose.OnClick.AddListener(OnClickClose);
        btnCloseBig.OnClick.AddListener(OnClickClose);
        btnComplete.OnClick.AddListener(OnClickComplete);
        slideAge.OnValueChanged.AddListener(OnChangeValue);
        for (var i = 0; i < btnAge.Count; i++)
        {
            // Each listener needs its own copy: a for loop has one shared variable, so every
            // button would otherwise pass the final count, 8.
            var index = i;
            btnAge[i].OnClick.AddListener(() => ChangeAge(index));
        }
    }

    /// <summary>
    /// Without this each reopening would add a second set of listeners and one tap would act twice.
    /// The age buttons' lambdas are not kept anywhere, so they can only be removed all together.
    /// </summary>
    protected override void OnDisable()
    {
        btnClose.OnClick.RemoveAllListeners();
        btnCloseBig.OnClick.RemoveAllListeners();
        btnComplete.OnClick.RemoveAllListeners();
        slideAge.OnValueChanged.RemoveAllListeners();
        btnAge.ForEach(button => button.OnClick.RemoveAllListeners());
    }

    /// <summary>"N age", or "10+ age" from <paramref name="threshold"/> on.</summary>
    public static string AgeText(int age, int threshold) => age >= threshold ? "10+ " + TextTerms.AGE : age + " " + TextTerms.AGE;

    public void InitAge()
    {
        // Set without notifying, so loading a stored age is not taken for a change made on the
        // slider.
        slideAge.SetValueWithoutNotify(parentsSO.CurrentAge);
        _age = parentsSO.CurrentAge;
        txtCurrentSlide.Value = AgeText(_age, 11);
    }

    /// <summary>
    /// Reads the age from the user data, whereas InitAge, on the first enabling only, reads it from
    /// parentsSO.
    /// </summary>
    public void Show()
    {
        SetSlideDefault();
        GameObject.SetActive(true);
    }

    public void SetSlideDefault()
    {
        var age = MasterManager.DataManager!.UserDataVariable.GetAge();
        slideAge.SetValueWithoutNotify(age);
        _age = age;
        SetAgeSlide(age);
    }

    /// <summary>
    /// More than a caption: it also writes the age to the user data and notifies the screens that
    /// show it.
    /// </summary>
    public void SetAgeSlide(int age)
    {
        txtCurrentSlide.Value = AgeText(age, 10);
        SetAgeUser(age);
    }

    /// <summary>
    /// Changes the local user data only; nothing is sent to the service from here.
    /// </summary>
    public static void SetAgeUser(int age)
    {
        MasterManager.DataManager!.UserDataVariable.SetAge(age);
        EventManager.Instance.Notify(EventName.SHOW_AGE_ON_PARENT);
    }

    /// <summary>
    /// The position gives the age: index 0 is 3 and index 7 is 10. Choosing also uncovers the
    /// confirm button and moves the highlight, leaving one lit.
    /// </summary>
    public void ChangeAge(int index)
    {
        btnComplete.Interactable = true;
        bgDontChange.SetActive(false);
        for (var i = 0; i < bgSelectAge.Count; i++)
            bgSelectAge[i].SetActive(i == index);
        _age = index + FirstAge;
        txtCurrentSlide.Value = AgeText(_age, 11);
    }

    public void OnChangeValue(float value)
    {
        txtCurrentSlide.Value = AgeText((int)value, 11);
        _isChangeAge = true;
    }

    public void OnClickClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
    }

    public void OnClickComplete()
    {
        ParentArea.Sound();
        // Offline the popup stays open with the choice intact, and neither the user data nor the
        // service is touched.
        if (!GameManager.Instance.HasInternet(true))
            return;
        // A local copy, so reopening the popup while the save runs cannot change the age being
        // sent.
        var age = _age;
        SetAgeUser(age);
        Hide();
        // The flag is set by the slider's OnChangeValue and here only picks the name logged for
        // the action.
        SaveActivityClose(_isChangeAge ? "CompleteSelectAge" : "NoCompleteSelectAge");
        _ = Save(age);
    }

    private async Task Save(int age)
    {
        // If the service holds 6 and 9 was confirmed, 9 is already showing while this waits.
        // Success makes 9 the new fallback; failure writes 6 back.
        if (await ParentSettingsRecord.Send(parentsSO, age))
        {
            parentsSO.CurrentAge = age;
            return;
        }
        // Not saved: the screen goes back to the age the service holds.
        SetAgeUser(parentsSO.CurrentAge);
    }

    public void Hide() => GameObject.SetActive(false);

    public static void SaveActivityClose(string key) => SaveDataUserActivity.Instance.AddActionCommon("ClickButton", key);
}
