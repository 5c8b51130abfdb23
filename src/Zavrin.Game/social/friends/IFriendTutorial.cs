namespace Zavrin;

/// <summary>
/// The friends screen's first-use guides as the screen sees them: bound to the presenter when it starts, and asked by
/// the suggestions tab whether the add-friend guide is due. The game's composition places them (<see cref="FriendScene.PlaceTutorial"/>).
/// </summary>
public interface IFriendTutorial
{
    void Init(FriendMainPresenter friendMainPresenter);

    bool IsAddFriendReady();

    void StopAddFriend();

    /// <summary>Runs <paramref name="show"/> at once, or once the running guide has ended, so that news of the screen never covers a lifted button.</summary>
    void ShowWhenIdle(Action show);
}
