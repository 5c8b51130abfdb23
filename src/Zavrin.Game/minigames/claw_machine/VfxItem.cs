/*
 * Fills a word card through Init and shows it; either widget may be missing, and its part is then
 * skipped.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>One card of the word pop-up: the word's picture and its text.</summary>
public sealed class VfxItem : Behaviour
{
    public Image? imgIconToy;
    public Text? txtName;

    public void Init(GameWordDTO word)
    {
        if (imgIconToy is not null)
        {
            imgIconToy.Sprite = word.sprite;
            // A word without a picture hides the image and a later word with one shows it again,
            // so a card can be refilled.
            imgIconToy.GameObject.SetActive(word.sprite is not null);
        }
        if (txtName is not null)
            txtName.Value = Text.Escape(word.word ?? string.Empty);
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
    }
}
