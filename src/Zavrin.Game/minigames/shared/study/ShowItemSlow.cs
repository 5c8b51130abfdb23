/*
 * Start hides the object and makes its listed texts and images transparent, then a delayed call
 * shows the object again and fades them all to full alpha.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>A group of texts and images that appears a moment after its object is first shown, fading in.</summary>
public class ShowItemSlow : Behaviour
{
    public float timeShowSlow = 0.5f;
    public List<Text> listTextFade = [];
    public List<Image> listImageFade = [];
    public float timeFadeIn = 0.5f;

    protected override void Start()
    {
        GameObject.SetActive(false);
        foreach (var text in listTextFade)
            text.Alpha = 0;
        foreach (var image in listImageFade)
            image.Alpha = 0;
        // The wait runs through Tweens, as the object itself is inactive meanwhile.
        Tweens.DelayedCall(timeShowSlow, () =>
        {
            // The object may be destroyed during the wait, and the callback would then touch it.
            if (IsDestroyed)
                return;
            GameObject.SetActive(true);
            foreach (var text in listTextFade)
                text.FadeTo(1, timeFadeIn);
            foreach (var image in listImageFade)
                image.FadeTo(1, timeFadeIn);
        });
    }
}
