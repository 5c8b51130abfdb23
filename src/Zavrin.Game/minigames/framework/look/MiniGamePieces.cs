using System.Numerics;
using MemoryCard;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MiniGame;

/// <summary>Pieces every game's scene builds alike: its sound service and a points pop-up that flies to a counter.</summary>
public static class MiniGamePieces
{
    /// <summary>A sound service with looping music (and, when asked, a second play music), a warning and four effect sources.</summary>
    public static MiniGameSound Sound(GameObject root, bool playMusic)
    {
        var holder = new GameObject("Sound", root.Transform);
        var sound = holder.AddComponent<MiniGameSound>();
        AudioSource Source(string name, bool loop)
        {
            var source = new GameObject(name, holder.Transform).AddComponent<AudioSource>();
            source.Loop = loop;
            return source;
        }
        sound.soundBGMain = Source("Music", true);
        if (playMusic)
            sound.soundBGSub = Source("PlayMusic", true);
        sound.soundWarning = Source("Warning", false);
        sound.soundEffect = [Source("Effect1", false), Source("Effect2", false), Source("Effect3", false), Source("Effect4", false)];
        return sound;
    }

    /// <summary>The game's name in the current language, written across its start board's title banner.</summary>
    public static Zavrin.Engine.UI.Typography.Text TitleName(Transform banner, GameType gameType, Color colour)
    {
        var name = UiFactory.Label(banner, MiniGameNames.Label(gameType), UiTheme.HeroText, colour, TextAnchor.MiddleCenter, bold: true);
        name.RectTransform.StretchToParent();
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 20;
        name.ResizeTextMaxSize = 56;
        return name;
    }

    /// <summary>A white pill with an icon and a number, anchored at <paramref name="anchor"/> of its parent.</summary>
    public static (RectTransform Box, Zavrin.Engine.UI.Typography.Text Value) Counter(RectTransform parent, string name, UiIcon icon, Color tint,
        Vector2 anchor, Vector2 at, float width = 160)
    {
        var box = UiFactory.Sliced(parent, name, UiSprites.Pill, Color.White);
        UiFactory.Place(box.RectTransform, anchor, at, new Vector2(width, 60));
        var picture = UiFactory.Icon(box.Transform, icon, 40, tint);
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(40, 40));
        var value = UiFactory.Label(box.Transform, "0", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(value.RectTransform, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(width - 64, 52));
        value.ResizeTextForBestFit = true;
        value.ResizeTextMinSize = 14;
        value.ResizeTextMaxSize = 32;
        return (box.RectTransform, value);
    }

    /// <summary>A hidden "+points" pop-up centred at <paramref name="center"/> (layout pixels) that flies to <paramref name="target"/>.</summary>
    public static PointBonus Bonus(RectTransform screen, string name, Vector2 center, Transform? target)
    {
        var holder = UiFactory.Place(GameObject.CreateUI(name, screen).RectTransform!, Vector2.Zero, center - new Vector2(150, 45), new Vector2(300, 90));
        var bonus = holder.GameObject.AddComponent<PointBonus>();
        var text = UiFactory.Label(holder, string.Empty, UiTheme.HeroText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.StretchToParent();
        text.OutlineColor = UiTheme.Title;
        text.OutlineWidth = 3;
        (bonus.txtPoin, bonus.posDf, bonus.posMove) = (text, holder, target);
        holder.GameObject.SetActive(false);
        return bonus;
    }
}
