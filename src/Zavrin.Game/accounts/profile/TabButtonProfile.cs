/*
 * Init must run before Select: it stores the three tabs and registers them with the disabling
 * service, and Select then updates both that service and the tab colours for the chosen button.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>The profile's three tab buttons: the open tab is green and cannot be pressed again, the others blue.</summary>
public sealed class TabButtonProfile : Behaviour
{
    public Button btnTabAchievement = null!;
    public Button btnTabPicture = null!;
    public Button btnTabHistory = null!;
    private readonly SingleButtonDisableService _singleButtonDisableService = new();

    public void Init(Button achievement, Button titles, Button history)
    {
        (btnTabAchievement, btnTabPicture, btnTabHistory) = (achievement, titles, history);
        _singleButtonDisableService.AddAndRegisterButtons(achievement, titles, history);
    }

    public void Select(Button chosen)
    {
        _singleButtonDisableService.DisableAllButtonsExcept(chosen);
        foreach (var tab in (Button[])[btnTabAchievement, btnTabPicture, btnTabHistory])
        {
            // A tab without a target graphic is skipped here; it loses only the colour, since the
            // service call above has already handled pressing.
            if (tab.TargetGraphic is { } face)
                face.Color = tab == chosen ? UiTheme.Green.Fill : UiTheme.Blue.Fill;
        }
    }
}
