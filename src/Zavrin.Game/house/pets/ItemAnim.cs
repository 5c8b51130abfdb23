using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>The picture of a used food or medicine: it pops at one of its start places, then flies to the pet and goes.</summary>
public sealed class ItemAnim : Behaviour
{
    public const float GrowSeconds = 0.5f, ShrinkSeconds = 0.3f, FlightSeconds = 1f;

    public Image? image;

    /// <summary>Where the picture may start, in its parent's space.</summary>
    public List<Vector2> posDefault = [];

    private static readonly Random Pick = Random.Shared;

    /// <summary>A flying picture of the item under the parent, sent to the target.</summary>
    public static ItemAnim Create(RectTransform parent, IEnumerable<Vector2> starts, string id, Transform? posMove)
    {
        var go = GameObject.CreateUI("ItemAnim", parent);
        go.RectTransform!.SizeDelta = new Vector2(90, 90);
        var anim = go.AddComponent<ItemAnim>();
        anim.image = go.AddComponent<Image>();
        anim.image.PreserveAspect = true;
        anim.image.RaycastTarget = false;
        anim.posDefault.AddRange(starts);
        anim.InitItem(id, posMove).Forget("Flying item");
        return anim;
    }

    public async Task InitItem(string id, Transform? posMove)
    {
        SetPosDeFault();
        var texture = await ItemContent.LoadImageContent(id);
        if (IsDestroyed)
            return;
        if (texture is not null && image is not null)
            image.Sprite = new Sprite(texture);
        ShowPointMove(posMove);
    }

    public void SetPosDeFault()
    {
        if (posDefault.Count > 0 && GameObject.RectTransform is { } rect)
            rect.AnchoredPosition = posDefault[Pick.Next(posDefault.Count)];
    }

    public void ShowPointMove(Transform? posMove)
    {
        Transform.ScaleTo(1.5f, GrowSeconds).SetEase(Ease.InOutQuad).SetUpdate(true)
            .OnComplete(() => Transform.ScaleTo(1f, ShrinkSeconds).SetEase(Ease.InOutQuad).SetUpdate(true).OnComplete(() => MoveToPet(posMove)));
    }

    public void MoveToPet(Transform? posMove)
    {
        if (posMove is null || IsDestroyed)
            return;
        Transform.MoveTo(posMove.Position, FlightSeconds).SetEase(Ease.InOutQuad).SetUpdate(true).OnComplete(() =>
        {
            if (this.IsAlive())
                Destroy(GameObject);
        });
    }
}
