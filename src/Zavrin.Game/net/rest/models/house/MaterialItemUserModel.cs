/*
 * Carries a gold amount and three material amounts, each material paired with an id field.
 */
namespace Zavrin;

/// <summary>The player's building materials.</summary>
public class MaterialItemUserModel
{
    public long Gold;
    public long Wood;
    public long Stone;
    public long Steel;
    public string? WoodId;
    public string? StoneId;
    public string? SteelId;
}
