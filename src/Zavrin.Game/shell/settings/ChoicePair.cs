using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// Two buttons of which one is chosen: the chosen one is coloured and cannot be pressed again. Pressing the
/// other asks <see cref="Chosen"/>; the owner decides whether the choice changes (<see cref="Select"/>).
/// </summary>
internal sealed class ChoicePair
{
    private const float MarkSize = 30;
    private readonly (Button Button, Text Caption)[] _options = new (Button, Text)[2];
    private readonly ToggleSpriteStatus[] _marks = new ToggleSpriteStatus[2];

    public ChoicePair(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float gap)
    {
        for (var i = 0; i < 2; i++)
        {
            var index = i;
            var x = offset.X + (i == 0 ? -1 : 1) * (size.X + gap) / 2;
            _options[i] = SettingPieces.Button(parent, "Choice" + i, SettingPieces.Idle, anchor, new Vector2(x, offset.Y), size, () => Chosen?.Invoke(index));
            _marks[i] = Mark(_options[i].Button, _options[i].Caption);
        }
    }

    /// <summary>The index of the button pressed (only the one not chosen can be pressed).</summary>
    public event Action<int>? Chosen;

    public int Selected { get; private set; } = -1;

    public Text Caption(int index) => _options[index].Caption;

    public Button Button(int index) => _options[index].Button;

    /// <summary>The picture at the option's start: a tick while it is the chosen one, a plain dot otherwise.</summary>
    public ToggleSpriteStatus Status(int index) => _marks[index];

    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < 2; i++)
        {
            var chosen = i == index;
            _options[i].Button.Interactable = !chosen;
            SettingPieces.Restyle(_options[i].Button, chosen ? SettingPieces.Chosen : SettingPieces.Idle);
            _marks[i].SwapToggleSprite(chosen);
        }
    }

    private static ToggleSpriteStatus Mark(Button button, Text caption)
    {
        var image = GameObject.CreateUI("Mark", button.Transform).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = UiTheme.Ink.WithAlpha(0.75f);
        // The caption keeps to the space right of the mark.
        caption.RectTransform.AnchoredPosition += new Vector2(MarkSize / 2 + 8, 0);
        caption.RectTransform.SizeDelta -= new Vector2(MarkSize + 16, 0);
        var rect = image.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(12, 0), new Vector2(MarkSize, MarkSize));
        var status = image.GameObject.AddComponent<ToggleSpriteStatus>();
        (status.enabledSprite, status.disabledSprite, status.m_image) = (UiIcons.Get(UiIcon.Check), UiSprites.Circle, image);
        status.SwapToggleSprite(false);
        return status;
    }
}
