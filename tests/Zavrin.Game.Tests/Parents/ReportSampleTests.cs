/*
 * Loads the master data, finds the sample overview and account assets by type and checks their
 * values, then builds the overview tab on a bare UI object to see which overview it holds.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The parents' reports' sample data files load in their shapes and reach the overview tab.</summary>
public sealed class ReportSampleTests : GameTest
{
    [Fact]
    public void The_sample_overview_and_account_load_from_the_data_files_and_the_overview_tab_keeps_the_overview()
    {
        LoadMaster();

        var overview = Assert.Single(DataAssets.FindAll<ParentOveriewSO>());
        Assert.Equal(3, overview.Data.Count);
        Assert.All(overview.Data, skill =>
        {
            Assert.InRange(skill.percent, 0, 100);
            Assert.False(string.IsNullOrWhiteSpace(skill.name));
            Assert.EndsWith("/1000", skill.score, StringComparison.Ordinal);
        });
        Assert.True(Assert.Single(DataAssets.FindAll<UserInfoMockupSO>()).Data.isLinkedAccount);

        var tab = ParentsPopupOverView.Build(GameObject.CreateUI("Dashboard").Transform);
        // Compared by reference: a tab holding an equal copy would fail.
        Assert.Same(overview, tab.parentOveriewSO);
    }
}
