/*
 * Loads data assets from JSON files, both the shipped ones and faulty ones written for the test,
 * and checks what MasterManager then offers through its static members. The tests that need a
 * working master call LoadMaster before they touch those members.
 */
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class DataAssetTests : GameTest
{
    [Fact]
    public void The_shipped_data_files_load_the_master_asset_and_its_references()
    {
        var master = LoadMaster();

        Assert.Same(master.dataManager, MasterManager.DataManager);
        Assert.NotNull(MasterManager.AppInfo);
        Assert.NotNull(MasterManager.SettingGeneralSO);
        Assert.Equal("city-zavrin", MasterManager.DataManager!.MapDataSo.GetFirstMapId());
        Assert.True(MasterManager.SettingGeneralSO!.GetNotification());
    }

    /// <summary>
    /// Each row is written as A.json, the only file in the folder. That is why a reference to "A"
    /// points back at itself, "Missing" finds nothing and "../A" leads out of the folder.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "System.IO.FileInfo" }""", "not a data-asset type")]
    [InlineData("""{ "type": "Zavrin.AppInfo", "fields": { "enableTestMod": true } }""", "no member 'enableTestMod'")]
    [InlineData("""{ "type": "Zavrin.Common.MasterManager", "fields": { "appInfo": "Missing" } }""", "does not exist")]
    [InlineData("""{ "type": "Zavrin.Common.MasterManager", "fields": { "appInfo": "A" } }""", "refers back to itself")]
    [InlineData("""{ "type": "Zavrin.Common.MasterManager", "fields": { "appInfo": "../A" } }""", "does not stay inside")]
    public void A_faulty_data_file_fails_the_load_with_a_clear_reason(string content, string reason)
    {
        var folder = Path.Combine(DataFolderPath, "assets");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "A.json"), content);

        // Any exception type will do; the reason in its message is what counts.
        var error = Assert.ThrowsAny<Exception>(() => DataAssetLoader.LoadFolder(folder));

        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Ids that differ only in case are different users, and null matches nobody.
    /// </summary>
    [Fact]
    public void CheckIsMine_compares_the_logged_in_id_exactly()
    {
        LoadMaster();
        MasterManager.DataManager!.UserDataVariable.Value = new Zavrin.Model.UserModel { Id = "User-1" };

        Assert.True(MasterManager.CheckIsMine("User-1"));
        Assert.False(MasterManager.CheckIsMine("user-1"));
        Assert.False(MasterManager.CheckIsMine(null));
    }
}
