using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Hosting;

namespace Zavrin;

/// <summary>The friends scene's scope: its screen, lists, search bar and tables, and the presenter over them.</summary>
public sealed class FriendLifeTimeScope : LifetimeScope
{
    public FriendMainScreen friendMainScreen = null!;
    public FriendScrollerViews friendScrollerViews = null!;
    public PopupFriendSearch popupFriendSearch = null!;
    public FriendTables friendTables = null!;

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(friendMainScreen);
        services.AddSingleton<FriendDataService>();
        services.AddEntryPoint<FriendMainPresenter>();
        services.AddSingleton(friendScrollerViews);
        services.AddSingleton(popupFriendSearch);
        services.AddSingleton(friendTables);
    }
}

/// <summary>The built-in "Friend" scene.</summary>
public static class FriendScene
{
    /// <summary>Places the screen's first-use guides on each new friends screen; the game's composition sets it.</summary>
    public static Func<FriendMainScreen, IFriendTutorial>? PlaceTutorial { get; set; }

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(FriendMainPresenter.SceneName, _ => Build());

    public static FriendLifeTimeScope Build()
    {
        var root = new GameObject(FriendMainPresenter.SceneName);
        root.SetActive(false);
        var screen = FriendMainScreen.Build(root.Transform);
        var tables = new FriendTables();
        var search = PopupFriendSearch.Build(screen.ListArea, FriendMainScreen.ListSize.X);
        FriendScrollerView List(string name, FriendTableSO table, ETabFriend tab, FriendRowParts parts, float top = 0)
        {
            var (scroll, content) = screen.List(name, top);
            var list = new FriendScrollerView(table, tab, scroll, content, () => FriendRowLook.Build(content, FriendMainScreen.RowWidth, parts));
            list.OnRowMade = row =>
            {
                row.myFriendTableSO = tables.MyFriendTableSO;
                row.addFriendTableSO = tables.AddFriendTableSO;
                row.sendRequestTableSO = tables.SendRequestTableSO;
                row.addFriendScreen = screen.addFriendScreen;
                row.chooseGiftFirst = true;
            };
            return list;
        }
        var scrollers = new FriendScrollerViews(
            List("MyFriends", tables.MyFriendTableSO, ETabFriend.MyFriend,
                FriendRowParts.Online | FriendRowParts.Chat | FriendRowParts.Visit | FriendRowParts.Remove | FriendRowParts.Information),
            List("Requests", tables.AddFriendTableSO, ETabFriend.AddFriend, FriendRowParts.Online | FriendRowParts.AnswerRequest | FriendRowParts.Information),
            List("Sent", tables.SendRequestTableSO, ETabFriend.None, FriendRowParts.Online | FriendRowParts.WithdrawRequest | FriendRowParts.Information),
            List("Gifts", tables.GiftTableSO, ETabFriend.None, FriendRowParts.Online | FriendRowParts.Gifts),
            List("Search", tables.SearchTableSO, ETabFriend.Search,
                FriendRowParts.Online | FriendRowParts.SendRequest | FriendRowParts.WithdrawRequest | FriendRowParts.Information, 80),
            List("Suggest", tables.SuggestFriendTableSo, ETabFriend.Suggest,
                FriendRowParts.Online | FriendRowParts.SendRequest | FriendRowParts.WithdrawRequest | FriendRowParts.Information, 80));
        var info = screen.popupFriendInfomation.itemFriendView;
        (info.myFriendTableSO, info.addFriendTableSO, info.sendRequestTableSO) = (tables.MyFriendTableSO, tables.AddFriendTableSO, tables.SendRequestTableSO);
        info.addFriendScreen = screen.addFriendScreen;
        var scope = root.AddComponent<FriendLifeTimeScope>();
        (scope.friendMainScreen, scope.friendScrollerViews, scope.popupFriendSearch, scope.friendTables) = (screen, scrollers, search, tables);
        screen.friendTutorial = PlaceTutorial?.Invoke(screen);
        root.SetActive(true);
        return scope;
    }
}
