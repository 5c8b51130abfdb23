namespace Zavrin;

/// <summary>The body of a maintenance (406) reply.</summary>
public class MaintainConfigModel
{
    public bool IsMaintain;
    public string? Title;
    public string? Descr;
    public string? DateTime;
}
