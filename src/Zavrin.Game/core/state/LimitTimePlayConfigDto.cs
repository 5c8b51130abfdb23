namespace Zavrin;

/// <summary>The configuration's play-time warning: minutes allowed, the term of its message, and whether it is on.</summary>
public class limitTimePlayConfigDto
{
    public int LimitTimePlay { get; set; }
    public string? MessageKey { get; set; }
    public bool Enable { get; set; }
}
