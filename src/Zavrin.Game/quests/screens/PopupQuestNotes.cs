/*
 * Builds modal notes once, hidden, and then only switches them on and off, so one instance serves
 * repeated openings. Each sealed subclass supplies just its icon, tint and texts to the shared
 * generic Build, which assembles the objects and returns the component. The caller keeps that
 * component and calls ShowPopup; the backdrop and the close button both lead back to HidePopup.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A fixed note over the quest chain, shown in place: a picture, a title and a line, and its close button.</summary>
public abstract class QuestNotePopup : Behaviour
{
    protected static T Build<T>(Transform parent, UiIcon icon, ButtonStyle tint, string title, string line) where T : QuestNotePopup, new()
    {
        var root = UiFactory.Group(parent, typeof(T).Name);
        // Added before the backdrop and close button, because both take this instance's close
        // method as their callback.
        var popup = root.GameObject.AddComponent<T>();
        UiFactory.ModalBackdrop(root, popup.OnClickBtnClose);
        var panel = UiFactory.Panel(root, new Vector2(620, 320));
        var picture = UiFactory.Icon(panel, icon, 96, tint.Fill);
        // The vertical offsets stack without overlap: picture 30 to 126, title 140 to 184, text
        // 196 to 276, inside the panel's height of 320.
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(96, 96));
        var heading = UiFactory.Label(panel, title, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(heading.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(560, 44));
        var text = UiFactory.Label(panel, line, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 196), new Vector2(560, 80));
        var close = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, popup.OnClickBtnClose);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(22, -22), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // Hidden until ShowPopup activates it.
        root.GameObject.SetActive(false);
        return popup;
    }

    public void ShowPopup()
    {
        GameObject.SetActive(true);
        // Later siblings draw on top, so this lifts the note above anything added to the same
        // parent since Build.
        GameObject.Transform.SetAsLastSibling();
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    public void OnClickBtnClose() => HidePopup();

    public void HidePopup() => GameObject.SetActive(false);
}

/// <summary>A main quest of the chain already finished.</summary>
public sealed class PopupQuestCompele : QuestNotePopup
{
    public static PopupQuestCompele Build(Transform parent) =>
        Build<PopupQuestCompele>(parent, UiIcon.Check, UiTheme.Green, QuestTerms.QUEST_done, QuestTerms.QUEST_note_done);
}

/// <summary>A main quest of the chain not yet open.</summary>
public sealed class PopupQuestLock : QuestNotePopup
{
    public static PopupQuestLock Build(Transform parent) =>
        Build<PopupQuestLock>(parent, UiIcon.Lock, UiTheme.Gray, QuestTerms.QUEST_locked, QuestTerms.QUEST_note_locked);
}
