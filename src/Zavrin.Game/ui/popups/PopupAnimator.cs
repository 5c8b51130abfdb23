using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Popups;

/// <summary>
/// A popup's animator: named states that each play a tween on the popup's card. "Open" grows it in from
/// the scale it stands at, "Close" shrinks it out. While disabled it plays nothing.
/// </summary>
public sealed class PopupAnimator : Behaviour
{
    public const string Open = "Open";
    public const string Close = "Close";

    private readonly Dictionary<string, TweenPlayer> _states = new(StringComparer.Ordinal);

    public string? CurrentState { get; private set; }

    /// <summary>Gives the card the shared open and close motions.</summary>
    public void Use(Transform card, CanvasGroup? group)
    {
        _states[Open] = new TweenPlayer(() => PopupTweens.Grow(card, group));
        _states[Close] = new TweenPlayer(() => PopupTweens.Hide(card, group));
    }

    public void Play(string state)
    {
        CurrentState = state;
        if (Enabled && _states.TryGetValue(state, out var player))
            player.Play();
    }

    protected override void OnEnable() => Play(Open);
}
