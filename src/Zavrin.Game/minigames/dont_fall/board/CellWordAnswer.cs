/*
 * Init empties the cell and plays its entrance; after that either SetFill reveals the letter or
 * InitSpace turns the cell into a gap. IsFill is true for both, so SetFill leaves a gap alone.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.DontFall;

/// <summary>One cell of the answer: empty until its letter is picked, or a gap between words.</summary>
public class CellWordAnswer : CellWord, IResetComponent
{
    public GameObject? objNormal;
    public GameObject? particleNextlevel;

    public bool IsFill { get; private set; }

    public override void Init(char c)
    {
        // A pooled cell can come back with its sparkle on or its box hidden, so Init sets both
        // afresh.
        particleNextlevel?.SetActive(false);
        Transform.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1);
        Transform.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        objNormal?.SetActive(true);
        CellCharacter = c;
        IsFill = false;
        SetText(string.Empty);
    }

    public void InitSpace()
    {
        IsFill = true;
        objNormal?.SetActive(false);
        SetText(string.Empty);
    }

    public void SetFill()
    {
        if (IsFill)
            return;
        IsFill = true;
        SetText(char.ToLower(CellCharacter, CultureInfo.InvariantCulture).ToString());
    }

    /// <summary>The success sparkle after a completed word.</summary>
    public void Nextlevel()
    {
        // A filled cell with its box hidden is a gap and gets no sparkle; IsFill alone would not
        // tell it from a picked letter.
        if (particleNextlevel is null || IsFill && objNormal?.ActiveSelf == false)
            return;
        particleNextlevel.SetActive(true);
        particleNextlevel.Transform.LocalScale = System.Numerics.Vector3.Zero;
        particleNextlevel.Transform.ScaleTo(1.4f, 0.4f).SetEase(Ease.OutBack);
    }

    public void ResetToDefault()
    {
    }
}
