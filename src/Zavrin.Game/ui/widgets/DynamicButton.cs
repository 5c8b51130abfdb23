using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Events;

namespace Zavrin.World;

/// <summary>A hold button (the jump button): pressed while a pointer is down on it.</summary>
public sealed class DynamicButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private bool onPressed;

    public Button? button;

    public bool OnPressed => onPressed;

    protected override void Awake() => button ??= GetComponent<Button>();

    public void AddButtonFunction(Action action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public void ResetInput() => onPressed = false;

    public void OnPointerDown(PointerEventData eventData) => onPressed = true;

    public void OnPointerUp(PointerEventData eventData) => onPressed = false;

    public void OnPointerExit(PointerEventData eventData) => onPressed = false;
}
