/*
 * Checks that the cells of the achievement collection are separate observable values: padding
 * creates distinct empty cells, and a change is told only to the listeners of the cell it was made
 * on.
 */
using Zavrin.Game.Tests.Core;
using Zavrin.Login.Profile;

namespace Zavrin.Game.Tests.Accounts;

public sealed class ProfileAchievementCellTests : GameTest
{
    [Fact]
    public void Each_cell_tells_its_own_listeners_when_a_new_record_is_set_on_it()
    {
        var collection = new ProfileAchievementCollection();
        var friends = new AchievementDto { Name = "Hòa đồng", Type = (int)AchievementType.NUMBER_ADD_FRIEND };
        collection.Create([friends]);
        // One record is padded with eleven empty cells. The Distinct count below would fall short
        // of 12 if they shared one object.
        collection.PadTo(12);
        var cells = collection.ProfileAchievementItemVariables;
        Assert.Same(friends, cells[0].Value);
        Assert.NotEmpty(cells[0].listIcon);
        Assert.Equal(12, cells.Distinct().Count());

        var told = new List<(int Cell, AchievementDto? Record)>();
        for (var i = 0; i < cells.Count; i++)
        {
            // A copy for each turn; the lambda would otherwise see the loop variable's final value
            // in every cell.
            var cell = i;
            cells[i].AddListener(record => told.Add((cell, record)));
        }
        var gold = new AchievementDto { Name = "Giàu có", Type = (int)AchievementType.NUMBER_EARN_GOLD };
        cells[5].Value = gold;
        // Setting the same record again must not tell anyone, so the list below holds one entry
        // for cell 5.
        cells[5].Value = gold;
        cells[0].Value = null;

        Assert.Equal([(5, gold), (0, (AchievementDto?)null)], told);
        // Skip(1) shifts the index, so 4 stands for cell 5.
        Assert.All(cells.Skip(1).Where((_, i) => i != 4), cell => Assert.Null(cell.Value));
    }
}
