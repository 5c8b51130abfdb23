using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// Marks the profile screen for the friends' house tutorial, which lives on the friends screen: the screen, its
/// visit button and a mask of the profile's own, above it and hidden until the tutorial shows it.
/// </summary>
public sealed class ProfileScreenParameterTutorial : Behaviour
{
    public Behaviour? profileMainScreen;
    public Button? btnVisitHouse;
    public PopupMasking? popupMasking;

    public Behaviour? ProfileMainScreen => profileMainScreen;

    public PopupMasking? PopupMasking => popupMasking;

    /// <summary>Places the marker on a profile screen drawn at <paramref name="sortingOrder"/>.</summary>
    public static ProfileScreenParameterTutorial Place(Behaviour screen, Button visit, int sortingOrder)
    {
        var marker = TutorialMasks.Marker<ProfileScreenParameterTutorial>(screen.Transform);
        marker.profileMainScreen = screen;
        marker.btnVisitHouse = visit;
        marker.popupMasking = TutorialMasks.Hidden(marker.Transform, sortingOrder + TutorialMasks.AboveScreen);
        return marker;
    }
}
