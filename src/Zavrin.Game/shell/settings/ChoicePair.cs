using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// Two buttons of which one is chosen: the chosen one is coloured and cannot be pressed again. Pressing the
/// other asks <see cref="Chosen"/>; the owner decides whether the choice changes (<see cref="Select"/>).
/// </summary>
internal sealed class ChoicePair
{
    private readonly (Button Button, Text Caption)[] _options = new (Button, Text)[2];

    public ChoicePair(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float gap)
    {
        for (var i = 0; i < 2; i++)
        {
            var index = i;
            var x = offset.X + (i == 0 ? -1 : 1) * (size.X + gap) / 2;
            _options[i] = SettingPieces.Button(parent, "Choice" + i, SettingPieces.Idle, anchor, new Vector2(x, offset.Y), size, () => Chosen?.Invoke(index));
        }
    }

    /// <summary>The index of the button pressed (only the one not chosen can be pressed).</summary>
    public event Action<int>? Chosen;

    public int Selected { get; private set; } = -1;

    public Text Caption(int index) => _options[index].Caption;

    public Button Button(int index) => _options[index].Button;

    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < 2; i++)
        {
            var chosen = i == index;
            _options[i].Button.Interactable = !chosen;
            SettingPieces.Restyle(_options[i].Button, chosen ? SettingPieces.Chosen : SettingPieces.Idle);
        }
    }
}
