using Zavrin.Engine.Core;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>Resources that fly from where they were earned to where they are counted, one every 0.05 s, at most 20.</summary>
public sealed class ExchangeEventPopupEffectMove : Behaviour
{
    public const int maxParticles = PopupEffectObjectMove.MaxParticles;

    public PopupEffectObjectMove? particleImage;

    public void Spawn(int number, Transform begin, Transform end) => particleImage?.Spawn(number, begin, end);

    public static ExchangeEventPopupEffectMove Build(RectTransform parent)
    {
        var particles = PopupEffectObjectMove.Build(parent, UiIcon.Gem, UiTheme.Teal);
        var effect = particles.GameObject.AddComponent<ExchangeEventPopupEffectMove>();
        effect.particleImage = particles;
        return effect;
    }
}
