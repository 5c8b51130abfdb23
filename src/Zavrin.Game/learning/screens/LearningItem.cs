using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>The base of every item of the learning lists: a picture, a title and the tap on the whole item.</summary>
public abstract class LearningItem : Behaviour
{
    public Image? imgBackground;
    public Text? tmpTitle;
    public Button? btnItem;

    public Button? BtnItem => btnItem;

    /// <summary>Fills the item from its model.</summary>
    public abstract void SetData(object data);

    /// <summary>What a tap on the item does.</summary>
    public abstract void SetItemAction();

    /// <summary>Binds the item's tap to <see cref="SetItemAction"/>, once.</summary>
    protected void BindTap()
    {
        btnItem?.OnClick.RemoveAllListeners();
        btnItem?.OnClick.AddListener(SetItemAction);
    }

    protected void UnbindTap() => btnItem?.OnClick.RemoveAllListeners();

    protected static void Show(GameObject? target, bool show) => target?.SetActive(show);
}
