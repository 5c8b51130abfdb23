using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The friends screen's three tutorials over one mask: bound to the screen's presenter when it starts, and each time
/// the player's friends have been shown it starts the first that is due: add a friend, then like a house, then send a gift.
/// News of the screen that arrives during a run waits for its end (the screen's frames, while it is shown).
/// </summary>
public sealed class FriendTutorial : Behaviour, IFriendTutorial
{
    public AddFriendTutorial? addFriendTutorial;
    public SendGiftTutorial? sendGiftTutorial;
    public LikeHouseTutorial? likeHouseTutorial;

    public AddFriendTutorial? AddFriendTutorial => addFriendTutorial;

    private static TutorialFeatureConfigSO? Flags => MasterManager.DataManager?.TutorialFeatureConfigSO;

    public void Init(FriendMainPresenter friendMainPresenter)
    {
        var scrollers = friendMainPresenter.Scrollers;
        foreach (var tutorial in Tutorials)
        {
            if (tutorial is not null)
                tutorial.FriendMainPresenter = friendMainPresenter;
        }
        if (addFriendTutorial is { } addFriend)
        {
            addFriend.suggestScroller = scrollers.ScrollerSuggest;
            addFriend.SetEvent();
        }
        if (sendGiftTutorial is { } sendGift)
        {
            sendGift.myFriendScroller = scrollers.ScrollerGift;
            sendGift.SetEvent();
        }
        if (likeHouseTutorial is { } likeHouse)
            likeHouse.myFriendScroller = scrollers.ScrollerMyFriend;
        friendMainPresenter.OnShowDoneMyFriendScroller = OnStart;
    }

    private readonly Queue<Action> _held = new();

    private IEnumerable<FriendFeatureTutorial?> Tutorials => [addFriendTutorial, sendGiftTutorial, likeHouseTutorial];

    /// <summary>Whether one of the three is on a step.</summary>
    public bool IsRunning => Tutorials.Any(tutorial => tutorial is { CurrentStep: > 0 });

    /// <summary>Starts the first tutorial due, unless one runs: showing the friends again must not restart a run.</summary>
    public void OnStart()
    {
        if (Flags is not { } flags || IsRunning)
            return;
        if (flags.IsAddFriend)
            addFriendTutorial?.OnStart();
        else if (flags.IsLikeHouse && likeHouseTutorial?.IsReadyTutorial() == true)
            likeHouseTutorial.OnStart();
        else if (flags.IsSendGift && sendGiftTutorial?.IsReadyTutorial() == true)
            sendGiftTutorial.OnStart();
    }

    public bool IsAddFriendReady() => addFriendTutorial?.IsReadyTutorial() == true;

    public void StopAddFriend() => addFriendTutorial?.StopTutorial();

    public void ShowWhenIdle(Action show)
    {
        if (IsRunning)
            _held.Enqueue(show);
        else
            show();
    }

    protected override void Update()
    {
        while (_held.Count > 0 && !IsRunning)
            _held.Dequeue()();
    }

    /// <summary>The tutorials on a friends screen: one mask above the screen and its dialogs, each tutorial with its own two gates.</summary>
    public static IFriendTutorial Place(FriendMainScreen screen)
    {
        var holder = new GameObject(nameof(FriendTutorial));
        holder.Transform.SetParent(screen.Transform, false);
        var friendTutorial = holder.AddComponent<FriendTutorial>();
        var mask = TutorialMasks.Hidden(screen.Transform, FriendMainScreen.SortingOrder + TutorialMasks.AboveScreen);
        T Add<T>() where T : FriendFeatureTutorial, new()
        {
            var go = new GameObject(typeof(T).Name);
            go.Transform.SetParent(holder.Transform, false);
            var tutorial = go.AddComponent<T>();
            tutorial.popupMasking = mask;
            tutorial.raycastButtonTutorial = Gate<RaycastButtonTutorial>(go);
            tutorial.updateUntilDoneProgress = Gate<UpdateUntilDoneProgress>(go);
            return tutorial;
        }
        var addFriend = Add<AddFriendTutorial>();
        addFriend.GameObject.AddComponent<TutorialFeatureAddFriend>();
        addFriend.buttonAddFriend = screen.btnTabSearch;
        addFriend.addFriendScreen = screen.addFriendScreen;
        var sendGift = Add<SendGiftTutorial>();
        sendGift.buttonGiftTab = screen.btnTabGiftFriend;
        sendGift.chooseGiftScreen = screen.chooseGiftScreen;
        sendGift.sendGiftSuccessScreen = screen.sendGiftSuccessScreen;
        var likeHouse = Add<LikeHouseTutorial>();
        likeHouse.popupFriendInfomation = screen.popupFriendInfomation;
        (friendTutorial.addFriendTutorial, friendTutorial.sendGiftTutorial, friendTutorial.likeHouseTutorial) = (addFriend, sendGift, likeHouse);
        return friendTutorial;
    }

    // Each gate on an object of its own: stopping a tutorial switches its gates' objects off.
    private static T Gate<T>(GameObject tutorial) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(tutorial.Transform, false);
        return go.AddComponent<T>();
    }
}
