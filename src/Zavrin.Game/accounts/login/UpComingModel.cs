/*
 * Carries one timed notice as plain data: its dates are nullable, unparsed text, and a Type that
 * is never set reads as MAIL, the zero value.
 */
namespace Zavrin.Model;

/// <summary>Kinds of timed notices.</summary>
public enum ElementType
{
    MAIL = 0,
    NOTIFICATION_MESSAGE = 1,
    NOTIFICATION_POPUP = 2,
}

/// <summary>A timed notice of "/notification/popup-notification".</summary>
public class UpComingModel
{
    public string? Id { get; set; }
    public string? Title { get; set; }
    public string? Content { get; set; }
    public string? StartDate { get; set; }
    public string? EndDate { get; set; }
    public ElementType Type { get; set; }
}
