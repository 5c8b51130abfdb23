using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login.Creation;

/// <summary>One cell of the outfit grid: the item's colour swatch and name on a tier-coloured background.</summary>
public sealed class CreateSkinItem
{
    public static readonly Vector2 Size = new(138, 110);

    private static readonly Color[] TierColours =
    [
        new(0.88f, 0.92f, 0.98f), new(0.80f, 0.93f, 0.80f), new(0.88f, 0.82f, 0.98f), new(1f, 0.88f, 0.70f),
        new(1f, 0.78f, 0.78f), new(0.98f, 0.94f, 0.65f), new(0.75f, 0.95f, 0.95f),
    ];

    private readonly Image _background;
    private readonly Image _swatch;
    private readonly Text _name;
    private Action<CreateSkinItem>? _onClickItem;

    public CreateSkinItem(Transform parent)
    {
        objSelected = AccountsLook.Box(parent, "Selected", AccountsLook.Primary, Vector2.Zero, Size + new Vector2(12, 12));
        objSelected.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Root = AccountsLook.Box(parent, "Cell", TierColours[0], Vector2.Zero, Size);
        _background = Root.GameObject.GetComponent<Image>()!;
        btnSelect = Root.GameObject.AddComponent<Button>();
        btnSelect.TargetGraphic = _background;
        var swatch = AccountsLook.Box(Root, "Icon", Color.White, new Vector2(39, 10), new Vector2(60, 60));
        _swatch = swatch.GameObject.GetComponent<Image>()!;
        _swatch.RaycastTarget = false;
        _name = AccountsLook.Label(Root, string.Empty, 16, AccountsLook.Ink, TextAnchor.MiddleCenter, new Vector2(4, 72), new Vector2(Size.X - 8, 34));
        btnSelect.OnClick.AddListener(() => _onClickItem?.Invoke(this));
        objSelected.GameObject.SetActive(false);
    }

    public RectTransform Root { get; }
    public Button btnSelect { get; }
    public RectTransform objSelected { get; }
    public StarterItem? ItemData { get; private set; }
    public bool IsSelected => objSelected.GameObject.ActiveSelf;

    public void Init(StarterItem data, Action<CreateSkinItem> onClickItem)
    {
        ItemData = data;
        _onClickItem = onClickItem;
        _swatch.Color = data.Colour;
        _name.Value = data.Name;
        _background.Color = TierColours[Math.Clamp(data.ItemTier, 0, TierColours.Length - 1)];
        btnSelect.Interactable = true;
        Root.GameObject.SetActive(true);
    }

    public void SetActiveSelect(bool isActive) => objSelected.GameObject.SetActive(isActive && ItemData is not null && Root.GameObject.ActiveSelf);

    /// <summary>Places the cell (and its chosen mark around it) at a position of the grid.</summary>
    public void Place(Vector2 position)
    {
        Root.AnchoredPosition = position;
        objSelected.AnchoredPosition = position - new Vector2(6, 6);
    }

    /// <summary>Takes the cell off the grid, back to the pool.</summary>
    public void Release()
    {
        Root.GameObject.SetActive(false);
        objSelected.GameObject.SetActive(false);
        ItemData = null;
    }
}
