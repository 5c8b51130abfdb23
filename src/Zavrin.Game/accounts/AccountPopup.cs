using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login;

/// <summary>
/// The frame of an account form shown in place: a dark shade over the screen (tapping it is "the area around"),
/// a card with a title, and an X button. Children are placed on <see cref="Card"/> from its top left.
/// </summary>
public sealed class AccountPopup
{
    public AccountPopup(Transform parent, string name, string title, Vector2 size)
    {
        Root = AccountsLook.Fill(parent, name, AccountsLook.Shade);
        CloseBig = Root.GameObject.AddComponent<Button>();
        CloseBig.Transition = Transition.None;
        Card = AccountsLook.Centered(Root, "Card", AccountsLook.Card, size);
        // The card swallows taps so that only the shade around it closes the form.
        Card.GameObject.AddComponent<Button>().Transition = Transition.None;
        Title = AccountsLook.Label(Card, title, 32, AccountsLook.Ink, TextAnchor.MiddleCenter, new Vector2(60, 18), new Vector2(size.X - 120, 50));
        Title.FontStyle = FontStyle.Bold;
        var (x, _) = AccountsLook.Button(Card, "X", new Vector2(size.X - 64, 14), new Vector2(50, 50), AccountsLook.Danger, 24);
        X = x;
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
