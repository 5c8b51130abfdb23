namespace Zavrin;

/// <summary>The worn items with the character's age and display name (0 and "" leave those two unchanged).</summary>
public class ItemSelectModel
{
    public List<string>? ListItem = new();
    public int Age;
    public string? DisplayName = string.Empty;
}
