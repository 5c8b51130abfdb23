/*
 * Carries requests from the mailbox's two panes to MailBoxService and the results back. Start sets
 * up the service and panes and loads the first page; after that the panes call in to page, open,
 * take or delete. Each request shows an overlay under its own key, waits for the service, hides
 * the overlay and then updates the panes. The void entry points start a task and return at once,
 * so a caller learns the outcome only from its callbacks or from the updated panes. The scope at
 * the end registers all of this for injection.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MailBox;

/// <summary>
/// The mailbox's logic: loads the list and marks the mailbox's red dot, pages on, opens a mail (marking it read),
/// takes attachments and deletes mails, each behind its own overlay; a failure hides the overlay with a notice.
/// </summary>
public sealed class MailBoxPresenter(MailBoxListScreen mailBoxListScreen, MailBoxContentScreen mailBoxContentScreen, MailBoxService mailBoxService,
    MailBoxConfig config) : IStartable
{
    public const string SceneName = "MailBox";

    public void Start()
    {
        // Must precede the first load: the service's page size starts at 0, and it multiplies that
        // into the number of mails it asks for.
        mailBoxService.SetPageSize(config.pageSize);
        // The settings and the presenter go in before the load, because LoadData fills rows that
        // need both.
        mailBoxListScreen.config = config;
        mailBoxListScreen.SetPresenter(this);
        mailBoxContentScreen.SetPresenter(this);
        OpenMailBoxList(true).Forget("Mailbox list");
    }

    private static void Loading(string key) => PopupManager.Instance.ShowLoading(key, null, 30);

    private static void Loaded(string key) => PopupManager.Instance.HideLoading(key);

    /// <summary>
    /// Hides the overlay before the notice goes up; without a text of its own the notice gives the
    /// general loading error.
    /// </summary>
    private static void Failed(string key, string? text = null)
    {
        Loaded(key);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text ?? TextTerms.ERROR_LOADING_DATA, TextTerms.COMMON_button_close, null, false);
    }

    /// <summary>
    /// Any call after the first passes false, which makes LoadData put the saved scroll position
    /// back instead of starting a fresh list.
    /// </summary>
    public async Task OpenMailBoxList(bool isFirstTime)
    {
        const string Key = "OpenMailBoxList";
        Loading(Key);
        mailBoxListScreen.ShowDefault();
        try
        {
            var list = await mailBoxService.GetListMailBoxModel();
            SetRedDotMailBox(list);
            Loaded(Key);
            mailBoxListScreen.LoadData(list, !isFirstTime);
            ShowContent(list.Count > 0);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.LogException(e, "The mailbox did not load");
            Failed(Key);
        }
    }

    /// <summary>
    /// The pane is reset even when it is being hidden, so it does not come back with the mail that
    /// was open before.
    /// </summary>
    private void ShowContent(bool any)
    {
        mailBoxContentScreen.GameObject.SetActive(any);
        mailBoxContentScreen.ShowDefault();
    }

    /// <summary>The mailbox keeps its red dot while an unread mail is loaded.</summary>
    public static void SetRedDotMailBox(List<MailBoxItemModel> data)
    {
        // Without the player's data there is no dot to change, and the call does nothing.
        if (MasterManager.DataManager?.RedDotSo is not { } dots)
            return;
        // An empty list has no unread mail, so it clears the dot.
        if (data.Any(mail => !mail.read))
        {
            dots.TryAddCatagory(FeatureEnum.MAIL);
            dots.Raise();
        }
        else
        {
            dots.ClickFeature(FeatureEnum.MAIL);
        }
    }

    public void LoadMoreBotPage(bool isSelectAll)
    {
        // The service compares the pages loaded with the server's total: 2 pages of 5 stop at a
        // total of 10 but go on at 11.
        if (mailBoxService.CheckHasLastItem() || !GameManager.Instance.HasInternet(false))
            return;
        More(isSelectAll).Forget("More mails");
    }

    private async Task More(bool isSelectAll)
    {
        const string Key = "LoadMoreBotPage()";
        Loading(Key);
        try
        {
            var list = await mailBoxService.LoadMoreBotPage(isSelectAll);
            Loaded(Key);
            // Null means that the server sent an empty page; the list on screen stays as it is.
            if (list is null)
                return;
            // Taken after the wait and directly before LoadData, which restores it. The list
            // passed on holds all loaded mails, not just the new page.
            mailBoxListScreen.SaveScrollPosition();
            mailBoxListScreen.LoadData(list, true);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A failed page is only logged, with no notice, and the mails already loaded stay
            // usable.
            Debugger.Log("More mails failed: " + e.Message, LogLevel.WARNING);
            Loaded(Key);
        }
    }

    /// <summary>The list pages only downwards: nothing comes from above.</summary>
    public void LoadMoreTopPage()
    {
    }

    public void OpenMailContent(string id, MailBoxItem selectItem) => Open(id, selectItem).Forget("Open mail");

    private async Task Open(string id, MailBoxItem selectItem)
    {
        const string Key = "OpenMailBoxList";
        // The row is highlighted before the wait and keeps its highlight if the mail does not
        // open.
        mailBoxListScreen.SelectItem(selectItem);
        Loading(Key);
        try
        {
            // The service reports the mail as read first and then looks it up in its cache. A
            // missing mail is thrown so that it takes the same path as a failed request.
            var record = await mailBoxService.GetMailContent(id) ?? throw new InvalidOperationException("The mail is no longer in the list.");
            Loaded(Key);
            mailBoxContentScreen.Init(record);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The mail did not open: " + e.Message, LogLevel.WARNING);
            Failed(Key);
        }
    }

    public void RemoveMail(List<string> ids)
    {
        if (GameManager.Instance.HasInternet(true))
            Remove(ids).Forget("Delete mails");
    }

    private async Task Remove(List<string> ids)
    {
        const string Key = "RemoveMail";
        Loading(Key);
        try
        {
            await mailBoxService.Remove(ids);
            // The panes are emptied only once the delete has gone through, so a refused delete
            // leaves the list and its ticks alone.
            mailBoxListScreen.ShowDefault();
            mailBoxContentScreen.ShowDefault();
            // Asks for as many pages as were loaded before: after three pages of 5 it is one
            // request for 15 mails.
            var list = await mailBoxService.GetListMailBoxModel();
            Loaded(Key);
            mailBoxListScreen.LoadData(list, true);
            ShowContent(list.Count > 0);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Deleting mails failed: " + e.Message, LogLevel.WARNING);
            Failed(Key, MailBoxTerms.MAILBOX_delete_failed);
        }
    }

    public void ReceiveRewardInMail(List<string> ids, Action? onError, Action? onDone)
    {
        if (!GameManager.Instance.HasInternet(true))
        {
            // Runs the error callback offline too, since the caller has already disabled its
            // button and relies on this to get it back.
            onError?.Invoke();
            return;
        }
        Receive(ids, onError, onDone).Forget("Take attachments");
    }

    private async Task Receive(List<string> ids, Action? onError, Action? onDone)
    {
        const string Key = "ReceiveRewardInMail";
        Loading(Key);
        try
        {
            await mailBoxService.Receive(ids);
            Loaded(Key);
            // Runs before the content pane's reload, so that the pane finds the models already
            // marked as handled.
            onDone?.Invoke();
            mailBoxContentScreen.ReloadButtonMail();
            // The granted gold, experience and items show in the player's totals at once.
            MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Taking attachments failed: " + e.Message, LogLevel.WARNING);
            Failed(Key);
            onError?.Invoke();
        }
    }

    /// <summary>Shows the confirmation; its two buttons run their actions and close it.</summary>
    public void HandleDelete(Action? confirmAction, Action? closeAction, GameObject popup, Button confirmButton, Button closeButton)
    {
        popup.SetActive(true);
        // The same two buttons serve every opening. Without clearing them, one confirmation would
        // also run the actions of earlier openings, with their old ids.
        confirmButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.RemoveAllListeners();
        confirmButton.OnClick.AddListener(() =>
        {
            // For a delete this only starts the request, so the popup closes while the request is
            // still running.
            confirmAction?.Invoke();
            popup.SetActive(false);
        });
        closeButton.OnClick.AddListener(() =>
        {
            closeAction?.Invoke();
            popup.SetActive(false);
        });
    }
}

/// <summary>The mailbox scene's scope: its two panes, the service and the settings, and the presenter over them.</summary>
public sealed class MailBoxLifeTimeScope : LifetimeScope
{
    public MailBoxConfig config = new();
    public MailBoxListScreen mailBoxListScreen = null!;
    public MailBoxContentScreen mailBoxContentScreen = null!;

    /// <summary>
    /// The panes are registered as the objects the scene built, so both fields must be set before
    /// this runs. The presenter then receives the same panes, service and settings through its
    /// constructor.
    /// </summary>
    protected override void Configure(IServiceCollection services)
    {
        services.AddEntryPoint<MailBoxPresenter>();
        services.AddSingleton<MailBoxService>();
        services.AddSingleton(mailBoxListScreen);
        services.AddSingleton(mailBoxContentScreen);
        services.AddSingleton(config);
    }
}
