using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Commons.Scripts.Utilities
{
    public static class ButtonExtension
    {
        /// <summary>Gives the button exactly one click action.</summary>
        public static void OnClick(this Button button, Action? onClick)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => onClick?.Invoke());
        }
    }
}

/// <summary>Shows a pager's previous button after the first page and its next button before the last.</summary>
public sealed class ActiveButtonNextPrev : Behaviour
{
    public void SetActiveButton(GameObject next, GameObject prev, int pageCr, int totalPage)
    {
        prev.SetActive(pageCr > 0);
        next.SetActive(pageCr < totalPage);
    }
}
