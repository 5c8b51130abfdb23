using Zavrin.Engine.UI.Controls;

/// <summary>Exactly one button of a group selected, shown as the only one that cannot be pressed.</summary>
public class SingleButtonDisableService
{
    public List<Button> buttons = new();

    public void Initialize()
    {
        foreach (var button in buttons)
            Register(button);
    }

    public SingleButtonDisableService AddAndRegisterButtons(params Button[] newButtons)
    {
        foreach (var button in newButtons)
        {
            if (buttons.Contains(button))
                continue;
            buttons.Add(button);
            Register(button);
        }
        return this;
    }

    public void DisableAllButtonsExcept(Button selectedButton)
    {
        foreach (var button in buttons)
            button.Interactable = true;
        selectedButton.Interactable = false;
    }

    public void EnableAllButtons()
    {
        foreach (var button in buttons)
            button.Interactable = true;
    }

    public void ClickButtonByIndex(int index) => buttons[index].OnClick.Invoke();

    public void ClickFirstButton() => ClickButtonByIndex(0);

    public bool IsButtonInteractable(Button button) => buttons.Contains(button) && button.Interactable;

    public List<Button> GetManagedButtons() => buttons;

    public Button? GetSelectedButton() => buttons.FirstOrDefault(button => !button.Interactable);

    public void Clear() => buttons.Clear();

    private void Register(Button button) => button.OnClick.AddListener(() => DisableAllButtonsExcept(button));
}
