namespace Zavrin.Engine.Tweening;

/// <summary>Anything whose opacity can fade: images, texts, groups of interface elements.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
