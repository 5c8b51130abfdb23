using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.UI.Controls;

/// <summary>
/// A choice of one option from a list: its caption shows the chosen option, a click opens the list (one row per
/// option, made in <see cref="List"/>), and a click on a row chooses it and closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<Button> _rows = [];
    private int _value;

    /// <summary>One entry of the list.</summary>
    public sealed record OptionData(string Text);

    /// <summary>The entries, in order; call <see cref="RefreshShownValue"/> after changing them directly.</summary>
    public List<OptionData> Options { get; } = [];

    /// <summary>Raised with the new index after each change.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Where the rows are made while the list is open; hidden while it is closed.</summary>
    public RectTransform? List { get; set; }

    /// <summary>The height of a row of the open list.</summary>
    public float RowHeight { get; set; } = 48;

    /// <summary>The text size of a row.</summary>
    public float RowFontSize { get; set; } = 24;

    /// <summary>A row's background.</summary>
    public Color RowColor { get; set; } = Color.White;

    /// <summary>A row's text colour.</summary>
    public Color RowTextColor { get; set; } = Color.Black;

    /// <summary>The chosen option's index; setting it raises <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The list is open.</summary>
    public bool IsExpanded => List is { GameObject.ActiveSelf: true };

    /// <summary>The rows of the open list.</summary>
    public IReadOnlyList<Button> Rows => _rows;

    /// <summary>Chooses an option without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Removes every option; the first is chosen again.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Appends options.</summary>
    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Value = _value < Options.Count ? Options[_value].Text : string.Empty;
    }

    /// <summary>Opens the list with a row per option.</summary>
    public void Show()
    {
        if (List is null)
            return;
        ClearRows();
        var column = List.GameObject.GetComponent<VerticalLayoutGroup>() ?? List.GameObject.AddComponent<VerticalLayoutGroup>();
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (true, false, true, false);
        for (var i = 0; i < Options.Count; i++)
            _rows.Add(Row(i));
        List.GameObject.SetActive(true);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        ClearRows();
        List?.GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <inheritdoc/>
    protected override bool WantsSelectionOnPress => false;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private Button Row(int index)
    {
        var row = GameObject.CreateUI("Option " + index, List);
        row.RectTransform!.SizeDelta = new Vector2(0, RowHeight);
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var face = row.AddComponent<Image>();
        face.Color = RowColor;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = GameObject.CreateUI("Text", row.Transform).AddComponent<Text>();
        label.RectTransform.StretchToParent();
        (label.Value, label.FontSize, label.Color, label.Alignment) = (Options[index].Text, RowFontSize, RowTextColor, TextAnchor.MiddleCenter);
        button.OnClick.AddListener(() =>
        {
            Value = index;
            Hide();
        });
        return button;
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
            Destroy(row.GameObject);
        _rows.Clear();
    }

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
            return;
        _value = clamped;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(_value);
    }
}
