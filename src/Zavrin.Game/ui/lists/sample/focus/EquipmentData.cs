namespace FocusSample;

/// <summary>A row of the focus list's sample.</summary>
public class EquipmentData
{
    public string Name { get; set; } = string.Empty;
}
