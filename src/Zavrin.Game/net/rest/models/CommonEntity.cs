namespace Commons.Scripts.DataModels;

/// <summary>The bookkeeping members of a server record: who made, changed and deleted it, and when.</summary>
public class CommonEntity
{
    public Guid Id { get; set; }

    public DateTime CreatedAt { get; set; }

    public Guid CreatedBy { get; set; }

    public DateTime? UpdatedAt { get; set; }

    public Guid? UpdatedBy { get; set; }

    public bool IsDeleted { get; set; }

    public DateTime? DeletedAt { get; set; }

    public Guid? DeletedBy { get; set; }
}
