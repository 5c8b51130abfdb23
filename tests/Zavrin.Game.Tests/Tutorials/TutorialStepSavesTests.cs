using Zavrin.Common;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The tutorials' step saves against the local world: one in flight at a time, each reply written into the user record.</summary>
public sealed class TutorialStepSavesTests() : LocalWorldClientTest(newAccountTutorials: true)
{
    [Fact]
    public void A_save_asked_for_again_while_one_is_pending_starts_none_so_a_repeated_topic_never_skips_a_step()
    {
        LogIn("saves");
        User.CurrentStepNewbie.Value = 4;
        var saves = new TutorialStepSaves();

        var first = saves.SaveNewbie();
        var repeated = saves.SaveNewbie();
        Assert.True(saves.InFlight);
        Host.Run(() => first);

        Assert.Null(Host.Run(() => repeated));
        Assert.False(saves.InFlight);
        // The new account starts at the newbie tutorial's first step: one save moved it to step 2, not 3.
        Assert.Equal(2, User.CurrentStepNewbie.Value);
        Assert.Equal(2, Host.Run(() => APIMasterCall.GetCurrentStepNewbie())!.CurrentStepNewbie);
    }

    [Theory]
    [InlineData("FristNewBieStart")]
    [InlineData("FirstTutHouseStart")]
    public void A_marker_key_holding_a_user_id_with_a_path_in_it_stays_in_the_save_folder(string prefix)
    {
        User.Value = new Zavrin.Model.UserModel { Id = "../../escape" };
        var key = TutorialStepSaves.UserKey(prefix);
        SaveSystem.Instance.SetBool(key, true);

        Assert.True(SaveSystem.Instance.HasKey(key));
        Assert.False(File.Exists(Path.Combine(DataFolderPath, "..", "..", "escape.dat")));
        Assert.False(Directory.EnumerateFiles(Path.GetDirectoryName(DataFolderPath)!, "*escape*", SearchOption.TopDirectoryOnly).Any());
    }
}
