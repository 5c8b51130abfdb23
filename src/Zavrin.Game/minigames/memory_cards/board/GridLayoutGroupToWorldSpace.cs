using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The board's slots: empty cells of a grid, one per card, whose places the cards move to. The cards live on a
/// layer of their own, so the grid never pulls a card back while it slides across the board.
/// </summary>
public sealed class GridLayoutGroupToWorldSpace : Behaviour
{
    public GridLayoutGroup? gridLayoutGroup;
    public List<Vector3> vectors = [];
    private readonly List<RectTransform> _slots = [];

    /// <summary>Shows exactly <paramref name="count"/> slots, in order.</summary>
    public void SetSlots(int count)
    {
        if (gridLayoutGroup is null)
            return;
        while (_slots.Count < count)
        {
            var slot = GameObject.CreateUI("Slot " + _slots.Count, gridLayoutGroup.Transform).RectTransform!;
            slot.Pivot = new Vector2(0.5f, 0.5f);
            _slots.Add(slot);
        }
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].GameObject.SetActive(i < count);
    }

    /// <summary>Appends the places of the shown slots, in order, to <see cref="vectors"/> and returns it.</summary>
    public List<Vector3> GetListPosItem()
    {
        Test();
        return vectors;
    }

    public void Test()
    {
        if (gridLayoutGroup is null)
            return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(gridLayoutGroup.RectTransform);
        foreach (var slot in _slots.Where(s => s.GameObject.ActiveSelf))
            vectors.Add(slot.Position);
    }

    public void Test2() => vectors.Clear();
}
