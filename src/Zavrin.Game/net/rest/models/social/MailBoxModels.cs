/*
 * Models the mailbox replies: a page pairs its paging data with a list of mails, each mail owns
 * its attachments, and the read mark's reply wraps a single mail. Lists and nested records may be
 * null, so callers check before walking them.
 */
using Commons.Scripts.DataModels;

namespace Zavrin.MailBox;

/// <summary>One attachment of a mail.</summary>
public class MailAttachmentDto
{
    public string? id { get; set; }
    public string? uniqueName { get; set; }
    public int amount { get; set; }
    public bool handled { get; set; }
    public string? name { get; set; }
    public RewardTypeEnum attachmentType { get; set; }
    public string? attachmentEntryId { get; set; }
}

/// <summary>One mail.</summary>
public class MailRecordDto
{
    public string? id { get; set; }
    public DateTime createdAt { get; set; }
    public string? title { get; set; }
    public string? content { get; set; }
    public string? thumbnail { get; set; }
    public bool read { get; set; }
    /// <summary>
    /// Separate from the flag on each attachment; setting one does not change the other.
    /// </summary>
    public bool handled { get; set; }
    public List<MailAttachmentDto>? attachments { get; set; }
    public DateTime expireTime { get; set; }
}

/// <summary>A page of the player's mails.</summary>
public class GetUserMailRecordResult
{
    public PagedModel? paged { get; set; }
    public List<MailRecordDto>? userMailRecord { get; set; }
}

/// <summary>The reply of the read mark.</summary>
public class MailResponse
{
    public MailRecordDto? mailRecord { get; set; }
}
