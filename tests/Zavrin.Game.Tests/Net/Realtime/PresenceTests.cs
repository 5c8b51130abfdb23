/*
 * Checks the stacks of user statuses, where the latest status still present is the current one.
 * Some tests push and remove directly; others tie a status to a game object, so that activating,
 * deactivating or destroying the object does it. The constructor routes what the user stack sends
 * into a list, which the tests compare with the expected sequence.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class PresenceTests : RealtimeTest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so this list starts empty every time.
    /// </summary>
    private readonly List<UserStatusEnum> _sent = [];
    private readonly ChangeStatusUserSO _stack;

    public PresenceTests()
    {
        _stack = Data.ChangeStatusUserSO;
        _stack.Init(_sent.Add);
    }

    /// <summary>
    /// The stack holds ON_MAP then IN_SHOP. Removing IN_SHOP sends ON_MAP again, removing ON_MAP
    /// from below sends IN_SHOP a second time though the top is unchanged, and removing the absent
    /// IN_CHAT sends nothing.
    /// </summary>
    [Theory]
    [InlineData(UserStatusEnum.IN_SHOP, new[] { UserStatusEnum.ON_MAP, UserStatusEnum.IN_SHOP, UserStatusEnum.ON_MAP }, UserStatusEnum.ON_MAP)]
    [InlineData(UserStatusEnum.ON_MAP, new[] { UserStatusEnum.ON_MAP, UserStatusEnum.IN_SHOP, UserStatusEnum.IN_SHOP }, UserStatusEnum.IN_SHOP)]
    [InlineData(UserStatusEnum.IN_CHAT, new[] { UserStatusEnum.ON_MAP, UserStatusEnum.IN_SHOP }, UserStatusEnum.IN_SHOP)]
    public void Pushing_and_removing_sends_the_new_top(UserStatusEnum removed, UserStatusEnum[] sent, UserStatusEnum current)
    {
        _stack.AddStatus(UserStatusEnum.ON_MAP);
        _stack.AddStatus(UserStatusEnum.IN_SHOP);
        _stack.RemoveStatus(removed);

        Assert.Equal(sent, _sent);
        Assert.Equal(current, _stack.CurrentStatus);
    }

    [Fact]
    public void Removing_the_last_status_leaves_none_and_sends_nothing()
    {
        _stack.AddStatus(UserStatusEnum.ON_MAP);
        _stack.RemoveStatus(UserStatusEnum.ON_MAP);

        // Only the push was sent: emptying the stack changes the current status to NONE without
        // reporting it.
        Assert.Equal([UserStatusEnum.ON_MAP], _sent);
        Assert.Equal(UserStatusEnum.NONE, _stack.CurrentStatus);
        Assert.Equal(UserStatusEnum.NONE, _stack.GetLastStatus());
    }

    [Fact]
    public void Two_ties_on_one_object_each_push_and_remove_their_own_status()
    {
        var city = new GameObject("city");
        ChangeStatusUserSO.AddEventWithGameObject(city, UserStatusEnum.ON_MAP);
        ChangeStatusUserSO.AddEventWithGameObject(city, UserStatusEnum.AREA_PARK);
        Assert.Equal([UserStatusEnum.ON_MAP, UserStatusEnum.AREA_PARK], _stack.Statuses);

        // One deactivation removes both statuses, and reactivation pushes them back in the order
        // the ties were added.
        city.SetActive(false);
        Assert.Empty(_stack.Statuses);

        city.SetActive(true);
        Assert.Equal([UserStatusEnum.ON_MAP, UserStatusEnum.AREA_PARK], _stack.Statuses);

        // The object is active here, so destroying it has to remove the statuses just as
        // deactivation does.
        EngineObject.DestroyImmediate(city);
        Assert.Empty(_stack.Statuses);
        Assert.Equal(UserStatusEnum.NONE, _stack.CurrentStatus);
    }

    [Fact]
    public void A_tie_on_an_inactive_object_waits_for_it_to_become_active()
    {
        var shop = new GameObject("shop");
        shop.SetActive(false);
        ChangeStatusLocalSO.AddEventWithGameObject(shop, UserStatusEnum.IN_SHOP);
        Assert.False(Data.ChangeStatusLocalSO.IsContains(UserStatusEnum.IN_SHOP));

        shop.SetActive(true);
        Assert.Equal(UserStatusEnum.IN_SHOP, Data.ChangeStatusLocalSO.CurrentStatus);
        // The tie went to the local stack, so the callback on the user stack must not have been
        // called.
        Assert.Empty(_sent);
    }

    /// <summary>
    /// Training selects the play status and Study the learn status. With None the current status is
    /// NONE even though ON_MAP was pushed first.
    /// </summary>
    [Theory]
    [InlineData(MiniGameMode.Training, UserStatusEnum.MINIGAME_JUMPY_MODE_PLAY)]
    [InlineData(MiniGameMode.Study, UserStatusEnum.MINIGAME_JUMPY_MODE_LEARN)]
    [InlineData(MiniGameMode.None, UserStatusEnum.NONE)]
    public void A_minigame_pushes_the_status_of_its_mode_and_removes_both(MiniGameMode mode, UserStatusEnum pushed)
    {
        var game = new GameObject("game");
        _stack.AddStatus(UserStatusEnum.ON_MAP);
        // The learn status comes before the play status in the arguments; swapping them would
        // reverse the mapping.
        ChangeStatusUserSO.AddEventWithGameObjectMiniGame(game, mode,
            UserStatusEnum.MINIGAME_JUMPY_MODE_LEARN, UserStatusEnum.MINIGAME_JUMPY_MODE_PLAY);
        Assert.Equal(pushed, _stack.CurrentStatus);

        game.SetActive(false);
        // NONE entries are filtered out, so the check is that neither minigame status remains and
        // that ON_MAP underneath survives.
        Assert.Equal([UserStatusEnum.ON_MAP], _stack.Statuses.Where(status => status != UserStatusEnum.NONE));
    }
}
