/*
 * Start wires the tap, which only reports the row's index through the shared context; the colour
 * changes when UpdateContent next runs and compares that context's selected index with the cell's
 * own.
 */
using Zavrin;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;

namespace FocusSample;

/// <summary>The focus list sample's cell: its row's name, a brighter tint while selected, a tap selects it.</summary>
public class CellEquipment : SmoothCell<object?, FocusContext>
{
    public static readonly Color SelectedTint = new(0f, 1f, 1f, 100f / 255f);
    public static readonly Color RestingTint = new(1f, 1f, 1f, 77f / 255f);

    public Text? message;
    public Image? image;
    public Button? button;

    /// <summary>
    /// Index is read at the tap, not here, so a cell given another row reports its current one.
    /// </summary>
    protected override void Start() => button?.OnClick.AddListener(() => Context.OnCellClicked?.Invoke(Index));

    public override void UpdateContent(object? data)
    {
        if (data is not EquipmentData record)
            return;
        if (message is not null)
            message.Value = record.Name;
        if (image is not null)
            image.Color = Context.SelectedIndex == Index ? SelectedTint : RestingTint;
    }
}
