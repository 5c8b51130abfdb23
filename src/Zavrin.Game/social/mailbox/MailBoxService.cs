namespace Zavrin.MailBox;

/// <summary>A value with a change event that fires only when a write changes it, with the old and new value.</summary>
public sealed class MailFlag(bool initial)
{
    private bool _value = initial;

    public event Action<bool, bool>? Changed;

    public bool Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            var old = _value;
            _value = value;
            Changed?.Invoke(old, value);
        }
    }
}

/// <summary>One mail in the list.</summary>
public sealed class MailBoxItemModel
{
    public string id = string.Empty;
    public MailFlag readFlag = new(false), selectedFlag = new(false), handledFlag = new(false);
    public string? title, content, thumbnail;
    public DateTime timeCreate, expireTime;
    public List<MailBoxRewardItemModel> rewardItemModels = new();

    public bool read { get => readFlag.Value; set => readFlag.Value = value; }

    public bool selected { get => selectedFlag.Value; set => selectedFlag.Value = value; }

    public bool handled { get => handledFlag.Value; set => handledFlag.Value = value; }
}

/// <summary>One attachment of a mail.</summary>
public sealed class MailBoxRewardItemModel
{
    public string? id, uniqueName, name, attachmentEntryId;
    public int amount;
    public RewardTypeEnum typeEnum;
    public MailFlag handledFlag = new(false);

    public bool handled { get => handledFlag.Value; set => handledFlag.Value = value; }
}

/// <summary>The mailbox's settings: mails per page and how near its end a mail shows its clock.</summary>
public sealed class MailBoxConfig
{
    public int pageSize = 5;
    public int dayWarningExpire = 2;
}

/// <summary>
/// Pages the player's mails into a cache (a reload asks once for every page loaded so far), marks a mail read,
/// takes attachments and deletes mails. A fresh service per opening of the mailbox.
/// </summary>
public sealed class MailBoxService
{
    private readonly int _startPageIndex = 1;
    private int _finishPageIndex = 1;
    private int _pageSize;
    private long _totalItems;
    private readonly LinkedList<MailBoxItemModel> _currentListMailBoxItemModel = new();

    public int FinishPageIndex => _finishPageIndex;

    public void SetPageSize(int pageSize) => _pageSize = pageSize;

    public Task<GetUserMailRecordResult> GetUserMailRecordResult(int pageIndex, int pageSize) => APIMasterCall.GetMails(pageIndex, pageSize);

    public async Task<List<MailBoxItemModel>> GetListMailBoxModel()
    {
        _currentListMailBoxItemModel.Clear();
        var reply = await GetUserMailRecordResult(_startPageIndex, _pageSize * (_finishPageIndex - _startPageIndex + 1));
        foreach (var mail in reply.userMailRecord ?? throw new InvalidDataException("The mail page has no mails."))
            _currentListMailBoxItemModel.AddLast(Model(mail, false));
        _totalItems = (reply.paged ?? throw new InvalidDataException("The mail page has no totals.")).TotalItems;
        return _currentListMailBoxItemModel.ToList();
    }

    public bool CheckHasLastItem() => _finishPageIndex * _pageSize >= _totalItems;

    public async Task<List<MailBoxItemModel>?> LoadMoreBotPage(bool isSelectAll)
    {
        var reply = await GetUserMailRecordResult(_finishPageIndex + 1, _pageSize);
        if (reply.userMailRecord is not { Count: > 0 } mails)
            return null;
        // A page is never added twice: a mail the cache holds already (the list moved under it) is skipped.
        foreach (var mail in mails.Where(mail => _currentListMailBoxItemModel.All(known => known.id != mail.id)))
            _currentListMailBoxItemModel.AddLast(Model(mail, isSelectAll));
        _totalItems = reply.paged?.TotalItems ?? _totalItems;
        _finishPageIndex++;
        return _currentListMailBoxItemModel.ToList();
    }

    public async Task<MailBoxItemModel?> GetMailContent(string id)
    {
        await APIMasterCall.ReadMail(id);
        return _currentListMailBoxItemModel.FirstOrDefault(mail => mail.id == id);
    }

    public Task Remove(List<string> ids) => APIMasterCall.DeleteMails(ids);

    public Task Receive(List<string> ids) => APIMasterCall.ReceiveMails(ids);

    private static MailBoxItemModel Model(MailRecordDto mail, bool selected)
    {
        var model = new MailBoxItemModel
        {
            id = mail.id ?? string.Empty, title = mail.title, content = mail.content, thumbnail = mail.thumbnail,
            timeCreate = mail.createdAt, expireTime = mail.expireTime,
        };
        model.read = mail.read;
        model.handled = mail.handled;
        model.selected = selected;
        foreach (var attachment in mail.attachments ?? throw new InvalidDataException("A mail has no attachment list."))
        {
            var reward = new MailBoxRewardItemModel
            {
                id = attachment.id, uniqueName = attachment.uniqueName, amount = attachment.amount, typeEnum = attachment.attachmentType,
                name = attachment.name, attachmentEntryId = attachment.attachmentEntryId,
            };
            reward.handled = attachment.handled;
            model.rewardItemModels.Add(reward);
        }
        return model;
    }
}
