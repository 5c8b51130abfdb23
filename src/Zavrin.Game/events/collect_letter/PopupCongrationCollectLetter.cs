using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>The cheer in the city when a picked-up letter completes a word: it pops in, stays a moment and fades out by itself.</summary>
public sealed class PopupCongrationCollectLetter : Behaviour
{
    public Text? textPickUp;
    public RectTransform? panel;
    public TweenPlayer? tweenPlayer;

    public TweenPlayer? TweenPlayer => tweenPlayer;

    public string Shown => textPickUp?.Value ?? string.Empty;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<PopupCongrationCollectLetter>();
        (view.textPickUp, view.panel, view.tweenPlayer) = PickUpCheer.Build(root);
        // The word comes from the server's letter ids, never read as markup.
        view.textPickUp.RichText = false;
    }

    protected override void Start()
    {
        if (tweenPlayer is not null)
            tweenPlayer.EndReached += Hide;
    }

    /// <summary>"You picked up {amount} {name}"; a term without its places gets them after it.</summary>
    public void SetData(string namePickUp, int amount)
    {
        if (textPickUp is null)
            return;
        var term = TextTerms.COMMON_you_have_picked_up;
        textPickUp.Value = term.Contains("{0}", StringComparison.Ordinal)
            ? TextTerms.Format(term, amount, namePickUp)
            : term + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + namePickUp;
    }

    public void ResetPanel()
    {
        if (panel is not null)
            panel.LocalPosition = Vector3.Zero;
    }

    public void Hide() => GameObject.SetActive(false);
}
