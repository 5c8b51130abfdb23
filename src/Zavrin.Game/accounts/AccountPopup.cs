using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>
/// The frame of an account form shown in place: the kit's dim backdrop over the screen (tapping it is "the area
/// around"), a card with a title, and the round close button. Children are placed on <see cref="Card"/> from its top left.
/// </summary>
public sealed class AccountPopup
{
    public AccountPopup(Transform parent, string name, string title, Vector2 size)
    {
        Root = UiFactory.Group(parent, name);
        CloseBig = UiFactory.ModalBackdrop(Root).GameObject.GetComponent<Button>()!;
        Card = UiFactory.Panel(Root, size);
        Title = FormLayout.Label(Card, title, new Vector2(80, 22), new Vector2(size.X - 160, 52), UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        X = UiFactory.IconButton(Card, UiIcon.Close, UiTheme.Red, null, 60);
        UiFactory.Place(X.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(60, 60));
        Keys = Root.GameObject.AddComponent<FormKeys>();
        Root.GameObject.SetActive(false);
    }

    public RectTransform Root { get; }
    public RectTransform Card { get; }
    public Text Title { get; }
    public Button X { get; }
    public Button CloseBig { get; }
    public FormKeys Keys { get; }
    public GameObject GameObject => Root.GameObject;

    public bool IsShown => Root.GameObject.ActiveSelf;

    public void Show() => Root.GameObject.SetActive(true);

    public void Hide() => Root.GameObject.SetActive(false);
}
