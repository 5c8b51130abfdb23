using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The shop screen's close button and its category title (the title keeps the shop's own name).</summary>
public sealed class ShopView : Behaviour
{
    public Text? txtNameCatagory;
    public Button? btnClose;
    public ValueAsset<int> selectedCategory = new(0);

    protected override void Start() => btnClose?.OnClick.AddListener(Close);

    /// <summary>Closes the shop, brings the head-up display back and tells a quest that opened the shop.</summary>
    public void Close()
    {
        ItemScreens.HideShop();
        ShopCommonFuntion.UnloadSceneAndBackMainGame(string.Empty);
        QuestManager.HandlerBackOpenSceneQuest();
    }

    public void Register() => selectedCategory.Changed += OnCategoryChanged;

    public void Unregister() => selectedCategory.Changed -= OnCategoryChanged;

    public void Apply()
    {
    }

    // The title is the shop's name whatever the category.
    public void SetTxtNameCatagory()
    {
    }

    private void OnCategoryChanged(int _) => SetTxtNameCatagory();
}
