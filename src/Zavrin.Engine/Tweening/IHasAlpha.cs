namespace Zavrin.Engine.Tweening;

/// <summary>Anything whose opacity can fade: images, texts, groups of interface elements.</summary>
public interface IHasAlpha
{
    /// <summary>Opacity from 0 to 1.</summary>
    float Alpha { get; set; }
}
