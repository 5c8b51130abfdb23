/*
 * Builds the two overlays of the game: the level announcement shown between levels and the result
 * with its time-up notice. Both methods create the objects, store them in the fields of a popup
 * component and return that component, which does the showing and moving. The parts that appear on
 * cue start inactive; the transition's holder itself stays active, whereas the whole result popup
 * is switched off before it is returned.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MemoryCards;

// The level number between levels and the result.
public static partial class MemoryCardLook
{
    /// <summary>
    /// Makes two separate pieces under one holder: a star with the level number, driven by
    /// NextLevelAction, and a banner that TransitionPopup moves between three marker points.
    /// </summary>
    private static TransitionPopup Transition(RectTransform screen)
    {
        var holder = UiFactory.Group(screen, "Transition");
        var popup = holder.GameObject.AddComponent<TransitionPopup>();

        var number = Part("LevelNumber", holder, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(380, 300));
        number.Pivot = new Vector2(0.5f, 0.5f);
        var star = UiFactory.Icon(number, UiIcon.Star, 300, UiTheme.Gold);
        star.RectTransform.StretchToParent();
        // Formatting the term with an empty level and trimming leaves the word alone: a text such
        // as "Level {0}" becomes "Level". The number has its own, larger label below.
        var word = UiFactory.Label(number, TextTerms.Format(TextTerms.MINIGAME_level, string.Empty).Trim(), UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(word.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(220, 44));
        var value = UiFactory.Label(number, string.Empty, 96, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(value.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(220, 110));
        value.OutlineColor = UiTheme.Title;
        value.OutlineWidth = 4;
        var action = number.GameObject.AddComponent<NextLevelAction>();
        action.txtNextLevel = value;
        popup.nextLevel = action;
        number.GameObject.SetActive(false);

        var banner = UiFactory.Sliced(holder, "Banner", UiSprites.Pill, UiTheme.Purple.Fill);
        // The banner is 520 wide and centred at -1100, so its right edge is at -840 and it lies
        // off the left side of any screen narrower than 1680 units. This x must match BannerRest
        // below.
        UiFactory.Place(banner.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-1100, 0), new Vector2(520, 120));
        // A central pivot makes the banner's position its middle, so at BannerShown it stands
        // centred on the screen.
        banner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        popup.txtLevelSub = BannerText(banner.RectTransform, new Color(0, 0, 0, 0.3f), new Vector2(3, 4));
        popup.txtLevel = BannerText(banner.RectTransform, Color.White, Vector2.Zero);
        popup.contentOb = banner.GameObject;
        banner.GameObject.SetActive(false);
        // Markers have no size and serve only as positions. Despite the word Vertical in the field
        // names, they lie on one horizontal line, from -1100 through 0 to 1100.
        RectTransform Point(string name, float x) => Part(name, holder, new Vector2(0.5f, 0.5f), new Vector2(x, 0), Vector2.Zero);
        (popup.posDefaultVertical, popup.posStartVertical, popup.posEndVertical) = (Point("BannerRest", -1100), Point("BannerShown", 0), Point("BannerExit", 1100));
        return popup;
    }

    private static Text BannerText(RectTransform banner, Color colour, Vector2 offset)
    {
        var text = UiFactory.Label(banner, string.Empty, UiTheme.HeroText, colour, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.StretchToParent();
        // Set after stretching, so that the shadow copy keeps its shift of 3 and 4 units from the
        // white text.
        text.RectTransform.AnchoredPosition = offset;
        return text;
    }

    private static MemorycardResultPopup ResultPopup(RectTransform screen)
    {
        var result = MiniGameLooks.ResultPopup<MemorycardResultPopup>(screen);
        // Read before anything is added to the popup, because the glow and the time-up panel also
        // become its children and would then be last. It relies on the shared builder adding its
        // card last.
        var card = result.Transform.Children[^1];
        result.popupWinLose = card.GameObject;

        var glow = Picture("Lighting", result.Transform, new Vector2(980, 760), "sparkle", new Color(1, 1, 1, 0));
        // Moves the glow from the end to second place, so it is drawn behind the card, provided
        // that the shared popup has a child before the card.
        glow.Transform.SetSiblingIndex(1);
        result.lightingOb = glow.GameObject;
        // One group holds both stars, so animOb switches them together.
        var stars = UiFactory.Group(card, "WinStars");
        foreach (var x in new[] { -300f, 300f })
        {
            var star = UiFactory.Icon(stars, UiIcon.Star, 64, UiTheme.Gold);
            UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(x, 22), new Vector2(64, 64));
        }
        result.animOb = stars.GameObject;
        // Both badges occupy the same corner, so only one of them should be active at a time.
        result.emojiWin = Emoji(card, UiIcon.Trophy, UiTheme.Gold);
        result.emojiLose = Emoji(card, UiIcon.Heart, UiTheme.Pink.Fill);

        // A child of the popup rather than of the card, so it can be shown while the card is
        // hidden, and it is drawn above the card.
        var timeUp = UiFactory.Panel(result.Transform, new Vector2(560, 320), UiTheme.Paper);
        var clock = Picture("Clock", timeUp, new Vector2(140, 140), "clock", Color.White);
        UiFactory.Place(clock.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(140, 140));
        var text = UiFactory.Label(timeUp, MemoryCardTerms.MEMORYCARD_time_up, UiTheme.HeroText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(500, 70));
        timeUp.GameObject.SetActive(false);
        result.endTime = timeUp.GameObject;
        result.GameObject.SetActive(false);
        return result;
    }

    private static GameObject Emoji(Transform card, UiIcon icon, Color tint)
    {
        var badge = UiFactory.Icon(card, icon, 96, tint);
        // The negative offsets push the badge out past the card's corner, by 30 sideways and 36
        // upwards.
        UiFactory.Place(badge.RectTransform, new Vector2(0, 0), new Vector2(-30, -36), new Vector2(96, 96));
        return badge.GameObject;
    }
}
