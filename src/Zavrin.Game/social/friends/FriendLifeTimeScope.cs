/*
 * Puts the friends scene together and registers its parts for injection. Register ties the scene
 * name to Build, which makes the screen, tables, search popup and six lists under an inactive
 * root, then fills the scope's fields and activates the root. Configure passes those same
 * instances to the container, so the presenter and the rows work on one set of tables. Every field
 * must therefore be set before the scope configures itself.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>The friends scene's scope: its screen, lists, search bar and tables, and the presenter over them.</summary>
public sealed class FriendLifeTimeScope : LifetimeScope
{
    public FriendMainScreen friendMainScreen = null!;
    public FriendScrollerViews friendScrollerViews = null!;
    public PopupFriendSearch popupFriendSearch = null!;
    public FriendTables friendTables = null!;
    public FriendMainService friendMainService = null!;

    protected override void Configure(IServiceCollection services)
    {
        // Registers the instance Build made; AddSingleton throws on a null instance, so a field
        // left unset fails here.
        services.AddSingleton(friendMainScreen);
        services.AddSingleton<FriendDataService>();
        services.AddEntryPoint<FriendMainPresenter>();
        services.AddSingleton(friendMainService);
        services.AddSingleton(friendScrollerViews);
        services.AddSingleton(popupFriendSearch);
        services.AddSingleton(friendTables);
    }
}

/// <summary>The built-in "Friend" scene.</summary>
public static class FriendScene
{
    /// <summary>Places the screen's first-use guides on each new friends screen; the game's composition sets it.</summary>
    public static Func<FriendMainScreen, IFriendTutorial>? PlaceTutorial { get => PlaceTutorialSlot.Value; set => PlaceTutorialSlot.Value = value; }
    /// <summary>
    /// Build reads this once for each screen, so a value set later does not reach a screen already
    /// built.
    /// </summary>
    private static readonly RuntimeLocal<Func<FriendMainScreen, IFriendTutorial>?> PlaceTutorialSlot = new();

    /// <summary>
    /// The factory ignores its argument and builds a new object tree on each call.
    /// </summary>
    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(FriendMainPresenter.SceneName, _ => Build());

    public static FriendLifeTimeScope Build()
    {
        var root = new GameObject(FriendMainPresenter.SceneName);
        // Kept inactive while the parts are wired, so components added to the root do not start
        // with empty fields.
        root.SetActive(false);
        var screen = FriendMainScreen.Build(root.Transform);
        var tables = new FriendTables();
        var search = PopupFriendSearch.Build(screen.ListArea, FriendMainScreen.ListSize.X, FriendMainScreen.ListPosition.Y - FriendMainScreen.ListTitleTop);
        // Makes one list: a scroller on the screen, cells of kind TCell whose rows show the given
        // parts, and the table and tab it draws from. Search and Suggest start at 80 instead of 0.
        FriendScrollerView List<TCell>(string name, FriendTableSO table, ETabFriend tab, FriendRowParts parts, float top = 0) where TCell : FriendCellScreenCommon, new()
        {
            var (scroll, content) = screen.List(name, top);
            var scroller = new FancyScroller(scroll, content, () => FriendCellScreenCommon.On<TCell>(FriendRowLook.Build(content, FriendMainScreen.RowWidth, parts)));
            // Gives each new row the tables and the add-friend screen its buttons work with. The
            // cast holds because the factory above makes only TCell, which derives from
            // FriendCellScreenCommon.
            scroller.OnCellMade = cell =>
            {
                var row = ((FriendCellScreenCommon)cell).ItemFriendView;
                row.myFriendTableSO = tables.MyFriendTableSO;
                row.addFriendTableSO = tables.AddFriendTableSO;
                row.sendRequestTableSO = tables.SendRequestTableSO;
                row.addFriendScreen = screen.addFriendScreen;
                row.chooseGiftFirst = true;
            };
            return new FriendScrollerView(table, tab, scroller);
        }
        // The sent and gift lists pass ETabFriend.None, as no tab value of their own exists.
        // Search and Suggest share a cell kind and row parts and differ in table and tab.
        var scrollers = new FriendScrollerViews(
            List<ItemMyFriend>("MyFriends", tables.MyFriendTableSO, ETabFriend.MyFriend,
                FriendRowParts.Online | FriendRowParts.Chat | FriendRowParts.Visit | FriendRowParts.Remove | FriendRowParts.Information),
            List<AddFriend>("Requests", tables.AddFriendTableSO, ETabFriend.AddFriend, FriendRowParts.Online | FriendRowParts.AnswerRequest | FriendRowParts.Information
                | FriendRowParts.RequestMessage),
            List<SendRequestFriend>("Sent", tables.SendRequestTableSO, ETabFriend.None, FriendRowParts.Online | FriendRowParts.WithdrawRequest | FriendRowParts.Information),
            List<GiftFriend>("Gifts", tables.GiftTableSO, ETabFriend.None, FriendRowParts.Online | FriendRowParts.Gifts),
            List<SearchFriend>("Search", tables.SearchTableSO, ETabFriend.Search,
                FriendRowParts.Online | FriendRowParts.SendRequest | FriendRowParts.WithdrawRequest | FriendRowParts.Information, 80),
            List<SearchFriend>("Suggest", tables.SuggestFriendTableSo, ETabFriend.Suggest,
                FriendRowParts.Online | FriendRowParts.SendRequest | FriendRowParts.WithdrawRequest | FriendRowParts.Information, 80));
        (screen.myFrPanel, screen.addFrPanel, screen.senRequestPanel, screen.searchFrPanel, screen.giftFrPanel) = (scrollers.ScrollerMyFriend.Scroller.GameObject,
            scrollers.ScrollerAddFriend.Scroller.GameObject, scrollers.ScrollerSendRequestFriend.Scroller.GameObject, scrollers.ScrollerSearch.Scroller.GameObject,
            scrollers.ScrollerGift.Scroller.GameObject);
        screen.searchOb = search.GameObject;
        // The information popup's row is not made by a scroller, so OnCellMade never reaches it
        // and its tables are set by hand.
        var info = screen.popupFriendInfomation.itemFriendView;
        (info.myFriendTableSO, info.addFriendTableSO, info.sendRequestTableSO) = (tables.MyFriendTableSO, tables.AddFriendTableSO, tables.SendRequestTableSO);
        info.addFriendScreen = screen.addFriendScreen;
        var scope = root.AddComponent<FriendLifeTimeScope>();
        scope.friendMainService = root.AddComponent<FriendMainService>();
        (scope.friendMainScreen, scope.friendScrollerViews, scope.popupFriendSearch, scope.friendTables) = (screen, scrollers, search, tables);
        // With no PlaceTutorial set the guide stays null, and the presenter then shows its
        // new-friend notice at once.
        screen.friendTutorial = PlaceTutorial?.Invoke(screen);
        // Comes last, when the scope holds everything Configure registers.
        root.SetActive(true);
        return scope;
    }
}
