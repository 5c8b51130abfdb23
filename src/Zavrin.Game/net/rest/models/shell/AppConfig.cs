namespace Zavrin;

/// <summary>One application setting as the server stores it.</summary>
public class AppConfig
{
    public string? Key;
    public string? Value;
    public int Type;
    public string? Id;
    public string? CreatedAt;
    public string? CreatedBy;
    public string? UpdatedAt;
    public string? UpdatedBy;
    public bool IsDeleted;
    public string? DeletedAt;
    public string? DeletedBy;
}
