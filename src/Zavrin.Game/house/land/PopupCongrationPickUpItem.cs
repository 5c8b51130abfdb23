using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>A short cheer when the player picks up building material: it pops in, stays a moment and fades out by itself.</summary>
public sealed class PopupCongrationPickUpItem : Behaviour
{
    public Text? textPickUp;
    public RectTransform? panel;
    public TweenPlayer? tweenPlayer;

    public TweenPlayer? TweenPlayer => tweenPlayer;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<PopupCongrationPickUpItem>();
        (view.textPickUp, view.panel, view.tweenPlayer) = PickUpCheer.Build(root);
    }

    protected override void Start()
    {
        if (tweenPlayer is not null)
            tweenPlayer.EndReached += Hide;
    }

    /// <summary>"You picked up {amount} {name}".</summary>
    public void SetData(string name, int amount)
    {
        if (textPickUp is not null)
            textPickUp.Value = TextTerms.Format(HouseTerms.HOUSE_picked_up_amount, amount, name);
    }

    public void ResetPanel()
    {
        if (panel is not null)
            panel.LocalPosition = new Vector3(0, 0, 0);
    }

    public void Hide() => GameObject.SetActive(false);
}
