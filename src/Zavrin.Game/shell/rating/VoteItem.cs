using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>One star of the rating popup: tapping it lights the stars up to it.</summary>
public sealed class VoteItem : Behaviour
{
    public GameObject? bgSelect;
    public Button? btnSelect;

    /// <summary>The star's place, 0 to 4.</summary>
    public int id;

    /// <summary>The place recorded when the star was selected.</summary>
    public int IDItemVote { get; private set; }

    public bool IsSelect { get; private set; }

    protected override void Start() => btnSelect?.OnClick.AddListener(OnSelect);

    protected override void OnEnable() => PopupRating.Instance?.HideBgItem();

    public void ShowBgSelect()
    {
        bgSelect?.SetActive(true);
        IsSelect = true;
        IDItemVote = id;
    }

    public void HideBgSelect()
    {
        bgSelect?.SetActive(false);
        IsSelect = false;
    }

    public void SetIDVote()
    {
        if (IsSelect)
            IDItemVote = id;
    }

    private void OnSelect()
    {
        if (PopupRating.Instance is not { } popup)
            return;
        popup.HideBgItem();
        popup.ActivateStarsUpTo(id);
    }
}
