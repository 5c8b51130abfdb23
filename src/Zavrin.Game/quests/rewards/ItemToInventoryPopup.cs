using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Tweening;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// After a reward popup: the rewarded items fly from the middle of the screen into the bag button, and gold into the
/// gold counter, each target bouncing as they arrive. It closes itself a second after it starts.
/// </summary>
public sealed class ItemToInventoryPopup : Behaviour, ISetDatable
{
    private const float Lifetime = 1;

    public Engine.UI.Controls.Button? btnClose;
    public Transform posInventory = null!, posGold = null!;
    public Pooler<ItemToInventoryItem> pooler = new();
    public RebuildLayoutComponent? rebuilder;
    private List<RewardItemModel> _dataRewardItem = new();
    private readonly List<ItemToInventoryItem> _itemViews = new();

    public Action? OnClaimAchiement { get; set; }

    public IReadOnlyList<ItemToInventoryItem> ItemViews => _itemViews;

    public static void Build(GameObject root)
    {
        // The cells' template comes with the popup's, so every runtime that can show the popup can make its cells.
        var templates = Engine.Runtime.EngineRuntime.Current.Templates;
        if (!templates.Contains(ItemToInventoryItem.Template))
            ItemToInventoryItem.Register(templates);
        var popup = root.AddComponent<ItemToInventoryPopup>();
        root.RectTransform!.StretchToParent();
        var row = UiFactory.Row(root.RectTransform, "Flying", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, RewardItemView.Size + 20), 20);
        popup.pooler = new Pooler<ItemToInventoryItem> { itemPrefab = ItemToInventoryItem.Template, parent = row, maxPoolSize = 12 };
        popup.posInventory = UiFactory.Group(root.RectTransform, "PosInventory", stretch: false);
        popup.posGold = UiFactory.Group(root.RectTransform, "PosGold", stretch: false);
        popup.rebuilder = root.AddComponent<RebuildLayoutComponent>();
        popup.rebuilder.rectToRebuilds = [row];
    }

    public void SetData(object?[] args)
    {
        var hud = UIGlobalScreen.Instance;
        if (hud?.buttonFuntionUI?.btnInventory is { } bag)
            posInventory.Position = bag.Transform.Position;
        if (hud?.IconGold is { } gold)
            posGold.Position = gold.Position;
        _dataRewardItem = args is [List<RewardItemModel> rewards, ..] ? rewards : new();
        OnClaimAchiement = args.Length > 1 ? args[1] as Action : null;
        btnClose?.OnClick.AddListener(ClickClose);
        pooler.ReturnAll();
        _itemViews.Clear();
        foreach (var reward in _dataRewardItem)
        {
            var cell = pooler.GetAsLastSibling();
            cell.Active(true);
            cell.Transform.LocalScale = Vector3.One;
            cell.SetData([reward]);
            _itemViews.Add(cell);
        }
    }

    protected override void Start()
    {
        SetActionParticle();
        Tweens.DelayedCall(Lifetime, () =>
        {
            if (!IsDestroyed)
                Destroy(GameObject);
        }, ignoreTimeScale: true);
    }

    protected override void OnDestroy() => EventManager.Instance.Notify(EventName.TweenPlayerInventory);

    /// <summary>Every cell starts its flight; each step of an item's flight bounces the bag button, each gold cell the counter.</summary>
    public void SetActionParticle()
    {
        pooler.ReturnAll();
        var hud = UIGlobalScreen.Instance;
        foreach (var reward in _dataRewardItem)
        {
            var cell = pooler.Get();
            cell.SetPosToMove(posInventory, posGold, () => Bounce(hud?.buttonFuntionUI?.btnInventory?.Transform), () => Bounce(hud?.IconGold));
        }
        rebuilder?.RebuildLayout(null);
    }

    public void ClickClose()
    {
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Check null _dataRewardItem.Count {0}", _dataRewardItem.Count));
        OnClaimAchiement?.Invoke();
    }

    private static void Bounce(Transform? target)
    {
        if (target is null)
            return;
        var sequence = Tweens.Sequence();
        sequence.Append(target.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBounce));
        sequence.Append(target.ScaleTo(1f, 0.5f).SetEase(Ease.InBounce));
        sequence.SetUpdate(true);
    }
}
