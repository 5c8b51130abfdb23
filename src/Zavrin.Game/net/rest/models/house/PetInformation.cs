namespace Zavrin;

/// <summary>The pet's state after an item was used.</summary>
public class PetInformation
{
    public string? PetId;
    public string? UserId;
    public float Health;
    public int HealthCategory;
    public int HealthType;
    public int UseTimes;
    public DateTime? SickTime;
    public DateTime? TiredTime;
}
