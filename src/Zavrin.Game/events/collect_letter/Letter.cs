using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>One letter tile of a word: lit when the letter is held, greyed under a veil when not.</summary>
public sealed class Letter : Behaviour
{
    public const float Size = 64;

    public Image? icon, iconDisable;
    public GameObject? disable;

    public string? Id { get; private set; }

    public bool Active { get; private set; }

    /// <summary>The two pictures are content keys, looked up in the catalogue only.</summary>
    public async Task Init(string id, bool active, string idIconDisable)
    {
        Id = id;
        Active = active;
        disable?.SetActive(!active);
        icon?.GameObject.SetActive(active);
        iconDisable?.GameObject.SetActive(!active);
        var lit = await ContentController.Instance.GetImageById(id);
        var grey = await ContentController.Instance.GetImageById(idIconDisable);
        if (!this.IsAlive())
            return;
        if (lit is not null && icon is not null)
            icon.Sprite = new Sprite(lit);
        if (grey is not null && iconDisable is not null)
            iconDisable.Sprite = new Sprite(grey);
    }

    public static Letter Build(Transform parent)
    {
        var go = GameObject.CreateUI("Letter", parent);
        go.RectTransform!.SizeDelta = new Vector2(Size, Size);
        var letter = go.AddComponent<Letter>();
        // Both pictures are children: hiding the lit one must leave the tile itself in its word.
        letter.icon = GameObject.CreateUI("On", go.Transform).AddComponent<Image>();
        letter.icon.RectTransform.StretchToParent();
        letter.icon.PreserveAspect = true;
        letter.iconDisable = GameObject.CreateUI("Off", go.Transform).AddComponent<Image>();
        letter.iconDisable.RectTransform.StretchToParent();
        letter.iconDisable.PreserveAspect = true;
        var veil = UiFactory.Sliced(go.Transform, "Veil", UiSprites.Panel, UiTheme.Shadow);
        veil.RectTransform.StretchToParent();
        veil.RaycastTarget = false;
        letter.disable = veil.GameObject;
        return letter;
    }
}
