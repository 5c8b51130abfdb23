using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Commons.Scripts.Utilities;

/// <summary>
/// A room's thumbnail: the layout picture of its room type, and the pictures of its links in the slots over it.
/// </summary>
public sealed class DerevUdeLayoutThumbnail : Behaviour
{
    public Image? imgLayout;

    /// <summary>The layout pictures, by room type.</summary>
    public List<Sprite> imgLayouts = [];

    public List<LoadImageFromUrl> iconThumbnails = [];

    /// <summary>
    /// Shows the layout of <paramref name="roomType"/> and loads the links into the slots in order; a slot past the end
    /// of the links takes the first link, and a slot whose link is missing is hidden.
    /// </summary>
    public void SetImage(IReadOnlyList<string?> listUrl, int roomType)
    {
        if (imgLayout is not null)
        {
            imgLayout.GameObject.SetActive(true);
            SetImageLayout(roomType);
        }
        for (var i = 0; i < iconThumbnails.Count; i++)
        {
            var url = i < listUrl.Count ? listUrl[i] : listUrl.Count > 0 ? listUrl[0] : null;
            if (string.IsNullOrEmpty(url))
                iconThumbnails[i].HideAll();
            else
                StartRoutine(iconThumbnails[i].LoadImage(url, null));
        }
    }

    /// <summary>The layout picture at <paramref name="index"/>; the first one for an index past the list.</summary>
    public void SetImageLayout(int index)
    {
        if (imgLayout is null || imgLayouts.Count == 0)
            return;
        imgLayout.Sprite = imgLayouts[index >= 0 && index < imgLayouts.Count ? index : 0];
    }
}
