namespace Zavrin;

/// <summary>The worn items with the character's age and display name.</summary>
public class ItemSelectModel
{
    public List<string>? ListItem;
    public int Age;
    public string? DisplayName;
}
