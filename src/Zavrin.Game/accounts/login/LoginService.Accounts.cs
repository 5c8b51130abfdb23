/*
 * Keeps login records as JSON in DevicePrefs, one slot per TypeLogin value plus a copy of the last
 * account saved. A full login goes through SaveLoginInfo, which shifts the save indexes, lets
 * GetTypeLoginClient pick the slot, and writes the record to both places. The shorter overloads
 * change a record that already exists. Read and Write are the only way in and out for records, so
 * passwords are plain in memory and protected in storage.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Storage.Secrets;

namespace Zavrin.Login;

// The accounts saved on the device: a device account and two accounts with a user name, plus the last one saved.
// A record keeps neither token, and its password only in the secret store's protected form.
public partial class LoginService
{
    /// <summary>
    /// Holds a full copy of a record, not a pointer to a slot, so code that changes the current
    /// account must write both keys.
    /// </summary>
    public const string LastAccountKey = "LAST_ACCOUNT";

    /// <summary>
    /// The enum name is part of the stored key, as in LOGIN_TYPE_QUICK, so renaming a TypeLogin
    /// value would lose the records saved under it.
    /// </summary>
    public static string SlotKey(TypeLogin type) => "LOGIN_TYPE_" + type;

    private static ISecretStore Secrets => SecretStores.Current;

    /// <summary>
    /// Empty and unreadable slots are skipped. The records are fresh objects, so a change to one
    /// lasts only if it is written back.
    /// </summary>
    public List<BaseInfoModel> GetListAccounts()
    {
        var list = new List<BaseInfoModel>();
        foreach (var type in Enum.GetValues<TypeLogin>())
        {
            if (Read(SlotKey(type)) is { } record)
                list.Add(record);
        }
        return list;
    }

    public BaseInfoModel? GetCurrentAccount() => Read(LastAccountKey);

    public BaseInfoModel? GetAccountQuickLogin() => Read(SlotKey(TypeLogin.QUICK));

    /// <summary>
    /// Only a quick-login account tied to this device is QUICK. The reply's ImeiId decides if
    /// present: on device D1, an ImeiId of D2 gives NORMAL. Without one, a user name equal to the
    /// device id, or no held id, gives QUICK; otherwise the held id is compared.
    /// </summary>
    public TypeLogin GetTypeLogin(UserModel data)
    {
        if (data.accountType != AccountTypeEnum.QUICK_LOGIN)
            return TypeLogin.NORMAL;
        var device = DeviceIdentity.UniqueIdentifier;
        var held = MasterManager.DataManager!.UserDataVariable.GetImeiId();
        string compared;
        if (!string.IsNullOrEmpty(data.ImeiId))
            compared = data.ImeiId;
        else if (data.Username == device || string.IsNullOrEmpty(held))
            return TypeLogin.QUICK;
        else
            compared = held;
        return compared == device ? TypeLogin.QUICK : TypeLogin.NORMAL;
    }

    /// <summary>
    /// Picks the slot and may rearrange storage while doing so. With both named slots empty,
    /// account A gets SECOND_NORMAL. When B follows, A moves to NORMAL and B gets SECOND_NORMAL.
    /// When C follows, B moves to NORMAL over A, so the older account drops out.
    /// </summary>
    public TypeLogin GetTypeLoginClient(UserModel data)
    {
        if (GetTypeLogin(data) == TypeLogin.QUICK)
            return TypeLogin.QUICK;
        var accounts = GetListAccounts();
        var same = accounts.FirstOrDefault(a => string.Equals(a.UserModel.Id, data.Id, StringComparison.OrdinalIgnoreCase));
        var second = accounts.FirstOrDefault(a => a.Type == TypeLogin.SECOND_NORMAL);
        if (same is not null)
        {
            if (same.Type == TypeLogin.QUICK)
                return TypeLogin.QUICK;
            if (same.Type == TypeLogin.SECOND_NORMAL)
                return TypeLogin.SECOND_NORMAL;
            if (second is null)
                return TypeLogin.NORMAL;
        }
        else if (second is null)
        {
            return TypeLogin.SECOND_NORMAL;
        }
        // Type is rewritten along with the slot, because GetSaveIndex and DeleteLoginInfo find a
        // record's slot from its Type.
        Write(SlotKey(TypeLogin.NORMAL), new BaseInfoModel
        {
            Type = TypeLogin.NORMAL,
            UserName = second.UserName,
            Password = second.Password,
            UserModel = second.UserModel,
            SaveIndex = second.SaveIndex,
        });
        DevicePrefs.DeleteKey(SlotKey(TypeLogin.SECOND_NORMAL));
        return TypeLogin.SECOND_NORMAL;
    }

    /// <summary>
    /// Shifts the stored indexes down and returns 0. Indexes 0, 1, 2 become 0, 0, 1; with only 0
    /// and 1 stored, the 1 drops to 0 only if this account is already saved.
    /// </summary>
    public int GetSaveIndex(UserModel data)
    {
        var accounts = GetListAccounts();
        var hasTwo = accounts.Any(a => a.SaveIndex == 2);
        var hasSame = accounts.Any(a => a.UserModel.Id == data.Id);
        foreach (var record in accounts)
        {
            if (record.SaveIndex == 2)
            {
                record.SaveIndex = 1;
                SaveModel(record, record.Type);
            }
            else if (record.SaveIndex == 1 && (hasTwo || hasSame))
            {
                record.SaveIndex = 0;
                SaveModel(record, record.Type);
            }
        }
        return 0;
    }

    public void SaveModel(BaseInfoModel model, TypeLogin type) => Write(SlotKey(type), model);

    public void SaveLoginInfo(UserModel data, string userName, string password)
    {
        // Runs before the slot is chosen, so that a record moved by GetTypeLoginClient carries its
        // shifted index.
        GetSaveIndex(data);
        var type = GetTypeLoginClient(data);
        var model = new BaseInfoModel { Type = type, UserModel = data, UserName = userName, Password = password, SaveIndex = 0 };
        Write(SlotKey(type), model);
        Write(LastAccountKey, model);
    }

    public void SaveLoginInfo(UserModel data) => Refresh(data, record => record.UserModel = data);

    public void SaveLoginInfo(UserModel data, string password) => Refresh(data, record => record.Password = password);

    /// <summary>
    /// Sets the password of the device account and does nothing if there is none. Its user name
    /// also becomes the ImeiId, which GetTypeLogin later compares with the device id.
    /// </summary>
    public void SaveLoginInfo(string password)
    {
        var record = GetAccountQuickLogin();
        if (record is null)
            return;
        record.Password = password;
        record.UserModel.ImeiId = record.UserName;
        MasterManager.DataManager!.UserDataVariable.SetImeiId(record.UserName);
        Write(SlotKey(TypeLogin.QUICK), record);
        Write(LastAccountKey, record);
    }

    public void DeleteLoginInfo(UserModel data)
    {
        var record = GetListAccounts().FirstOrDefault(a => string.Equals(a.UserModel.Id, data.Id, StringComparison.OrdinalIgnoreCase));
        if (record is null)
            return;
        DevicePrefs.DeleteKey(SlotKey(record.Type));
        // The last-account copy goes whichever account it holds; LoginScreen then falls back to
        // the last record in the list.
        DevicePrefs.DeleteKey(LastAccountKey);
        Secrets.Forget(SecretName(record.UserModel));
        DevicePrefs.Save();
    }

    private void Refresh(UserModel data, Action<BaseInfoModel> change)
    {
        var type = GetTypeLoginClient(data);
        var record = Read(SlotKey(type));
        if (record is null)
            return;
        // Edits the stored record in place, so the fields that the callback leaves alone, such as
        // SaveIndex, are kept.
        change(record);
        Write(SlotKey(type), record);
        Write(LastAccountKey, record);
    }

    /// <summary>
    /// Protect, Reveal and Forget must all get the same name for an account. Lower-casing matches
    /// the lookups that ignore the case of the id.
    /// </summary>
    private static string SecretName(UserModel user) => "account:" + (user.Id ?? string.Empty).ToLowerInvariant();

    /// <summary>A record of the store: a protected password is revealed; a clear one of an older install is read as it is.</summary>
    private static BaseInfoModel? Read(string key)
    {
        var json = DevicePrefs.GetString(key);
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var record = JsonSerializer.Deserialize<BaseInfoModel>(json, GameJson.Options);
            if (record is null)
                return null;
            // Must come before the password step, which takes the secret's name from the user
            // model.
            record.UserModel ??= new UserModel();
            if (Secrets.IsProtected(record.Password))
                record.Password = Secrets.Reveal(SecretName(record.UserModel), record.Password) ?? string.Empty;
            return record;
        }
        catch (JsonException e)
        {
            // A broken record counts as absent and stays in storage until something overwrites or
            // deletes it.
            Debugger.Log("Saved account " + key + " is unreadable: " + e.Message, LogLevel.WARNING);
            return null;
        }
    }

    private static void Write(string key, BaseInfoModel model)
    {
        // The JSON round trip makes a separate copy, so clearing the tokens below leaves the
        // caller's live user model with its own.
        var user = JsonSerializer.Deserialize<UserModel>(JsonSerializer.Serialize(model.UserModel, GameJson.Options), GameJson.Options) ?? new UserModel();
        user.AccessToken = null;
        user.RefreshToken = null;
        // An empty password is stored as it is, without calling Protect; Password must not be null
        // here.
        var stored = new BaseInfoModel
        {
            Type = model.Type,
            UserName = model.UserName,
            Password = model.Password.Length == 0 ? string.Empty : Secrets.Protect(SecretName(user), model.Password),
            UserModel = user,
            SaveIndex = model.SaveIndex,
        };
        DevicePrefs.SetString(key, JsonSerializer.Serialize(stored, GameJson.Options));
        DevicePrefs.Save();
    }
}
