using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Commons.Scripts.Utilities
{
    /// <summary>A two-state switch on a button: each click flips it and shows its on or off objects.</summary>
    public class ToggleButton : Behaviour
    {
        public Button? btn;
        public List<GameObject> objOns = new();
        public List<GameObject> objOffs = new();
        private bool _isOn;
        private Action<bool>? _onClick;

        public bool IsOn
        {
            get => _isOn;
            set
            {
                _isOn = value;
                ShowOn(value);
            }
        }

        protected override void Start() => btn?.OnClick.AddListener(OnClick);

        public void ShowOn(bool isOn)
        {
            foreach (var on in objOns)
                on.SetActive(isOn);
            foreach (var off in objOffs)
                off.SetActive(!isOn);
        }

        public ToggleButton AddListener(Action<bool> onClick)
        {
            _onClick = onClick;
            return this;
        }

        public void OnClick()
        {
            _isOn = !_isOn;
            ShowOn(_isOn);
            _onClick?.Invoke(_isOn);
        }
    }
}

/// <summary>A switch on a button that raises its on or off event, with objects that follow the button's interactable state.</summary>
public class ButtonToggle : Behaviour
{
    public Button? btn;
    public GameObject? enableObject, disableObject;
    public UIEvent onStatus = new();
    public UIEvent offStatus = new();
    public bool controlStartStatus;
    public bool startStatus;
    private bool _value;

    public UIEvent OnStatus => onStatus;

    public UIEvent OffStatus => offStatus;

    public bool Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;
            _value = value;
            Raise();
        }
    }

    public bool Interactable
    {
        get => btn?.Interactable ?? false;
        set
        {
            if (btn is null || btn.Interactable == value)
                return;
            btn.Interactable = value;
            enableObject?.SetActive(value);
            disableObject?.SetActive(!value);
        }
    }

    protected override void Start()
    {
        btn?.OnClick.AddListener(Click);
        if (controlStartStatus && startStatus != _value)
        {
            _value = startStatus;
            Raise();
        }
    }

    public void Click()
    {
        _value = !_value;
        Raise();
    }

    private void Raise() => (_value ? onStatus : offStatus).Invoke();
}

namespace Zavrin
{
    /// <summary>One choice of a toggle group that reports its number and text whenever its toggle turns on.</summary>
    public class ToggleItem : Behaviour
    {
        public Toggle? toggle;
        public Text? txtContent;
        public int value;
        private Action<int, string>? selectCallBack;

        protected override void Awake() => toggle?.OnValueChanged.AddListener(Select);

        /// <summary>Wires a toggle made after the item.</summary>
        public void Bind(Toggle target, Text? text)
        {
            toggle = target;
            txtContent = text;
            toggle.OnValueChanged.AddListener(Select);
        }

        public void ShowSaveIndex(int index, string content, ToggleGroup group, Action<int, string>? callBack) => Show(index, content, group, callBack);

        public void Show(int number, string content, ToggleGroup group, Action<int, string>? callBack)
        {
            GameObject.SetActive(true);
            selectCallBack = callBack;
            value = number;
            if (txtContent is not null)
                txtContent.Value = content;
            if (toggle is not null)
                toggle.Group = group;
        }

        public void SetIsOn(bool on)
        {
            if (toggle is null)
                return;
            if (toggle.IsOn == on)
                Select(on);
            toggle.IsOn = on;
        }

        public void Select(bool status)
        {
            if (status && selectCallBack is not null)
                selectCallBack(value, txtContent?.Value ?? string.Empty);
        }

        public void SetCallBack(Action<int, string>? callBack) => selectCallBack = callBack;
    }
}
