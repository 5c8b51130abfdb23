using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Learning;

/// <summary>A tab that shows one of two looks: its active one or its inactive one.</summary>
public sealed class QuizReadingTab : Behaviour
{
    public GameObject? goActive;
    public GameObject? goUnActive;

    public void Active(bool active)
    {
        goActive?.SetActive(active);
        goUnActive?.SetActive(!active);
    }
}

/// <summary>A background picture at its own size, shrunk with its aspect kept to fit its parent when larger.</summary>
public sealed class SetScaleItemFromParent : Behaviour
{
    public Image? imgBackground;
    public RectTransform? contentParent;

    protected override void Start() => SetSizeItem();

    public void SetSizeItem()
    {
        if (imgBackground?.Sprite is not { } sprite || contentParent is null)
            return;
        Utils.ResizeImageFromUrl(imgBackground, sprite.Size.X, sprite.Size.Y, contentParent);
    }
}
