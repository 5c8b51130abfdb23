/*
 * Builds and drives the PIN rows that a deriving screen fills. A key runs from
 * ItemNumberVerifyInput through SetValueIndex to SetValue, which writes the next cell and starts
 * the deriving screen's ValidateCode once the row is full. The dictionaries share the row codes as
 * keys: indices holds each row's progress, and results holds the text RecordResults last copied
 * from the cells. AddRow has to run for a code before any other method uses that code, and the
 * rows must be added in the order Old, New, Confirm, because error lines are found by position.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The rows of a PIN screen: <c>Old</c> (the first entry or the current PIN), <c>New</c> and <c>Confirm</c>.</summary>
public enum TypeCode
{
    /// <summary>
    /// The numbers matter: ErrorIndex subtracts one from them to find a row's error line, so None
    /// has no line.
    /// </summary>
    None = 0,
    Old = 1,
    New = 2,
    Confirm = 3,
}

/// <summary>
/// What the PIN creation and change screens share: rows of four cells typed on one keypad, the current row with its
/// marker, an error line under each row, the action button, the e-mail line and the start of an e-mail change.
/// </summary>
public abstract class PinRowsScreen : Behaviour
{
    protected const int ValidateDelayMs = 100;

    /// <summary>
    /// actionButton is not set by BuildCommon; the deriving screen has to assign it before the
    /// delete key can reach ResetValueIndex.
    /// </summary>
    public Button btnBack = null!, btnChangeEmail = null!, actionButton = null!;
    public Text txtUserEmail = null!;
    public ItemFillController itemFillController = null!;
    public ParentsVerifyOTPBeforeChangeEmail parentsVerifyOTPBeforeChangeEmail = null!;
    /// <summary>
    /// Filled by AddRow in call order and read through ErrorIndex, so a skipped or reordered row
    /// would show its errors under another one.
    /// </summary>
    public List<Text> listTxtError = new();
    protected readonly Dictionary<TypeCode, List<ItemNumberFill>> rows = new();
    /// <summary>
    /// The number of digits typed in each row, which is also the index of its next empty cell: 0
    /// for an empty row, 4 for a full row of four, where no next cell exists.
    /// </summary>
    protected readonly Dictionary<TypeCode, int> indices = new();
    /// <summary>
    /// A snapshot, not live text: typing and ClearRow leave it alone, and only RecordResults
    /// refreshes it after AddRow.
    /// </summary>
    protected readonly Dictionary<TypeCode, string> results = new();
    protected readonly Dictionary<TypeCode, Button> selectors = new();
    protected readonly Dictionary<TypeCode, Toggle> toggles = new();
    protected TypeCode _currentTypeCode = TypeCode.Old;
    private TopicListener _topics = null!;

    public TypeCode CurrentTypeCode => _currentTypeCode;

    public string Digits(TypeCode code) => string.Concat(rows[code].Select(cell => cell.GetContent()));

    /// <summary>Builds one row with its caption, its selector, its show-digits switch and its error line.</summary>
    protected void AddRow(RectTransform card, TypeCode code, string caption, float y)
    {
        ParentsKit.Line(card, caption, new Vector2(-380, y + 22), new Vector2(300, 40), UiTheme.BodyText, UiTheme.Ink, bold: true).Alignment = TextAnchor.MiddleRight;
        var select = UiFactory.Button(card, string.Empty, new ButtonStyle(Color.Clear, Color.Clear), null, new Vector2(360, 80));
        UiFactory.Place(select.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(-40, y), new Vector2(360, 80));
        rows[code] = ParentsKit.DigitRow(card, new Vector2(-40, y), 72);
        // The cells are created after the selector and lie over it, so their images must let taps
        // through or the row could not be chosen by tapping it.
        foreach (var cell in rows[code])
            cell.GameObject.GetComponentsInChildren<Engine.UI.Images.Image>().ToList().ForEach(image => image.RaycastTarget = false);
        selectors[code] = select;
        toggles[code] = ParentsKit.Eye(card, new Vector2(180, y + 10));
        listTxtError.Add(ParentsKit.Error(card, new Vector2(-40, y + 78), 600));
        indices[code] = 0;
        results[code] = string.Empty;
    }

    protected void BuildCommon(RectTransform card, Text? emailLine, Action<TypeInput, string, Button> bindKey)
    {
        btnBack = ParentsKit.Back(card);
        // A screen that already has an e-mail line passes it in; with null a new empty line is
        // made here.
        txtUserEmail = emailLine ?? ParentsKit.Line(card, string.Empty, new Vector2(0, 74), new Vector2(700, 34), UiTheme.SmallText, UiTheme.InkSoft);
        ParentsKit.Keypad(card, new Vector2(390, 150), bindKey);
        btnChangeEmail = ParentsKit.Button(card, ParentTerms.PARENT_change_email, UiTheme.Teal, new Vector2(24, 580), new Vector2(240, 60), new Vector2(0, 0));
        _topics = GameObject.AddComponent<TopicListener>();
        _topics.Add(EventName.ON_CHANGE_EMAIL_SUCCEESS, () => InitUserEmail());
    }

    /// <summary>
    /// Old (1) gives 0 and Confirm (3) gives 2.
    /// </summary>
    protected int ErrorIndex(TypeCode code) => (int)code - 1;

    /// <summary>
    /// A key's digit goes to the current row, or to the next row still open when the current one is full, and a row
    /// that fills hands the typing on: a parent types the PIN twice without tapping the second row first.
    /// </summary>
    public void SetValueIndex(string value)
    {
        // The current row can be full already, for example after the parent taps a finished row;
        // the digit then goes to an open row instead of being dropped.
        if (IsFull(_currentTypeCode) && NextOpenRow() is { } open)
            Select(open);
        SetValue(_currentTypeCode, value);
        // With Old at three digits, the fourth raises its index to 4, SetValue starts
        // ValidateCode(Old), and only then does New become current. If no other row is open, the
        // full row stays current.
        if (IsFull(_currentTypeCode) && NextOpenRow() is { } next)
            Select(next);
    }

    private bool IsFull(TypeCode code) => indices[code] >= rows[code].Count;

    /// <summary>The first row after the current one, in screen order and then from the top, that has an empty cell.</summary>
    private TypeCode? NextOpenRow()
    {
        // The order is the one in which AddRow entered the rows, as none is ever removed.
        var order = rows.Keys.ToList();
        var start = order.IndexOf(_currentTypeCode);
        for (var step = 1; step < order.Count; step++)
        {
            // The modulo wraps past the last row: from New (position 1 of 3), step 1 gives Confirm
            // (2) and step 2 gives Old (0). The steps stop before coming back to the current row.
            var code = order[(start + step) % order.Count];
            if (!IsFull(code))
                return code;
        }
        return null;
    }

    public void SetValue(TypeCode typeCode, string value)
    {
        var row = rows[typeCode];
        // A digit for a full row changes no cell and does not validate again.
        if (indices[typeCode] < row.Count)
        {
            row[indices[typeCode]].SetContent(value);
            RemoveError(typeCode);
            indices[typeCode]++;
            // After the last digit the index equals the cell count, and ShowAnim would read past
            // the row's end.
            if (indices[typeCode] < row.Count)
                ShowAnim(typeCode, indices[typeCode]);
            // Validation is started without being awaited, so the key press returns at the
            // override's first real wait and typing can go on meanwhile.
            if (indices[typeCode] == row.Count)
                _ = ValidateCode(typeCode);
        }
        ShowErrorBackground(_currentTypeCode, false);
    }

    public void DeleteValue(TypeCode typeCode)
    {
        // Stepping back first makes the index point at the last typed cell: 3 typed digits give
        // index 2, and that cell is emptied. An empty row stays at 0 and its first cell is just
        // reset again.
        if (indices[typeCode] > 0)
            indices[typeCode]--;
        rows[typeCode][indices[typeCode]].ResetContent();
        listTxtError[ErrorIndex(typeCode)].GameObject.SetActive(false);
        // The marker belongs to the current row, which may differ from the row being deleted from
        // and may be full; the cap at 3 keeps a full row's index of 4 inside its cells.
        ShowAnim(_currentTypeCode, Math.Min(indices[_currentTypeCode], 3));
        ShowErrorBackground(_currentTypeCode, false);
    }

    /// <summary>
    /// Deletes only in the current row: once a full Old has handed typing on to New, the key no
    /// longer reaches Old. The action button is disabled even when there was nothing to delete.
    /// </summary>
    public void ResetValueIndex()
    {
        DeleteValue(_currentTypeCode);
        ParentsKit.Usable(actionButton, false);
    }

    /// <summary>
    /// The index must name an existing cell, so callers check for a full row first.
    /// </summary>
    public void ShowAnim(TypeCode typeCode, int index)
    {
        foreach (var cell in rows[typeCode])
            cell.ShowHideAnim(false);
        rows[typeCode][index].ShowHideAnim(true);
    }

    public void ShowErrorBackground(TypeCode typeCode, bool isShow)
    {
        foreach (var cell in rows[typeCode])
            cell.ShowBackGroundError(isShow);
    }

    public void RemoveError(TypeCode typeCode)
    {
        listTxtError[ErrorIndex(typeCode)].GameObject.SetActive(false);
        ShowErrorBackground(_currentTypeCode, false);
    }

    public void SetTypeText(TypeCode typeCode, bool isPass)
    {
        foreach (var cell in rows[typeCode])
            cell.ShowHidePass(isPass);
    }

    /// <summary>Makes a row current; its marker shows on its next cell unless it is full.</summary>
    protected void Select(TypeCode code)
    {
        _currentTypeCode = code;
        foreach (var (other, row) in rows)
        {
            if (other != code)
                row.ForEach(cell => cell.ShowHideAnim(false));
        }
        // A full row has no next cell, so its own markers are put out as well.
        if (indices[code] < rows[code].Count)
            ShowAnim(code, indices[code]);
        else
            rows[code].ForEach(cell => cell.ShowHideAnim(false));
    }

    public void OnClickBtnOld() => Select(TypeCode.Old);

    public void OnClickBtnNew() => Select(TypeCode.New);

    /// <summary>
    /// Leaves results and the error line untouched. The marker lands on this row even if it is not
    /// current; a Select afterwards puts out the markers of the other rows.
    /// </summary>
    protected void ClearRow(TypeCode code)
    {
        foreach (var cell in rows[code])
            cell.ResetContent();
        indices[code] = 0;
        ShowAnim(code, 0);
    }

    protected void ShowError(TypeCode code, string text)
    {
        var line = listTxtError[ErrorIndex(code)];
        line.Value = text;
        line.GameObject.SetActive(true);
    }

    protected void RecordResults()
    {
        foreach (var code in rows.Keys)
            results[code] = Digits(code);
    }

    /// <summary>
    /// Tests the snapshot in results, so RecordResults has to run first or the answer reflects
    /// older input.
    /// </summary>
    protected bool AllFull() => results.Values.All(digits => digits.Length == 4);

    /// <summary>
    /// Dividing by 1000.0 keeps the fraction, 100 ms becoming 0.1 s; integer division would give 0.
    /// Ignoring the time scale lets the wait end while the game is paused.
    /// </summary>
    protected static Task Pause() => EngineRuntime.Current.Frames.Seconds(ValidateDelayMs / 1000.0, ignoreTimeScale: true);

    /// <summary>
    /// Run by the refresh key and before an e-mail change, so an override must cope with rows in
    /// any state of filling.
    /// </summary>
    public abstract void ResetAllValue();

    public abstract Task ValidateCode(TypeCode typeCode);

    public abstract void OnClickBack();

    public void OnClickChangeEmail()
    {
        // The typed digits and error colours are cleared before the e-mail panel opens, so no
        // half-entered PIN waits behind it.
        ResetAllValue();
        foreach (var code in rows.Keys)
            ShowErrorBackground(code, false);
        parentsVerifyOTPBeforeChangeEmail.GameObject.SetActive(true);
        parentsVerifyOTPBeforeChangeEmail.EnableWhenOpen();
        ParentArea.Sound();
    }

    /// <summary>The e-mail line from the user record; without internet the area closes.</summary>
    public async Task InitEmail()
    {
        if (!ParentArea.OnlineOrClose())
            return;
        var user = await ParentNotices.OrDefault(APIMasterCall.GetParentUser(), null!);
        // The screen can be destroyed while the request runs, so that is checked before the text
        // is touched. With no user the old line stays; a user without an e-mail empties it.
        if (user is not null && !GameObject.IsDestroyed)
            txtUserEmail.Value = user.Email ?? string.Empty;
    }

    public void InitUserEmail() => _ = ItemFillController.ReloadEmail(txtUserEmail);

    public void Hide() => GameObject.SetActive(false);
}

/// <summary>One key of the PIN creation and change screens.</summary>
public sealed class ItemNumberVerifyInput : Behaviour
{
    public TypeInput typeInput;
    public Button btnItem = null!;
    public PinRowsScreen screen = null!;
    public string value = string.Empty;

    /// <summary>
    /// Takes the three values that BuildCommon's bindKey receives, plus the screen. The fields are
    /// assigned right after the component is added because Start already needs btnItem.
    /// </summary>
    public static void Attach(Button button, TypeInput type, string value, PinRowsScreen screen)
    {
        var key = button.GameObject.AddComponent<ItemNumberVerifyInput>();
        (key.typeInput, key.btnItem, key.value, key.screen) = (type, button, value, screen);
    }

    protected override void Start() => btnItem.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        ParentArea.Sound();
        // A key of another type only plays the sound.
        switch (typeInput)
        {
            case TypeInput.Number:
                screen.SetValueIndex(value);
                break;
            case TypeInput.Delete:
                screen.ResetValueIndex();
                break;
            case TypeInput.Refresh:
                screen.ResetAllValue();
                break;
        }
    }
}
