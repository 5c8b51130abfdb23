namespace Zavrin;

/// <summary>The copy of a sessional gift that a gift cell shows, with its name and a 32-bit amount.</summary>
public class ClientSessionalRewardDto : SessionalRewardDto
{
    public string? Name;
    public new int Amount { get; set; }
}
