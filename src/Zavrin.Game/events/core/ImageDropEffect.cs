using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Particles;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>
/// Pictures falling over a screen, swaying a little as they turn: the event's own picture over its panel. It stands
/// along the screen's top edge and drops its pictures from all along it.
/// </summary>
public sealed class ImageDropEffect : Behaviour
{
    private const float FallSpeed = 110;
    private const float PictureSize = 56;

    private UIParticles _look = null!;
    private ParticleSystem _system = null!;

    /// <summary>The picture falling, while the effect shows.</summary>
    public Sprite? Picture => GameObject.ActiveSelf ? _look.Sprite : null;

    public ParticleSystem Particles => _system;

    /// <summary>Drops <paramref name="picture"/> from the top edge, across the screen's whole width as it is now.</summary>
    public void Show(Sprite picture)
    {
        _look.Sprite = picture;
        var width = GameObject.RectTransform!.Size.X;
        var height = GameObject.RectTransform.ParentRect?.Size.Y ?? 720;
        _system.ShapeBox = new Vector3(width / 2, 0, 0);
        // Each picture lives until it has fallen past the bottom edge, from above the top one.
        _system.MinLifetime = _system.MaxLifetime = (height + PictureSize * 2) / (FallSpeed * 0.8f);
        GameObject.SetActive(true);
        _system.Clear();
        _system.Play();
    }

    public void Hide()
    {
        _system.Clear();
        GameObject.SetActive(false);
    }

    public static ImageDropEffect Build(Transform parent)
    {
        var go = GameObject.CreateUI("ImageDrop", parent);
        var rect = go.RectTransform!;
        // Interface y runs down the screen: a strip along the top, a picture's size above it.
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, new Vector2(0, -PictureSize));
        var system = go.AddComponent<ParticleSystem>();
        system.WorldSpace = false;
        system.MaxParticles = 48;
        system.EmissionRate = 5;
        // Particles move y up: straight down, a little to either side.
        system.Direction = -Vector3.UnitY;
        system.SpreadAngle = 12;
        (system.MinSpeed, system.MaxSpeed) = (FallSpeed * 0.8f, FallSpeed * 1.2f);
        system.MaxSpin = 1.2f;
        system.StartSize = system.EndSize = PictureSize;
        system.EndColor = Color.White with { A = 0.6f };
        var effect = go.AddComponent<ImageDropEffect>();
        effect._look = go.AddComponent<UIParticles>();
        effect._system = system;
        go.SetActive(false);
        return effect;
    }
}
