/*
 * Copies one subject's values into whichever of its texts and icon are assigned; InitItemInfo
 * keeps no link to the data, so a later change to the data shows only after another call.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>A subject tile: its name, "progress/total" and a coloured icon; a display only, its tap does nothing.</summary>
public class ItemSubject : Behaviour
{
    public Button? btnItem;
    public Text? txtTitle, txtAchievent;
    public Image? imgIcon;

    protected override void Start() => btnItem?.OnClick.AddListener(OnClick);

    private static void OnClick()
    {
    }

    public void InitItemInfo(ItemSubjectData data)
    {
        if (txtTitle is not null)
            txtTitle.Value = data.NameSubject;
        // Progress 10 of 100 reads "10/100", with the same digits under every device culture.
        if (txtAchievent is not null)
            txtAchievent.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", data.NumberProgress, data.TotalProgress);
        if (imgIcon is not null)
            imgIcon.Color = data.Color;
    }
}
