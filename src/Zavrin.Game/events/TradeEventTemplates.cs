/*
 * Ties the names of the events' rows, cells and popups to the methods that build them. Register
 * passes each pair to PopupTemplates.Register along with the caller's library, and keeps no state
 * of its own. Most entries are named by their class's Template member, the others by the class
 * name itself.
 */
using Zavrin.Engine.Core;
using Zavrin.ExchangeEvent;

namespace Zavrin;

/// <summary>The row, cell and popup templates of the events' panels and popups.</summary>
public static class TradeEventTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        PopupTemplates.Register(templates, ExchangeEventInformationItem.Template, ExchangeEventInformationItem.Build);
        PopupTemplates.Register(templates, SessionalEvent.SessionalEventItem.Template, SessionalEvent.SessionalEventItem.Build);
        PopupTemplates.Register(templates, SessionalEvent.ItemSessionalRewardView.Template, SessionalEvent.ItemSessionalRewardView.Build);
        PopupTemplates.Register(templates, SessionalEvent.ItemRankingView.Template, SessionalEvent.ItemRankingView.Build);
        PopupTemplates.Register(templates, SessionalEventItemModelView.Template, SessionalEventItemModelView.Build);
        PopupTemplates.Register(templates, UserResourceResultView.Template, UserResourceResultView.Build);
        PopupTemplates.Register(templates, ExchangeEventResourceRequireView.Template, ExchangeEventResourceRequireView.Build);
        PopupTemplates.Register(templates, ExchangeEventItemDetailView.Template, ExchangeEventItemDetailView.Build);
        // nameof keeps only the last part of a qualified name, so the key is
        // "PopupCongrationCollectLetter" without the namespace. Renaming one of the classes
        // registered this way also changes the key it is found under.
        PopupTemplates.Register(templates, nameof(Event.CollectLetterEvent.PopupCongrationCollectLetter), Event.CollectLetterEvent.PopupCongrationCollectLetter.Build);
        PopupTemplates.Register(templates, nameof(SessionalEvent.PopupSelectReward), SessionalEvent.PopupSelectReward.Build);
        PopupTemplates.Register(templates, nameof(SessionalEvent.PopupRules), SessionalEvent.PopupRules.Build);
        PopupTemplates.Register(templates, SessionalEvent.GroupItemAnswers.Template, SessionalEvent.GroupItemAnswers.Build);
    }
}
